/*
 * Checks the rules that outlive a single battle and mostly live in the saved preferences: when a
 * discount offer is made, how damaged saved data is read, and how the difficulty follows earlier
 * results. Each test opens its own HeadlessHost, writes the preferences it needs before the
 * service reads them, calls the static service and compares both the answer and what was saved.
 * Tests of offers stop the clock from following the frames, so time moves when the test moves it.
 * The last two tests cover the server login and the start of the purchase layer, which must each
 * happen once.
 */
using Brambleguard.Engine.Hosting;

namespace Brambleguard.Game.Tests.Core;

/// <summary>The services the level's end relies on: the discount offers, the difficulty statistic, the game
/// server's connection and the purchase layer's start.</summary>
public sealed class LevelEndServicesTests
{
    private static readonly long Day = TimeSpan.FromHours(24).Ticks;

    /// <summary>
    /// The loop makes every win short of the trigger and expects no offer; the next call fires and
    /// sets the stored count back to 0. The default of -1 in that check tells a stored 0 from a
    /// missing key.
    /// </summary>
    [Fact]
    public void Every_fourteenth_first_win_makes_an_offer()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { ClockFollowsFrames = false });

        for (var win = 1; win < CONST.DISCOUNT_TRIGGER_UNIQUE_WIN; win++)
        {
            Assert.False(Discount.Add(true, 0));
        }

        Assert.True(Discount.Add(true, 0));
        Assert.Equal(0, host.Preferences.GetInt("DiscountWinCount", -1));
        var offer = Assert.Single(Discount.list);

        // A fresh player owns no plant upgrade to discount, so the offer is a coin pack of the first location.
        Assert.Equal(Discount.TYPE.COINS, offer.type);
        Assert.Equal(new Discount.Slot(Discount.SLOT_TYPE.COINS, 0), offer.slots[0]);
        Assert.InRange(offer.expired.Ticks, TimeSpan.FromHours(5).Ticks, TimeSpan.FromHours(8).Ticks);
        // Offers end on a half-hour step: 5 hours 30 minutes is 198,000,000,000 ticks, which is 11
        // times the 18,000,000,000 ticks of half an hour.
        Assert.Equal(0, offer.expired.Ticks % TimeSpan.FromMinutes(30).Ticks);
        Assert.StartsWith("COINS;COINS,POUCH;", host.Preferences.GetString("Discount", ""), StringComparison.Ordinal);
    }

    /// <summary>
    /// The wait is inclusive to the tick: one tick short of 24 hours is refused, the full 24 hours
    /// fires again.
    /// </summary>
    [Fact]
    public void A_loss_without_lives_makes_at_most_one_offer_a_day()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { ClockFollowsFrames = false });

        Assert.True(Discount.Add(false, 1));
        host.Clock.UtcTicks += Day - 1;
        Assert.False(Discount.Add(false, 1));
        host.Clock.UtcTicks += 1;
        Assert.True(Discount.Add(false, 1));

        // The second trigger finds a coin offer already there and no plant to offer: it fires, adding nothing.
        Assert.Single(Discount.list);
    }

    /// <summary>
    /// Adding 1 to int.MaxValue would wrap to a negative number and put the next offer out of
    /// reach. Likewise, -1000 taken as it stands would need over a thousand wins, so it is read as
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("the largest count fires at the next win instead of overflowing", int.MaxValue, 1)]
    [InlineData("a negative count counts from 0", -1000, CONST.DISCOUNT_TRIGGER_UNIQUE_WIN)]
    public void A_damaged_stored_win_count_still_makes_an_offer_in_at_most_fourteen_wins(string name, int stored, int winsToOffer)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { ClockFollowsFrames = false });
        host.Preferences.SetInt("DiscountWinCount", stored);

        // The loop condition itself makes the first win, so counting starts at 1. The limit of 100
        // turns a missing offer into a failed check instead of an endless loop.
        var wins = 1;
        while (!Discount.Add(true, 0) && wins < 100)
        {
            wins++;
        }

        Assert.Equal(winsToOffer, wins);
    }

    /// <summary>
    /// Two offers are the limit. A refused call must also leave no trace, or wins and losses made
    /// while the list is full would shift the next trigger; the missing keys show this.
    /// </summary>
    [Fact]
    public void Two_offers_or_a_negative_location_make_nothing_and_count_nothing()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { ClockFollowsFrames = false });
        host.Preferences.SetString("Discount", "COINS;COINS,POT;1;False;False|COINS;COINS,CHEST;1;False;True");

        Assert.False(Discount.Add(false, 0));
        Assert.False(Discount.Add(true, 0));
        Assert.Equal(2, Discount.list.Length);
        Assert.False(host.Preferences.HasKey("DiscountLoseTime"));
        Assert.False(host.Preferences.HasKey("DiscountWinCount"));

        host.Preferences.DeleteKey("Discount");
        // Load reads the deleted key again, so the refusal below comes from the negative location
        // and not from a full list.
        Discount.Load();
        Assert.False(Discount.Add(false, -1));
        Assert.Empty(Discount.list);
    }

    /// <summary>
    /// Of the four saved offers the first survives, though it lacks its last flag, which is read as
    /// False and written back. The others fail on an unknown type, an unknown plant, and an expiry
    /// one tick past the largest DateTime.
    /// </summary>
    [Theory]
    [InlineData("not a moment")]
    [InlineData("9223372036854775807")] // past the calendar's end: no loss would ever make an offer again
    public void Saved_offers_that_cannot_be_read_are_dropped_and_the_rest_saved_again(string loseTime)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { ClockFollowsFrames = false });
        host.Preferences.SetString("Discount", "COINS;COINS,POT;36000000000;False|BOGUS;x|PARTIAL;PLANT_2,ROSE;5;False;False|PARTIAL;PLANT_2,SUNFLOWER;3155378976000000000;True;False");
        host.Preferences.SetString("DiscountLoseTime", loseTime);

        var offer = Assert.Single(Discount.list);

        Assert.Equal(Discount.TYPE.COINS, offer.type);
        Assert.Equal("COINS;COINS,POT;36000000000;False;False", offer.ToString());
        Assert.Equal("COINS;COINS,POT;36000000000;False;False", host.Preferences.GetString("Discount", ""));
        // An unreadable loss time must count as no earlier loss, so this loss fires at once.
        Assert.True(Discount.Add(false, 0));
    }

    /// <summary>
    /// Levels are numbered through, 30 to a location, so 30 is the first level of the second one.
    /// For level 14 the look-back uses levels 11 and 10: 1 + 1 bags raise the difficulty, 2 + 1
    /// lower it, and a loss on either holds it. Two losses on the level itself lower it too. The
    /// result stays within 0 to 2.
    /// </summary>
    public static TheoryData<string, int, int, (int n, int loses, int bags)[], int> Difficulties => new()
    {
        // case, level n, stored difficulty, statistics of levels, difficulty of the attempt
        { "an early level keeps the stored value", 8, 1, [], 1 },
        { "a first attempt after two clean levels raises it", 14, 0, [(11, 0, 1), (10, 0, 1)], 1 },
        { "raising stops at 2", 14, 2, [], 2 },
        { "two levels that cost too many sacks lower it", 14, 1, [(11, 0, 2), (10, 0, 1)], 0 },
        { "the second loss of the level lowers it", 14, 1, [(14, 2, 0)], 0 },
        { "the first loss of the level changes nothing", 14, 1, [(14, 1, 0)], 1 },
        { "a lost previous level changes nothing", 14, 1, [(11, 1, 0)], 1 },
        { "a lost level before that holds the raise", 14, 1, [(10, 1, 0)], 1 },
        { "the look-back crosses into the location before and skips level 28", 30, 0, [(29, 0, 1), (28, 1, 9), (27, 0, 1)], 1 },
        { "a stored value beyond the range is brought back to it", 8, 7, [], 2 },
        { "a stored value below the range too", 8, -3, [], 0 },
    };

    [Theory]
    [MemberData(nameof(Difficulties))]
    public void The_difficulty_adapts_at_the_level_start(
        string attempt, int n, int stored, (int n, int loses, int bags)[] statistics, int complexity)
    {
        using var host = new HeadlessHost();
        host.Preferences.SetInt("tolvek_complexity", stored);
        foreach (var (level, loses, bags) in statistics)
        {
            // The key holds the location and a two-digit level: 29 gives tolvek_0_29_ and 30 gives
            // tolvek_1_00_.
            var head = $"tolvek_{level / 30}_{level % 30:D2}_";
            host.Preferences.SetInt(head + "lose", loses);
            host.Preferences.SetInt(head + "bags", bags);
        }

        // The level comes first here and the location second, the reverse of
        // BattleFixture.Playing.
        GameLogic.SetLevelLocationNumber(n % 30, n / 30);
        Tolvek_Progress.CalculateComplexity();

        Assert.Equal(complexity, Tolvek_Progress.complexity);
    }

    /// <summary>
    /// Losses add up to 2, while the bags are not summed: after 3, 3 and 2 the stored number is 2.
    /// The saved difficulty stays 1, but the value in memory is back at 0 once the level has ended.
    /// </summary>
    [Fact]
    public void The_level_end_stores_its_outcome_and_the_difficulty()
    {
        using var host = new HeadlessHost();
        host.Preferences.SetInt("tolvek_complexity", 1);
        GameLogic.SetLevelLocationNumber(7, 0);
        Tolvek_Progress.CalculateComplexity();

        Tolvek_Progress.SaveComplexityStatistic(false, 3);
        Tolvek_Progress.SaveComplexityStatistic(false, 3);
        Tolvek_Progress.SaveComplexityStatistic(true, 2);

        Assert.Equal(2, host.Preferences.GetInt("tolvek_0_07_lose", 0));
        Assert.Equal(2, host.Preferences.GetInt("tolvek_0_07_bags", 0));
        Assert.Equal(1, host.Preferences.GetInt("tolvek_complexity", 0));
        Assert.Equal(0, Tolvek_Progress.complexity);
    }

    /// <summary>
    /// Further calls while the state is CONNECTING change nothing, whatever their flags, so
    /// listeners hear of one change.
    /// </summary>
    [Fact]
    public void A_login_starts_connecting_once()
    {
        using var host = new HeadlessHost();
        var server = RequestsServer.Instance!;
        var changes = new List<STATE>();
        server.onChangeState += changes.Add;

        server.Login(false, false);
        server.Login(false, false);
        server.Login(true, true);

        Assert.Equal(STATE.CONNECTING, server.state);
        Assert.Equal([STATE.CONNECTING], changes);
    }

    /// <summary>
    /// BaseMenu.Init must run before the prices are raised, as it is what connects the menus to the
    /// purchase layer. itemPrice then holds the very array that was raised, not a copy, so later
    /// writes to it would show in the menus.
    /// </summary>
    [Fact]
    public void The_set_up_starts_the_purchase_layer_once_and_takes_the_stores_prices()
    {
        using var host = new HeadlessHost();
        BaseMenu.Init();
        var before = Discount.prices[1];

        var prices = Enumerable.Repeat("", (int)Tolvek_ITEM.ALL).ToArray();
        prices[(int)Tolvek_ITEM.DISCOUNT_PARTIAL] = "¥6";
        KF_Purchase.RaiseProductPrices(prices);

        Assert.Equal(KF_INIT_ERROR.INITIALIZING, Tolvek_Purchase.Init());
        Assert.Same(prices, BaseMenu.itemPrice);
        Assert.Equal("¥6", Discount.prices[0]);
        Assert.Equal(before, Discount.prices[1]);
        Assert.False(KF_Purchase.WasBought(Tolvek_ITEM.DOUBLE));
    }
}
