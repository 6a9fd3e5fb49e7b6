using Brambleguard.Engine.Scenes;

namespace Brambleguard.Game;

/// <summary>
/// The result screen's ways on: the next level and the map lead to the map (the final cut-scene after the first
/// win of the last levels), a restart plays the level again in place when a life is left; an offer may come
/// first.
/// </summary>
public sealed partial class WinLoseMenu
{
    private const int LevelMap = 2;

    /// <summary>Above this combined number a first win leads to the final cut-scene.</summary>
    private const int LastMapLevel = 88;

    /// <summary>The shop button. After the win of level 4 while the sunflower has no upgrade, the shop opens at
    /// the sunflower's upgrade.</summary>
    public void OpenShop()
    {
        if (!Alive(shopMenu))
        {
            return;
        }

        shopMenu.OpenWithBack(this);
        if (ShopPointerDue())
        {
            OpenShopAt(ShopMenu.PlantsTab, 0, 1f);
        }
    }

    /// <summary>Opens tab <paramref name="tab"/> (plants or power-ups) of the open shop with slot <paramref
    /// name="slot"/> folded out and the list scrolled to <paramref name="scroll"/> (1 the top).</summary>
    private void OpenShopAt(int tab, int slot, float scroll)
    {
        shopMenu!.OpenTab(tab);
        if (tab == ShopMenu.PlantsTab)
        {
            shopMenu.shopPlantsTab?.Foldout(slot);
        }
        else
        {
            shopMenu.shopPowerupsTab?.Foldout(slot);
        }

        if (tab < shopMenu.scrollRects.Count && shopMenu.scrollRects[tab] is { } scrollRect)
        {
            scrollRect.VerticalNormalizedPosition = scroll;
        }
    }

    /// <summary>The next-level button (and the back key): the temporary upgrade for good on its levels, else a
    /// shop offer after a win, else the map.</summary>
    public void NextLevel()
    {
        FinishCountUp();
        Nym_ADV.ShowAdv(Nym_ADV.Adv_Type.Restartlevel);
        if (TempUpgradeOfferDue(out var plant, out var level, out var price))
        {
            ShowTempUpgradeOffer(plant, level, price);
        }
        else if (!ShopOffer(true, finishFirst: false, GoToMap))
        {
            GoToMap();
        }
    }

    /// <summary>A restart button; <paramref name="win"/> is the outcome it stands for.</summary>
    public void RestartLevel(bool win)
    {
        if (!ShopOffer(win, finishFirst: true, () => _RestartLevel(win)))
        {
            _RestartLevel(win);
        }
    }

    /// <summary>The lose panel's map button.</summary>
    public void OpenLevelSelect()
    {
        if (!ShopOffer(false, finishFirst: true, GoToMap))
        {
            GoToMap();
        }
    }

    /// <summary>To the level map, or to the final cut-scene after the first win of the last levels.</summary>
    public void GoToMap()
    {
        loadingMenu?.Open();
        if (GameLogic.levelLocationNumber > LastMapLevel && LevelSelectMenu.needMove)
        {
            LevelSelectMenu.needMove = false;
            SceneManager.LoadAsync(GameScenes.Final);
            return;
        }

        MenuController.startMenuIndex = LevelMap;
        Nym_ADV.ShowAdv(Nym_ADV.Adv_Type.Restartlevel);
        SceneManager.LoadAsync(GameScenes.Interface);
    }

    /// <summary>Plays the level again in place with a life in hand, or offers lives when none are left.</summary>
    public void _RestartLevel(bool win)
    {
        if (Upgrade.GetLifes() >= 1)
        {
            ApplicationStatistics.RestartLevel(win ? "Win" : "Lose", GameLogic.levelLocationNumber);
            GameLogic.PreStartLevel(false);
            base.ClickBackButton();
            return;
        }

        if (Alive(healthMenu) && Alive(waitMenu))
        {
            void Retry() => _RestartLevel(win);
            PurchaseFlows.ShowLives(healthMenu, waitMenu, this, new LivesRefillSteps(Retry, Retry, Retry, Retry));
        }
    }
}
