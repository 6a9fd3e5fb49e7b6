namespace Brambleguard.Game;

/// <summary>The values a level text may not hold even when they read as numbers: they would stall or break the
/// level once it runs.</summary>
public sealed partial class GameLevel
{
    /// <summary>The largest fog value; the fog layer has stored positions for 1 and 2 only.</summary>
    private const int MaxFog = 2;

    /// <summary>Runs a range check on a freshly read value, unless reading its line already found a fault (a
    /// field that was no number holds its default, which need not be reported twice).</summary>
    private static T Checked<T>(T value, Action<T, LevelReadContext> check, LevelReadContext context)
    {
        if (!context.LineHasProblems)
        {
            check(value, context);
        }

        return value;
    }

    private static void CheckShelf(ShelfPosition shelf, LevelReadContext context)
    {
        if (shelf.width < 1)
        {
            context.Report(nameof(shelf.width), $"a platform is at least 1 cell wide, not {shelf.width}");
        }
    }

    private static void CheckAppearance(EnemyAppearance appearance, LevelReadContext context)
    {
        if (appearance.speedScale <= 0f)
        {
            context.Report(nameof(appearance.speedScale),
                $"the speed factor must be above 0, not {LevelTokens.Write(appearance.speedScale)}");
        }
    }

    private static void CheckFog(int fog, LevelReadContext context)
    {
        if (fog > MaxFog)
        {
            context.Report(nameof(GameLevel.fog), $"fog is 0, 1 or {MaxFog}, not {fog}");
        }
    }

    /// <summary>A boss level cycles its loop schedule until the boss decides the level; delays that sum to 0 or
    /// less would release the whole loop again and again within one frame.</summary>
    private static void CheckLoopDelays(EnemyAppearance[] loop, List<int> loopLines, LevelReadContext context)
    {
        if (loop.Length == 0)
        {
            return;
        }

        var sum = 0f;
        foreach (var appearance in loop)
        {
            sum += appearance.deltaTime;
        }

        if (sum <= 0f)
        {
            context.ReportAt(loopLines[0], FILE_MODE.ENEMY_LOOP_APPEARANCE, nameof(EnemyAppearance.deltaTime),
                $"the loop schedule's delays sum to {LevelTokens.Write(sum)}; they must sum to more than 0");
        }
    }
}
