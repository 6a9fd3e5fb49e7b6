/*
 * Pauses a battle in play and checks what the pause popup then does. Paused plays for a chosen
 * time, pauses through the in-level screen and steps one frame; the tests then call the popup's
 * methods, click its switch or tap the back key. They read the outcome from the static state of
 * BaseMenu, GameLogic and SoundMusic and from the active scene. Because that state is static, each
 * test takes its own stage with using and disposes it at the end.
 */
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game.Tests.Menus;

/// <summary>The pause popup over a level in play: its confirmations by the life already spent, resume, restart
/// with and without lives, leaving, the mission caption, the sound switch and the shop badge.</summary>
public sealed class PauseMenuTests
{
    /// <summary>Plays <paramref name="seconds"/>, then pauses through the in-level screen.</summary>
    private static InLevelStage Paused(float seconds = 1f, int location = 0, int level = 5)
    {
        // The played time matters to callers: 10.25 s is long enough for the attempt to take its
        // life, 2 s is not. Location and level -1 stand for the intro level.
        var stage = new InLevelStage(location, level);
        stage.Battle.Play(seconds);
        stage.Screen.Pause();
        // Pausing is followed by one frame, so the tests start on a popup that has already been
        // through an update.
        stage.Battle.Host.Step();
        return stage;
    }

    public static TheoryData<string, bool, TEXT_ID, TEXT_ID> Confirmations => new()
    {
        // button, the attempt has taken its life, caption, text
        { "restart", false, TEXT_ID.POPUP_RESTART_HEADER, TEXT_ID.POPUP_RESTART },
        { "restart", true, TEXT_ID.POPUP_RESTART_HEADER, TEXT_ID.POPUP_RESTART_LIFE },
        { "leave", false, TEXT_ID.POPUP_EXIT2MAIN_HEADER, TEXT_ID.POPUP_EXIT2MAIN },
        { "leave", true, TEXT_ID.POPUP_EXIT2MAIN_HEADER, TEXT_ID.POPUP_EXIT2MAIN_LIFE },
    };

    [Theory]
    [MemberData(nameof(Confirmations))]
    public void The_confirmations_warn_of_the_life_once_the_attempt_has_taken_it(string button, bool spent, TEXT_ID caption, TEXT_ID text)
    {
        using var stage = Paused(spent ? 10.25f : 2f);
        // This guards the setup: if the moment at which a life is taken moves past 10.25 s or
        // before 2 s, the test fails here and not at the texts below.
        Assert.Equal(spent, GameLogic.lifeSpent);

        if (button == "restart")
        {
            stage.Pause.Restart();
        }
        else
        {
            stage.Pause.OpenLevelSelect();
        }

        var question = stage.Pause.restartExitMenu!;
        Assert.True(stage.ShownAsPopup(question));
        Assert.Equal(LocalizedTexts.GetValue(caption), question.caption!.Content);
        Assert.Equal(LocalizedTexts.GetValue(text), question.description!.Content);
        // A spent life changes the layout as well as the words: the decoration appears and the
        // text moves from the centre to the left.
        Assert.Equal(spent, question.camoline!.SceneObject.ActiveSelf);
        Assert.Equal(spent ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter, question.description.Alignment);
    }

    [Fact]
    public void The_back_key_answers_a_confirmation_with_no_and_then_resumes_the_game_from_the_pause_popup()
    {
        using var stage = Paused();
        stage.Pause.Restart();

        // The first tap closes only the confirmation, so the game must still be paused under the
        // pause popup; the second tap reaches that popup and resumes.
        stage.Battle.Host.TapKey(Key.Escape);
        Assert.True(stage.ShownAsPopup(stage.Pause));
        Assert.True(GameLogic.isPause);

        stage.Battle.Host.TapKey(Key.Escape);
        Assert.False(stage.Pause.SceneObject.ActiveSelf);
        Assert.False(GameLogic.isPause);
        Assert.Same(stage.Screen, BaseMenu.activeMenu);
    }

    [Fact]
    public void A_confirmed_restart_starts_the_level_again_in_place()
    {
        using var stage = Paused(3f);
        stage.Pause.Restart();

        stage.Pause.restartExitMenu!.Confirm();

        // The flag is checked before another frame runs, so Confirm itself has to begin the
        // restart and close the popups.
        Assert.True(GameLogic.isStartingLevel);
        Assert.Null(BaseMenu.activePopupMenu);
        stage.Battle.RunUntilPlaying();
        Assert.Same(stage.Screen, BaseMenu.activeMenu);
    }

    [Fact]
    public void Without_lives_a_restart_offers_lives_and_declining_keeps_the_game_paused_under_the_pause_popup()
    {
        using var stage = Paused(10.25f);
        // The attempt has already taken one life by now, and the loop drains the rest, so the
        // restart finds a count of zero.
        while (Upgrade.GetLifes() > 0)
        {
            Upgrade.SpendLife();
        }

        // Restart would open the confirmation first; _Restart goes straight to the step behind it,
        // where the lives are checked.
        stage.Pause._Restart();
        Assert.True(stage.ShownAsPopup(stage.Pause.healthMenu!));
        stage.Battle.Host.TapKey(Key.Escape);

        Assert.True(stage.ShownAsPopup(stage.Pause));
        Assert.True(GameLogic.isPause);
        Assert.False(GameLogic.isStartingLevel);
    }

    [Theory]
    [InlineData(0, 5, 2)]
    [InlineData(-1, -1, 0)]
    public void Leaving_loads_the_menus_at_the_map_or_from_the_intro_level_at_the_title_screen(int location, int level, int startMenu)
    {
        using var stage = Paused(1f, location, level);
        stage.Pause.OpenLevelSelect();

        stage.Pause.restartExitMenu!.Confirm();
        // The menus scene is not read until two frames after the answer, which gives the scene
        // change time to happen.
        stage.Battle.Host.Step(2);

        Assert.Equal(GameScenes.Interface, SceneManager.ActiveSceneName);
        Assert.Equal(startMenu, MenuController.startMenuIndex);
    }

    [Theory]
    [InlineData(0, 5, "6")]
    [InlineData(1, 11, "42")]
    [InlineData(-1, -1, "")]
    public void The_caption_is_the_mission_line_and_the_mission_number(int location, int level, string number)
    {
        using var stage = Paused(1f, location, level);

        // The number runs on across locations at 30 missions each, counted from one: location 1,
        // level 11 gives 30 + 11 + 1 = 42. The intro level adds nothing after the first line of
        // the header.
        Assert.Equal(LocalizedTexts.GetValue(TEXT_ID.WIN_LOSE_HEADER).Split('\n')[0] + number, stage.Pause.mission!.Content);
    }

    [Fact]
    public void The_sound_switch_starts_on_and_switching_it_off_silences_the_game()
    {
        using var stage = Paused();
        var toggle = stage.Pause.toggleSoundButton!;
        Assert.True(toggle.IsOn);

        stage.Click(toggle);

        Assert.False(SoundMusic.isOnSound);
        Assert.Equal(0f, AudioListener.Volume);
        // The fallback of 1 differs from the expected 0, so the check passes only if the switch
        // has stored its value.
        Assert.Equal(0, stage.Battle.Preferences.GetInt("tolvek_sound", 1));
        stage.Click(toggle);
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void The_shop_badge_counts_what_the_coins_buy_and_follows_the_coins_while_the_popup_is_hidden()
    {
        using var stage = Paused();
        var badge = stage.Pause.shopCount!;
        Assert.False(badge.Transform.Parent!.SceneObject.ActiveSelf);
        // Resuming hides the popup before the coins arrive, so the badge has to change without its
        // popup being active.
        stage.Pause.Resume();

        // Adding the difference to the current count leaves exactly one first aid charge, whatever
        // the count was.
        Upgrade.AddSpec(PowerupButton.FIRS_AID, 1 - Upgrade.GetSpec(PowerupButton.FIRS_AID));
        Upgrade.AddCoins(300);

        // First aid is open: 300 coins buy its one-charge pack (275) and nothing else.
        Assert.True(badge.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.Equal("1", badge.Content);
    }
}
