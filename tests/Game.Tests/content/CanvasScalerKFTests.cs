/*
 * Checks how CanvasScalerKF sets a canvas's scale from the screen height, hands it a camera and
 * turns the screen with the device. The scale is kept in the static CanvasScalerKF.scaleFactor as
 * well as on the canvas, and the scaler writes to the canvas only when the new scale differs from
 * that remembered one. ScaledCanvas builds the canvas and scaler; activating the object applies
 * the scale at once, while later screen or device changes are picked up on a host step.
 */
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game.Tests.Content;

public class CanvasScalerKFTests
{
    /// <summary>
    /// 720 / 1280 = 0.5625. The width follows from the height by integer arithmetic and plays no
    /// part in the expected scale.
    /// </summary>
    [Theory]
    [InlineData(720, 0.5625f)]
    [InlineData(1280, 1f)]
    [InlineData(1920, 1.5f)]
    public void The_interface_scale_is_the_screen_height_over_1280(int height, float scale)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = height * 16 / 9, ScreenHeight = height });
        var canvas = ScaledCanvas(out _);

        Assert.Equal(scale, CanvasScalerKF.scaleFactor);
        Assert.Equal(scale, canvas.ScaleFactor);
        Assert.Equal(100f, canvas.ReferencePixelsPerUnit);
    }

    [Fact]
    public void A_height_of_1280_leaves_the_canvas_scale_alone_as_it_equals_the_remembered_one()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 2276, ScreenHeight = 1280 });
        // The canvas starts at 2 to show which value is compared: the computed 1 equals the
        // remembered 1, so nothing is written and the 2 survives.
        var canvas = ScaledCanvas(out _, before: c => c.ScaleFactor = 2f);

        Assert.Equal(1f, CanvasScalerKF.scaleFactor);
        Assert.Equal(2f, canvas.ScaleFactor);
    }

    /// <summary>
    /// At this height a scaled canvas would get 0.5625, so 1 in both places shows that neither the
    /// canvas nor the shared scale was touched. The nested case uses an overlay canvas, so only its
    /// parent can exclude it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Nested_and_world_space_canvases_are_never_scaled(bool nested)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        var parent = nested ? new SceneObject("root canvas").AddComponent<Canvas>() : null;
        var canvas = ScaledCanvas(out _, parent?.Transform, c => c.RenderMode = nested ? CanvasRenderMode.ScreenSpaceOverlay : CanvasRenderMode.WorldSpace);

        Assert.Equal(1f, CanvasScalerKF.scaleFactor);
        Assert.Equal(1f, canvas.ScaleFactor);
    }

    /// <summary>
    /// The two values part here: the canvas falls back to 1 while the shared scale keeps 0.5625 for
    /// its other readers.
    /// </summary>
    [Fact]
    public void Disabling_the_scaler_gives_the_canvas_scale_1_and_keeps_the_shared_scale()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        var canvas = ScaledCanvas(out var scaler);

        scaler.Enabled = false;

        Assert.Equal(1f, canvas.ScaleFactor);
        Assert.Equal(0.5625f, CanvasScalerKF.scaleFactor);
    }

    [Fact]
    public void The_scaler_gives_a_canvas_without_a_camera_the_main_camera_and_follows_a_new_screen_height()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var canvas = ScaledCanvas(out _);

        // The canvas was scaled for a height of 720 when activated; the new height gives 1080 /
        // 1280 = 0.84375 after the step.
        host.Input.SetScreenSize(1920, 1080);
        host.Step();

        Assert.Same(camera, canvas.WorldCamera);
        Assert.Equal(1080f / 1280f, canvas.ScaleFactor);
    }

    /// <summary>
    /// The last landscape turn wins. Portrait, FaceUp and Unknown leave the screen as it was, so
    /// the fourth row stays LandscapeRight through two such turns.
    /// </summary>
    [Theory]
    [InlineData(new[] { DeviceOrientation.LandscapeRight }, ScreenOrientation.LandscapeRight)]
    [InlineData(new[] { DeviceOrientation.LandscapeRight, DeviceOrientation.LandscapeLeft }, ScreenOrientation.LandscapeLeft)]
    [InlineData(new[] { DeviceOrientation.LandscapeRight, DeviceOrientation.Portrait }, ScreenOrientation.LandscapeRight)]
    [InlineData(new[] { DeviceOrientation.LandscapeRight, DeviceOrientation.FaceUp, DeviceOrientation.Unknown }, ScreenOrientation.LandscapeRight)]
    public void The_screen_follows_the_device_between_the_landscape_orientations_only(DeviceOrientation[] turns, ScreenOrientation screen)
    {
        using var host = new HeadlessHost();
        ScaledCanvas(out _);
        foreach (var turn in turns)
        {
            Orientation.Device = turn;
            // One step per turn, so that each orientation is seen before the next replaces it.
            host.Step();
        }

        Assert.Equal(screen, Orientation.Screen);
    }

    /// <summary>
    /// Covers both the frame update and disabling without a canvas; the shared scale stays 1
    /// although the height of 720 would give 0.5625.
    /// </summary>
    [Fact]
    public void A_scaler_without_a_canvas_does_nothing()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        var scaler = new SceneObject("no canvas").AddComponent<CanvasScalerKF>();

        host.Step();
        scaler.Enabled = false;

        Assert.Equal(1f, CanvasScalerKF.scaleFactor);
    }

    /// <summary>
    /// The object stays inactive until both components are on it, so the scaler first runs on a
    /// canvas that already has its parent and the changes made by before. Creating it active could
    /// let the scaler act too early.
    /// </summary>
    private static Canvas ScaledCanvas(out CanvasScalerKF scaler, Transform? parent = null, Action<Canvas>? before = null)
    {
        var canvasObject = new SceneObject("canvas", parent, active: false);
        var canvas = canvasObject.AddComponent<Canvas>();
        before?.Invoke(canvas);
        scaler = canvasObject.AddComponent<CanvasScalerKF>();
        canvasObject.SetActive(true);
        return canvas;
    }
}
