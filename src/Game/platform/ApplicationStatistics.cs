using System.Globalization;

namespace Brambleguard.Game;

/// <summary>
/// The analytics recorder. Game code reports events to it with short text parameters; for each event it
/// composes the parameter set an analytics service would receive, counted as a local database would count it,
/// and then drops it: the recorder keeps nothing, sends nothing, and its database answers every query with 0.
/// Its one lasting effect is the empty database file it creates in the player's data folder when it wakes.
/// </summary>
public sealed partial class ApplicationStatistics : Singleton<ApplicationStatistics>
{
    public const string DbFileName = "ApplicationStatistics.db";

    /// <summary>The tables of the database.</summary>
    public enum TABLE
    {
        LEVELS = 0,
        EVENT_COUNT = 1,
    }

    /// <summary>Names of the three power-ups by id.</summary>
    private static readonly string[] _specNames = ["Airstrike", "Untouchable", "First_Aid"];

    /// <summary>Uses of each power-up in the current level; none until the first level start.</summary>
    private static int[]? _specCount;

    private static IF_MENU_ID _activeID = IF_MENU_ID.NONE;
    private static IF_MENU_ID _activePopupID = IF_MENU_ID.NONE;

    static ApplicationStatistics()
    {
        EngineState.RegisterReset(() =>
        {
            _specCount = null;
            _activeID = IF_MENU_ID.NONE;
            _activePopupID = IF_MENU_ID.NONE;
        });
    }

    /// <summary>Sees every composed parameter set just before it is dropped (tests only).</summary>
    internal static Action<string, IReadOnlyDictionary<string, string>>? dropped;

    /// <summary>Where the database file lives; empty until the recorder wakes.</summary>
    public string pathDB { get; private set; } = "";

    /// <summary>A level starts: no power-up used yet.</summary>
    public static void StartLevel() => _specCount = new int[_specNames.Length];

    /// <summary>The intro level starts, from the title screen ("MainMenu") or by a restart ("Restart").</summary>
    public static void ZeroStart(string reason) =>
        Drop("LevelZero_Start", new() { ["Count"] = "Uniq", ["Reason"] = reason });

    /// <summary>The intro level ends; nothing is recorded for it.</summary>
    public static void ZeroEnd(int killEnemyCount, bool tomatoShot, bool cornShot)
    {
        _ = (killEnemyCount, tomatoShot, cornShot);
    }

    /// <summary>A level other than the intro ends: its row of the level table counts the win or the loss, and a
    /// win also notes the power-ups used in the level.</summary>
    public static void WinLoseLevel(bool win, int number, bool passAll, int fertelizerCount, int starForLevel, int starForLocation, int starTotal)
    {
        _ = (passAll, fertelizerCount, starForLevel, starForLocation, starTotal);
        var row = new Dictionary<string, string> { ["Level"] = Decimal(number), [win ? "WinCount" : "LoseCount"] = "1" };
        if (win)
        {
            row["specs"] = UsedSpecNames();
        }

        Drop(nameof(TABLE.LEVELS), row);
    }

    public static void WinLevel(int number, bool passAll, int fertelizerCount, int starForLevel, int starForLocation, int starTotal) =>
        WinLoseLevel(true, number, passAll, fertelizerCount, starForLevel, starForLocation, starTotal);

    public static void LoseLevel(int number, bool passAll, int fertelizerCount) =>
        WinLoseLevel(false, number, passAll, fertelizerCount, 0, 0, 0);

    public static int GetWinCount(int number) => GetWinLoseCount(true, number);

    public static int GetLoseCount(int number) => GetWinLoseCount(false, number);

    /// <summary>Wins or losses of a level: the database keeps nothing, so 0.</summary>
    public static int GetWinLoseCount(bool win, int number)
    {
        _ = (win, number);
        return 0;
    }

    /// <summary>The highest level in the level table: none is kept, so 0.</summary>
    public static int GetMaxLevel() => 0;

    protected override void Awake()
    {
        pathDB = Path.Combine(Services.DataFolder.Location, DbFileName);
        base.Awake();
        if (Instance == this)
        {
            Services.DataFolder.CreateEmpty(DbFileName);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            GoOut("hide");
        }
    }

    protected override void OnApplicationQuit() => GoOut("quit");

    /// <summary>The player leaves the game: which screen and popup were active, and why.</summary>
    private static void GoOut(string reason) =>
        CountedEvent("Go_Out", new() { ["way"] = _activeID.ToString(), ["popup"] = _activePopupID.ToString(), ["reason"] = reason }, false);

    /// <summary>The names of the power-ups used in the current level, each followed by one space.</summary>
    private static string UsedSpecNames()
    {
        var names = "";
        for (var id = 0; id < _specNames.Length; id++)
        {
            if (_specCount is not null && _specCount[id] > 0)
            {
                names += _specNames[id] + " ";
            }
        }

        return names;
    }

    /// <summary>Counts an event: its two counts as the database answers them (0) go into the parameters as
    /// "count" and "countPerSession", and, when asked, the highest level played plus one as "lvl".</summary>
    private static void CountedEvent(string eventId, Dictionary<string, string>? parameters, bool needMaxLevel)
    {
        parameters ??= [];
        parameters["count"] = "0";
        parameters["countPerSession"] = "0";
        if (needMaxLevel)
        {
            parameters["lvl"] = Decimal(GetMaxLevel() + 1);
        }

        Drop(eventId, parameters);
    }

    /// <summary>Makes sure the recorder exists, then lets the parameter set go.</summary>
    private static void Drop(string eventId, Dictionary<string, string> parameters)
    {
        _ = Instance;
        dropped?.Invoke(eventId, parameters);
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
