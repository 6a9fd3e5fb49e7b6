using System.Diagnostics;
using Brambleguard.Engine;
using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Storage;
using Brambleguard.Testing;

namespace Brambleguard.Bench.Levels;

/// <summary>Plays every shipped level headless with the tests' scripted player and prints, per level, whether it
/// was won and its best points against the three-star threshold; then the levels lost and the time it all took.</summary>
public static class LevelProofs
{
    /// <summary>Seeds tried per level; the best points count.</summary>
    private const int Seeds = 3;

    public static int Run()
    {
        var assets = AssetDirectory.BesideProgram();
        var sink = Log.Sink;
        var watch = Stopwatch.StartNew();
        var lost = new List<string>();
        var belowThreeStars = new List<string>();
        Services.Assets = assets;
        foreach (var (location, level) in LevelProver.Shipped(assets))
        {
            var best = Enumerable.Range(1, Seeds).Select(seed => Prove(location, level, seed))
                .OrderByDescending(p => p.Won).ThenByDescending(p => p.Points).First();
            Console.WriteLine(best);
            if (!best.Won)
            {
                lost.Add(best.Name);
            }
            else if (best.Margin < 0)
            {
                belowThreeStars.Add(best.Name);
            }
        }

        Log.Sink = sink;
        Console.WriteLine($"lost: {(lost.Count == 0 ? "none" : string.Join(' ', lost))}");
        Console.WriteLine($"won below three stars: {(belowThreeStars.Count == 0 ? "none" : string.Join(' ', belowThreeStars))}");
        Console.WriteLine($"{Seeds} plays of every level in {watch.Elapsed.TotalSeconds:0.0} s");
        return lost.Count == 0 ? 0 : 1;
    }

    private static LevelProof Prove(int location, int level, int seed)
    {
        Log.Sink = new RecordingLogSink();
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameTime = LevelProver.FrameTime, Seed = seed });
        return LevelProver.Play(host, location, level);
    }
}
