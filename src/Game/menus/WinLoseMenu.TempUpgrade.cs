namespace Brambleguard.Game;

/// <summary>
/// On the three levels that lend a plant its full upgrade for the level (the sunflower on 27, the cucumber on 38,
/// the corn on 75), the next-level button first offers to keep it for good, at the price of the steps still
/// missing.
/// </summary>
public sealed partial class WinLoseMenu
{
    /// <summary>The items whose catalogue rows name each plant's full upgrade.</summary>
    private static readonly Dictionary<UPGRADE_ENTITY, SHOP_ITEM> _fullUpgrade = new()
    {
        [UPGRADE_ENTITY.SUNFLOWER] = SHOP_ITEM.SUNFLOWER_2,
        [UPGRADE_ENTITY.CUCUMBER] = SHOP_ITEM.CUCUMBER_2,
        [UPGRADE_ENTITY.CORN] = SHOP_ITEM.CORN_2,
    };

    /// <summary>Whether this level lends plant <paramref name="plant"/> its upgrade while the plant's own level
    /// <paramref name="level"/> is 1 or less, and what keeping it costs.</summary>
    public static bool TempUpgradeOfferDue(out int plant, out int level, out int price)
    {
        plant = CONST.TEMP_UPGRADE_LEVEL.IndexOf(GameLogic.levelLocationNumber);
        level = plant >= 0 ? Upgrade.GetValue((UPGRADE_ENTITY)plant) : 0;
        price = 0;
        if (plant < 0 || level > 1)
        {
            return false;
        }

        for (var step = Math.Max(level, 0); step <= 1; step++)
        {
            price += CONST.PRICE_PLANT[(8 * step) + plant];
        }

        return true;
    }

    /// <summary>Buys plant <paramref name="value"/>'s full upgrade for <paramref name="price"/> coins, or offers
    /// the missing coins first; leaving that offer brings the upgrade's offer back, to decline or try again.</summary>
    public void BuyUpgrade(int value, int price) =>
        BuyPlantOrPowerup(value, price, _BuyUpgrade, () => ShowTempUpgradeOffer(value, Upgrade.GetValue((UPGRADE_ENTITY)value), price));

    /// <summary>Buys with <paramref name="buy"/>, or runs the coin shortfall flow, which retries the purchase
    /// once the coins are bought and runs <paramref name="failed"/> when the player leaves it.</summary>
    public void BuyPlantOrPowerup(int value, int price, Func<int, int, bool> buy, Action failed)
    {
        if (buy(value, price) || !Alive(waitMenu))
        {
            return;
        }

        PurchaseFlows.CoverCoinShortfall(waitMenu, this, price, new CoinShortfallSteps(() => buy(value, price), failed));
    }

    /// <summary>Spends the coins and sets the plant to its top level, then says so; the way on leads to the map
    /// after the message. False when the coins do not reach.</summary>
    public bool _BuyUpgrade(int value, int price)
    {
        if (!Upgrade.SpendCoins(price))
        {
            return false;
        }

        var entity = (UPGRADE_ENTITY)value;
        Upgrade.SetValue(entity, 2);
        if (Alive(successMenu) && _fullUpgrade.TryGetValue(entity, out var item))
        {
            var lines = ShopDesc.list[(int)item].description[(int)Localization_Tolvek.language].Split('\n');
            successMenu.Show(lines[0], lines.Length > 1 ? lines[1] : string.Empty, this, SuccessMenu.SUCCESS_TYPE.PLANTS,
                ShopPlantsTab.adapter.ToList().IndexOf(entity), _ => GoToMap());
        }

        GameLogic.AfterUpgrade();
        return true;
    }

    private void ShowTempUpgradeOffer(int plant, int level, int price)
    {
        if (!Alive(tempUpgradeMenu))
        {
            GoToMap();
            return;
        }

        var text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        tempUpgradeMenu.Show(plant, level, text, this, keep =>
        {
            Log.Debug(nameof(WinLoseMenu), "TempUpgrade " + keep);
            if (keep)
            {
                BuyUpgrade(plant, price);
            }
            else
            {
                GoToMap();
            }
        });
    }
}
