/*
 * Runs the purchase chains for lives and coins from the first popup to the callback that ends
 * them. The constructor installs the shipped assets, a scripted alert facility and two popups on a
 * MenuStage; each test that buys places an SDKManager, whose host decides whether a purchase ends
 * at once or waits for a result. Callbacks only write their names to _steps, so a test can check
 * which ones ran, in which order and how often. Balances are read through Upgrade.
 */
using Brambleguard.Engine;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Storage;
using Brambleguard.Game.Tests.Platform;

namespace Brambleguard.Game.Tests.Menus;

/// <summary>The shared purchase chains on a screen with its lives popup and its message popup, over the shipped
/// texts; alerts are answered by the test, videos by a host that shows them (or at once without one).</summary>
public sealed class PurchaseFlowsTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this keeps the assets that were in
    /// place before the constructor replaces them.
    /// </summary>
    private readonly IAssetSource _assets = Services.Assets;
    private readonly MenuStage _stage = new();
    private readonly ScriptedAlerts _alerts = new();
    private readonly FakeHost _host = new();
    private readonly WaitMenu _healthMenu;
    private readonly WaitMenu _waitMenu;
    private readonly List<string> _steps = [];

    public PurchaseFlowsTests()
    {
        // The shipped assets go in before the popups are built, so that nothing made below works
        // from the earlier source.
        Services.Assets = AssetDirectory.BesideProgram();
        KFAlerts.facility = _alerts;
        _healthMenu = MenuPopups.Lives("lives", _stage.Canvas);
        _waitMenu = MenuPopups.Question("message", _stage.Canvas);
    }

    public void Dispose()
    {
        _stage.Dispose();
        // Services.Assets is shared by the whole process; without this, later tests would run on
        // the shipped assets.
        Services.Assets = _assets;
    }

    private SDKManager PlaceBridge(bool videos)
    {
        // The lookup is set before the component is added, so a bridge that looks for its host on
        // being added finds the chosen one. With null a purchase succeeds at once; with _host it
        // stays open until the test reports a result.
        SDKManager.findActivity = () => videos ? _host : null;
        return new SceneObject("SDKManager").AddComponent<SDKManager>();
    }

    /// <summary>
    /// The steps do nothing but record, so a retry never spends a life or starts a level here.
    /// </summary>
    private LivesRefillSteps Steps() => new(
        Retry: () => _steps.Add("retry"),
        Success: () => _steps.Add("success"),
        Cancel: () => _steps.Add("cancel"),
        Failure: () => _steps.Add("failure"));

    private void SpendAllLives()
    {
        // The loop runs a fixed number of times and so relies on no more than the full count at
        // the start; the medal tests check that zero is what remains.
        for (var i = 0; i < CONST.MAX_LIFE_COUNT; i++)
        {
            Upgrade.SpendLife();
        }
    }

    private string Text(TEXT_ID id) => LocalizedTexts.GetValue(id);

    private void OpenLivesAndBuy()
    {
        PurchaseFlows.ShowLives(_healthMenu, _waitMenu, _stage.Screen, Steps());
        Assert.True(MenuStage.ShownAsPopup(_healthMenu));
        // The lives popup has no visible OK button, yet Confirm still starts the purchase. A popup
        // without the button also passes, because Shown returns false for null.
        Assert.False(MenuStage.Shown(_healthMenu.okButton?.SceneObject));
        _healthMenu.Confirm();
    }

    [Theory]
    [InlineData("exactly the price", 2, 0)]
    [InlineData("more than the price", 7, 5)]
    public void A_refill_with_enough_medals_spends_exactly_two_and_shows_no_alert(string @case, int medals, int medalsAfter)
    {
        PlaceBridge(videos: false);
        // Adding the difference fixes the balance at the row's value, which leaves 2 - 2 = 0 or 7
        // - 2 = 5 after the refill.
        Upgrade.AddMedals(medals - Upgrade.GetMedals());
        SpendAllLives();

        OpenLivesAndBuy();

        Assert.Equal(Upgrade.GetMedals(), medalsAfter);
        Assert.Equal(CONST.MAX_LIFE_COUNT, Upgrade.GetLifes());
        // A refill paid from the balance ends in the retry step; one that goes through the medal
        // pack ends in success instead.
        Assert.Equal(["retry"], _steps);
        Assert.Empty(_alerts.Shown);
        Assert.False(MenuStage.Shown(_healthMenu.SceneObject));
    }

    [Fact]
    public void Short_of_medals_the_alert_offers_the_pack_and_buying_it_leaves_three_more_medals_and_full_lives()
    {
        PlaceBridge(videos: false);
        Upgrade.SpendMedals(Upgrade.GetMedals());
        // One medal is one short of the price of two, so the alert must appear.
        Upgrade.AddMedals(1);
        SpendAllLives();

        OpenLivesAndBuy();
        var alert = Assert.Single(_alerts.Shown);
        Assert.Equal((Text(TEXT_ID.NOT_ENOUGH_MEDAL_CAPTION), Text(TEXT_ID.BUY_BUTTON), Text(TEXT_ID.CANCEL)), (alert.Title, alert.Positive, alert.Negative));
        _alerts.Click(alert.Positive);

        // The pack adds five and the refill is taken from it straight away: 1 + 5 - 2 = 4.
        Assert.Equal(1 + 5 - 2, Upgrade.GetMedals());
        Assert.Equal(CONST.MAX_LIFE_COUNT, Upgrade.GetLifes());
        Assert.Equal(["success"], _steps);
    }

    [Theory]
    [InlineData("Cancel in the alert")]
    [InlineData("an alert that is dismissed")]
    [InlineData("an alert refused because another is pending")]
    public void A_medal_offer_that_is_not_taken_runs_the_cancel_step_and_changes_nothing(string how)
    {
        PlaceBridge(videos: false);
        Upgrade.SpendMedals(Upgrade.GetMedals());
        SpendAllLives();
        if (how.StartsWith("an alert refused", StringComparison.Ordinal))
        {
            // With this alert pending, the chain's own alert is refused, so the cancel step has to
            // run inside OpenLivesAndBuy with no answer from the test.
            KFAlerts.Show("other", "pending", ["No", "Yes"], _ => { });
        }

        OpenLivesAndBuy();
        if (how == "Cancel in the alert")
        {
            _alerts.Click(Text(TEXT_ID.CANCEL));
        }
        else if (how == "an alert that is dismissed")
        {
            _alerts.Dismiss();
        }

        Assert.True(_steps.SequenceEqual(["cancel"]), how);
        Assert.Equal((0, 0), (Upgrade.GetMedals(), Upgrade.GetLifes()));
    }

    [Fact]
    public void A_failed_medal_purchase_waits_first_then_shows_the_error_whose_OK_runs_the_failure_step()
    {
        // A host that shows videos keeps the purchase open, so the please-wait state can be
        // examined before the failure is reported.
        var bridge = PlaceBridge(videos: true);
        Upgrade.SpendMedals(Upgrade.GetMedals());
        SpendAllLives();
        OpenLivesAndBuy();
        _alerts.Click(Text(TEXT_ID.BUY_BUTTON));

        Assert.True(MenuStage.ShownAsPopup(_waitMenu));
        Assert.Equal(Text(TEXT_ID.PROC_WAIT), _waitMenu.caption!.Content);
        // The pop-in is run out first, so the ignored back key is not a matter of the opening
        // animation.
        _stage.Settle();
        _stage.PressBack();
        Assert.True(MenuStage.ShownAsPopup(_waitMenu), "the please-wait state ignores the back key");

        bridge.OnShowVideoFailed("0");
        Assert.Equal((Text(TEXT_ID.PROC_FAIL), Text(TEXT_ID.PROC_REQUEST_FAIL)), (_waitMenu.caption.Content, _waitMenu.description!.Content));
        // The failure only changes the texts of the popup already open; the failure step waits for
        // its OK.
        Assert.Empty(_steps);
        _waitMenu.Confirm();

        Assert.Equal(["failure"], _steps);
        Assert.Equal((0, 0), (Upgrade.GetMedals(), Upgrade.GetLifes()));
        Assert.Null(BaseMenu.activePopupMenu);
    }

    [Fact]
    public void No_on_the_lives_popup_only_closes_it()
    {
        PlaceBridge(videos: false);
        PurchaseFlows.ShowLives(_healthMenu, _waitMenu, _stage.Screen, Steps());
        // ClickBackButton is the popup's No. None of the four steps runs, not even cancel, which
        // belongs to the medal offer.
        _healthMenu.ClickBackButton();

        Assert.Empty(_steps);
        Assert.Same(_stage.Screen, BaseMenu.activeMenu);
        Assert.Null(BaseMenu.activePopupMenu);
    }

    [Theory]
    [InlineData(1, Tolvek_ITEM.HANDFUL)]
    [InlineData(5000, Tolvek_ITEM.HANDFUL)]
    [InlineData(5001, Tolvek_ITEM.POUCH)]
    [InlineData(28000, Tolvek_ITEM.POT)]
    [InlineData(62501, Tolvek_ITEM.HEAP)]
    [InlineData(140000, Tolvek_ITEM.HEAP)]
    public void The_smallest_coin_pack_that_covers_the_shortfall_is_offered(int shortfall, Tolvek_ITEM pack)
    {
        // A shortfall equal to a pack's coins still gets that pack: 5000 stays with HANDFUL, and
        // 5001 moves on to POUCH.
        Assert.Equal(pack, PurchaseFlows.CoinPackFor(shortfall));
    }

    [Fact]
    public void A_shortfall_beyond_the_largest_pack_shows_nothing()
    {
        Upgrade.AddCoins(10);

        // The argument is the full price, from which the coins held are taken: 140011 - 10 =
        // 140001, one more than the largest pack covers. The false result tells the caller that no
        // offer was opened.
        Assert.False(PurchaseFlows.CoverCoinShortfall(_waitMenu, _stage.Screen, 140011, new CoinShortfallSteps(() => _steps.Add("retry"), () => _steps.Add("leave"))));
        Assert.Null(BaseMenu.activePopupMenu);
        Assert.Empty(_steps);
    }

    [Fact]
    public void The_offer_names_the_shortfall_and_the_packs_coins_in_the_texts_pieces()
    {
        var pieces = Text(TEXT_ID.NOT_ENOUGH_TEXT).Split('\n');

        var text = PurchaseFlows.ShortfallText(1500, Tolvek_ITEM.POUCH);

        // The text is cut at its line breaks and joined around the two numbers, with only the
        // break between the second and third pieces put back. A translation therefore needs at
        // least four pieces.
        Assert.Equal(pieces[0] + "1500" + pieces[1] + "\n" + pieces[2] + "10500" + pieces[3], text);
    }

    [Theory]
    [InlineData("a screen", true)]
    [InlineData("the shop, which keeps the please-wait state", false)]
    public void Yes_buys_the_pack_adds_its_coins_and_retries_once_even_when_the_retry_fails(string screen, bool hideWait)
    {
        PlaceBridge(videos: false);
        Upgrade.AddCoins(1000);
        var steps = new CoinShortfallSteps(() => _steps.Add("retry"), () => _steps.Add("leave"))
        {
            afterYes = () => _steps.Add("after yes"),
            hideWaitOnSuccess = hideWait,
        };

        // A price of 6000 against 1000 coins leaves 5000 to cover, the most that HANDFUL gives.
        Assert.True(PurchaseFlows.CoverCoinShortfall(_waitMenu, _stage.Screen, 6000, steps));
        Assert.Equal(Text(TEXT_ID.NOT_ENOUGH_CAPTION), _waitMenu.caption!.Content);
        Assert.Equal(PurchaseFlows.ShortfallText(5000, Tolvek_ITEM.HANDFUL), _waitMenu.description!.Content);
        _waitMenu.Confirm();

        // The retry only records itself and spends nothing, so the balance stays at 1000 + 5000 =
        // 6000. That it is listed once shows that the chain does not start over.
        Assert.Equal(6000, Upgrade.GetCoins());
        Assert.True(_steps.SequenceEqual(["after yes", "retry"]), screen);
        // With hideWaitOnSuccess false, the popup stays open after the purchase and closing it is
        // left to the caller.
        Assert.Equal(!hideWait, MenuStage.ShownAsPopup(_waitMenu));
    }

    [Theory]
    [InlineData("No", false)]
    [InlineData("the back key", false)]
    [InlineData("a failed purchase", true)]
    public void Leaving_the_offer_changes_no_balance_and_runs_the_matching_leave_step(string how, bool failed)
    {
        // Videos are on so that Yes leaves the purchase pending, which the last case needs in
        // order to fail it.
        PlaceBridge(videos: true);
        Upgrade.AddCoins(1000);
        var steps = new CoinShortfallSteps(() => _steps.Add("retry"), () => _steps.Add("leave"))
        {
            leaveAfterFailure = () => _steps.Add("leave after failure"),
        };
        PurchaseFlows.CoverCoinShortfall(_waitMenu, _stage.Screen, 3000, steps);
        _stage.Settle();

        switch (how)
        {
            case "No":
                _waitMenu.ClickBackButton();
                break;
            case "the back key":
                _stage.PressBack();
                break;
            default:
                _waitMenu.Confirm();
                // The failed purchase takes two confirmations: the first accepts the offer, and
                // the second closes the error and only then runs the leave step.
                SDKManager.Instance!.OnShowVideoFailed("0");
                Assert.Equal(Text(TEXT_ID.PROC_FAIL), _waitMenu.caption!.Content);
                _waitMenu.Confirm();
                break;
        }

        // When leaveAfterFailure is set it takes the place of the ordinary leave step after a
        // failure; the two never run together.
        Assert.True(_steps.SequenceEqual([failed ? "leave after failure" : "leave"]), how);
        Assert.Equal(1000, Upgrade.GetCoins());
    }
}
