/*
 * Starts the first level with its real in-level screen and checks how popups stop and resume play.
 * StartFirstLevel returns with the hint already up and the game paused, so a test that needs
 * running play must close the hint first. Popups are closed by a click at a button's place on the
 * screen or by the Escape key. A test then checks the pause flag, the popup and the active menu
 * together.
 */
using Brambleguard.Engine.Input;
using Brambleguard.Engine;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Storage;
using Brambleguard.Engine.Ui;
using Brambleguard.Game.Tests.Core;

namespace Brambleguard.Game.Tests.Menus;

/// <summary>The popups that stop play, on the battle's own interface: the level start's hint pauses the first
/// level, and closing a popup through the pointer or the back key resumes it.</summary>
public sealed class InLevelPopupTests
{
    /// <summary>Level 0 of location 0 with the in-level screen the battle scene builds, over the shipped texts and
    /// art; play has started and the sunflower hint is up.</summary>
    private static GameMenu StartFirstLevel(BattleFixture battle)
    {
        // Joins the shipped files to the battle's own before anything is built, so the level text
        // can come from memory and the texts and art from disk.
        Services.Assets = new LayeredAssets(Services.Assets, AssetDirectory.BesideProgram());
        battle.WithLevel(0, 0, BattleFixture.PlainLevel).Build(0, 0);
        var screen = InLevelScreen.Build(battle.Controller);
        // This screen is built apart from the battle's menu and takes over its pause popup, so the
        // tests can check whether that opens.
        screen.pauseMenu = battle.Menu.pauseMenu;
        Assert.True(battle.Host.StepUntil(() => !GameLogic.isStartingLevel, 20), "play never started");
        battle.Host.Step();
        return screen;
    }

    private static void Click(BattleFixture battle, SceneObject target)
    {
        // The layout is brought up to date first, because the click point is read from the
        // target's bounds.
        UiFrame.Prepare();
        battle.Host.Click(RectTransform.Of(target).ScreenBounds.Center);
    }

    [Fact]
    public void The_first_level_pauses_on_the_sunflower_hint_and_a_click_on_its_No_button_resumes_play()
    {
        using var battle = new BattleFixture();
        var screen = StartFirstLevel(battle);
        var hint = screen.hintMenu!;

        Assert.True(GameLogic.isPause);
        Assert.True(battle.ShownAsPopup(hint));
        Assert.True(hint.hintList[0]!.ActiveSelf);
        battle.Host.Step(4);
        Assert.True(GameLogic.isPause, "the hint keeps the game paused");

        Click(battle, hint.noButton[0]!);

        Assert.False(GameLogic.isPause);
        Assert.False(hint.SceneObject.ActiveSelf);
        Assert.Same(screen, BaseMenu.activeMenu);
        Assert.True(screen.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The row's text steers the test: its start picks the popup and its end picks the way to close
    /// it, so rewording a row can change what is tested.
    /// </summary>
    [Theory]
    [InlineData("the hint, by the back key")]
    [InlineData("the temporary upgrade, by its OK button")]
    [InlineData("the temporary upgrade, by the back key")]
    public void Closing_a_popup_resumes_play_and_the_same_press_does_not_reach_the_screen_beneath(string popup)
    {
        using var battle = new BattleFixture();
        var screen = StartFirstLevel(battle);
        WaitMenu menu = screen.hintMenu!;
        if (popup.StartsWith("the temporary upgrade", StringComparison.Ordinal))
        {
            // Closes the starting hint, so the upgrade popup opens over running play and has to
            // pause it itself.
            battle.Host.TapKey(Key.Escape);
            screen.ShowTempUpgrade((int)UPGRADE_ENTITY.SUNFLOWER, 0);
            battle.Host.Step();
            menu = screen.tempUpgradeMenu!;
            Assert.True(battle.ShownAsPopup(menu));
            Assert.True(GameLogic.isPause);
        }

        if (popup.EndsWith("OK button", StringComparison.Ordinal))
        {
            Click(battle, menu.okButton!.SceneObject);
        }
        else
        {
            battle.Host.TapKey(Key.Escape);
        }

        Assert.False(GameLogic.isPause, popup);
        Assert.False(menu.SceneObject.ActiveSelf);
        Assert.False(screen.pauseMenu!.SceneObject.ActiveSelf, "the pause screen opened on the same press");
        Assert.Same(screen, BaseMenu.activeMenu);
    }

    [Fact]
    public void The_back_key_during_play_opens_the_pause_screen_and_keeps_the_in_level_screen()
    {
        using var battle = new BattleFixture();
        var screen = StartFirstLevel(battle);
        battle.Host.TapKey(Key.Escape);

        // The first press only closed the hint; this second one reaches the screen and opens the
        // pause popup.
        battle.Host.TapKey(Key.Escape);

        Assert.True(GameLogic.isPause);
        Assert.True(battle.ShownAsPopup(screen.pauseMenu!));
        Assert.True(screen.SceneObject.ActiveSelf);
    }
}
