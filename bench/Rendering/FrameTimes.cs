using System.Diagnostics;
using Brambleguard.Desktop;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine;
using Brambleguard.Testing;
using Raylib_cs;

namespace Brambleguard.Bench.Rendering;

/// <summary>
/// Opens the real window at 1280x720, builds the heavy frame (300 sprites, 50 meshes, a screen of text) and
/// times each whole frame (game frame, draw, present) with the 60 fps pacing off, so the figures show the
/// headroom under it. Also reports the time from opening the window to the first frame shown, art cached.
/// </summary>
internal static class FrameTimes
{
    private const string Text = "荆棘守卫，保卫种子！僵尸来了";

    public static int Run(int frames)
    {
        var data = Directory.CreateTempSubdirectory("brambleguard-bench-").FullName;
        try
        {
            var codepoints = TextLayout.Codepoints(Text);
            TimeStartup(data, codepoints);
            EngineState.Reset();
            using var app = DesktopApp.Start(new DesktopOptions { DataDirectory = data }, codepoints);
            Raylib.SetTargetFPS(0);
            BusyFrame.Build(Text);
            for (var i = 0; i < 60; i++)
            {
                app.RunFrame();
            }

            var times = new double[frames];
            var clock = new Stopwatch();
            for (var i = 0; i < frames; i++)
            {
                clock.Restart();
                app.RunFrame();
                times[i] = clock.Elapsed.TotalMilliseconds;
            }

            Array.Sort(times);
            Console.WriteLine($"{frames} frames, {app.LastFrame.Items.Count} draw items, {app.LastBatchCount} draw calls per frame");
            Console.WriteLine($"frame ms: min {times[0]:F2}  median {times[frames / 2]:F2}  p99 {times[(int)(frames * 0.99)]:F2}  max {times[^1]:F2}");
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Window open to first frame shown, first with an empty art cache and then with a warm one.</summary>
    private static void TimeStartup(string data, IReadOnlyList<int> codepoints)
    {
        foreach (var label in new[] { "cold cache", "warm cache" })
        {
            EngineState.Reset();
            var clock = Stopwatch.StartNew();
            using var app = DesktopApp.Start(new DesktopOptions { DataDirectory = data }, codepoints);
            app.RunFrame();
            Console.WriteLine($"start to first frame ({label}): {clock.Elapsed.TotalMilliseconds:F0} ms");
        }
    }
}
