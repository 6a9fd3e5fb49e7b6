/*
 * Drives the hot-deal window through a ShopStage, which holds the map, the shop and the menus.
 * Offers saves discount text, sets the plant levels and the power-up the offers build on, and
 * starts the next offer; a test then shows the window over the map or the shop and acts on it.
 * Offer state lives in the static Discount class and the open menus in the static fields of
 * BaseMenu, so the tests check both after each action. When a video host is passed, Buy waits for
 * the video's result; otherwise the purchase completes within the call.
 */
using Brambleguard.Game.Tests.Menus;
using Brambleguard.Game.Tests.Platform;

namespace Brambleguard.Game.Tests.Progress;

/// <summary>The hot-deal window: what it shows for each kind of offer, its countdown, its back action and buying
/// the offer shown.</summary>
public sealed class HotDealMenuTests
{
    /// <summary>
    /// One hour in ticks of 100 nanoseconds: 3600 seconds × 10,000,000.
    /// </summary>
    private const long Hour = 36000000000;

    /// <summary>
    /// From 60 minutes up the text is hours and minutes with the fraction dropped, so 125.7 gives
    /// 02:05. Below 60 it is minutes and seconds, also cut and not rounded: 59.999 minutes is 59
    /// minutes and 59.94 seconds, shown as 59:59. Negative time reads as zero.
    /// </summary>
    public static TheoryData<string, float, string> Countdowns => new()
    {
        // case, minutes left, shown
        { "hours and minutes", 125.7f, "02:05" },
        { "exactly an hour", 60f, "01:00" },
        { "just under an hour turns to minutes and seconds", 59.999f, "59:59" },
        { "half a minute short of an hour", 59.5f, "59:30" },
        { "the last half minute", 0.5f, "00:30" },
        { "a day", 1440f, "24:00" },
        { "more than 99 hours keeps every digit", 6000f, "100:00" },
        { "the end", 0f, "00:00" },
        { "past the end", -42f, "00:00" },
    };

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void The_countdown_reads_hours_then_minutes_and_stops_at_zero(string left, float minutes, string shown)
    {
        Assert.Equal(shown, HotDealMenu.Countdown(minutes));
    }

    /// <summary>
    /// CUCUMBER at level 0 still lacks both steps and PEPPER at level 1 lacks only the second,
    /// which matches the goods in the offers used below. The discount text has to be stored before
    /// StartNext, which works on the saved offers.
    /// </summary>
    private static ShopStage Offers(string saved, FakeHost? videoHost = null) => new(videoHost, () =>
    {
        Engine.Services.Preferences.SetString("Discount", saved);
        Upgrade.SetValue(UPGRADE_ENTITY.CUCUMBER, 0);
        Upgrade.SetValue(UPGRADE_ENTITY.PEPPER, 1);
        Upgrade.AddSpec(1, 1);
        Discount.StartNext();
    });

    /// <summary>
    /// The saved form is the kind, then one or two goods, each as a type and a name split by a
    /// comma, with semicolons between the parts. The test appends the duration and two flags.
    /// </summary>
    public static TheoryData<string, string, int, string, string, string, Tolvek_ITEM> Kinds => new()
    {
        // case, offer, price entry, goods line 0, goods line 1 (none: hidden), contents of the last part, store item
        { "a coin pot", "COINS;COINS,POT", 5, "HOT_DEALS_MONEY_2", "", "x28000", Tolvek_ITEM.DISCOUNT_POT },
        { "a pack with freezes", "PACK;PLANT_2,PEPPER;POWER_UP,UNTOUCHABLE", 3, "HOT_DEALS_UPGRADE_3", "HOT_DEALS_FIRSTAID", "x15", Tolvek_ITEM.DISCOUNT_PACK },
        { "both steps of a plant", "COMPLETE;PLANT_1,CUCUMBER;PLANT_2,CUCUMBER", 1, "HOT_DEALS_UPGRADE_2", "HOT_DEALS_UPGRADE_3", "x1", Tolvek_ITEM.DISCOUNT_COMPLETE },
        { "a second step", "PARTIAL;PLANT_2,PEPPER", 0, "HOT_DEALS_UPGRADE_3", "", "x1", Tolvek_ITEM.DISCOUNT_PARTIAL },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_window_shows_the_offer_s_kind_goods_counts_and_price(
        string kind, string offer, int priceEntry, string line0, string line1, string count, Tolvek_ITEM item)
    {
        using var stage = Offers(offer + ";" + Hour + ";False;False");
        // Each entry gets a price text that contains its own index, so reading the wrong entry
        // cannot give the expected text. It is set before Show, which copies it into the label.
        Discount.prices[priceEntry] = "¥" + priceEntry;
        var menu = stage.HotDeal;

        menu.Show(0, stage.Map, null);

        var twoParts = line1.Length > 0;
        var shown = Discount.list[0];
        Assert.Equal(BaseMenu.activePopupMenu, menu);
        Assert.Same(menu.bannerSprites[(int)shown.type], menu.banner!.Sprite);
        Assert.Equal("-" + shown.value + "%", menu.discountValue!.Content);
        Assert.Equal(LocalizedTexts.GetValue(TEXT_ID.HOT_DEALS_CAPTION), menu.caption!.Content);
        Assert.Equal("¥" + priceEntry, menu.price!.Content);
        Assert.Equal(twoParts ? HotDealMenu.TWO_PART_SIZE : HotDealMenu.ONE_PART_SIZE, menu.window!.SizeDelta);
        Assert.Equal(LocalizedTexts.GetValue(Enum.Parse<TEXT_ID>(line0)), menu.slots[0].description!.Content);
        // Five rows serve both layouts: row 0 is shown in both, row 2 belongs to one part alone,
        // and rows 1, 3 and 4 to two parts.
        Assert.Equal([true, twoParts, !twoParts, twoParts, twoParts], menu.slots.Select(row => row.gameObject!.ActiveSelf));
        if (twoParts)
        {
            Assert.Equal(LocalizedTexts.GetValue(Enum.Parse<TEXT_ID>(line1)), menu.slots[1].description!.Content);
        }

        // The contents of the last part sit in the bottom row of the layout in use: row 4 for two
        // parts, row 2 for one.
        Assert.Equal(count, menu.slots[twoParts ? 4 : 2].description!.Content);
        Assert.Equal(item, HotDealMenu.StoreItem(shown));
    }

    [Fact]
    public void A_coin_offer_shows_the_coin_picture_one_pack_bigger()
    {
        using var stage = Offers("COINS;COINS,POT;" + Hour + ";False;False");

        stage.HotDeal.Show(0, stage.Map, null);

        // Row 0 can show either a coin or power-up picture or a plant, so the plant icon must be
        // off while the coin picture is on.
        var row = stage.HotDeal.slots[0];
        Assert.Same(stage.HotDeal.coinsSprites[2], row.coinOrPowerupIcon!.Sprite);
        Assert.True(row.coinOrPowerupIcon.SceneObject.ActiveSelf);
        Assert.False(row.plantIcons[0]!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_countdown_runs_each_frame_while_the_window_is_open()
    {
        using var stage = Offers("PARTIAL;PLANT_2,PEPPER;" + (2 * Hour) + ";False;False");
        stage.HotDeal.Show(0, stage.Map, null);

        // The text is refreshed by a frame, so the host must step after the window opens and again
        // after the clock moves.
        stage.Host.Step();
        Assert.Equal("02:00", stage.HotDeal.timer!.Content);
        // Moves on 61 minutes and half a second. Of 120 minutes, 58 minutes and 59.5 seconds
        // remain, so the display changes to minutes and seconds and cuts the half second.
        stage.Host.Clock.UtcTicks += (Hour / 60 * 61) + (TimeSpan.TicksPerSecond / 2);
        stage.Host.Step();
        Assert.Equal("58:59", stage.HotDeal.timer.Content);
    }

    [Fact]
    public void Leaving_by_the_back_action_hides_the_window_first_then_runs_the_callback_once()
    {
        using var stage = Offers("PARTIAL;PLANT_2,PEPPER;" + Hour + ";False;False");
        var seen = new List<bool>();
        // Records whether the window is still active at the moment the callback runs; the single
        // false shows that it was hidden first, and that the second click did not call back again.
        stage.HotDeal.Show(0, stage.Map, () => seen.Add(stage.HotDeal.SceneObject.ActiveSelf));

        stage.HotDeal.ClickBackButton();
        stage.HotDeal.ClickBackButton();

        Assert.Equal([false], seen);
        Assert.Same(stage.Map, BaseMenu.activeMenu);
    }

    [Fact]
    public void Buying_an_offer_grants_it_before_the_success_popup_and_ends_it()
    {
        // A bar separates two saved offers. The second one lets the test see that only the bought
        // offer leaves the list.
        using var stage = Offers("COMPLETE;PLANT_1,CUCUMBER;PLANT_2,CUCUMBER;" + Hour + ";False;False|COINS;COINS,POUCH;" + Hour + ";False;False");
        stage.HotDeal.Show(0, stage.Shop, null);

        stage.HotDeal.Buy();

        Assert.Equal(2, Upgrade.GetValue(UPGRADE_ENTITY.CUCUMBER));
        Assert.Equal(Discount.TYPE.COINS, Assert.Single(Discount.list).type);
        Assert.Same(stage.HotDeal.successMenu, BaseMenu.activePopupMenu);
        // The shop behind the window is already up to date while the success popup is still open.
        Assert.False(stage.Shop.shopSalesTab!.slots[4]!.SceneObject.ActiveSelf);
        ((WaitMenu)stage.HotDeal.successMenu!).Confirm();
        // Confirming closes the popup and the deal window together, since the offer shown no
        // longer exists.
        Assert.Same(stage.Shop, BaseMenu.activeMenu);
        Assert.Null(BaseMenu.activePopupMenu);
    }

    [Fact]
    public void An_offer_used_meanwhile_grants_nothing_and_shows_no_success()
    {
        using var stage = Offers("COINS;COINS,CHEST;" + Hour + ";False;False");
        stage.HotDeal.Show(0, stage.Map, null);
        var offer = stage.HotDeal.discount!;
        // Use grants the coins and ends the offer while the window still holds it, so the later
        // Buy meets an offer that is already spent.
        Assert.True(offer.Use());

        stage.HotDeal.Buy();

        // The amount of a single grant; a second one would have doubled it to 125000.
        Assert.Equal(62500, Upgrade.GetCoins());
        Assert.Null(BaseMenu.activePopupMenu);
        Assert.Same(stage.Map, BaseMenu.activeMenu);
    }

    [Fact]
    public void A_video_not_watched_grants_nothing_and_its_failure_returns_to_the_window()
    {
        // Passing a host makes the purchase depend on a video, so Buy stops at the wait popup
        // until the SDK callback arrives.
        using var stage = Offers("COINS;COINS,CHEST;" + Hour + ";False;False", new FakeHost());
        stage.HotDeal.Show(0, stage.Map, null);

        stage.HotDeal.Buy();
        Assert.True(ShopStage.Shows(stage.HotDeal.waitMenu!, TEXT_ID.PROC_WAIT));
        SDKManager.Instance!.OnShowVideoFailed("0");
        Assert.True(ShopStage.Shows(stage.HotDeal.waitMenu!, TEXT_ID.PROC_FAIL));
        stage.HotDeal.waitMenu!.Confirm();

        Assert.Equal(0, Upgrade.GetCoins());
        // A failed video leaves the offer in the list, so the player can try again from the same
        // window.
        Assert.Single(Discount.list);
        Assert.Same(stage.HotDeal, BaseMenu.activePopupMenu);
        stage.HotDeal.ClickBackButton();
        Assert.Same(stage.Map, BaseMenu.activeMenu);
    }
}
