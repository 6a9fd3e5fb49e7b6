
namespace Brambleguard.Game;

/// <summary>Opening a location: by stars at the map's set-up, or early for coins through its lock's offer; the
/// walk then lifts the lock's balloon away and slides its dark overlay off.</summary>
public sealed partial class LevelSelectMenu
{
    /// <summary>Sets the map up again with a walk and starts the opening of location
    /// <paramref name="locationNumber"/>; <paramref name="hideBoss"/> hides a walking boss marker.</summary>
    public void OpenLocation(int locationNumber, bool hideBoss, bool needScroll)
    {
        needMove = true;
        Setup(needScroll);
        if (hideBoss && Alive(_bossMove))
        {
            _bossMove.SceneObject.SetActive(false);
            _bossMove = null;
        }

        if (locationNumber < 1 || locationNumber >= locationLocks.Count)
        {
            return;
        }

        var locationLock = locationLocks[locationNumber];
        _openBaloon = locationLock.baloon;
        _openLocationDark = locationLock.dark;
        _openBaloon?.SceneObject.SetActive(true);
        if (Alive(_openLocationDark))
        {
            _openLocationDark.SceneObject.SetActive(true);
            _openLocationDark.UvRect = _openLocationDark.UvRect with { X = 0f };
        }
    }

    /// <summary>The offer to open location <paramref name="index"/> for coins. It is made only for a playable
    /// location that is still locked, and a yes opens exactly that location; coins that fall short lead to the
    /// coin-pack offer, after which the opening is tried again.</summary>
    public void OpenLocation(int index)
    {
        if (!CanBeBought(index) || !Alive(openLocationWindow))
        {
            return;
        }

        var caption = LocalizedTexts.GetValue(TEXT_ID.LOCATION_NAME_1 + index);
        var text = StarLabel(Tolvek_Progress.GetStarCount(), index);
        openLocationWindow.Show(caption, text, false, true, true, this, yes =>
        {
            if (yes)
            {
                BuyLocation(index);
            }
        });
    }

    /// <summary>Spends the coins and opens the location, or offers the coins that are missing.</summary>
    private void BuyLocation(int index)
    {
        if (!CanBeBought(index))
        {
            return;
        }

        var price = CONST.PRICE_SPEC[8];
        if (Upgrade.SpendCoins(price))
        {
            Upgrade.UnlockLocation(index);
            ApplicationStatistics.OpenLocation("Coins", index);
            OpenLocation(index, true, false);
            return;
        }

        if (!Alive(waitMenu))
        {
            return;
        }

        var wait = waitMenu;
        PurchaseFlows.CoverCoinShortfall(wait, this, price, new CoinShortfallSteps(
            Retry: () => BuyLocation(index),
            Leave: static () => { })
        {
            leaveAfterFailure = () => wait.SetActive(false),
        });
    }

}
