namespace Brambleguard.Game;

public sealed partial class HotDealMenu
{
    /// <summary>The buy button: the offer is bought in the store by video. A failure says so and returns to the
    /// window (or closes it when it has no back menu); a success grants the goods first and shows the success popup
    /// only when goods were granted.</summary>
    public void Buy()
    {
        if (_discount is not { } offer || !Alive(waitMenu))
        {
            return;
        }

        PurchaseFlows.ShowWait(waitMenu, this);
        waitMenu.BuyItem(StoreItem(offer), (success, _) =>
        {
            if (!success)
            {
                PurchaseFlows.ShowFailure(waitMenu, this, AfterFailure);
            }
            else if (_discount is { } shown)
            {
                Bought(shown);
            }
        });
    }

    /// <summary>The store item of an offer: the kind's own, and one per coin pack.</summary>
    public static Tolvek_ITEM StoreItem(Discount offer) => offer.type == Discount.TYPE.COINS
        ? Tolvek_ITEM.DISCOUNT_POUCH + offer.slots[0].description
        : Tolvek_ITEM.DISCOUNT_PARTIAL + (int)offer.type;

    private void AfterFailure()
    {
        if (Alive(_backMenu))
        {
            OpenWithBack(_backMenu);
        }
        else
        {
            SetActive(false);
        }
    }

    private void Bought(Discount offer)
    {
        var back = _backMenu;
        var granted = offer.Use();
        if (granted && Alive(successMenu))
        {
            successMenu.OpenWithBack(back);
        }
        else
        {
            // Nothing was granted (the offer had already been used): the waiting state goes, and so does the window.
            waitMenu?.SetActive(false);
            SetActive(false);
            if (Alive(back))
            {
                back.SetActive(true);
            }
        }

        if (MenuController.GetMenu<ShopMenu>() is { } shop)
        {
            shop.shopSalesTab?.Refresh();
            shop.SetupSalesTabButton();
        }

        GameLogic.AfterUpgrade();
    }
}
