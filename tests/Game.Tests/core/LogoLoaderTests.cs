/*
 * Runs LogoLoader in a headless host, one fixed frame at a time, and checks on which frame fades,
 * logo changes and scene loading happen. The nested Splash builds the scene, activates it last and
 * exposes what the loader changes: the material's alpha as opacity, its texture as logo number and
 * the indicator's active flag as the sign of loading. Tests schedule taps first, then step to the
 * frame before an expected change and one frame further, so that a change which comes early or
 * late fails. Other tests check the camera fit and the screen orientation, part of which must be
 * right before the first step.
 */
using System.Numerics;
using Brambleguard.Engine;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Time;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game.Tests.Core;

public sealed class LogoLoaderTests
{
    /// <summary>A sixteenth of a second: the timings add up exactly.</summary>
    private const float Frame = 0.0625f;

    /// <summary>
    /// A fade changes the opacity by 1/16 a frame, so it lasts 16 frames or one second. In the
    /// first case the tap at frame 4 waits for frame 8, where the opacity is 0.5; frame 9 shows
    /// 0.4375, and 7 more frames bring it to 0 at frame 16, where the next logo starts. From full
    /// opacity the fade-out first shows 0.9375 and needs 15 more frames: 3 + 15 = 18 and 11 + 15 =
    /// 26.
    /// </summary>
    public static TheoryData<string, bool, int, int, float, int> Taps => new()
    {
        // case, first logo fades in, frame of the tap, frame at which the fade-out shows first, its opacity
        // then, frame at which the next logo starts
        { "a tap 0.25 s into a fade-in waits until 0.5 s, then fades out from half", true, 4, 9, 0.4375f, 16 },
        { "a first logo that starts fully shown counts as past its fade-in and takes a tap at once", false, 2, 3, 0.9375f, 18 },
        { "a tap during the hold fades out from full at the next frame", false, 10, 11, 0.9375f, 26 },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_jumps_to_the_fade_out_once_half_a_second_of_the_logo_has_passed(
        string tap, bool fadeInFirst, int tapFrame, int fadeOutFrame, float opacity, int nextLogoFrame)
    {
        using var splash = new Splash(logoCount: 3, fadeInFirst);
        splash.TapAt(tapFrame);

        splash.Host.Step(fadeOutFrame - 1);
        // One frame before the fade-out shows, the opacity must still be at least one step higher,
        // which is 0.5 in the first case.
        Assert.True(splash.Opacity >= opacity + Frame || splash.Opacity == 1f, tap);
        splash.Host.Step();
        Assert.Equal(opacity, splash.Opacity);

        // Stops one frame short of the change: 16 - 9 - 1 = 6 steps lead from frame 9 to frame 15,
        // which must still show the first logo.
        splash.Host.Step(nextLogoFrame - fadeOutFrame - 1);
        Assert.Equal(0, splash.Logo);
        splash.Host.Step();
        Assert.Equal(1, splash.Logo);
    }

    [Fact]
    public void A_tap_during_a_fade_out_carries_over_to_the_next_logo()
    {
        using var splash = new Splash(logoCount: 3);
        // The first logo's fade-out shows from frame 33 to 47, as it ends at 48 in steps of 1/16,
        // so frame 40 lies in its middle.
        splash.TapAt(40);

        // The first logo fades out on its own and the second starts at 3 s; half a second into it the tap
        // sends it into its fade-out from half opacity.
        splash.Host.Step(48);
        Assert.Equal(1, splash.Logo);
        // Eight frames bring the second logo to 0.5, where the waiting tap takes effect, and the
        // ninth shows 0.4375.
        splash.Host.Step(9);
        Assert.Equal(0.4375f, splash.Opacity);
        // Seven steps of 0.0625 use up the 0.4375 that is left.
        splash.Host.Step(7);
        Assert.Equal(2, splash.Logo);
    }

    [Theory]
    [InlineData("a single shown logo loads at the first frame", false, 1)]
    [InlineData("a single logo that fades in loads once it is fully shown", true, 16)]
    public void The_last_logo_starts_loading_as_soon_as_it_is_fully_shown(string logo, bool fadeInFirst, int loadFrame)
    {
        using var splash = new Splash(logoCount: 1, fadeInFirst);
        // For the logo that fades in, this tap must not cut the fade short: loading still waits
        // for frame 16. The logo shown at once is already loading by frame 2.
        splash.TapAt(2);

        splash.Host.Step(loadFrame - 1);
        Assert.False(splash.Loading, logo);
        // Turned right before the loading frame, so the orientation checked below can come from
        // that frame alone, although the loader is disabled by its end.
        Orientation.Device = DeviceOrientation.LandscapeRight;
        splash.Host.Step();
        Assert.True(splash.Loading, logo);
        Assert.False(splash.Loader.Enabled);

        // The frame that starts loading still shows the logo in full and follows the device.
        Assert.Equal(1f, splash.Opacity);
        Assert.Equal(ScreenOrientation.LandscapeRight, Orientation.Screen);

        // The scene change is not immediate; two more frames are allowed for it.
        splash.Host.Step(2);
        Assert.Equal("interface", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void Without_last_stop_the_last_logo_is_held_and_faded_out_before_loading()
    {
        using var splash = new Splash(logoCount: 1);
        // The scene is already active here, but no frame has run yet. With the flag off, the
        // single logo takes the full 48 frames, where it would otherwise load at frame 1.
        splash.Loader.lastStop = false;

        splash.Host.Step(47);
        Assert.False(splash.Loading);
        Orientation.Device = DeviceOrientation.LandscapeRight;
        splash.Host.Step();
        Assert.True(splash.Loading);
        Assert.Equal(ScreenOrientation.LandscapeRight, Orientation.Screen);
    }

    [Fact]
    public void The_last_logo_shows_the_lower_three_quarters_of_its_picture_and_stands_on_the_screens_bottom()
    {
        using var splash = new Splash(logoCount: 2, width: 1280, height: 720);

        splash.Host.Step(48);

        Assert.Equal(1, splash.Logo);
        // On 1280 x 720 the view is 5.76 high, twice the 2.88 of the camera, and that is 0.75 of
        // the 7.68 high plane.
        Assert.Equal(new Vector2(1f, 0.75f), splash.Material.TextureScale);
        Assert.Equal(LogoLoader.ReferenceOrthographicSize - 2.88f, splash.Loader.Transform.Position.Y, 4);
    }

    /// <summary>
    /// The size keeps the picture's width of 10.24 in view: 5.12 / (1280 / 720) = 2.88 and 5.12 /
    /// 1.35 = 3.7926. The indicator's height is -2.3 times its scale in each row, such as -2.3 *
    /// 0.9 = -2.07.
    /// </summary>
    [Theory]
    [InlineData("a wide screen", 1280, 720, 2.88f, -2.07f, 0.9f)]
    [InlineData("the reference screen", 1024, 768, 3.84f, -2.3f, 1f)]
    [InlineData("a screen of exactly 1.35", 1350, 1000, 3.7926f, -2.2716f, 0.98765f)]
    public void The_camera_fits_the_reference_picture_and_the_indicator_follows(
        string screen, int width, int height, float size, float indicatorY, float indicatorScale)
    {
        using var splash = new Splash(logoCount: 2, width: width, height: height);

        // No frame is stepped before this, so the fit must happen when the loader is activated.
        // The tolerance allows for the rounded sizes in the table.
        Assert.True(Math.Abs(size - splash.Camera.OrthographicSize) < 1e-3f, screen);
        Assert.Equal(indicatorY, splash.Indicator.Transform.LocalPosition.Y, 3);
        Assert.Equal(indicatorScale, splash.Indicator.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(DeviceOrientation.Portrait, ScreenOrientation.LandscapeLeft)]
    [InlineData(DeviceOrientation.LandscapeRight, ScreenOrientation.LandscapeRight)]
    public void The_splash_starts_in_landscape_and_follows_the_device_between_its_landscapes(
        DeviceOrientation held, ScreenOrientation start)
    {
        using var splash = new Splash(logoCount: 2, device: held);
        Assert.Equal(start, Orientation.Screen);

        Orientation.Device = DeviceOrientation.LandscapeLeft;
        splash.Host.Step();
        Assert.Equal(ScreenOrientation.LandscapeLeft, Orientation.Screen);

        // Portrait is no landscape to follow, so the screen keeps the last one.
        Orientation.Device = DeviceOrientation.Portrait;
        splash.Host.Step();
        Assert.Equal(ScreenOrientation.LandscapeLeft, Orientation.Screen);
    }

    /// <summary>A splash scene of numbered logos in the headless host, whose build list puts a menu scene at
    /// index 1.</summary>
    private sealed class Splash : IDisposable
    {
        private readonly Texture[] _logos;

        public Splash(int logoCount, bool fadeInFirst = false, int width = 1280, int height = 720,
            DeviceOrientation device = DeviceOrientation.LandscapeLeft)
        {
            Host = new HeadlessHost(new HeadlessHostOptions { FrameTime = Frame, ScreenWidth = width, ScreenHeight = height });
            SceneManager.SetBuildList(new SceneDefinition("splash", () => { }), new SceneDefinition("interface", () => { }));
            // Lets the host enter the empty splash scene before objects are made in it. This frame
            // counts in GameTime.FrameCount, which is why TapAt adds its frame to the current
            // count.
            Host.Step();
            // Must precede the activation below, because the loader picks its starting orientation
            // then.
            Orientation.Device = device;
            _logos = [.. Enumerable.Range(0, logoCount).Select(i => new Texture(TextureOrigin.Generated, "logo " + i, 4, 4))];
            Camera = new SceneObject("camera").AddComponent<Camera>();
            Camera.OrthographicSize = LogoLoader.ReferenceOrthographicSize;
            Indicator = new SceneObject("loading", active: false);
            // Created inactive so that the loader does not start before its fields are set.
            var splash = new SceneObject("splash", active: false);
            var plane = splash.AddComponent<MeshRenderer>();
            plane.Mesh = Mesh.Quad(10.24f, 7.68f);
            plane.Material = Material = new Material();
            Loader = splash.AddComponent<LogoLoader>();
            Loader.logos = _logos;
            Loader.colors = [.. _logos.Select(_ => Color.White)];
            Loader.ortoCamera = Camera;
            Loader.chamoline = Indicator;
            Loader.fadeInFirst = fadeInFirst;
            splash.SetActive(true);
        }

        public HeadlessHost Host { get; }

        public LogoLoader Loader { get; }

        public Material Material { get; }

        public Camera Camera { get; }

        public SceneObject Indicator { get; }

        public float Opacity => Material.Color.A;

        /// <summary>
        /// Finds the logo by its texture, so each logo needs a texture of its own; a texture
        /// outside the array gives -1.
        /// </summary>
        public int Logo => Array.IndexOf(_logos, Material.MainTexture);

        public bool Loading => Indicator.ActiveSelf;

        /// <summary>Presses the primary button for frame <paramref name="frame"/> of the splash (the first is 1).</summary>
        public void TapAt(int frame)
        {
            var start = GameTime.FrameCount;
            Host.Input.At(start + frame, input => input.PressButton());
            // Released one frame later, which makes the tap a single press.
            Host.Input.At(start + frame + 1, input => input.ReleaseButton());
        }

        public void Dispose() => Host.Dispose();
    }
}
