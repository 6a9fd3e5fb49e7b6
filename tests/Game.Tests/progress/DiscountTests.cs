/*
 * Drives the static Discount class from saved text to granted goods. An offer is written as kind,
 * one or two parts, a tick count and two flags, with offers joined by a bar. The tick count is a
 * length while the first flag is False and a UTC expiry once it is True; the second flag marks an
 * offer made by a win. Tests usually save such text, restart so that Discount.list is read from
 * it, then call StartNext, Use, RemoveUnavailable or Add. Results are read from Upgrade, the saved
 * text and the recorded change notices.
 */
using Brambleguard.Engine;
using Brambleguard.Engine.Time;

namespace Brambleguard.Game.Tests.Progress;

/// <summary>The timed offers: what they are worth, what buying one grants, the countdown's start and end, the
/// offers a level's end makes, and the saved text.</summary>
public sealed class DiscountTests : IDisposable
{
    /// <summary>
    /// One hour is 36000000000 ticks, the number that appears in many of the offer texts below.
    /// </summary>
    private static readonly long Hour = TimeSpan.FromHours(1).Ticks;

    private readonly ProgressFixture _fixture = new();
    /// <summary>
    /// Holds one entry per change notice, each being the list that was passed along. Its length
    /// therefore shows how often listeners were told, and its entries what they were told.
    /// </summary>
    private readonly List<Discount[]> _changes = [];

    /// <summary>
    /// Subscribes before any test body runs, so changes made without a restart are recorded too.
    /// </summary>
    public DiscountTests() => Discount.onChange += _changes.Add;

    /// <summary>A new process on the same saved data, still listening to the list's changes.</summary>
    private void Restart()
    {
        _fixture.Restart();
        // The handler is attached again after the restart. Tests that expect a single notice rely
        // on exactly one live subscription.
        Discount.onChange += _changes.Add;
    }

    public void Dispose()
    {
        // The event is static and would keep this test's list alive and filling during later
        // tests. The new delegate removes the old one because delegates with the same target and
        // method compare equal.
        Discount.onChange -= _changes.Add;
        _fixture.Dispose();
    }

    private static void SetPlants(params (UPGRADE_ENTITY plant, int level)[] levels)
    {
        foreach (var (plant, level) in levels)
        {
            Upgrade.SetValue(plant, level);
        }
    }

    /// <summary>Saves offers as the game would have left them and starts a new process on them.</summary>
    private Discount[] Saved(string text)
    {
        // The text must be stored before the restart, because that is when the offers are read
        // from it.
        _fixture.Preferences.SetString("Discount", text);
        Restart();
        return Discount.list;
    }

    /// <summary>
    /// The tick count is 0 in these texts because the value depends on the goods and not on the
    /// time left.
    /// </summary>
    public static TheoryData<string, string, int> Values => new()
    {
        // case, offer text, percent
        { "a sunflower's second step", "PARTIAL;PLANT_2,SUNFLOWER;0;False;False", 48 },
        { "a coin pouch", "COINS;COINS,POUCH;0;False;False", 53 },
        { "a coin pot", "COINS;COINS,POT;0;False;False", 29 },
        { "a coin chest", "COINS;COINS,CHEST;0;False;False", 36 },
        { "a sunflower with nine airstrikes", "PACK;PLANT_2,SUNFLOWER;POWER_UP,ANNIHILATION;0;False;False", 21 },
        { "a pepper with fifteen freezes", "PACK;PLANT_2,PEPPER;POWER_UP,UNTOUCHABLE;0;False;False", 29 },
        { "both steps of the tomato", "COMPLETE;PLANT_1,TOMATO;PLANT_2,TOMATO;0;False;False", 19 },
        { "the second steps of sunflower and peas", "GROUP;PLANT_2,SUNFLOWER;PLANT_2,PEAS;0;False;False", 22 },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void An_offer_is_worth_its_percent_below_the_coin_prices(string offer, string text, int percent)
    {
        Assert.Equal(percent, new Discount(text).value);
    }

    [Fact]
    public void An_offer_of_no_kind_is_worth_nothing()
    {
        Assert.Equal(0, new Discount().value);
    }

    /// <summary>
    /// Each offer lacks its tick count and flags, which the test appends. The starting levels fit
    /// the goods: 0 where both steps are sold, 1 where just the second is.
    /// </summary>
    public static TheoryData<string, string, (UPGRADE_ENTITY plant, int level)[], int, int, int> Goods => new()
    {
        // case, offer, levels before, plant to check (-1 none), coins after, freeze charges after
        { "both steps lift the tomato from 0 to 2", "COMPLETE;PLANT_1,TOMATO;PLANT_2,TOMATO", [(UPGRADE_ENTITY.TOMATO, 0)], (int)UPGRADE_ENTITY.TOMATO, 0, 0 },
        { "a second step lifts the pumpkin to 2", "PARTIAL;PLANT_2,PUMPKIN", [(UPGRADE_ENTITY.PUMPKIN, 1)], (int)UPGRADE_ENTITY.PUMPKIN, 0, 0 },
        { "a pack adds fifteen freezes", "PACK;PLANT_2,CORN;POWER_UP,UNTOUCHABLE", [(UPGRADE_ENTITY.CORN, 1)], (int)UPGRADE_ENTITY.CORN, 0, 15 },
        { "a coin pot adds 28000 coins", "COINS;COINS,POT", [], -1, 28000, 0 },
    };

    [Theory]
    [MemberData(nameof(Goods))]
    public void Using_a_bought_offer_grants_its_goods_and_ends_it(
        string offer, string parts, (UPGRADE_ENTITY plant, int level)[] before, int plant, int coins, int freezes)
    {
        SetPlants(before);
        Upgrade.AddSpec(1, 1);
        // Adds a length of one hour and marks the offer as not started, so StartNext has to set it
        // running before it is used.
        var bought = Assert.Single(Saved(parts + ";36000000000;False;False"));
        Discount.StartNext();

        bought.Use();

        // A plant of -1 marks a row without a plant, and the level check is skipped. The offers
        // that do name a plant leave it at level 2.
        Assert.True(plant < 0 || Upgrade.GetValue((UPGRADE_ENTITY)plant) == 2, offer);
        Assert.Equal(coins, Upgrade.GetCoins());
        Assert.Equal(freezes, Upgrade.GetSpec(1));
        Assert.Empty(Discount.list);
        // With no offers left the key is removed instead of being saved as an empty text.
        Assert.False(_fixture.Preferences.HasKey("Discount"));
        // One notice with an empty list: neither loading the offer nor starting its countdown
        // raised one.
        Assert.Empty(Assert.Single(_changes));
    }

    [Fact]
    public void A_group_lifts_both_plants_and_a_second_use_grants_nothing_more()
    {
        SetPlants((UPGRADE_ENTITY.SUNFLOWER, 1), (UPGRADE_ENTITY.PEAS, 1));
        // The first flag is True, so the number is an expiry one hour from now and the offer is
        // already running without StartNext.
        var offer = Assert.Single(Saved("GROUP;PLANT_2,SUNFLOWER;PLANT_2,PEAS;" + (_fixture.Clock.UtcTicks + Hour) + ";True;True"));
        Upgrade.AddCoins(100);

        offer.Use();
        // Setting the level back makes a second grant visible: if the repeated use gave the goods
        // again, PEAS would no longer be 0.
        Upgrade.SetValue(UPGRADE_ENTITY.PEAS, 0);
        offer.Use();

        Assert.Equal(2, Upgrade.GetValue(UPGRADE_ENTITY.SUNFLOWER));
        Assert.Equal(0, Upgrade.GetValue(UPGRADE_ENTITY.PEAS));
        Assert.Empty(Discount.list);
    }

    [Fact]
    public void An_offer_used_before_its_countdown_started_still_leaves_the_list()
    {
        var offers = Saved("COINS;COINS,POUCH;18000000000;False;False|PARTIAL;PLANT_2,TOMATO;36000000000;False;True");

        offers[0].Use();

        Assert.Equal(10500, Upgrade.GetCoins());
        var left = Assert.Single(Discount.list);
        // The remaining offer is the same object as before, and its saved text still holds the
        // length with the flag False, so using one offer does not start the next.
        Assert.Same(offers[1], left);
        Assert.Equal("PARTIAL;PLANT_2,TOMATO;36000000000;False;True", _fixture.Preferences.GetString("Discount", ""));
        Assert.Same(left, Assert.Single(Assert.Single(_changes)));
    }

    [Fact]
    public void An_offer_that_is_not_listed_grants_nothing()
    {
        var stray = new Discount("COINS;COINS,CHEST;36000000000;True;False");

        stray.Use();
        // The list is empty, so index 5 names no offer and the call has no effect.
        Discount.Use(5);

        Assert.Equal(0, Upgrade.GetCoins());
        // The offer was built with 36000000000 ticks, yet its expiry reads 0 after the use,
        // although nothing was granted.
        Assert.Equal(0, stray.expired.Ticks);
    }

    [Fact]
    public void The_countdown_starts_at_the_map_and_ends_with_the_offer()
    {
        var offer = Assert.Single(Saved("PARTIAL;PLANT_2,TOMATO;" + (Hour * 3 / 2) + ";False;False"));
        var now = _fixture.Clock.UtcTicks;

        // Ten hours pass, far more than the offer's hour and a half, but an offer that has not
        // started cannot run out.
        _fixture.Clock.UtcTicks += 10 * Hour;
        Discount.RemoveUnavailable();
        Assert.Single(Discount.list);

        Discount.StartNext();
        Assert.True(Discount.isNew);
        // The expiry counts from the moment of StartNext: the start time plus 10 hours plus 1.5
        // hours. The saved text now carries this moment in place of the length, with the first
        // flag True.
        Assert.Equal(now + (10 * Hour) + (Hour * 3 / 2), offer.expired.Ticks);
        Assert.Equal("PARTIAL;PLANT_2,TOMATO;" + offer.expired.Ticks + ";True;False", _fixture.Preferences.GetString("Discount", ""));

        // The second step fits a tomato at level 1, so from here on time is the one thing that can
        // remove the offer.
        SetPlants((UPGRADE_ENTITY.TOMATO, 1));
        _fixture.Clock.UtcTicks = offer.expired.Ticks;
        Discount.RemoveUnavailable();
        // The offer still stands at the exact tick of its expiry and goes one tick later.
        Assert.Single(Discount.list);

        _fixture.Clock.UtcTicks += 1;
        Discount.RemoveUnavailable();
        Assert.Empty(Discount.list);
        Assert.False(Discount.isNew);
        Assert.Empty(Assert.Single(_changes));
    }

    [Fact]
    public void A_running_offer_for_a_plant_bought_in_the_shop_meanwhile_is_dropped()
    {
        SetPlants((UPGRADE_ENTITY.SUNFLOWER, 0), (UPGRADE_ENTITY.PEAS, 1));
        Saved("COMPLETE;PLANT_1,SUNFLOWER;PLANT_2,SUNFLOWER;36000000000;False;False|PARTIAL;PLANT_2,PEAS;36000000000;False;False");
        Discount.StartNext();
        Discount.RemoveUnavailable();
        // Both offers still fit the plant levels, so this first check removes nothing and raises
        // no notice.
        Assert.Equal(2, Discount.list.Length);

        // Buying the first step spoils the offer that sells both, which needs the sunflower at
        // level 0. The peas at level 1 still fit theirs.
        Upgrade.SetValue(UPGRADE_ENTITY.SUNFLOWER, 1);
        Discount.RemoveUnavailable();

        Assert.Equal(Discount.TYPE.PARTIAL, Assert.Single(Discount.list).type);
        Assert.Single(_changes);
    }

    [Fact]
    public void A_win_on_the_first_location_offers_only_that_locations_plants()
    {
        SetPlants((UPGRADE_ENTITY.SUNFLOWER, 2), (UPGRADE_ENTITY.TOMATO, 1), (UPGRADE_ENTITY.PUMPKIN, 1), (UPGRADE_ENTITY.PEAS, 1));
        // One win short of the trigger, so the win reported to Add below is the one that fires it.
        _fixture.Preferences.SetInt("DiscountWinCount", CONST.DISCOUNT_TRIGGER_UNIQUE_WIN - 1);
        _fixture.Preferences.SetString("Discount", "COINS;COINS,POUCH;36000000000;False;False");
        Restart();

        // The kinds are partial and group (the coin pack is taken); 0.99 picks the group, then the draws pick
        // its two plants and its length: 0.99 of 6 to 9 hours is 8.97, which is 9 hours after rounding to halves.
        Services.Random = new ScriptedRandom(0.99f, 0.99f, 0f, 0.99f);
        // The scripted draws are used up in order, so adding or moving a random draw inside Add
        // would change which offer comes out.
        Assert.True(Discount.Add(true, 0));

        var offer = Discount.list[1];
        // The sunflower is at level 2 and has no step left to sell, and the peas are not offered
        // for location 0, which leaves pumpkin and tomato. The last flag is True because a win
        // made the offer.
        Assert.Equal("GROUP;PLANT_2,PUMPKIN;PLANT_2,TOMATO;" + (9 * Hour) + ";False;True", offer.ToString());
        // The win count starts again from 0 once the trigger has fired.
        Assert.Equal(0, _fixture.Preferences.GetInt("DiscountWinCount", -1));
        Assert.Equal(2, Assert.Single(_changes).Length);
    }

    [Fact]
    public void With_a_coin_offer_and_no_plant_to_offer_the_trigger_fires_and_adds_nothing()
    {
        _fixture.Preferences.SetString("Discount", "COINS;COINS,POUCH;36000000000;False;False");
        Restart();

        // The answer tells that the trigger fired, not that an offer was added; the list stays at
        // one and no notice is raised.
        Assert.True(Discount.Add(false, 2));

        Assert.Single(Discount.list);
        Assert.Empty(_changes);
        // The loss trigger is spent even though it added nothing: the saved time lies 24 hours
        // after now.
        Assert.Equal((_fixture.Clock.UtcTicks + (24 * Hour)).ToString(), _fixture.Preferences.GetString("DiscountLoseTime", ""));
    }

    /// <summary>
    /// An unreadable offer is dropped alone and its neighbours are kept. The limits are tested tick
    /// by tick: 3155378975999999999 is the last tick a DateTime can hold and is kept, one more is
    /// dropped, and a twenty-digit number does not fit a long at all.
    /// </summary>
    public static TheoryData<string, string, string> SavedTexts => new()
    {
        // case, saved text, what is kept (and saved again)
        { "well-formed offers read back as written", "GROUP;PLANT_2,SUNFLOWER;PLANT_2,PEAS;324000000000;False;True|COINS;COINS,POT;180000000000;False;False", "GROUP;PLANT_2,SUNFLOWER;PLANT_2,PEAS;324000000000;False;True|COINS;COINS,POT;180000000000;False;False" },
        { "an older text without its last field is not from a win", "PACK;PLANT_2,CORN;POWER_UP,FIRS_AID;1;False", "PACK;PLANT_2,CORN;POWER_UP,FIRS_AID;1;False;False" },
        { "a cut offer is dropped", "COINS;COINS,POT;1;False;False|PARTIAL;PLANT_2,TOM", "COINS;COINS,POT;1;False;False" },
        { "an unknown kind is dropped", "ROSE;PLANT_2,PEAS;1;False;False|PARTIAL;PLANT_2,PEAS;1;False;False", "PARTIAL;PLANT_2,PEAS;1;False;False" },
        { "a length that is not a number is dropped", "COINS;COINS,POT;soon;False;False|COINS;COINS,CHEST;2;False;True", "COINS;COINS,CHEST;2;False;True" },
        { "a flag that is not True or False is dropped", "COINS;COINS,POT;1;yes;False", "" },
        { "parts that do not make the kind are dropped", "PARTIAL;COINS,POT;1;False;False|PACK;PLANT_2,PEAS;PLANT_2,CORN;1;False;False", "" },
        { "the enums' end mark names nothing", "COINS;COINS,ALL;1;False;False|PARTIAL;PLANT_2,ALL;1;False;False|PACK;PLANT_2,PEAS;POWER_UP,ALL;1;False;False", "" },
        { "kinds and names are written exactly", "partial;PLANT_2,PEAS;1;False;False|PARTIAL;PLANT_2,1;1;False;False", "" },
        { "an empty part between offers is dropped", "COINS;COINS,POT;1;False;False||", "COINS;COINS,POT;1;False;False" },
        { "an expiry past the calendar's end is dropped", "PARTIAL;PLANT_2,SUNFLOWER;3155378976000000000;True;False|COINS;COINS,POT;1;False;False", "COINS;COINS,POT;1;False;False" },
        { "an expiry beyond any tick count is dropped", "COINS;COINS,POT;99999999999999999999;True;False", "" },
        { "a negative expiry is dropped", "COINS;COINS,POT;-1;True;False", "" },
        { "the calendar's last tick is kept", "COINS;COINS,POT;3155378975999999999;True;False", "COINS;COINS,POT;3155378975999999999;True;False" },
    };

    [Theory]
    [MemberData(nameof(SavedTexts))]
    public void Saved_offers_load_what_can_be_read(string text, string saved, string kept)
    {
        var offers = Saved(saved);

        Assert.Equal(kept, string.Join("|", offers.Select(offer => offer.ToString())));
        // Loading also rewrites the saved text, so dropped offers are gone from storage and an
        // older text gains its last field. The default covers the case where no offer remains.
        Assert.Equal(kept, _fixture.Preferences.GetString("Discount", ""));
        Assert.All(offers, offer => Assert.InRange(offer.value, 1, 99));
    }

    [Fact]
    public void The_analytics_parameters_name_the_offer_and_why_it_was_made()
    {
        var pack = new Discount("PACK;PLANT_2,CORN;POWER_UP,FIRS_AID;1;False;True");

        Assert.Equal(
            ["reason and from", "part", "coins", "complete", "special", "group"],
            pack.GetParameters(true).Keys);
        // The names and values are compared exactly, spelling included. The escape is a Cyrillic
        // letter that looks like a Latin e, so retyping the word by hand would break the match. A
        // pack fills just the special field, and the other kinds' fields hold "0".
        Assert.Equal(
            ["ClickButtonL\u0435velComplete", "0", "0", "0", "CORN_up2+FIRS_AID", "0"],
            pack.GetParameters(true).Values);
        Assert.Equal("FistLifeEnd", new Discount("COINS;COINS,POT;1;False;False").GetParameters(false)["reason and from"]);
        // An offer without a kind has nothing to report and yields no parameters.
        Assert.Empty(new Discount().GetParameters(false));
    }

    [Fact]
    public void Random_indexes_are_distinct_flagged_ones_filled_from_the_end()
    {
        bool[] flags = [true, false, true, true, false, true];

        var two = Discount.GetRandomIndexes(flags, 2);
        var all = Discount.GetRandomIndexes(flags, 6);

        Assert.Equal(2, two.Distinct().Count());
        Assert.All(two, index => Assert.True(flags[index]));
        // Four flags are set, at 0, 2, 3 and 5, but six indexes are asked for. The two missing
        // ones are -1 at the front, so a caller must expect -1 when it asks for more than there
        // are.
        Assert.Equal([-1, -1], all[..2]);
        Assert.Equal([0, 2, 3, 5], all[2..].Order());
        // The order is random, so sorting the result shows that it holds every index from 0 to 8
        // exactly once.
        Assert.Equal(Enumerable.Range(0, 9), Discount.ShuffleIndexes(9).Order());
        Assert.Equal([0], Discount.ShuffleIndexes(1));
    }
}
