/*
 * Drives the title screen in a headless host and checks where its buttons and keys lead. Tests
 * write any saved preferences first, then call Title to load the interface scene and fetch the
 * main menu, then act on it. Results are read from static state such as the active menu, the
 * active popup and the loaded scenes, and some appear after further frames are stepped.
 */
using Brambleguard.Engine;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Storage;
using Brambleguard.Game.Tests.Platform;

namespace Brambleguard.Game.Tests.Menus;

/// <summary>The title screen as the menu scene builds it: where Play leads, the back key and the exit prompt, the
/// shop badge and the promo code.</summary>
public sealed class TitleScreenTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Scenes = GameScenes.BuildList() });
    private readonly ScriptedAlerts _alerts = new();

    /// <summary>
    /// The host field is initialized before this body runs, so the assets are set with the host
    /// already in place.
    /// </summary>
    public TitleScreenTests() => Services.Assets = AssetDirectory.BesideProgram();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Preferences that should affect the title must be written before this call. The single step
    /// lets the loaded scene run a frame before the menu is looked up.
    /// </summary>
    private MainMenu Title()
    {
        _host.LoadScene(GameScenes.Interface);
        _host.Step();
        return MenuController.GetMenu<MainMenu>(0)!;
    }

    /// <summary>
    /// Either sign of earlier play is enough to skip the intro: the mark, or points in the first
    /// level. Only the row with both at 0 starts it.
    /// </summary>
    [Theory]
    [InlineData("the first play", 0, 0, true)]
    [InlineData("after the intro", 1, 0, false)]
    [InlineData("a first level with points, intro not marked", 0, 5200, false)]
    public void Play_starts_the_intro_level_only_the_first_time(string when, int wasIntro, int firstLevelPoints, bool intro)
    {
        _host.Preferences.SetInt("was_intro", wasIntro);
        _host.Preferences.SetInt("points_0_0", firstLevelPoints);
        var title = Title();

        title.Play();
        _host.Step(3);

        if (intro)
        {
            Assert.Equal(-31, GameLogic.levelLocationNumber);
            Assert.Contains(GameScenes.BackgroundOf(-1), SceneManager.LoadedScenes);
        }
        else
        {
            Assert.True(BaseMenu.activeMenu is LevelSelectMenu, when);
        }
    }

    [Fact]
    public void The_back_key_opens_the_exit_prompt_even_over_a_popup_and_the_prompt_goes_back_to_the_title()
    {
        var title = Title();
        // A popup is already open when Escape is pressed, which shows that the exit prompt
        // replaces it instead of the key merely closing it.
        title.waitMenu!.Show("caption", "text", false, true, true, title, null);
        _host.Step();

        _host.TapKey(Key.Escape);
        Assert.Same(title.exitMenu, BaseMenu.activePopupMenu);

        _host.TapKey(Key.Escape);
        Assert.Null(BaseMenu.activePopupMenu);
        Assert.Same(title, BaseMenu.activeMenu);
    }

    [Fact]
    public void The_exit_prompt_quits_the_game()
    {
        var title = Title();
        title.ExitPrompt();

        title.exitMenu!.Quit();
        // The quit is checked after one more frame, once the loop has had a chance to act on it.
        _host.Step();

        Assert.True(_host.Loop.HasQuit);
    }

    [Fact]
    public void The_badge_counts_what_the_coins_buy_and_hides_at_none()
    {
        var title = Title();
        var badge = title.shopCount!.Transform.Parent!.SceneObject;
        Assert.False(badge.ActiveSelf);

        // The balance changes while the title is open, so the badge must update itself. Its number
        // adds power-ups and plants together.
        Upgrade.AddCoins(100000);

        Assert.True(badge.ActiveSelf);
        Assert.Equal((Upgrade.GetShopEnabledSpecCount(100000) + Upgrade.GetShopEnabledPlantCount(100000)).ToString(System.Globalization.CultureInfo.InvariantCulture), title.shopCount.Content);
    }

    [Fact]
    public void A_promo_code_ends_in_an_alert_that_closes_the_wait()
    {
        var title = Title();
        // The scripted alerts go in after the scene is built and before the code is entered, so
        // the alert is recorded and can be answered by the test.
        KFAlerts.facility = _alerts;

        title.EnterPromoCode();

        Assert.Equal((MainMenu.PromoTitle, MainMenu.PromoEmpty), (_alerts.Shown.Single().Title, _alerts.Shown.Single().Message));
        // The wait popup stays up behind the alert and closes when OK is clicked. Single also
        // fails the test if more than one alert was raised.
        Assert.Same(title.waitMenu, BaseMenu.activePopupMenu);
        _alerts.Click("OK");
        Assert.False(title.waitMenu!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_offline_login_without_a_network_says_so_in_the_shops_popup()
    {
        var title = Title();
        // Logging out first makes the combined call take its login path, the one that needs a
        // network.
        RequestsServer.Instance!.Logout();
        _host.Network.IsReachable = false;

        title.FacebookLoginLogout();

        var shop = MenuController.GetMenu<ShopMenu>()!;
        // The message appears in the wait popup that belongs to the shop, not in the title's own.
        Assert.Same(shop.waitMenu, BaseMenu.activePopupMenu);
        Assert.Equal(LocalizedTexts.GetValue(TEXT_ID.FB_NO_INTERNET_MASSAGE), shop.waitMenu!.description!.Content);
    }

    [Fact]
    public void The_sound_switch_follows_the_toggle()
    {
        var title = Title();

        // Both directions are tested because the sound flag is static; checking one alone could
        // pass on the value it already had.
        title.toggleSoundButton!.IsOn = false;
        Assert.False(SoundMusic.isOnSound);
        title.toggleSoundButton.IsOn = true;
        Assert.True(SoundMusic.isOnSound);
    }
}
