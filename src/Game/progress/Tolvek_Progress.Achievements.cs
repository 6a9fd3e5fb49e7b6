using System.Globalization;

namespace Brambleguard.Game;

/// <summary>The achievement records of the player record and the unlock that completes them.</summary>
public static partial class Tolvek_Progress
{
    /// <summary>Head of every achievement key.</summary>
    public const string PREFIX_KEY = "xq_tolvek_";

    /// <summary>Achievements completed and not yet shown, oldest first. Held in memory only: entries not shown
    /// before the process ends are lost, while the achievement itself stays completed.</summary>
    public static readonly List<ACHIEVEMENT> newAchievements = [];

    /// <summary>Picture names and id words of the achievements, in <see cref="ACHIEVEMENT"/> order.</summary>
    private static readonly string[] _achievementFileName =
    [
        "boec", "gryppa", "otryad", "armia", "demobilizacia", "borodino", "nokaut", "posledniyboy",
        "ohotniknavampirov", "speshka", "masterdrobovika", "lavina", "bogatuyyrogay", "popolnenie",
        "naposledneysekynde", "chistoenebo", "bogopodobnuy", "posledniygeroy", "nepobedimuy", "lynnayapohodka",
        "perereglianny", "dosvidaniyamerry", "krytoepike", "otrava", "klabische", "triller", "salut", "ledushki",
        "oglyshenisieden", "gordunya", "fitil", "polkovodec",
    ];

    /// <summary>Type and target of each achievement, in <see cref="ACHIEVEMENT"/> order.</summary>
    private static readonly (ACHIEVEMENT_TYPE type, int target)[] _achievementRules =
    [
        (ACHIEVEMENT_TYPE.INSTANT, 0), (ACHIEVEMENT_TYPE.INSTANT, 0), (ACHIEVEMENT_TYPE.INSTANT, 0),
        (ACHIEVEMENT_TYPE.INSTANT, 0), (ACHIEVEMENT_TYPE.INSTANT, 0), (ACHIEVEMENT_TYPE.INSTANT, 0),
        (ACHIEVEMENT_TYPE.INSTANT, 0), (ACHIEVEMENT_TYPE.INSTANT, 0), (ACHIEVEMENT_TYPE.INSTANT, 0),
        (ACHIEVEMENT_TYPE.LEVEL, 30), (ACHIEVEMENT_TYPE.LEVEL, 7), (ACHIEVEMENT_TYPE.LEVEL, 5),
        (ACHIEVEMENT_TYPE.LEVEL, 1), (ACHIEVEMENT_TYPE.LEVEL, 3), (ACHIEVEMENT_TYPE.GAME, 10),
        (ACHIEVEMENT_TYPE.GAME, 5), (ACHIEVEMENT_TYPE.GAME, 15), (ACHIEVEMENT_TYPE.INSTANT, 0),
        (ACHIEVEMENT_TYPE.GAME, 75), (ACHIEVEMENT_TYPE.GAME, 15), (ACHIEVEMENT_TYPE.GAME, 5),
        (ACHIEVEMENT_TYPE.GAME, 30), (ACHIEVEMENT_TYPE.GAME, 10), (ACHIEVEMENT_TYPE.LEVEL, 10),
        (ACHIEVEMENT_TYPE.LEVEL, 1), (ACHIEVEMENT_TYPE.GAME, 10), (ACHIEVEMENT_TYPE.GAME, 5),
        (ACHIEVEMENT_TYPE.GAME, 1), (ACHIEVEMENT_TYPE.GAME, 1), (ACHIEVEMENT_TYPE.GAME, 3),
        (ACHIEVEMENT_TYPE.GAME, 5), (ACHIEVEMENT_TYPE.INSTANT, 0),
    ];

    /// <summary>Common head of the identifiers at the platform achievement service (16 characters).</summary>
    private const string ServiceIdHead = "BrambleguardAch0";

    private static Tolvek_Achievement[]? _achievements;

    /// <summary>The 32 records, built from the preference store on first use.</summary>
    internal static Tolvek_Achievement[] achievements => _achievements ??= BuildAchievements();

    /// <summary>The picture name and id word of an achievement.</summary>
    public static string GetAchievementFileName(ACHIEVEMENT id) => _achievementFileName[(int)id];

    /// <summary>The progress of an achievement, 0 to 100.</summary>
    public static float GetAchievementProgress(int id) => (float)achievements[id].progress;

    /// <summary>Completes an achievement.</summary>
    public static bool UnlockAchievement(ACHIEVEMENT achievement) => UnlockAchievement(achievement, 100f);

    /// <summary>
    /// Raises an achievement's progress. Reaching 99 or more pays the achievement's coins and queues it for the
    /// new-achievement popup, once: only when the stored progress was still below 99, so a record that already
    /// stood at 99 is not paid again on its way to 100. A progress that does not rise changes nothing.
    /// </summary>
    public static bool UnlockAchievement(ACHIEVEMENT achievement, float progress)
    {
        Log.Debug(nameof(Tolvek_Progress), "UnlockAchievement " + achievement + " " + progress.ToString(CultureInfo.InvariantCulture));
        var record = achievements[(int)achievement];
        if (record.progress >= progress || record.progress >= 100)
        {
            return false;
        }

        if (progress >= 99 && record.progress < 99)
        {
            Upgrade.AddCoins(CONST.COINS_ACHIEVEMENT[(int)achievement]);
            newAchievements.Add(achievement);
            Log.Debug(nameof(Tolvek_Progress), "newAchievements.Add " + achievement);
        }

        record.progress = progress;
        record.wasReported = true;
        record.Save();
        ReportAndSave();
        return true;
    }

    /// <summary>The identifier of an achievement under the store profile in force: its id at the platform
    /// achievement service for the market profile (four have placeholders there), else prefix + "." + word.</summary>
    private static string AchievementId(ACHIEVEMENT achievement)
    {
        if (Tolvek_Platform.current != PLATFORM.AndroidPlayMarket)
        {
            return Tolvek_Platform.prefix + "." + _achievementFileName[(int)achievement];
        }

        return achievement switch
        {
            ACHIEVEMENT.GRUMBAR => "XXXXXXXXXXXXXXXXXA",
            ACHIEVEMENT.KING => "XXXXXXXXXXXXXXXXXB",
            ACHIEVEMENT.BONUS => "XXXXXXXXXXXXXXXXXC",
            ACHIEVEMENT.CUT_LIANE => "XXXXXXXXXXXXXXXXXD",
            _ => ServiceIdHead + ((int)achievement).ToString("D2", CultureInfo.InvariantCulture),
        };
    }

    private static Tolvek_Achievement[] BuildAchievements()
    {
        var records = new Tolvek_Achievement[(int)ACHIEVEMENT.ALL];
        for (var i = 0; i < records.Length; i++)
        {
            var (type, target) = _achievementRules[i];
            var id = AchievementId((ACHIEVEMENT)i);
            records[i] = type == ACHIEVEMENT_TYPE.INSTANT ? new Tolvek_Achievement(id) : new Tolvek_Achievement(id, type, target);
        }

        return records;
    }
}
