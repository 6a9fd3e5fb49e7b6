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
    /// <summary>Seeds tried per level, from the tests' own; the best points count.</summary>
    private const int Seeds = 3;

    /// <summary>Plays the levels named as the map names them ("1-16", "intro"), or all with no names.</summary>
    public static int Run(IReadOnlyCollection<string> names)
    {
        var assets = AssetDirectory.BesideProgram();
        var sink = Log.Sink;
        var watch = Stopwatch.StartNew();
        var lost = new List<string>();
        var belowThreeStars = new List<string>();
        Services.Assets = assets;
        foreach (var (location, level) in LevelProver.Shipped(assets))
        {
            if (names.Count > 0 && !names.Contains(new LevelProof(location, level, false, 0, 0, 0f, 0, null).Name))
            {
                continue;
            }

            var plays = Enumerable.Range(LevelProver.Seed, Seeds).Select(seed => Prove(location, level, seed)).ToList();
            var best = plays.OrderByDescending(p => p.Won).ThenByDescending(p => p.Points).First();
            Console.WriteLine($"{best}  won {plays.Count(p => p.Won)}/{Seeds}{(plays[0].Won ? "" : ", lost with the tests' seed")}");
            if (!plays[0].Won)
            {
                lost.Add(best.Name);
            }
            else if (best.Margin < 0)
            {
                belowThreeStars.Add(best.Name);
            }
        }

        Log.Sink = sink;
        Console.WriteLine($"lost with the tests' seed: {(lost.Count == 0 ? "none" : string.Join(' ', lost))}");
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
