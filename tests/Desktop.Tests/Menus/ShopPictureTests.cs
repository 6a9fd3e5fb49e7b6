using Brambleguard.Desktop.Tests.Support;
using Brambleguard.Engine;
using Brambleguard.Engine.Scenes;
using Brambleguard.Game;

namespace Brambleguard.Desktop.Tests.Menus;

/// <summary>
/// The shop in the real window: the map's shop button, one picture per tab, and the hot-deal window of a
/// two-part and of a one-part offer. The pictures are
/// written into the test's folder, and also into the folder BRAMBLEGUARD_PICTURES names when it is set, for a
/// person to look at.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class ShopPictureTests : IDisposable
{
    private readonly WindowTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void Every_shop_tab_and_the_hot_deal_window_draw_their_rows()
    {
        using var app = DesktopApp.Start(new DesktopOptions { DataDirectory = _scope.DataPath }, TextCodepoints.Shown());
        SceneManager.SetBuildList(GameScenes.BuildList());
        Upgrade.AddCoins(4200);
        Upgrade.SetValue(UPGRADE_ENTITY.SUNFLOWER, 0);
        Upgrade.SetValue(UPGRADE_ENTITY.TOMATO, 1);
        Upgrade.SetValue(UPGRADE_ENTITY.PUMPKIN, 2);
        Upgrade.AddSpec(1, 1);
        Services.Preferences.SetInt("points_0_12", 1000);
        Services.Preferences.SetString("Discount", "PACK;PLANT_2,TOMATO;POWER_UP,UNTOUCHABLE;36000000000;False;False|COINS;COINS,POT;180000000000;False;True");
        Discount.Load();
        Discount.StartNext();
        MenuController.startMenuIndex = 2;
        SceneManager.LoadNow(GameScenes.Interface);
        Run(app, 10);
        Save(app, "shop-map-button.png");

        var shop = MenuController.GetMenu<ShopMenu>()!;
        shop.OpenWithBack(BaseMenu.activeMenu);
        for (var tab = 0; tab < 6; tab++)
        {
            shop.OpenTab(tab);
            if (tab == ShopMenu.PlantsTab)
            {
                shop.shopPlantsTab!.Foldout(1);
            }

            Run(app, 20);
            Save(app, $"shop-tab-{tab}.png");
        }

        var hotDeal = MenuController.GetMenu<HotDealMenu>()!;
        hotDeal.Show(0, shop, null);
        Run(app, 30);
        Save(app, "shop-hot-deal.png");
        hotDeal.Show(1, shop, null);
        Run(app, 30);
        Save(app, "shop-hot-deal-coins.png");
    }

    private static void Run(DesktopApp app, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Assert.True(app.RunFrame());
        }
    }

    private void Save(DesktopApp app, string name)
    {
        var path = Path.Combine(_scope.DataPath, name);
        app.Window.SaveFrame(path);
        Assert.True(Screenshot.Load(path).ColourCount() > 100);
        if (Environment.GetEnvironmentVariable("BRAMBLEGUARD_PICTURES") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            File.Copy(path, Path.Combine(folder, name), overwrite: true);
        }
    }
}
