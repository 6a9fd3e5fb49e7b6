/*
 * Drives the shop through purchases and checks balances, saved levels, the popup shown and the tab
 * left open. Tests start from Stage, which seeds coins and a purchasable sunflower before
 * ShopStage builds the scene, then call the shop's methods directly or, in the first test, through
 * clicks. A purchase runs from the shop to the wait popup when coins are short or a video is
 * needed, then to the success popup, whose confirmation picks the next tab. Coins, levels and
 * medals live in the static Upgrade class, so the order of seeding, building the scene and acting
 * matters.
 */
using Brambleguard.Game.Tests.Platform;

namespace Brambleguard.Game.Tests.Menus;

/// <summary>Buying in the shop: with coins, with a coin pack bought first, through the store by video, the
/// restore, the free coins, the tab chosen by what the coins afford, and the debug reset.</summary>
public sealed class ShopMenuTests
{
    /// <summary>
    /// Seeds progress inside the preparation callback, so the shop is built from these values. The
    /// extra preparation runs last and can therefore override the sunflower level set here, which
    /// the tests of unbuyable items depend on. A null video host makes videos succeed at once.
    /// </summary>
    private static ShopStage Stage(int coins, FakeHost? videoHost = null, Action? prepare = null) => new(videoHost, () =>
    {
        Upgrade.AddCoins(coins);
        Upgrade.SetValue(UPGRADE_ENTITY.SUNFLOWER, 0);
        prepare?.Invoke();
    });

    /// <summary>
    /// Goes through real clicks: the row first, which brings up its buy button, then that button.
    /// With 2000 coins and a price of 2000 the balance ends at exactly 0, so this also covers the
    /// boundary where the price equals the balance.
    /// </summary>
    [Fact]
    public void Buying_the_first_sunflower_upgrade_with_exactly_its_price_spends_it_all_and_saves_the_level()
    {
        using var stage = Stage(2000);
        var sunflower = stage.Shop.shopPlantsTab!.slots[0]!;
        Assert.Equal(ShopMenu.PlantsTab, stage.OpenTab);
        Assert.Equal("2000", sunflower.price!.Content);

        stage.Click(sunflower);
        var buy = sunflower.toDisable[0]!;
        Assert.True(buy.ActiveSelf);
        stage.Click(buy.GetComponent<ButtonOnlyLeft>()!);

        Assert.Equal(0, Upgrade.GetCoins());
        Assert.Equal(1, Upgrade.GetValue(UPGRADE_ENTITY.SUNFLOWER));
        // The fallback of -1 differs from both expected values, so a key that was not written
        // fails here instead of passing as a saved 0.
        Assert.Equal(1, stage.Host.Preferences.GetInt("upgrade_SUNFLOWER", -1));
        Assert.Equal(0, stage.Host.Preferences.GetInt("coins", -1));
        Assert.Same(stage.Success, BaseMenu.activePopupMenu);
        Assert.Equal(ShopSlots.Lines(SHOP_ITEM.SUNFLOWER_1)[0], stage.Success.caption!.Content);

        stage.Host.StepSeconds(0.3f);
        stage.Click(stage.Success.okButton!);
        Assert.Equal(ShopMenu.PlantsTab, stage.OpenTab);
        // The row now offers the next upgrade: its price moves from 2000 to 9500 without the shop
        // being reopened.
        Assert.Equal("9500", sunflower.price.Content);
        Assert.Equal("0", stage.Shop.coinsCount!.Content);
    }

    /// <summary>
    /// The shortfall is the price less the coins held: 2000 - 1500 = 500 for the sunflower. The
    /// other two rows start from nothing, so their shortfall is the full price.
    /// </summary>
    public static TheoryData<string, int, int, int, Tolvek_ITEM> Shortfalls => new()
    {
        // case, coins, plant item, shortfall, pack offered
        { "a small shortfall takes the smallest pack", 1500, 0, 500, Tolvek_ITEM.HANDFUL },
        { "all plants with no coins take exactly the chest", 0, ShopMenu.AllPlants, 62500, Tolvek_ITEM.CHEST },
        { "the artifact with no coins takes the heap", 0, ShopMenu.Artifact, 75000, Tolvek_ITEM.HEAP },
    };

    [Theory]
    [MemberData(nameof(Shortfalls))]
    public void Short_of_coins_the_shop_sells_the_smallest_covering_pack_then_the_item(
        string purchase, int coins, int item, int shortfall, Tolvek_ITEM pack)
    {
        using var stage = Stage(coins);

        stage.Shop.BuyPlant(item);

        Assert.True(ShopStage.Shows(stage.Popup, TEXT_ID.NOT_ENOUGH_CAPTION), purchase);
        Assert.Equal(PurchaseFlows.ShortfallText(shortfall, pack), stage.Popup.description!.Content);
        // There is no video host, so confirming grants the pack and buys the item within this one
        // call; no frame has to pass before the checks.
        stage.Popup.Confirm();
        // Item 0 has a fixed price here, and the others are looked up at 8 * item - 49, so item 7
        // reads index 7 and item 8 reads index 15.
        var price = item == 0 ? 2000 : CONST.PRICE_PLANT[(8 * item) - 49];
        // What the pack leaves over stays with the player: 1500 + 5000 - 2000 = 4500 in the first
        // row.
        Assert.Equal(coins + CONST.PRICE_COINS[(int)pack] - price, Upgrade.GetCoins());
        Assert.Same(stage.Success, BaseMenu.activePopupMenu);
        stage.Success.Confirm();
        // The bundle of all plants returns to the sales tab, while the other items return to the
        // plants tab.
        Assert.Equal(item == ShopMenu.AllPlants ? ShopMenu.SalesTab : ShopMenu.PlantsTab, stage.OpenTab);
    }

    [Fact]
    public void A_shortfall_of_exactly_a_pack_takes_it_and_one_coin_more_the_next()
    {
        // A pack covers a shortfall equal to its own size: 5000 still fits the handful and 5001
        // moves on to the pouch. Above what the largest pack covers the answer is null, so callers
        // must be ready for no pack at all.
        Assert.Equal(Tolvek_ITEM.HANDFUL, PurchaseFlows.CoinPackFor(5000));
        Assert.Equal(Tolvek_ITEM.POUCH, PurchaseFlows.CoinPackFor(5001));
        Assert.Null(PurchaseFlows.CoinPackFor(140001));
    }

    [Fact]
    public void Declining_the_coin_pack_changes_nothing_and_returns_to_the_tab()
    {
        using var stage = Stage(100);
        // Opening the coins tab first proves that declining changes the tab: item 6 leads back to
        // the sales tab, not to the one that was open.
        stage.Shop.OpenTab(ShopMenu.CoinsTab);

        stage.Shop.BuyPowerup(6);
        stage.Popup.ClickBackButton();

        Assert.Equal(100, Upgrade.GetCoins());
        Assert.Equal(ShopMenu.SalesTab, stage.OpenTab);
        Assert.Null(BaseMenu.activePopupMenu);
    }

    /// <summary>
    /// Medals start at 2, so the pack of 15 ends at 17 and the other rows stay at 2. The message
    /// row names the text the success popup must show.
    /// </summary>
    public static TheoryData<string, Action<ShopMenu>, SHOP_ITEM, int, int, bool, int> StorePurchases => new()
    {
        // case, purchase, message row, coins after, medals after, double coins after, tab after OK
        { "a coin pack", shop => shop.BuyCoins(2), SHOP_ITEM.COINS_52, 28000, 2, false, ShopMenu.CoinsTab },
        { "a medal pack", shop => shop.BuyMedals(1), SHOP_ITEM.MEDAL_15, 0, 17, false, ShopMenu.MedalsTab },
        { "double coins", shop => shop.BuyDoubleCoins(), SHOP_ITEM.DOUBLE, 0, 2, true, ShopMenu.CoinsTab },
    };

    [Theory]
    [MemberData(nameof(StorePurchases))]
    public void A_watched_video_grants_the_store_item_and_its_message_returns_to_its_tab(
        string purchase, Action<ShopMenu> buy, SHOP_ITEM row, int coins, int medals, bool doubleCoins, int tab)
    {
        using var stage = Stage(0);

        buy(stage.Shop);

        Assert.Equal(coins, Upgrade.GetCoins());
        Assert.Equal(medals, Upgrade.GetMedals());
        Assert.Equal(doubleCoins, Upgrade.doubleCoins);
        Assert.Equal(ShopSlots.Lines(row)[0], stage.Success.caption!.Content);
        stage.Success.Confirm();
        Assert.Equal(tab, stage.OpenTab);
    }

    /// <summary>
    /// Double coins return to the sales tab when the video fails, but to the coins tab when it
    /// succeeds, so the two outcomes need separate expectations.
    /// </summary>
    [Theory]
    [InlineData("medals", 3)]
    [InlineData("double coins", ShopMenu.SalesTab)]
    public void A_video_not_watched_grants_nothing_and_its_failure_returns_to_the_tab(string purchase, int tab)
    {
        // Passing a host keeps the video pending, which makes the waiting caption observable until
        // the test reports the failure itself.
        using var stage = Stage(0, new FakeHost());

        // The expected tab also selects the purchase, so a new row with another tab would buy
        // medals.
        if (tab == ShopMenu.SalesTab)
        {
            stage.Shop.BuyDoubleCoins();
        }
        else
        {
            stage.Shop.BuyMedals(1);
        }

        Assert.True(ShopStage.Shows(stage.Popup, TEXT_ID.PROC_WAIT), purchase);
        SDKManager.Instance!.OnShowVideoFailed("0");
        Assert.True(ShopStage.Shows(stage.Popup, TEXT_ID.PROC_FAIL), purchase);
        stage.Popup.Confirm();

        Assert.Equal(2, Upgrade.GetMedals());
        Assert.False(Upgrade.doubleCoins);
        Assert.Equal(tab, stage.OpenTab);
    }

    [Fact]
    public void Restore_takes_the_failure_branch_at_once_instead_of_waiting_for_ever()
    {
        using var stage = Stage(0);

        stage.Shop.Restore();

        // No frame is stepped after Restore, so the failure caption must be in place as soon as
        // the call returns.
        Assert.True(ShopStage.Shows(stage.Popup, TEXT_ID.PROC_FAIL));
        Assert.Equal(LocalizedTexts.GetValue(TEXT_ID.PROC_REQUEST_FAIL), stage.Popup.description!.Content);
        stage.Popup.Confirm();
        Assert.Equal(ShopMenu.CoinsTab, stage.OpenTab);
        Assert.False(Upgrade.doubleCoins);
    }

    [Theory]
    [InlineData("free coins")]
    [InlineData("like")]
    [InlineData("follow")]
    public void Without_a_network_the_free_coins_say_so_and_give_nothing(string reward)
    {
        // The network is left as the headless host starts it, which has to be unreachable for this
        // test; the next one switches it on.
        using var stage = Stage(0);
        Action get = reward switch
        {
            "free coins" => stage.Shop.GetFreeCoins,
            "like" => stage.Shop.LikeFB,
            _ => stage.Shop.FollowTW,
        };

        get();

        Assert.True(ShopStage.Shows(stage.Popup, TEXT_ID.PROC_FAIL), reward);
        Assert.Equal(LocalizedTexts.GetValue(TEXT_ID.FB_NO_INTERNET_MASSAGE), stage.Popup.description!.Content);
        stage.Popup.Confirm();
        Assert.Equal(0, Upgrade.GetCoins());
    }

    [Fact]
    public void With_a_network_the_free_coins_video_arms_the_advert_reward_and_leaves_no_popup()
    {
        using var stage = Stage(0);
        stage.Host.Network.IsReachable = true;

        stage.Shop.GetFreeCoins();

        // The reward is only armed at this point. The shop's wait popup is handed to the advert
        // code without being shown, hence the same object below but no active popup.
        Assert.True(Nym_ADV.NeeD_Reward);
        Assert.Null(BaseMenu.activePopupMenu);
        Assert.Same(stage.Popup, Nym_ADV._waitmenu);
    }

    /// <summary>
    /// The sunflower costs 2000, so 300 coins skip the plants tab and reach the power-ups, and 100
    /// coins buy nothing and fall through to the coins tab.
    /// </summary>
    public static TheoryData<string, int, Action, int> TabChoices => new()
    {
        // case, coins, progress, tab chosen
        { "a plant the coins pay", 2000, () => { }, ShopMenu.PlantsTab },
        { "only a power-up the coins pay", 300, () => Upgrade.AddSpec(1, 1), ShopMenu.PowerupsTab },
        { "nothing the coins pay", 100, () => { }, ShopMenu.CoinsTab },
    };

    [Theory]
    [MemberData(nameof(TabChoices))]
    public void The_tab_is_the_first_that_the_coins_can_buy_from(string coins, int balance, Action progress, int tab)
    {
        using var stage = Stage(balance, prepare: progress);
        // Starts from a tab that none of the rows expects, so an unchanged tab cannot pass. The
        // choice is made when the shop is hidden, and it can still be read then because OpenTab
        // looks at the lists' own active flags.
        stage.Shop.OpenTab(4);

        stage.Shop.SetActive(false);

        Assert.Equal(tab, stage.OpenTab);
    }

    [Fact]
    public void The_badges_count_what_the_coins_can_buy()
    {
        using var stage = Stage(0, prepare: () => Upgrade.AddSpec(1, 1));

        // Coins change after the scene is built, so the badges must follow the balance without a
        // tab being opened. The one affordable upgrade is the sunflower at 2000; spending the 2200
        // again hides the badge's parent object.
        Upgrade.AddCoins(2200);

        Assert.Equal("1", stage.Shop.upgradeCount!.Content);
        Assert.Equal("2", stage.Shop.powerupCount!.Content);
        Assert.True(stage.Shop.upgradeCount.Transform.Parent!.SceneObject.ActiveSelf);
        Upgrade.SpendCoins(2200);
        Assert.False(stage.Shop.powerupCount.Transform.Parent!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_debug_reset_wipes_the_progress_and_every_tab_shows_it()
    {
        using var stage = Stage(90000, prepare: () => Upgrade.SetValue(UPGRADE_ENTITY.TOMATO, 2));

        stage.Shop.ResetProgress();

        Assert.Equal(0, Upgrade.GetCoins());
        Assert.Equal(2, Upgrade.GetMedals());
        // A level of -1 means not yet introduced, which is why the tomato row below is neither
        // sold out nor clickable, although it was fully upgraded before the reset.
        Assert.Equal(-1, Upgrade.GetValue(UPGRADE_ENTITY.TOMATO));
        Assert.False(stage.Shop.shopPlantsTab!.slots[1]!.soldOut!.SceneObject.ActiveSelf);
        Assert.False(stage.Shop.shopPlantsTab.slots[1]!.GetComponent<ButtonOnlyLeft>()!.Interactable);
    }

    /// <summary>
    /// The values -1 and 2 are sunflower levels, not yet introduced and fully upgraded. The 9 is
    /// used as an item number instead, one past the last plant row, with the sunflower left at
    /// level 0. The 90000 coins rule out a shortfall as the reason nothing happens.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(9)]
    public void A_plant_item_that_cannot_be_bought_changes_nothing(int level)
    {
        using var stage = Stage(90000, prepare: () => Upgrade.SetValue(UPGRADE_ENTITY.SUNFLOWER, level < 9 ? level : 0));

        stage.Shop.BuyPlant(level < 9 ? 0 : level);

        Assert.Equal(90000, Upgrade.GetCoins());
        Assert.Null(BaseMenu.activePopupMenu);
    }
}
