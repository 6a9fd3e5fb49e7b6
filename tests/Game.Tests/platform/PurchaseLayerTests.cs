/*
 * Covers two routes to a purchase. Tolvek_Purchase.BuyItem answers through the bridge's reward
 * video: at once without a host, when the video ends with one, and with a failure if no bridge
 * exists. The store route, through Init, KF_Purchase.BuyItem and Restore, is refused at each call
 * because its start does not complete.
 */
namespace Brambleguard.Game.Tests.Platform;

public sealed class PurchaseLayerTests
{
    [Fact]
    public void Without_a_host_a_purchase_is_granted_before_BuyItem_returns()
    {
        using var stage = new BridgeStage();
        (bool, int)? answer = null;

        Tolvek_Purchase.BuyItem(Tolvek_ITEM.STACK, (success, value) => answer = (success, value));

        // Success carries a number for the item, 18 for STACK and 2 for POT, while failure carries
        // -1.
        Assert.Equal((true, 18), answer);
    }

    [Theory]
    [InlineData("a watched video", true, true, 2)]
    [InlineData("a cancelled video", false, false, -1)]
    public void With_videos_on_the_purchase_answers_when_the_video_ends(string @case, bool watched, bool success, int value)
    {
        using var stage = new BridgeStage(new FakeHost());
        (bool, int)? answer = null;
        Tolvek_Purchase.BuyItem(Tolvek_ITEM.POT, (ok, item) => answer = (ok, item));
        // With a host present the answer waits for the video, so nothing may have arrived yet.
        Assert.Null(answer);

        if (watched)
        {
            stage.Bridge.OnShowVideoSuccessed("0");
        }
        else
        {
            stage.Bridge.OnShowVideoFailed("0");
        }

        Assert.Equal(answer, (success, value));
    }

    [Fact]
    public void Without_a_bridge_a_purchase_fails_instead_of_waiting()
    {
        // Only the engine host is created here; no SDKManager is placed, so there is nothing to
        // show a video.
        using var host = new Engine.Hosting.HeadlessHost();
        (bool, int)? answer = null;

        Tolvek_Purchase.BuyItem(Tolvek_ITEM.HANDFUL, (success, value) => answer = (success, value));

        Assert.Equal((false, -1), answer);
    }

    [Fact]
    public void Init_builds_every_product_id_once_and_a_second_call_is_told_the_first_is_still_running()
    {
        using var stage = new BridgeStage();

        Assert.Equal(KF_INIT_ERROR.OK, Tolvek_Purchase.Init());
        Assert.Equal(KF_INIT_ERROR.INITIALIZING, Tolvek_Purchase.Init());

        Assert.Equal(1, stage.Log.Count("KF_Purchase: Cannot call Init until previous call has returned success or failure."));
        var ids = Tolvek_Purchase.productIds!;
        // ALL serves as the number of items, because the list is indexed by the item's enum value.
        Assert.Equal((int)Tolvek_ITEM.ALL, ids.Count);
        Assert.Equal(Tolvek_Platform.prefix + ".gorstkamonet", ids[(int)Tolvek_ITEM.HANDFUL]);
        Assert.Equal(Tolvek_Platform.prefix + ".syndyk", ids[(int)Tolvek_ITEM.DISCOUNT_CHEST]);
        Assert.Equal(Tolvek_Platform.prefix + ".double", ids[(int)Tolvek_ITEM.DOUBLE]);
        Assert.All(ids, id => Assert.StartsWith(Tolvek_Platform.prefix + ".", id, StringComparison.Ordinal));
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.False(KF_Purchase.WasBought(Tolvek_ITEM.DOUBLE));
    }

    [Fact]
    public void The_store_purchase_request_is_refused_while_the_store_never_finishes_its_start()
    {
        using var stage = new BridgeStage();
        // The callback is checked before the start state: Init has not run yet, but the answer is
        // NO_CALLBACK. That is also why the log below holds one line and not two.
        Assert.Equal(KF_BUY_ERROR.NO_CALLBACK, KF_Purchase.BuyItem(0, null));
        Tolvek_Purchase.Init();

        Assert.Equal(KF_BUY_ERROR.WASNT_INIT, KF_Purchase.BuyItem(0, (_, _) => { }));
        Assert.Equal(1, stage.Log.Count("KF_Purchase: Wasn't initializated."));
    }

    [Fact]
    public void Restore_answers_that_no_payments_can_be_made_and_never_calls_back()
    {
        using var stage = new BridgeStage();
        var called = false;

        // The refusal comes only as the return value, so a caller that waits for the callback
        // would wait in vain.
        Assert.Equal(KF_BUY_ERROR.CANT_MAKE_PAYMENTS, Tolvek_Purchase.Restore(_ => called = true));
        Assert.False(called);
    }
}
