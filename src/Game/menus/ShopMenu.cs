using System.Globalization;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The shop: a full screen with the coin and medal counters and six tabs (0 plant upgrades, 1 power-ups, 2 coin
/// packs, 3 medal packs, 4 free coins, 5 sales). Coins buy plant upgrades, the upgrade of all plants, the artifact
/// and power-up packs; the packs of coins and medals and double coins are bought by video through the purchase
/// layer; when coins do not reach, the smallest coin pack that covers the difference is offered first. Each
/// purchase keeps what it bought and the tab to return to in its answer callback; the shop keeps no purchase state.
/// </summary>
public sealed partial class ShopMenu : CurrencyMenu
{
    public const int PlantsTab = 0;
    public const int PowerupsTab = 1;
    public const int CoinsTab = 2;
    public const int MedalsTab = 3;
    public const int SalesTab = 5;

    /// <summary>The scene objects of one tab.</summary>
    public sealed class TabList
    {
        public List<SceneObject?> list = [];
    }

    /// <summary>Per tab number, the objects that make up the tab (scene).</summary>
    public List<TabList> tabObjects = [];

    /// <summary>Questions, the waiting state and failure messages (scene).</summary>
    public WaitMenu? waitMenu;

    /// <summary>The message after a purchase (scene).</summary>
    public SuccessMenu? successMenu;

    /// <summary>Badges: how many power-up and plant items the coins pay (scene).</summary>
    public Text? powerupCount;
    public Text? upgradeCount;

    public ShopPlantsTab? shopPlantsTab;
    public ShopPowerupsTab? shopPowerupsTab;
    public ShopCoinsTab? shopCoinsTab;
    public ShopMedalsTab? shopMedalsTab;
    public ShopCoinsTab? shopFreeCoinsTab;
    public ShopSalesTab? shopSalesTab;

    /// <summary>The tabs' scroll views: 0 the plant tab, 1 the power-up tab (scene).</summary>
    public List<ScrollRect?> scrollRects = [];

    /// <summary>The upgrade hint (scene), or none.</summary>
    public SceneObject? hint;

    /// <summary>Shows tab <paramref name="index"/> and hides the others; an object in two tabs stays shown when
    /// one of them is chosen. A number outside the tabs hides them all.</summary>
    public void OpenTab(int index)
    {
        for (var i = 0; i < tabObjects.Count; i++)
        {
            if (i != index)
            {
                SetTabShown(tabObjects[i], false);
            }
        }

        if (index >= 0 && index < tabObjects.Count)
        {
            SetTabShown(tabObjects[index], true);
        }
    }

    /// <summary>Opening or closing the shop. Opened after the fifth level was just won without a sunflower
    /// upgrade, the hint shows and the tab stays; otherwise the tab is the first the coins can buy from: plants,
    /// then power-ups, then coin packs.</summary>
    public override void SetActive(bool value)
    {
        base.SetActive(value);
        if (value && Alive(hint))
        {
            hint.SetActive(GameLogic.levelLocationNumber == 4 && Upgrade.GetValue(UPGRADE_ENTITY.SUNFLOWER) <= 0
                && GameLogic.isEnd && !GameLogic.isLose);
        }
        else
        {
            var coins = Upgrade.GetCoins();
            OpenTab(Upgrade.GetShopEnabledPlantCount(coins) >= 1 ? PlantsTab
                : Upgrade.GetShopEnabledSpecCount(coins) >= 1 ? PowerupsTab
                : CoinsTab);
        }

        if (value)
        {
            SetupSalesTabButton();
        }
    }

    /// <summary>The sales tab button shows no count: the count is asked for and not shown.</summary>
    public void SetupSalesTabButton() => _ = Upgrade.GetSaleCount();

    /// <summary>The coin counter, then the badges of what the coins can buy.</summary>
    public override void OnChangeCoins(int value)
    {
        base.OnChangeCoins(value);
        SetBadge(powerupCount, Upgrade.GetShopEnabledSpecCount(value));
        SetBadge(upgradeCount, Upgrade.GetShopEnabledPlantCount(value));
    }

    /// <summary>The debug reset: all progress is wiped and every tab shows the fresh state.</summary>
    public void ResetProgress()
    {
        ProgressStores.ResetProgress();
        RefreshTabs();
    }

    /// <summary>Refills the plant, power-up, coin, medal and sales tabs.</summary>
    private void RefreshTabs()
    {
        shopPlantsTab?.Refresh();
        shopPowerupsTab?.Refresh();
        shopCoinsTab?.Refresh();
        shopMedalsTab?.Refresh();
        shopSalesTab?.Refresh();
    }

    private static void SetBadge(Text? badge, int count)
    {
        if (!Alive(badge))
        {
            return;
        }

        badge.Transform.Parent?.SceneObject.SetActive(count > 0);
        badge.Content = count.ToString(CultureInfo.InvariantCulture);
    }

    private static void SetTabShown(TabList tab, bool value)
    {
        foreach (var part in tab.list)
        {
            if (Alive(part))
            {
                part.SetActive(value);
            }
        }
    }
}
