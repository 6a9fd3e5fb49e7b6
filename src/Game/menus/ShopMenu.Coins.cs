namespace Brambleguard.Game;

/// <summary>What the shop sells for coins: plant upgrades, the upgrade of all plants, the artifact and power-up
/// packs.</summary>
public sealed partial class ShopMenu
{
    /// <summary>The buy value of the upgrade of all plants to the top level, and of the artifact.</summary>
    public const int AllPlants = 7;
    public const int Artifact = 8;

    /// <summary>The buy value of the pack of all three power-ups.</summary>
    public const int PowerupPack = 6;

    /// <summary>The coin price of plant item <paramref name="value"/>: a plant of the shop's order at level 0 or 1,
    /// all plants, or the artifact. None for anything else (a plant not yet introduced or at the top level, whose
    /// button is unusable, or a value beyond the list).</summary>
    public static int? PlantPrice(int value)
    {
        if (value is AllPlants or Artifact)
        {
            return CONST.PRICE_PLANT[(8 * value) - 49];
        }

        if (value < 0 || value >= ShopPlantsTab.adapter.Count)
        {
            return null;
        }

        var plant = ShopPlantsTab.adapter[value];
        return Upgrade.GetValue(plant) is var level and (0 or 1) ? CONST.PRICE_PLANT[(int)plant + (8 * level)] : null;
    }

    /// <summary>Buys plant item <paramref name="value"/> with coins and shows its message; false, changing
    /// nothing, when the coins do not reach or the item cannot be bought.</summary>
    private bool _BuyPlant(int value)
    {
        if (PlantPrice(value) is not { } price || !Upgrade.SpendCoins(price))
        {
            return false;
        }

        SHOP_ITEM row;
        int afterTab;
        if (value < AllPlants)
        {
            var plant = ShopPlantsTab.adapter[value];
            var level = Upgrade.GetValue(plant);
            Upgrade.SetValue(plant, level + 1);
            shopPlantsTab?.Refresh();
            row = (SHOP_ITEM)((2 * value) + Math.Min(Math.Max(level, 0), 1));
            afterTab = PlantsTab;
        }
        else if (value == AllPlants)
        {
            for (var plant = UPGRADE_ENTITY.SUNFLOWER; plant <= UPGRADE_ENTITY.PEPPER; plant++)
            {
                Upgrade.SetValue(plant, 2);
            }

            shopSalesTab?.Refresh();
            row = SHOP_ITEM.UPGRADE_ALL;
            afterTab = SalesTab;
        }
        else
        {
            Upgrade.AddDamage();
            shopPlantsTab?.Refresh();
            row = SHOP_ITEM.ADD_DAMAGE;
            afterTab = PlantsTab;
        }

        ShowSuccess(row, SuccessMenu.SUCCESS_TYPE.PLANTS, value, afterTab);
        GameLogic.AfterUpgrade();
        return true;
    }

    /// <summary>Buys power-up item <paramref name="value"/> with coins (its charges of each power-up) and shows
    /// its message; false, changing nothing, when the coins do not reach.</summary>
    private bool _BuyPowerup(int value)
    {
        if (value < 0 || value > PowerupPack || !Upgrade.SpendCoins(CONST.PRICE_SPEC[value]))
        {
            return false;
        }

        for (var id = 0; id < 3; id++)
        {
            Upgrade.AddSpec(id, CONST.POWERUP_ADD_COUNT[value + (7 * id)]);
        }

        ShowSuccess(SHOP_ITEM.FIRS_AID + value, SuccessMenu.SUCCESS_TYPE.POWERUPS, value, value == PowerupPack ? SalesTab : PowerupsTab);
        return true;
    }

    /// <summary>The success message with the first two lines of <paramref name="row"/>; its OK opens
    /// <paramref name="afterTab"/>.</summary>
    private void ShowSuccess(SHOP_ITEM row, SuccessMenu.SUCCESS_TYPE type, int value, int afterTab)
    {
        if (!Alive(successMenu))
        {
            OpenTab(afterTab);
            return;
        }

        var lines = ShopSlots.Lines(row);
        successMenu.Show(ShopSlots.Line(lines, 0), ShopSlots.Line(lines, 1), this, type, value, _ => OpenTab(afterTab));
    }
}
