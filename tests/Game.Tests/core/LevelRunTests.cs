using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Storage;
using Brambleguard.Engine.Time;
using Brambleguard.Testing;

namespace Brambleguard.Game.Tests.Core;

/// <summary>Location 0's first level, as shipped, from its background scene to its end, with scripted damage
/// standing in for the plants.</summary>
public sealed class LevelRunTests
{
    private const float FrameTime = 0.1f;

    /// <summary>Frames enough for the whole schedule and the last walkers' way to the sacks.</summary>
    private const int MaxFrames = 4000;

    private static HeadlessHost StartFirstLevel(ServiceScope services)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { FrameTime = FrameTime, Seed = 11 });

        // The level starts with the sunflower hint, which pauses it until the player closes it.
        FirstLevel.Start(host);
        Assert.False(GameLogic.isEnd);
        Assert.Equal(0, services.Lines.Count("refused"));
        return host;
    }

    [Fact]
    public void Walkers_shot_down_on_the_platforms_win_the_level_with_three_stars()
    {
        using var grid = new GridScope();
        using var services = new ServiceScope(AssetDirectory.BesideProgram());
        using var host = StartFirstLevel(services);
        var walkers = new HashSet<BaseEnemy>();

        // Every second each walker on the field takes a burst of seeds, as a plant would give it.
        var won = host.StepUntil(() =>
        {
            if (GameTime.FrameCount % 10 == 0)
            {
                foreach (var walker in BaseEnemy.all.ToArray())
                {
                    walkers.Add(walker);
                    if (walker is JumpEnemy { _phase: >= JUMP_ENEMY_PHASE.MOVE_TO_CELL } && walker.Transform.Position.X < 3f)
                    {
                        walker.ApplyDamage(1.1f);
                    }
                }
            }

            return GameLogic.isEnd;
        }, MaxFrames);

        Assert.True(won, "the level never ended");
        Assert.False(GameLogic.isLose);
        Assert.Equal(0, Fertilizer.GetDeathFertilizerCount());
        Assert.Contains(walkers, w => w is HeavyInfantry);
        Assert.Equal(14, walkers.Count(w => w is Infantry or HeavyInfantry));
        Assert.Equal(3, Tolvek_Progress.GetLevelStars(0, 0));
    }

    [Fact]
    public void Walkers_left_alone_empty_both_sacks_and_lose_the_level()
    {
        using var grid = new GridScope();
        using var services = new ServiceScope(AssetDirectory.BesideProgram());
        using var host = StartFirstLevel(services);

        Assert.True(host.StepUntil(() => Fertilizer.GetCount() == 0, MaxFrames), "the sacks were never emptied");

        // The continue offer is open: the level waits, and declining it loses the level.
        Assert.False(GameLogic.isEnd);
        Assert.Equal(1, services.Lines.Count("GameOver False"));
        GameLogic.GameOver(false);
        Assert.True(GameLogic.isLose);
        Assert.Equal(0, Tolvek_Progress.GetLevelStars(0, 0));
    }
}
