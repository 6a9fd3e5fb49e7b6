namespace Brambleguard.Game;

/// <summary>
/// The adaptive difficulty, 0 to 2. At every level start it is recomputed from the stored losses of this level
/// and the sack hits of the two levels before it; it reaches the store only at a level's end. Some levels
/// always play at 0.
/// </summary>
public static partial class Tolvek_Progress
{
    /// <summary>Levels below this keep the stored difficulty.</summary>
    private const int FirstAdaptiveLevel = 10;

    /// <summary>The difficulty computed at the last level start.</summary>
    private static int _complexity;

    /// <summary>The difficulty of the running attempt: 0 on the levels that ignore it.</summary>
    public static int complexity =>
        CONST.COMPLEXITY_IGNORE_LEVELS.Contains(GameLogic.levelLocationNumber) ? 0 : _complexity;

    /// <summary>Recomputes the difficulty for the level about to start. A stored value outside 0 to 2 (a damaged
    /// or hand-edited store) is brought back into that range.</summary>
    public static void CalculateComplexity()
    {
        _complexity = Math.Clamp(SavedPreferences.complexity.Read(), CONST.MIN_COMPLEXITY, CONST.MAX_COMPLEXITY);
        var n = GameLogic.levelLocationNumber;
        if (n < FirstAdaptiveLevel || GetLevelPoints() > 0)
        {
            return;
        }

        var loses = Loses(n);
        var previous = PreviousCounted(n);
        var beforeThat = PreviousCounted(previous);
        var bags = Bags(previous) + Bags(beforeThat);
        var step = loses switch
        {
            2 or 4 => -1,
            not 0 => 0,
            _ when Loses(previous) != 0 => 0,
            _ when bags > CONST.LOCATION_BAGS[n / CONST.LEVEL_COUNT] => -1,
            _ when Loses(beforeThat) > 0 => 0,
            _ => 1,
        };
        _complexity = Math.Clamp(_complexity + step, CONST.MIN_COMPLEXITY, CONST.MAX_COMPLEXITY);
    }

    /// <summary>Stores the level's outcome (its sack hits on a win, one more loss otherwise) and the
    /// difficulty, and flushes.</summary>
    public static void SaveComplexityStatistic(bool win, int bags)
    {
        var location = GameLogic.locationNumber;
        var level = GameLogic.levelNumber;
        if (win)
        {
            SavedPreferences.levelBags(location, level).Write(bags);
        }
        else
        {
            var loses = SavedPreferences.levelLoses(location, level);
            loses.Write(loses.Read() + 1);
        }

        SavedPreferences.complexity.Write(_complexity);
        Services.Preferences.Flush();
    }

    /// <summary>The level before <paramref name="n"/> that the difficulty looks back at, skipping the levels
    /// that ignore it.</summary>
    private static int PreviousCounted(int n)
    {
        var previous = n - 1;
        while (CONST.COMPLEXITY_IGNORE_LEVELS.Contains(previous))
        {
            previous--;
        }

        return previous;
    }

    private static int Loses(int n) => SavedPreferences.levelLoses(n / CONST.LEVEL_COUNT, n % CONST.LEVEL_COUNT).Read();

    private static int Bags(int n) => SavedPreferences.levelBags(n / CONST.LEVEL_COUNT, n % CONST.LEVEL_COUNT).Read();
}
