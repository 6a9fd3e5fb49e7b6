namespace Brambleguard.Game;

/// <summary>Free coins: a video for coins, and the social like and follow rewards, each paid once.</summary>
public sealed partial class ShopMenu
{
    /// <summary>Shows the free-coins video, which the advert service rewards; without a network, says so.</summary>
    public void GetFreeCoins()
    {
        Nym_ADV._waitmenu = waitMenu;
        if (!Alive(waitMenu))
        {
            return;
        }

        if (!Services.Network.IsReachable)
        {
            ShowNoNetwork();
            return;
        }

        PurchaseFlows.ShowWait(waitMenu, this);
        Nym_ADV.ShowAdv(Nym_ADV.Adv_Type.FreeCoins_shop);
        waitMenu.SetActive(false);
    }

    /// <summary>The like reward: 400 coins once, when the social service says the player likes the game.</summary>
    public void LikeFB()
    {
        if (!Services.Network.IsReachable)
        {
            ShowNoNetwork();
            return;
        }

        RequestsServer.Instance?.CheckLike(likes => GrantOnce(likes, SavedPreferences.facebookLike, CONST.PRICE_FB_LIKE));
    }

    /// <summary>The follow reward: 400 coins once, when the social service says the player follows the game.</summary>
    public void FollowTW()
    {
        if (!Services.Network.IsReachable)
        {
            ShowNoNetwork();
            return;
        }

        RequestsServer.Instance?.CheckTwitterFollow(follows => GrantOnce(follows, SavedPreferences.twitterFollow, CONST.PRICE_TW_LIKE));
    }

    /// <summary>Pays a social reward unless its key says it was paid; the free-coins list then hides its row.</summary>
    private void GrantOnce(bool value, IntKey paid, int coins)
    {
        if (!value || paid.Exists())
        {
            return;
        }

        paid.Write(1);
        Upgrade.AddCoins(coins);
        if (Alive(this))
        {
            shopFreeCoinsTab?.Refresh();
        }
    }

    private void ShowNoNetwork() => waitMenu?.Show(
        LocalizedTexts.GetValue(TEXT_ID.PROC_FAIL), LocalizedTexts.GetValue(TEXT_ID.FB_NO_INTERNET_MASSAGE), false, true, false, null, _ => { });
}
