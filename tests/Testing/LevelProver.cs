using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Storage;
using Brambleguard.Game;

namespace Brambleguard.Testing;

/// <summary>One level played to its end by the scripted player: whether it was won, its points and the points
/// its three stars need (0 for the intro, which gives no stars), and how long it lasted in play.</summary>
public sealed record LevelProof(int Location, int Level, bool Won, int Points, int ThreeStars, float PlaySeconds, int SackHits,
    string? Failure)
{
    /// <summary>Points above (or, negative, below) the three-star threshold.</summary>
    public int Margin => Points - ThreeStars;

    /// <summary>How the map names the level: location and level from 1, or "intro".</summary>
    public string Name => Level < 0 ? "intro" : $"{Location + 1}-{Level + 1:00}";

    public override string ToString() =>
        $"{Name,-6} {(Won ? "won " : "LOST")} points {Points,6}  three stars {ThreeStars,6}  margin {Margin,7}  "
        + $"sack hits {SackHits}  {PlaySeconds,5:0} s of play{(Failure is null ? "" : "  " + Failure)}";
}

/// <summary>
/// Plays a shipped level headless from its background scene with <see cref="DangerFirstPlayer"/>, to its end or
/// until a time limit in play. The caller provides the host and the game's services (assets, log).
/// </summary>
public static class LevelProver
{
    public const float FrameTime = 1f / 30f;

    /// <summary>The seed of the proof the tests run; other seeds give other plays of the same level.</summary>
    public const int Seed = 5;

    /// <summary>The longest a level may last in play: ten minutes.</summary>
    public const float MaxPlaySeconds = 600f;

    /// <summary>(location, level) of every level file <paramref name="assets"/> hold, the intro (-1, -1) first.</summary>
    public static IEnumerable<(int Location, int Level)> Shipped(IAssetSource assets) =>
        AllNumbers().Where(n => assets.Exists(AllLevels.PathOf(n.Location, n.Level)));

    private static IEnumerable<(int Location, int Level)> AllNumbers()
    {
        yield return (-1, -1);
        for (var location = 0; location < CONST.LOCATION_COUNT; location++)
        {
            for (var level = 0; level < CONST.LEVEL_COUNT; level++)
            {
                yield return (location, level);
            }
        }
    }

    /// <summary>Starts level <paramref name="level"/> of <paramref name="location"/> (-1, -1: the intro) and plays it.</summary>
    public static LevelProof Play(HeadlessHost host, int location, int level)
    {
        var framesPerSecond = (int)MathF.Round(1f / host.FrameTime);
        SceneManager.SetBuildList(GameScenes.BuildList());
        GameLogic.SetLevelLocationNumber(level, location);
        SceneManager.LoadNow(GameScenes.BackgroundOf(location));
        var player = new DangerFirstPlayer(host.Input, framesPerSecond);
        var started = host.StepUntil(() =>
        {
            player.Frame();
            return GameLogic.inGame && !GameLogic.isPause && Fertilizer.GetCount() > 0;
        }, 10 * framesPerSecond);
        if (!started)
        {
            return Result(location, level, 0, "play never started");
        }

        var frames = 0;
        var ended = host.StepUntil(() =>
        {
            player.Frame();
            frames++;
            return GameLogic.isEnd || Fertilizer.GetCount() == 0;
        }, (int)(MaxPlaySeconds * framesPerSecond));
        return Result(location, level, frames / (float)framesPerSecond, ended ? null : $"still running after the time limit; popup {BaseMenu.activePopupMenu?.GetType().Name}, paused {GameLogic.isPause}; on the field: "
            + string.Join(", ", BaseEnemy.all.Select(e => $"{e.GetType().Name} {e.health:0.#} {(e.GetType().GetField("_phase", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.FlattenHierarchy)?.GetValue(e))} parent {e.Transform.Parent?.SceneObject.Name} at ({e.Transform.Position.X:0.0}, {e.Transform.Position.Y:0.0})")));
    }

    private static LevelProof Result(int location, int level, float seconds, string? failure)
    {
        var won = failure is null && GameLogic.isEnd && !GameLogic.isLose;
        var threeStars = level < 0 ? 0 : CONST.STAR_PRICE[location, level, 2];
        return new LevelProof(location, level, won, GameLogic.levelPoints, threeStars, seconds,
            Fertilizer.GetDeathFertilizerCount(), failure);
    }
}
