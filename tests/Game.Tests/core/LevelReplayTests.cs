using System.Globalization;
using System.Text;
using Brambleguard.Engine;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Storage;
using Brambleguard.Engine.Time;
using Brambleguard.Testing;

namespace Brambleguard.Game.Tests.Core;

/// <summary>Location 0's first level played again and again in one process from the same seed: nothing the runs
/// before leave behind may change the next one.</summary>
public sealed class LevelReplayTests
{
    private const float FrameTime = 1f / 60f;
    private const int MaxFrames = 60 * 60 * 10;

    [Fact]
    public void The_first_level_from_the_same_seed_plays_frame_for_frame_the_same_every_time()
    {
        var first = PlayOnce();
        var second = PlayOnce();
        var third = PlayOnce();

        Assert.StartsWith("won ", first[^1], StringComparison.Ordinal);
        foreach (var later in new[] { second, third })
        {
            var differs = Enumerable.Range(0, Math.Min(first.Count, later.Count)).FirstOrDefault(i => first[i] != later[i], -1);
            Assert.True(differs < 0, differs < 0 ? "" : $"the runs part at frame line {differs}:\n{first[differs]}\n{later[differs]}");
            Assert.Equal(first.Count, later.Count);
        }
    }

    /// <summary>One frame a line: the frame, the level's points, the random draws so far and where every walker
    /// stands; the last line tells how the level ended.</summary>
    private static List<string> PlayOnce()
    {
        using var services = new ServiceScope(AssetDirectory.BesideProgram());
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameTime = FrameTime, Seed = 5 });
        var random = new CountingRandom(host.Random);
        Services.Random = random;
        FirstLevel.Start(host);
        var player = new NearestWalkerPlayer(host.Input, 60, fires: true);
        var trace = new List<string>();
        host.StepUntil(() =>
        {
            player.Frame();
            var line = new StringBuilder().Append(CultureInfo.InvariantCulture, $"{GameTime.FrameCount} {GameLogic.levelPoints} {random.draws}");
            foreach (var walker in BaseEnemy.all)
            {
                var at = walker.Transform.Position;
                line.Append(CultureInfo.InvariantCulture, $" ({at.X:0.####},{at.Y:0.####})");
            }

            trace.Add(line.ToString());
            return GameLogic.isEnd;
        }, MaxFrames);
        trace.Add(GameLogic.isEnd ? $"{(GameLogic.isLose ? "lost" : "won")} with {GameLogic.levelPoints} points" : "never ended");
        return trace;
    }

    private sealed class CountingRandom(IRandomSource inner) : IRandomSource
    {
        public int draws;

        public float NextFloat()
        {
            draws++;
            return inner.NextFloat();
        }
    }
}
