/*
 * Loads the game's own interface scene in a headless host and checks how its menus, economy
 * labels, key handling, shop prices and music work together. The assets and host are set up per
 * test, since xUnit builds a new instance for each one, and Dispose puts the shared
 * Services.Assets back. Tests that need the level map first set MenuController.startMenuIndex,
 * which the next load uses up. After LoadMenus they find menus through MenuController.GetMenu and
 * read the shown one from the static BaseMenu.activeMenu.
 */
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Storage;
using Brambleguard.Engine;

namespace Brambleguard.Game.Tests.Menus;

/// <summary>The menu scene as the game builds it, over the shipped texts and art.</summary>
public sealed class InterfaceSceneTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the source that was in
    /// place before the test swapped it, and Dispose can restore it.
    /// </summary>
    private readonly IAssetSource _assets = Services.Assets;
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Scenes = GameScenes.BuildList() });

    public InterfaceSceneTests() => Services.Assets = AssetDirectory.BesideProgram();

    public void Dispose()
    {
        _host.Dispose();
        Services.Assets = _assets;
    }

    /// <summary>
    /// Loads the scene and runs one frame, because the tests read the active menu straight
    /// afterwards. Anything the start depends on, such as startMenuIndex, has to be set before this
    /// call.
    /// </summary>
    private void LoadMenus()
    {
        _host.LoadScene(GameScenes.Interface);
        _host.Step();
    }

    /// <summary>
    /// Index 2 opens the level map and is reset to -1 by that load, so the second load falls back
    /// to entry 0. The last check ties the lookup by type to the lookup by index: both must give
    /// the same map.
    /// </summary>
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

    /// <summary>
    /// No frame is stepped between the balance changes and the last check, so the labels must be
    /// updated within the calls themselves. Fresh progress has 2 medals, and spending one leaves 1;
    /// 12500 is shown without a thousands separator.
    /// </summary>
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

    /// <summary>
    /// Opening the map with the title as its back target gives the first Escape somewhere to go.
    /// The second Escape finds the title with nothing behind it and must leave both the menu and
    /// the scene as they are.
    /// </summary>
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

    /// <summary>
    /// Without a network the wait menu pops up with the no-internet text. With one, no message
    /// appears, yet the post is still not recorded. In both cases the button stays usable, so the
    /// player can try again.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Sharing_a_done_achievement_from_the_list_needs_a_network_and_a_configured_service(bool reachable, bool messageShown)
    {
        LoadMenus();
        Tolvek_Progress.UnlockAchievement(ACHIEVEMENT.TOMATO);
        _host.Network.IsReachable = reachable;
        var title = MenuController.GetMenu<MainMenu>(0)!;
        title.OpenSocial();
        _host.Step();
        // Slots are indexed by the achievement's enum value, so this is the slot of the
        // achievement unlocked above.
        var slot = title.achievementsMenu!.achievementsTab!.slots[(int)ACHIEVEMENT.TOMATO]!;

        slot.PostFacebook();

        Assert.Equal(messageShown, BaseMenu.activePopupMenu == title.waitMenu);
        if (messageShown)
        {
            Assert.Equal(LocalizedTexts.GetValue(TEXT_ID.FB_NO_INTERNET_MASSAGE), title.waitMenu!.description!.Content);
        }

        Assert.False(Tolvek_Progress.WasPostedFacebook(ACHIEVEMENT.TOMATO));
        Assert.True(slot.toDisable[AchievementsSlot.FacebookButton]!.GetComponent<Engine.Ui.Selectable>()!.Interactable);
    }

    [Fact]
    public void The_title_opens_the_achievement_list_and_the_back_key_returns_to_the_title()
    {
        LoadMenus();
        var title = MenuController.GetMenu<MainMenu>(0)!;

        title.OpenSocial();
        _host.Step();
        Assert.Same(title.achievementsMenu, BaseMenu.activeMenu);

        _host.TapKey(Key.Escape);
        Assert.Same(title, BaseMenu.activeMenu);
    }

    /// <summary>
    /// The coins tab is open and the medals tab is not, and both labels are overwritten with a
    /// marker text. After the prices arrive the shown label has been refilled while the hidden one
    /// still reads "stale", although the catalogue behind both has changed.
    /// </summary>
    [Fact]
    public void Store_prices_reach_the_catalogue_and_the_shown_shop_lists_fill_themselves_again()
    {
        LoadMenus();
        var shop = MenuController.GetMenu<ShopMenu>()!;
        shop.OpenWithBack(BaseMenu.activeMenu);
        shop.OpenTab(ShopMenu.CoinsTab);
        _host.Step();
        var shownPrice = shop.shopCoinsTab!.slots[0]!.price!;
        var hiddenPrice = shop.shopMedalsTab!.slots[0]!.price!;
        shownPrice.Content = hiddenPrice.Content = "stale";
        // The array is indexed by Tolvek_ITEM and must have a place for every item below ALL;
        // HANDFUL is the one given a price here.
        var prices = Enumerable.Repeat("", (int)Tolvek_ITEM.ALL).ToArray();
        prices[(int)Tolvek_ITEM.HANDFUL] = "¥6";

        KF_Purchase.RaiseProductPrices(prices);

        Assert.Equal("¥6", ShopDesc.list[(int)SHOP_ITEM.COINS_10].price);
        Assert.Equal(LocalizedTexts.GetValue(TEXT_ID.BUY_BUTTON), ShopDesc.list[(int)SHOP_ITEM.MEDAL_5].price);
        // The first coin slot offers a video instead of a price, so its refilled label is
        // WatchVideo and not the new price.
        Assert.Equal(ShopCoinsTab.WatchVideo, shownPrice.Content);
        Assert.Equal("stale", hiddenPrice.Content);
    }

    [Fact]
    public void The_menus_play_their_theme_in_a_loop()
    {
        LoadMenus();

        var music = Engine.Objects.SceneObject.Find("music")!.GetComponent<Engine.Audio.AudioSource>()!;
        Assert.Same(SoundBank.Get(InterfaceScene.MenuTheme), music.Clip);
        // Assert.Same also passes when both sides are null, so this check is what proves that the
        // theme was found.
        Assert.NotNull(music.Clip);
        Assert.True(music.Loop && music.IsPlaying);
    }
}
