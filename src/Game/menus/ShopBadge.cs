using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>The shop button's badge on the pause and result screens: how many power-up packs and plant
/// upgrades a coin balance buys, hidden at none.</summary>
public static class ShopBadge
{
    public static void Show(Text? shopCount, int coins)
    {
        if (shopCount is null || shopCount.IsDestroyed)
        {
            return;
        }

        var count = Upgrade.GetShopEnabledSpecCount(coins) + Upgrade.GetShopEnabledPlantCount(coins);
        shopCount.Transform.Parent?.SceneObject.SetActive(count > 0);
        shopCount.Content = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
