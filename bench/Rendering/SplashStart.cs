using System.Diagnostics;
using Brambleguard.Desktop;
using Brambleguard.Engine;
using Brambleguard.Engine.Scenes;
using Brambleguard.Game;

namespace Brambleguard.Bench.Rendering;

/// <summary>
/// The game's own start in the real window: the time from the window opening to the first splash frame shown,
/// with an empty cache and with a warm one, and, when given a folder, a picture of the splash every 50 ms of game
/// time (every third frame at 60 a second) from the first frame until the menus have shown for a moment.
/// </summary>
internal static class SplashStart
{
    private const float FrameSeconds = 1f / 60f;
    private const int FramesPerPicture = 3;

    public static int Run(string? strip)
    {
        var data = Directory.CreateTempSubdirectory("brambleguard-bench-").FullName;
        try
        {
            foreach (var label in new[] { "cold cache", "warm cache", "warm cache again" })
            {
                using var app = Start(data);
                app.RunFrame();
                var toFirst = Stopwatch.GetElapsedTime(app.Window.OpenedAt);
                var frames = 1;
                while (SceneManager.ActiveSceneName == GameScenes.Splash && app.RunFrame())
                {
                    frames++;
                }

                var toMenus = Stopwatch.GetElapsedTime(app.Window.OpenedAt);
                Console.WriteLine($"{label}: window open to first splash frame {toFirst.TotalMilliseconds:F0} ms; to the menus {toMenus.TotalSeconds:F2} s ({frames} frames)");
            }

            if (strip is not null)
            {
                WriteStrip(data, strip);
            }

            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static DesktopApp Start(string data)
    {
        EngineState.Reset();
        SceneManager.SetBuildList(GameScenes.BuildList());
        var app = DesktopApp.Start(new DesktopOptions { DataDirectory = data }, TextCodepoints.Shown(), behindFirstScene: true);
        SceneManager.LoadNow(GameScenes.Splash);
        return app;
    }

    /// <summary>Pictures of the splash at fixed 60 a second game time, so saving them does not stretch it.</summary>
    private static void WriteStrip(string data, string folder)
    {
        Directory.CreateDirectory(folder);
        using var app = Start(data);
        var menusFrames = 0;
        for (var frame = 0; menusFrames < 30; frame++)
        {
            app.RunFrame(frame == 0 ? 0f : FrameSeconds);
            if (frame % FramesPerPicture == 0)
            {
                app.Window.SaveFrame(Path.Combine(folder, $"splash-{frame * 1000 / 60:D5}ms.png"));
            }

            menusFrames += SceneManager.ActiveSceneName == GameScenes.Splash ? 0 : 1;
        }

        Console.WriteLine($"wrote the splash's pictures to {folder}");
    }
}
