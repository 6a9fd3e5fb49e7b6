using System.Globalization;

namespace Brambleguard.Game;

/// <summary>
/// Every key the game keeps in the preference store, with its type and the value a read gives while it is
/// absent. All lasting state lives here; the game writes no other save file.
/// <para>
/// Flushing: each store writes a value as soon as it changes. The economy store flushes on every save, the
/// player record when it creates the first-run marker or a level's key, stores a new best or saves the
/// difficulty statistic, and the offers and the rating prompt on every change. Every other write (achievement
/// records, the intro mark, the streak counters, the offer counters, notification ids, sound switches, the
/// like and follow marks) waits for the next flush; the engine also flushes on quit, window close and
/// application pause, so nothing waits for long and nothing is lost on an orderly exit.
/// </para>
/// </summary>
public static class SavedPreferences
{
    // Player record.

    /// <summary>Sum of the best points of all levels.</summary>
    public static readonly IntKey points = new("points", 0);

    /// <summary>First-run marker (1); absent means this start is the first.</summary>
    public static readonly IntKey firstRunMarker = new("MoPubWasFirst", 0);

    /// <summary>Difficulty at the end of the last finished level.</summary>
    public static readonly IntKey complexity = new("tolvek_complexity", 0);

    /// <summary>Best points of a level; absent means the level was never started. The intro level is
    /// location -1, level -1 ("points_-1_-1").</summary>
    public static IntKey levelPoints(int locationNumber, int levelNumber) =>
        new("points_" + Decimal(locationNumber) + "_" + Decimal(levelNumber), 0);

    /// <summary>Lost attempts of a level ("tolvek_2_05_lose").</summary>
    public static IntKey levelLoses(int locationNumber, int levelNumber) =>
        new(DifficultyHead(locationNumber, levelNumber) + "lose", 0);

    /// <summary>Sack hits of a level's last won attempt ("tolvek_2_05_bags").</summary>
    public static IntKey levelBags(int locationNumber, int levelNumber) =>
        new(DifficultyHead(locationNumber, levelNumber) + "bags", 0);

    // Achievement records: "xq_tolvek_ach_" + id + one suffix each.

    public const string AchievementHead = "xq_tolvek_ach_";

    /// <summary>Progress, 0 to 100.</summary>
    public static FloatKey achievementProgress(string id) => new(AchievementHead + id + "_p", 0f);

    /// <summary>The progress was handed to the platform achievement service (1 or 0).</summary>
    public static IntKey achievementReported(string id) => new(AchievementHead + id + "_r", 0);

    /// <summary>Total of a whole-game achievement over past won levels.</summary>
    public static IntKey achievementTotal(string id) => new(AchievementHead + id + "_o", 0);

    /// <summary>Shared on the first social service (above 0 means yes).</summary>
    public static IntKey achievementFacebook(string id) => new(AchievementHead + id + "_f", 0);

    /// <summary>Posted on the second social service (above 0 means yes).</summary>
    public static IntKey achievementTwitter(string id) => new(AchievementHead + id + "_t", 0);

    // Economy (saved together with its digest; see Upgrade).

    /// <summary>Charges of power-up 0 (air strike), 1 (untouchable) or 2 (first aid); -1 never introduced.</summary>
    public static IntKey powerupCharges(int id) => new("spec_" + Decimal(id), -1);

    public static readonly IntKey coins = new("coins", 0);

    /// <summary>Medal balance; its presence marks an economy that was saved before.</summary>
    public static readonly IntKey medals = new("medals", 2);

    /// <summary>Moment at which all lives are back, as a decimal count of 100-ns ticks; "0" all lives present.</summary>
    public static readonly TextKey maxLifesTime = new("maxLifesTime", "0");

    /// <summary>Upgrade level of a plant, -1 (not introduced) to 2: "upgrade_SUNFLOWER" … "upgrade_FERTILIZER".</summary>
    public static IntKey upgrade(UPGRADE_ENTITY entity) => new("upgrade_" + entity, -1);

    /// <summary>Extra damage for all plants owned (above 0).</summary>
    public static readonly IntKey addDamage = new("add_damage", 0);

    /// <summary>Double coins owned (above 0).</summary>
    public static readonly IntKey doubleCoins = new("double_coins", 0);

    /// <summary>Location 0, 1 or 2 opened (above 0).</summary>
    public static IntKey locationUnlocked(int locationNumber) => new("location_unlocked_" + Decimal(locationNumber), 0);

    /// <summary>Digest of the saved economy: 32 lower-case hex digits; absent reads as a text no digest equals.</summary>
    public static readonly TextKey hash = new("hash", "XXXXX");

    /// <summary>Gadget flags: eight "0"/"1", "-", their digest.</summary>
    public static readonly TextKey gadget = new(Upgrade.GADGET_KEY, "");

    // Offers.

    /// <summary>The current discount offers; deleted when there are none.</summary>
    public static readonly TextKey discount = new("Discount", "");

    /// <summary>First wins counted since the last offer made by a win.</summary>
    public static readonly IntKey discountWinCount = new("DiscountWinCount", 0, AtLeast: 0);

    /// <summary>UTC tick count before which a loss makes no offer; absent until first read.</summary>
    public static readonly TextKey discountLoseTime = new("DiscountLoseTime", "");

    // Flow, streaks and rewards.

    /// <summary>The intro level was played (1).</summary>
    public static readonly IntKey wasIntro = new("was_intro", 0);

    /// <summary>Wins in a row, never below 0.</summary>
    public static readonly IntKey winCount = new("_WinCount_", 0, AtLeast: 0);

    /// <summary>Losses in a row, never below 0.</summary>
    public static readonly IntKey loseCount = new("_LoseCount_", 0, AtLeast: 0);

    /// <summary>The like on the first social service was rewarded (present means yes).</summary>
    public static readonly IntKey facebookLike = new("tolvek_fb_like", 0);

    /// <summary>The follow on the second social service was rewarded (present means yes).</summary>
    public static readonly IntKey twitterFollow = new("tolvek_tw_follow", 0);

    // Switches, rating prompt and reminders.

    /// <summary>Sound on (1) or off (0); written by the switch, never read back.</summary>
    public static readonly IntKey sound = new("tolvek_sound", 1);

    /// <summary>Vibration on (1) or off (0); written by the switch, never read back.</summary>
    public static readonly IntKey vibro = new("tolvek_vibro", 1);

    /// <summary>Rating-prompt step; 0 means never ask again.</summary>
    public static readonly IntKey review = new("Tolvek_Reviw", 1);

    /// <summary>Id of the scheduled lives-full reminder; absent when none is scheduled.</summary>
    public static readonly IntKey lifeNotifyId = new("LifeNotifyId", 0);

    /// <summary>Ids of the scheduled come-back reminders joined by "|"; absent when none are scheduled.</summary>
    public static readonly TextKey notifyId = new("NotifyId", "");

    /// <summary>Plain decimal, "-" for negatives, never a locale's digits or separators.</summary>
    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"tolvek_" + location (at least one digit) + "_" + level (at least two digits) + "_".</summary>
    private static string DifficultyHead(int locationNumber, int levelNumber) =>
        "tolvek_" + locationNumber.ToString("D1", CultureInfo.InvariantCulture) + "_"
        + levelNumber.ToString("D2", CultureInfo.InvariantCulture) + "_";
}
