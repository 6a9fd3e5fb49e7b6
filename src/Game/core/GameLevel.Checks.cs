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

    /// <summary>The longest delay between two schedule entries: an hour.</summary>
    private const float MaxDelay = 3600f;

    /// <summary>The longest main schedule. The spawner's float clock still moves by a frame's time well beyond it,
    /// so a schedule within it runs as written.</summary>
    private const float MaxScheduleLength = 36000f;

    /// <summary>The shortest pass through a loop schedule: a loop that releases more than ten units a second for
    /// ever cannot be played.</summary>
    private const float MinLoopLength = 0.1f;

    private static void CheckAppearance(EnemyAppearance appearance, LevelReadContext context)
    {
        if (appearance.deltaTime is < 0f or > MaxDelay)
        {
            context.Report(nameof(appearance.deltaTime),
                $"a delay lies between 0 and {LevelTokens.Write(MaxDelay)} seconds, not {LevelTokens.Write(appearance.deltaTime)}");
        }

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

    /// <summary>The main schedule's delays, summed in order, stay within <see cref="MaxScheduleLength"/>; the
    /// entry that passes it is named.</summary>
    private static void CheckScheduleLength(EnemyAppearance[] schedule, List<int> lines, LevelReadContext context)
    {
        var sum = 0f;
        for (var i = 0; i < schedule.Length; i++)
        {
            sum += schedule[i].deltaTime;
            if (sum > MaxScheduleLength)
            {
                context.ReportAt(lines[i], FILE_MODE.ENEMY_APPEARANCE, nameof(EnemyAppearance.deltaTime),
                    $"the schedule's delays reach {LevelTokens.Write(sum)} seconds here; they may sum to "
                    + $"{LevelTokens.Write(MaxScheduleLength)} at most");
                return;
            }
        }
    }

    /// <summary>A boss level cycles its loop schedule until the boss decides the level; delays that sum to
    /// (nearly) 0 would release the whole loop again and again within one frame.</summary>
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

        if (sum < MinLoopLength)
        {
            context.ReportAt(loopLines[0], FILE_MODE.ENEMY_LOOP_APPEARANCE, nameof(EnemyAppearance.deltaTime),
                $"the loop schedule's delays sum to {LevelTokens.Write(sum)}; they must sum to "
                + $"{LevelTokens.Write(MinLoopLength)} or more");
        }
    }
}
