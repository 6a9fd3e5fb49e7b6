/*
 * Pins down how the Upgrade economy is saved, checked on load and reset. A save is a set of
 * preference values plus a digest under "hash", made from the text of Upgrade._TH(), the device id
 * and a fixed ending. Upgrade loads on first use, so the tests change stored values or the device
 * id, call Restart to drop what memory holds, and let the next read run the check. A mismatch
 * zeroes the economy and saves it. Further tests cover the separate digests that guard the coin
 * and medal balances held in memory and the stored gadget flags.
 */
using System.Security.Cryptography;
using System.Text;

namespace Brambleguard.Game.Tests.Progress;

public sealed class SavedEconomyTests : IDisposable
{
    /// <summary>
    /// The order is three spec counts, coins and medals joined by a dash, the lives moment, eight
    /// upgrade levels, the double-coins flag and ten 0/1 digits. The dash in "0-2" is therefore a
    /// separator: 0 coins and 2 medals, not a negative number.
    /// </summary>
    private const string FirstRunText = "-1*-1*-1*0-2*0*-1*-1*-1*-1*-1*-1*-1*-1*False*0000000000*";

    /// <summary>MD5 of the first-run text, the empty desktop device id and the product prefix "qrlon".</summary>
    private const string FirstRunDigest = "27430dc67f17654ede51b79409792686";

    private readonly ProgressFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Computes the digest apart from Upgrade's own hashing, so the expected values don't follow a
    /// change made there. The hex has to be lower case, because the check on load tells letter case
    /// apart.
    /// </summary>
    private static string Md5(string text) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Plays a little so the saved economy holds values of its own.</summary>
    private static void PlayALittle()
    {
        Upgrade.AddCoins(1234);
        // An absent spec count reads as -1, so adding 4 leaves 3, the number the later assertions
        // expect.
        Upgrade.AddSpec(1, 4);
        Upgrade.SetValue(UPGRADE_ENTITY.CORN, 1);
        Upgrade.UnlockLocation(1);
        Upgrade.doubleCoins = true;
        Upgrade.SpendLife();
    }

    /// <summary>
    /// The state after a failed check differs from a fresh install: medals are 0 instead of 2, and
    /// specs and upgrade levels are 0 instead of -1. The last assertion requires the stored digest
    /// to fit these zeroed values, so that the next start accepts them.
    /// </summary>
    private void AssertResetEconomy(string what = "")
    {
        Assert.Equal(0, Upgrade.GetCoins());
        Assert.Equal(0, Upgrade.GetMedals());
        Assert.Equal(5, Upgrade.GetLifes());
        Assert.All(Enumerable.Range(0, 3), id => Assert.Equal(0, Upgrade.GetSpec(id)));
        Assert.All(Enumerable.Range(0, 8), e => Assert.Equal(0, Upgrade.GetValue((UPGRADE_ENTITY)e)));
        Assert.False(Upgrade.WasLocationUnlocked(1));
        Assert.False(Upgrade.doubleCoins);
        Assert.True(Upgrade.VerifyMd5Hash(Upgrade._TH(), _fixture.Preferences.GetString("hash")));
    }

    [Fact]
    public void A_fresh_install_saves_exactly_the_first_run_text_and_its_digest()
    {
        // This first read makes the economy load and, finding no save, write one; the stored
        // values below exist because of it.
        Assert.Equal(2, Upgrade.GetMedals());

        Assert.Equal(FirstRunText, Upgrade._TH());
        Assert.Equal(FirstRunDigest, _fixture.Preferences.GetString("hash"));
        Assert.Equal(FirstRunDigest, Md5(FirstRunText + "qrlon"));
        // The fallback -9 is no value the economy holds here, so a key that was never written
        // fails the assertion instead of passing on its default.
        Assert.Equal(2, _fixture.Preferences.GetInt("medals", -9));
        Assert.Equal(0, _fixture.Preferences.GetInt("coins", -9));
        Assert.Equal("0", _fixture.Preferences.GetString("maxLifesTime"));
        Assert.Equal(-1, _fixture.Preferences.GetInt("spec_1", -9));
        Assert.Equal(-1, _fixture.Preferences.GetInt("upgrade_FERTILIZER", -9));
        Assert.Equal(0, _fixture.Preferences.GetInt("location_unlocked_2", -9));
        // The whole first save, values and digest together, costs a single flush.
        Assert.Equal(1, _fixture.Preferences.FlushCount);
    }

    [Fact]
    public void The_save_text_lists_every_value_in_its_order()
    {
        PlayALittle();
        Upgrade.AddDamage();
        Upgrade.AddMedals(-2);
        // One spent life puts the lives moment 40 minutes ahead of now. The fixture's clock stands
        // still, so the tick count can be compared exactly.
        var lives = (_fixture.Clock.UtcTicks + TimeSpan.FromMinutes(40).Ticks).ToString();

        // Spec 1 is -1 + 4 = 3, medals are 2 - 2 = 0, and CORN is the third of the eight levels.
        // The two 1 digits come from UnlockLocation(1) and AddDamage.
        Assert.Equal($"-1*3*-1*1234-0*{lives}*-1*-1*1*-1*-1*-1*-1*-1*True*0100000001*", Upgrade._TH());
        Assert.Equal(Md5(Upgrade._TH() + "qrlon"), _fixture.Preferences.GetString("hash"));
    }

    [Fact]
    public void A_consistent_save_is_accepted_on_the_next_start_without_writing()
    {
        PlayALittle();
        var saved = _fixture.Preferences.Snapshot();
        var flushes = _fixture.Preferences.FlushCount;
        _fixture.Restart();

        Assert.Equal(1234, Upgrade.GetCoins());
        Assert.Equal(3, Upgrade.GetSpec(1));
        Assert.Equal(1, Upgrade.GetValue(UPGRADE_ENTITY.CORN));
        Assert.True(Upgrade.WasLocationUnlocked(1));
        Assert.True(Upgrade.doubleCoins);
        Assert.Equal(4, Upgrade.GetLifes());
        // An equal flush count and an equal snapshot together show that loading a save that fits
        // its digest writes nothing.
        Assert.Equal(flushes, _fixture.Preferences.FlushCount);
        Assert.Equal(saved, _fixture.Preferences.Snapshot());
    }

    /// <summary>
    /// Each edit is applied after PlayALittle and before the restart, and must by itself break the
    /// match between values and digest. Coins stored as the text "1234" fail although the number is
    /// right, since an int key reads its default 0 for another type.
    /// </summary>
    public static TheoryData<string, Action<Engine.Storage.MemoryPreferenceStore>> OutsideEdits => new()
    {
        { "more coins", p => p.SetInt("coins", 999999) },
        { "more medals", p => p.SetInt("medals", 50) },
        { "a bought plant level", p => p.SetInt("upgrade_PEPPER", 2) },
        { "an open location", p => p.SetInt("location_unlocked_2", 1) },
        { "lives moment that is no number", p => p.SetString("maxLifesTime", "abc") },
        { "coins of another type", p => p.SetString("coins", "1234") },
        { "digest in the wrong case", p => p.SetString("hash", p.GetString("hash").ToUpperInvariant()) },
        { "deleted digest", p => p.DeleteKey("hash") },
    };

    [Theory]
    [MemberData(nameof(OutsideEdits))]
    public void A_save_edited_outside_the_game_resets_the_economy_and_saves(
        string what, Action<Engine.Storage.MemoryPreferenceStore> edit)
    {
        PlayALittle();
        edit(_fixture.Preferences);
        _fixture.Restart();

        AssertResetEconomy(what);
        // Medals are stored as an explicit 0; left absent, they would read as the first-run 2 on
        // the next start.
        Assert.Equal(0, _fixture.Preferences.GetInt("medals", -9));
        Assert.Equal(1, _fixture.LogSink.Count("reset"));
    }

    [Fact]
    public void The_reset_announces_the_zeroed_balances()
    {
        PlayALittle();
        _fixture.Preferences.SetInt("coins", 5000);
        _fixture.Restart();
        // Listening starts before the first read, because that read loads the save and announces
        // both the loaded balance, 5000, and the zeroed one.
        _fixture.ListenToBalances();

        Assert.Equal(0, Upgrade.GetCoins());
        Assert.Equal([5000, 0], _fixture.CoinEvents);
        Assert.Equal([2, 0], _fixture.MedalEvents);
    }

    /// <summary>
    /// A missing digest does not lead to a reset by itself: with the values still as on a first
    /// run, a new digest is saved. The "deleted digest" edit above shows the reset for a played
    /// save.
    /// </summary>
    [Fact]
    public void A_deleted_digest_with_first_run_values_saves_again_instead_of_resetting()
    {
        Assert.Equal(2, Upgrade.GetMedals());
        _fixture.Preferences.DeleteKey("hash");
        _fixture.Restart();

        Assert.Equal(2, Upgrade.GetMedals());
        Assert.Equal(-1, Upgrade.GetSpec(0));
        Assert.Equal(FirstRunDigest, _fixture.Preferences.GetString("hash"));
        Assert.Equal(0, _fixture.LogSink.Count("reset"));
    }

    [Fact]
    public void A_never_saved_economy_saves_whatever_it_finds()
    {
        // Written before anything has read the economy, so its first load meets 700 coins with no
        // digest and keeps them.
        _fixture.Preferences.SetInt("coins", 700);
        Assert.Equal(700, Upgrade.GetCoins());
        Assert.Equal(2, Upgrade.GetMedals());
        Assert.True(Upgrade.VerifyMd5Hash(Upgrade._TH(), _fixture.Preferences.GetString("hash")));
    }

    [Fact]
    public void A_digest_of_the_older_form_is_accepted_and_saved_again_in_the_current_form()
    {
        // A device that has an id of its own: the older form was bound to the advert service's id instead.
        Upgrade.platformDeviceId = () => "SERIAL-42";
        // The id is fixed at its first use, so a new provider counts only after a restart.
        _fixture.Restart();
        PlayALittle();
        var text = Upgrade._TH();
        var older = Md5(text + "" + "qrlon");
        var current = Md5(text + "SERIAL-42" + "qrlon");
        Assert.Equal(current, _fixture.Preferences.GetString("hash"));
        // Swaps just the digest and leaves the values alone; the load triggered by GetCoins below
        // must accept it and write the current form back.
        _fixture.Preferences.SetString("hash", older);
        _fixture.Restart();

        Assert.Equal(1234, Upgrade.GetCoins());
        Assert.Equal(current, _fixture.Preferences.GetString("hash"));
        Assert.Equal(0, _fixture.LogSink.Count("reset"));
    }

    /// <summary>
    /// Both starts share the same preferences, and nothing but the id changes between them, so the
    /// reset can come from the id alone.
    /// </summary>
    [Fact]
    public void The_digest_moves_with_the_device_id_so_a_save_from_another_device_resets()
    {
        Upgrade.platformDeviceId = () => "SERIAL-42";
        _fixture.Restart();
        PlayALittle();

        Upgrade.platformDeviceId = () => "SERIAL-43";
        _fixture.Restart();

        AssertResetEconomy();
    }

    [Fact]
    public void The_device_id_is_fixed_at_its_first_use_for_the_whole_process()
    {
        var asked = 0;
        // A second call would answer differently and change the digests, so both the counter and
        // the repeated digest below would reveal it.
        Upgrade.platformDeviceId = () => ++asked == 1 ? "" : "LATE-ANSWER";
        _fixture.Restart();

        PlayALittle();
        var digest = Upgrade.GetMd5Hash("x", false);
        Assert.Equal(1, asked);
        Assert.Equal("", Upgrade.uid);
        Assert.Equal(digest, Upgrade.GetMd5Hash("x", false));
        Assert.Equal(1234, Upgrade.GetCoins());
    }

    /// <summary>
    /// A nonzero balance that fails its check is announced twice, both times as 0, while a held 0
    /// with a damaged digest is announced once.
    /// </summary>
    [Theory]
    [InlineData("coins changed in memory", "coins", 500, false, new[] { 0, 0 })]
    [InlineData("medals changed in memory", "medals", 5, false, new[] { 0, 0 })]
    [InlineData("coin digest damaged at 0", "coins", 0, true, new[] { 0 })]
    [InlineData("medal digest damaged at 0", "medals", 0, true, new[] { 0 })]
    public void A_held_balance_that_fails_its_digest_reads_as_zero_saves_and_is_announced(
        string what, string which, int held, bool damageDigest, int[] announced)
    {
        var coins = which == "coins";
        // Takes away the two first-run medals, so that the balance under test ends at exactly the
        // held amount.
        Upgrade.AddMedals(-2);
        (coins ? (Action<int>)Upgrade.AddCoins : Upgrade.AddMedals)(held);
        _fixture.ListenToBalances();
        var balance = coins ? Upgrade._coinsBalance : Upgrade._medalsBalance;
        var events = coins ? _fixture.CoinEvents : _fixture.MedalEvents;
        var other = coins ? _fixture.MedalEvents : _fixture.CoinEvents;
        if (damageDigest)
        {
            balance.digest = "not a digest";
        }
        else
        {
            // Flips one bit of the masked value and leaves its digest as it was, so the two no
            // longer agree.
            balance.masked ^= 0x40;
        }

        var flushes = _fixture.Preferences.FlushCount;
        Func<int> read = coins ? Upgrade.GetCoins : Upgrade.GetMedals;

        Assert.Equal(0, read());
        Assert.Equal(announced, events);
        Assert.Empty(other);
        Assert.Equal(0, _fixture.Preferences.GetInt(which, -9));
        Assert.True(_fixture.Preferences.FlushCount > flushes);

        // The stored 0 verifies from now on: no further save or announcement.
        flushes = _fixture.Preferences.FlushCount;
        Assert.Equal(0, read());
        Assert.Equal(announced, events);
        Assert.Equal(flushes, _fixture.Preferences.FlushCount);

        // The repaired balance was saved with a fitting economy digest, so the next start must
        // load it without a full reset.
        _fixture.Restart();
        Assert.Equal(0, read());
        Assert.Equal(0, _fixture.LogSink.Count("reset"));
    }

    [Theory]
    [InlineData("same digest", true)]
    [InlineData("upper-case digest", true)]
    [InlineData("other digest", false)]
    [InlineData("no digest", false)]
    public void VerifyMd5Hash_ignores_letter_case_and_refuses_a_missing_digest(string what, bool verifies)
    {
        var digest = Upgrade.GetMd5Hash("1234", false);
        string? hash = what switch
        {
            "same digest" => digest,
            "upper-case digest" => digest.ToUpperInvariant(),
            "other digest" => Upgrade.GetMd5Hash("1235", false),
            _ => null,
        };
        Assert.Equal(verifies, Upgrade.VerifyMd5Hash("1234", hash));
    }

    /// <summary>
    /// The stored form is eight flag digits, a dash and the digest of those digits. The first read
    /// writes the all-zero text when none is stored.
    /// </summary>
    [Fact]
    public void The_gadget_flags_keep_their_own_digest_and_a_damaged_text_is_rewritten()
    {
        Assert.False(Upgrade.IsGadget(UPGRADE_ENTITY.TOMATO));
        Assert.Equal("00000000-" + Upgrade.GetMd5Hash("00000000", false), _fixture.Preferences.GetString("gadget"));

        Upgrade.TakeGadget(UPGRADE_ENTITY.TOMATO);
        Assert.True(Upgrade.IsGadget(UPGRADE_ENTITY.TOMATO));
        Assert.Equal(1, Upgrade.CountGadgetTaken());
        Assert.Equal(6, Upgrade.CountGadgetNotTaken());

        // Seven flags are set, but the digest belongs to a text with one flag. There is no restart
        // here, so the query has to look at the stored text again to notice the change.
        _fixture.Preferences.SetString("gadget", "11111110-" + Upgrade.GetMd5Hash("01000000", false));
        Assert.False(Upgrade.AllGadgetTaken());
        Assert.Equal("00000000-" + Upgrade.GetMd5Hash("00000000", false), _fixture.Preferences.GetString("gadget"));

        // Walks the enum by number, so it relies on the gadget plants lying between SUNFLOWER and
        // PEPPER.
        for (var plant = UPGRADE_ENTITY.SUNFLOWER; plant <= UPGRADE_ENTITY.PEPPER; plant++)
        {
            Upgrade.TakeGadget(plant);
        }

        Assert.True(Upgrade.AllGadgetTaken());
    }
}
