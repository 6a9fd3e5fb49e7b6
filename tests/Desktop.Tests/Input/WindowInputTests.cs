using System.Diagnostics;
using System.Numerics;
using Brambleguard.Desktop.Input;
using Brambleguard.Desktop.Tests.Support;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;
using Brambleguard.Game;

namespace Brambleguard.Desktop.Tests.Input;

/// <summary>
/// The real window under real X input: xdotool sends its events through the X server while the game waits
/// between two frames, so a click's press and release (or a key's) arrive together in one poll, as a quick
/// click or a touchpad tap does.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class WindowInputTests : IDisposable
{
    private const int Width = 640;
    private const int Height = 360;

    /// <summary>Frames a test waits at most for the X server to hand over what xdotool sent.</summary>
    private const int DeliveryFrames = 30;

    private readonly WindowTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_whose_press_and_release_arrive_together_clicks_the_button_once(bool secondReader)
    {
        using var app = DesktopApp.Start(new DesktopOptions { Width = Width, Height = Height, DataDirectory = _scope.DataPath }, []);
        if (secondReader)
        {
            // A second reader of the same window hands each change on to raylib once, not to itself.
            app.Loop.Input = new RaylibInput(app.Window);
        }

        var clicks = 0;
        BuildButtonScreen().OnClick.AddListener(() => clicks++);

        // The pointer comes over the button first, so the input module takes over.
        Xdotool("mousemove", "--window", GameWindowId(), (Width / 2).ToString(), (Height / 2).ToString());
        RunFrames(app, 5);
        Xdotool("click", "1");
        var frames = RunUntil(app, () => clicks > 0);
        RunFrames(app, 5);

        Assert.True(frames <= DeliveryFrames, "the click never reached the button");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_key_tapped_between_two_frames_is_down_in_one_frame_and_up_in_the_next()
    {
        using var app = DesktopApp.Start(new DesktopOptions { Width = Width, Height = Height, DataDirectory = _scope.DataPath }, []);
        new SceneObject("camera").AddComponent<Camera>();

        // Without a window manager the keyboard goes to the window under the pointer.
        Xdotool("mousemove", "--window", GameWindowId(), "10", "10");
        RunFrames(app, 3);
        foreach (var (xKey, key) in new[] { ("Escape", Key.Escape), ("1", Key.Digit1), ("4", Key.Digit4) })
        {
            Xdotool("key", xKey);
            var frames = RunUntil(app, () => InputState.IsKeyDown(key));

            Assert.True(frames <= DeliveryFrames, $"{xKey} was never down");
            Assert.True(app.RunFrame());
            Assert.True(InputState.IsKeyUp(key), $"{xKey} is not up in the frame after its press");
        }
    }

    /// <summary>A canvas with one 200 x 100 button in the middle, under the game's input module.</summary>
    private static Button BuildButtonScreen()
    {
        new SceneObject("camera").AddComponent<Camera>();
        var canvasObject = new SceneObject("canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var events = new SceneObject("events", active: false);
        events.AddComponent<EventSystem>();
        events.AddComponent<SingleTouchInputModule>();
        events.SetActive(true);
        var rect = RectTransform.Create("button", canvas.Transform)
            .Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(Width / 2, Height / 2), new Vector2(200, 100));
        rect.SceneObject.AddComponent<Image>();
        return rect.SceneObject.AddComponent<Button>();
    }

    private static void RunFrames(DesktopApp app, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Assert.True(app.RunFrame());
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, at most a few more than the delivery allows;
    /// answers how many it ran.</summary>
    private static int RunUntil(DesktopApp app, Func<bool> done)
    {
        var frames = 0;
        while (frames <= DeliveryFrames)
        {
            Assert.True(app.RunFrame());
            frames++;
            if (done())
            {
                break;
            }
        }

        return frames;
    }

    /// <summary>The X id of the game's window, found by its title.</summary>
    private static string GameWindowId() =>
        Xdotool("search", "--sync", "--name", "^" + Desktop.Window.DesktopWindow.Title + "$").Split('\n')[0];

    /// <summary>Runs xdotool to its end and answers what it printed.</summary>
    private static string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        var output = process.StandardOutput.ReadToEnd();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)}: {error}");
        return output.Trim();
    }
}
