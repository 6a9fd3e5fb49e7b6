namespace Brambleguard.Game;

/// <summary>
/// The player's record: the best points of every level and their sum, the stars they earn, which levels were
/// ever started, the achievement records, the queue of newly completed achievements and two flags of the
/// running process. Points and stars are read from the preference store at every query and never cached, so
/// there is nothing held here that a flush could miss.
/// </summary>
public static partial class Tolvek_Progress
{
    /// <summary>False for the rest of the process when this start created the first-run marker.</summary>
    public static bool showMoPub = true;

    /// <summary>A seed sack took damage during the current level.</summary>
    public static bool wasFertilizerDamage;

    static Tolvek_Progress()
    {
        EngineState.RegisterReset(Unload);
    }

    /// <summary>One-time set-up at application start: the achievement records and the first-run marker.</summary>
    public static void Init()
    {
        Log.Debug(nameof(Tolvek_Progress), "Init progress");
        _ = achievements;
        if (!SavedPreferences.firstRunMarker.Exists())
        {
            showMoPub = false;
            SavedPreferences.firstRunMarker.Write(1);
            Services.Preferences.Flush();
        }
        else
        {
            showMoPub = true;
        }
    }

    /// <summary>The stored sum of the best points of all levels.</summary>
    public static int GetPoints() => SavedPreferences.points.Read();

    /// <summary>Best points of the level the level controller is on.</summary>
    public static int GetLevelPoints() => GetLevelPoints(GameLogic.locationNumber, GameLogic.levelNumber);

    /// <summary>Best points of a level; 0 when it was never started or never won.</summary>
    public static int GetLevelPoints(int locationNumber, int levelNumber) =>
        SavedPreferences.levelPoints(locationNumber, levelNumber).Read();

    /// <summary>
    /// Records the current level's points when they beat the stored best; a score equal to the best is not a
    /// new best. The total moves by the difference, so it stays the sum of all levels' bests. Flushes either way.
    /// </summary>
    public static bool AddPoints(int value)
    {
        var level = SavedPreferences.levelPoints(GameLogic.locationNumber, GameLogic.levelNumber);
        var old = level.Read();
        if (old >= value)
        {
            Services.Preferences.Flush();
            return false;
        }

        level.Write(value);
        SavedPreferences.points.Write(GetPoints() + value - old);
        Services.Preferences.Flush();
        return true;
    }

    /// <summary>Stars of a level, 0 to 3: points at a threshold earn that star. A level outside the star table
    /// (the intro level, or a number no map shows) has none.</summary>
    public static int GetLevelStars(int locationNumber, int levelNumber)
    {
        if (!HasStarPrices(locationNumber, levelNumber))
        {
            return 0;
        }

        var best = GetLevelPoints(locationNumber, levelNumber);
        for (var k = 2; k >= 0; k--)
        {
            if (best >= CONST.STAR_PRICE[locationNumber, levelNumber, k])
            {
                return k + 1;
            }
        }

        return 0;
    }

    /// <summary>Stars of the 30 levels of a location, 0 to 90.</summary>
    public static int GetLocationStars(int locationNumber)
    {
        var stars = 0;
        for (var level = 0; level < CONST.LEVEL_COUNT; level++)
        {
            stars += GetLevelStars(locationNumber, level);
        }

        return stars;
    }

    /// <summary>Stars of the playable locations 0 to 2, 0 to 270; the fourth location of the tables never counts.</summary>
    public static int GetStarCount()
    {
        var stars = 0;
        for (var location = 0; location < CONST.LOCATION_COUNT; location++)
        {
            stars += GetLocationStars(location);
        }

        return stars;
    }

    /// <summary>Whether the level was ever started (its key exists, whatever its value).</summary>
    public static bool WasPlayed(int locationNumber, int levelNumber) =>
        SavedPreferences.levelPoints(locationNumber, levelNumber).Exists();

    /// <summary>Marks a level as started with 0 points; never lowers a stored best.</summary>
    public static void SetPlayed(int locationNumber, int levelNumber)
    {
        if (!WasPlayed(locationNumber, levelNumber))
        {
            SavedPreferences.levelPoints(locationNumber, levelNumber).Write(0);
            Services.Preferences.Flush();
        }
    }

    /// <summary>Forgets everything held in memory, as at a new process start; the next use reloads from the
    /// preference store. Tests use it to stand for a restart, and the debug progress reset after deleting keys.</summary>
    internal static void Unload()
    {
        showMoPub = true;
        wasFertilizerDamage = false;
        _complexity = 0;
        newAchievements.Clear();
        _achievements = null;
    }

    private static bool HasStarPrices(int locationNumber, int levelNumber) =>
        locationNumber >= 0 && locationNumber < CONST.STAR_PRICE.GetLength(0)
        && levelNumber >= 0 && levelNumber < CONST.STAR_PRICE.GetLength(1);
}
