namespace Brambleguard.Game;

/// <summary>What the shop sells through the purchase layer (coin packs, medal packs, double coins), the restore of
/// earlier purchases, and the coin pack offered when a coin purchase falls short.</summary>
public sealed partial class ShopMenu
{
    /// <summary>How a store purchase is granted.</summary>
    public enum BUY_TYPE
    {
        COINS = 0,
        MEDALS = 1,
        COINS_DOUBLE = 2,
        RESTORE = 3,
    }

    /// <summary>The success message's value for double coins and restored purchases.</summary>
    private const int DoubleCoinsIcon = 5;

    /// <summary>Buys plant item <paramref name="value"/>; when the coins fall short, offers the coin pack that
    /// covers the difference and buys it after the pack.</summary>
    public void BuyPlant(int value)
    {
        if (!_BuyPlant(value) && PlantPrice(value) is { } price)
        {
            BuyPlantOrPowerup(value, price, value == AllPlants ? SalesTab : PlantsTab, _BuyPlant);
        }
    }

    /// <summary>Buys power-up item <paramref name="value"/>, offering a coin pack first when coins fall short.</summary>
    public void BuyPowerup(int value)
    {
        if (!_BuyPowerup(value) && value >= 0 && value <= PowerupPack)
        {
            BuyPlantOrPowerup(value, CONST.PRICE_SPEC[value], value == PowerupPack ? SalesTab : PowerupsTab, _BuyPowerup);
        }
    }

    public void BuyCoins(int value)
    {
        Nym_ADV.NoCBOnResume = true;
        Buy(value, BUY_TYPE.COINS);
    }

    public void BuyMedals(int value) => Buy(value, BUY_TYPE.MEDALS);

    public void BuyDoubleCoins() => Buy(0, BUY_TYPE.COINS_DOUBLE);

    /// <summary>Restores earlier purchases (double coins). The purchase layer refuses every restore without an
    /// answer, so a refusal takes the failure branch at once instead of leaving the waiting state up.</summary>
    public void Restore()
    {
        if (!Alive(waitMenu))
        {
            return;
        }

        PurchaseFlows.ShowWait(waitMenu, this);
        var answered = false;
        void Answer(bool success)
        {
            if (answered)
            {
                return;
            }

            answered = true;
            if (success)
            {
                Upgrade.doubleCoins = true;
                ShowSuccess(SHOP_ITEM.RESTORE, SuccessMenu.SUCCESS_TYPE.COINS, DoubleCoinsIcon, CoinsTab);
            }
            else
            {
                PurchaseFlows.ShowFailure(waitMenu, this, () => OpenTab(CoinsTab));
            }
        }

        var result = Tolvek_Purchase.Restore(Answer);
        if (result != KF_BUY_ERROR.OK)
        {
            Log.Debug(nameof(ShopMenu), "restore refused: " + result);
            Answer(false);
        }
    }

    /// <summary>The shop's coin shortfall: the smallest pack that covers it is offered; after it is bought the
    /// purchase is made again. Every answer returns to <paramref name="backTab"/>; the waiting state stays until
    /// the retried purchase's message replaces it.</summary>
    private void BuyPlantOrPowerup(int value, int price, int backTab, Func<int, bool> buy)
    {
        if (!Alive(waitMenu))
        {
            return;
        }

        PurchaseFlows.CoverCoinShortfall(waitMenu, this, price, new CoinShortfallSteps(() => buy(value), () => OpenTab(backTab))
        {
            afterYes = () => OpenTab(backTab),
            hideWaitOnSuccess = false,
        });
    }

    /// <summary>Buys store item <paramref name="value"/> of <paramref name="type"/> by video, grants it and shows its
    /// message, or the failure message; either answer opens the tab the purchase belongs to.</summary>
    private void Buy(int value, BUY_TYPE type)
    {
        if (!Alive(waitMenu))
        {
            return;
        }

        var (item, row, successType, icon, backTab, failTab) = type switch
        {
            BUY_TYPE.COINS_DOUBLE => (Tolvek_ITEM.DOUBLE, SHOP_ITEM.DOUBLE, SuccessMenu.SUCCESS_TYPE.COINS, DoubleCoinsIcon, CoinsTab, SalesTab),
            BUY_TYPE.MEDALS => (Tolvek_ITEM.STACK + value, SHOP_ITEM.MEDAL_5 + value, SuccessMenu.SUCCESS_TYPE.MEDALS, value, MedalsTab, MedalsTab),
            _ => ((Tolvek_ITEM)value, SHOP_ITEM.COINS_10 + value, SuccessMenu.SUCCESS_TYPE.COINS, value, CoinsTab, CoinsTab),
        };
        PurchaseFlows.ShowWait(waitMenu, this);
        waitMenu.BuyItem(item, (success, _) =>
        {
            if (!success)
            {
                PurchaseFlows.ShowFailure(waitMenu, this, () => OpenTab(failTab));
                return;
            }

            switch (type)
            {
                case BUY_TYPE.COINS_DOUBLE:
                    Upgrade.doubleCoins = true;
                    break;
                case BUY_TYPE.MEDALS:
                    Upgrade.AddMedals(CONST.MEDAL_PRICE[value]);
                    break;
                default:
                    Upgrade.AddCoins(CONST.PRICE_COINS[value]);
                    break;
            }

            ShowSuccess(row, successType, icon, backTab);
        });
    }
}
