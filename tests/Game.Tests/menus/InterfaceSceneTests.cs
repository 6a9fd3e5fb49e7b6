using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Storage;
using Brambleguard.Engine;

namespace Brambleguard.Game.Tests.Menus;

/// <summary>The menu scene as the game builds it, over the shipped texts and art.</summary>
public sealed class InterfaceSceneTests : IDisposable
{
    private readonly IAssetSource _assets = Services.Assets;
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Scenes = GameScenes.BuildList() });

    public InterfaceSceneTests() => Services.Assets = AssetDirectory.BesideProgram();

    public void Dispose()
    {
        _host.Dispose();
        Services.Assets = _assets;
    }

    private void LoadMenus()
    {
        _host.LoadScene(GameScenes.Interface);
        _host.Step();
    }

    [Fact]
    public void The_menus_open_at_the_start_index_once_and_at_the_title_screen_on_the_next_load()
    {
        MenuController.startMenuIndex = 2;
        LoadMenus();
        Assert.IsType<LevelSelectMenu>(BaseMenu.activeMenu);
        Assert.Equal(-1, MenuController.startMenuIndex);

        LoadMenus();
        Assert.Same(MenuController.GetMenu<BaseMenu>(0), BaseMenu.activeMenu);
        Assert.Same(MenuController.GetMenu<LevelSelectMenu>(), MenuController.GetMenu<LevelSelectMenu>(2));
    }

    [Fact]
    public void The_map_counters_follow_the_economy()
    {
        MenuController.startMenuIndex = 2;
        LoadMenus();
        var map = MenuController.GetMenu<LevelSelectMenu>()!;
        Assert.Equal(("0", "2"), (map.coinsCount!.Content, map.medalsCount!.Content));

        Upgrade.AddCoins(12500);
        Upgrade.SpendMedals(1);

        Assert.Equal(("12500", "1"), (map.coinsCount.Content, map.medalsCount.Content));
    }

    [Fact]
    public void The_back_key_walks_from_the_map_back_to_the_title_screen_which_stays()
    {
        LoadMenus();
        var title = BaseMenu.activeMenu!;
        var map = MenuController.GetMenu<LevelSelectMenu>()!;
        map.OpenWithBack(title);
        _host.Step();

        _host.TapKey(Key.Escape);
        Assert.Same(title, BaseMenu.activeMenu);
        Assert.False(map.SceneObject.ActiveSelf);

        _host.TapKey(Key.Escape);
        Assert.Same(title, BaseMenu.activeMenu);
        Assert.True(title.SceneObject.ActiveSelf);
        Assert.Equal(GameScenes.Interface, SceneManager.ActiveSceneName);
    }
}
