/*
 * Pins the stored name, default value and type handling of the keys in SavedPreferences. Two
 * tables pair each listed key with its literal name and the value it reads as while absent, and
 * the theories run every row against the fixture's empty in-memory preferences. Names are spelled
 * out instead of taken from the key, because a changed name would leave existing saves unread. Two
 * smaller tests cover the float key for achievement progress and the lower limit of the streak
 * counters.
 */
namespace Brambleguard.Game.Tests.Progress;

public sealed class SavedPreferencesTests : IDisposable
{
    private readonly ProgressFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>Every int key of the game: its name and the value it reads as while absent.</summary>
    public static TheoryData<string, IntKey, string, int> IntKeys => new()
    {
        { "total points", SavedPreferences.points, "points", 0 },
        { "level best", SavedPreferences.levelPoints(2, 29), "points_2_29", 0 },
        { "intro best", SavedPreferences.levelPoints(-1, -1), "points_-1_-1", 0 },
        { "first-run marker", SavedPreferences.firstRunMarker, "MoPubWasFirst", 0 },
        { "difficulty", SavedPreferences.complexity, "tolvek_complexity", 0 },
        { "losses", SavedPreferences.levelLoses(2, 5), "tolvek_2_05_lose", 0 },
        { "sack hits", SavedPreferences.levelBags(0, 17), "tolvek_0_17_bags", 0 },
        { "achievement reported", SavedPreferences.achievementReported("ID"), "xq_tolvek_ach_ID_r", 0 },
        { "achievement total", SavedPreferences.achievementTotal("ID"), "xq_tolvek_ach_ID_o", 0 },
        { "achievement shared", SavedPreferences.achievementFacebook("ID"), "xq_tolvek_ach_ID_f", 0 },
        { "achievement posted", SavedPreferences.achievementTwitter("ID"), "xq_tolvek_ach_ID_t", 0 },
        { "air strike charges", SavedPreferences.powerupCharges(0), "spec_0", -1 },
        { "first aid charges", SavedPreferences.powerupCharges(2), "spec_2", -1 },
        { "coins", SavedPreferences.coins, "coins", 0 },
        { "medals", SavedPreferences.medals, "medals", 2 },
        { "sunflower level", SavedPreferences.upgrade(UPGRADE_ENTITY.SUNFLOWER), "upgrade_SUNFLOWER", -1 },
        { "sack level", SavedPreferences.upgrade(UPGRADE_ENTITY.FERTILIZER), "upgrade_FERTILIZER", -1 },
        { "artifact", SavedPreferences.addDamage, "add_damage", 0 },
        { "double coins", SavedPreferences.doubleCoins, "double_coins", 0 },
        { "location flag", SavedPreferences.locationUnlocked(1), "location_unlocked_1", 0 },
        { "offer wins", SavedPreferences.discountWinCount, "DiscountWinCount", 0 },
        { "intro played", SavedPreferences.wasIntro, "was_intro", 0 },
        { "wins in a row", SavedPreferences.winCount, "_WinCount_", 0 },
        { "losses in a row", SavedPreferences.loseCount, "_LoseCount_", 0 },
        { "like rewarded", SavedPreferences.facebookLike, "tolvek_fb_like", 0 },
        { "follow rewarded", SavedPreferences.twitterFollow, "tolvek_tw_follow", 0 },
        { "sound", SavedPreferences.sound, "tolvek_sound", 1 },
        { "vibration", SavedPreferences.vibro, "tolvek_vibro", 1 },
        { "rating step", SavedPreferences.review, "Tolvek_Reviw", 1 },
        { "lives reminder", SavedPreferences.lifeNotifyId, "LifeNotifyId", 0 },
    };

    /// <summary>Every text key of the game.</summary>
    public static TheoryData<string, TextKey, string, string> TextKeys => new()
    {
        { "lives moment", SavedPreferences.maxLifesTime, "maxLifesTime", "0" },
        { "economy digest", SavedPreferences.hash, "hash", "XXXXX" },
        { "gadget flags", SavedPreferences.gadget, "gadget", "" },
        { "offers", SavedPreferences.discount, "Discount", "" },
        { "offer loss time", SavedPreferences.discountLoseTime, "DiscountLoseTime", "" },
        { "come-back reminders", SavedPreferences.notifyId, "NotifyId", "" },
    };

    /// <summary>
    /// The keys come from static member data, built before this test's fixture exists, so a key
    /// must look up the current preference store at the time of each call and not hold on to an
    /// earlier one.
    /// </summary>
    [Theory]
    [MemberData(nameof(IntKeys))]
    public void Int_keys_have_their_name_and_read_their_default_when_absent_or_of_another_type(
        string what, IntKey key, string name, int whenAbsent)
    {
        // Names built from numbers have a fixed layout: levelLoses(2, 5) must give
        // "tolvek_2_05_lose", with the second number padded to two digits.
        Assert.Equal(name, key.Name);
        // Checked before any write, so that the default read next comes from a key that is truly
        // absent.
        Assert.False(key.Exists(), what);
        Assert.Equal(whenAbsent, key.Read());

        // Text under an int key is not parsed: "12" must still read as the default, for example 2
        // for medals and -1 for an upgrade level.
        _fixture.Preferences.SetString(name, "12");
        Assert.Equal(whenAbsent, key.Read());

        // Writing replaces the text left by the step above with an int. The raw read uses the
        // fallback -99, so it can return 7 only if the value is stored under this name and as an
        // int.
        key.Write(7);
        Assert.Equal(7, _fixture.Preferences.GetInt(name, -99));
        Assert.Equal(7, key.Read());
    }

    [Theory]
    [MemberData(nameof(TextKeys))]
    public void Text_keys_have_their_name_and_read_their_default_when_absent_or_of_another_type(
        string what, TextKey key, string name, string whenAbsent)
    {
        Assert.Equal(name, key.Name);
        Assert.False(key.Exists(), what);
        Assert.Equal(whenAbsent, key.Read());

        // The other way round, an int is not turned into text: 12 must read as the default, such
        // as "0" for the lives moment, and not as "12".
        _fixture.Preferences.SetInt(name, 12);
        Assert.Equal(whenAbsent, key.Read());
    }

    [Fact]
    public void Achievement_progress_is_a_float_key()
    {
        var key = SavedPreferences.achievementProgress("ID");
        Assert.Equal("xq_tolvek_ach_ID_p", key.Name);
        Assert.Equal(0f, key.Read());
        // An int is not widened to a float either, so the stored 50 reads as 0 and not as 50.
        _fixture.Preferences.SetInt(key.Name, 50);
        Assert.Equal(0f, key.Read());
    }

    [Theory]
    [InlineData("wins")]
    [InlineData("losses")]
    public void Streak_counters_never_read_below_zero(string which)
    {
        var key = which == "wins" ? SavedPreferences.winCount : SavedPreferences.loseCount;
        // Goes past the key and puts -4 straight into the store, so it is the read that has to
        // raise the value to 0.
        _fixture.Preferences.SetInt(key.Name, -4);
        Assert.Equal(0, key.Read());
    }
}
