/*
 * Follows a level from its win or loss to what comes next: the continue offer, the result screen,
 * the achievement window or a cut-scene. The tests start a battle with BattleFixture, end it
 * through the static GameLogic calls and then play on for an exact time, since several steps wait
 * for CONST.END_LEVEL_DELAY. A first GameOver(false) on an ordinary level merely opens the
 * continue offer, so tests that need a real loss there call ForceLose. Lives, points and
 * achievements are read from static state after the end.
 */
using Brambleguard.Engine;
using Brambleguard.Engine.Scenes;

namespace Brambleguard.Game.Tests.Core;

public sealed class GameLogicLevelEndTests
{
    public enum Outcome
    {
        /// <summary>The continue offer is open and the battle runs on.</summary>
        ContinueOffered,
        /// <summary>
        /// The level has ended and is marked as lost.
        /// </summary>
        Lost,
        /// <summary>
        /// The level has ended without being marked as lost.
        /// </summary>
        Won,
    }

    /// <summary>
    /// The actions are stored here and run later by the test, once its battle is playing. They name
    /// no battle, because the static calls act on the one that is current at that moment.
    /// </summary>
    public static TheoryData<string, string, int, int, Action, Outcome> Endings => new()
    {
        { "a first loss opens the continue offer", BattleFixture.PlainLevel, 0, 5, () => GameLogic.GameOver(false), Outcome.ContinueOffered },
        {
            "declining the offer loses the level", BattleFixture.PlainLevel, 0, 5, () =>
            {
                // The same call means two things: the first opens the offer, and the second, made
                // while it is open, declines it.
                GameLogic.GameOver(false);
                GameLogic.GameOver(false);
            },
            Outcome.Lost
        },
        {
            "a win while the offer is open is ignored", BattleFixture.PlainLevel, 0, 5, () =>
            {
                GameLogic.GameOver(false);
                GameLogic.GameOver(true);
            },
            Outcome.ContinueOffered
        },
        {
            "after a bought continue the next loss offers again", BattleFixture.PlainLevel, 0, 5, () =>
            {
                GameLogic.GameOver(false);
                // Buying the continue puts the offer back to unused, so the next loss opens it
                // again and does not end the level.
                GameLogic.ContinueAfterGameOver();
                GameLogic.GameOver(false);
            },
            Outcome.ContinueOffered
        },
        {
            "after a bought continue a win counts", BattleFixture.PlainLevel, 0, 5, () =>
            {
                GameLogic.GameOver(false);
                GameLogic.ContinueAfterGameOver();
                GameLogic.GameOver(true);
            },
            Outcome.Won
        },
        { "a forced loss comes without an offer", BattleFixture.PlainLevel, 0, 5, GameLogic.ForceLose, Outcome.Lost },
        { "a loss against Grumbar comes without an offer", "BOSS_TYPE\nGRUMBAR\n" + BattleFixture.LongSchedule, 0, 5, () => GameLogic.GameOver(false), Outcome.Lost },
        { "a loss of the intro comes without an offer", BattleFixture.PlainLevel, -1, -1, () => GameLogic.GameOver(false), Outcome.Lost },
        { "a win ends the level", BattleFixture.PlainLevel, 0, 5, () => GameLogic.GameOver(true), Outcome.Won },
        {
            "only the first end counts", BattleFixture.PlainLevel, 0, 5, () =>
            {
                // The win has already ended the level, so the forced loss after it must not turn
                // the result into a loss.
                GameLogic.GameOver(true);
                GameLogic.ForceLose();
            },
            Outcome.Won
        },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void How_a_level_ends(string ending, string level, int location, int number, Action act, Outcome outcome)
    {
        using var battle = BattleFixture.Playing(location, number, level);

        act();

        // The comparison runs from left to right: whether an offer is expected must equal whether
        // it is shown. The other outcomes thereby also prove that the offer is not open.
        Assert.True(outcome == Outcome.ContinueOffered == battle.ShownAsPopup(battle.ContinueOffer), ending);
        Assert.Equal(outcome != Outcome.ContinueOffered, GameLogic.isEnd);
        // With the offer open the level is not yet marked as lost, so this is false there as well
        // as after a win.
        Assert.Equal(outcome == Outcome.Lost, GameLogic.isLose);
    }

    [Fact]
    public void A_bought_continue_closes_the_offer_and_the_battle_runs_on()
    {
        using var battle = BattleFixture.Playing(0, 5);
        GameLogic.GameOver(false);

        GameLogic.ContinueAfterGameOver();

        Assert.False(battle.ShownAsPopup(battle.ContinueOffer));
        Assert.Same(battle.Menu, BaseMenu.activeMenu);
        Assert.False(GameLogic.isPause);
        Assert.False(GameLogic.isEnd);
    }

    /// <summary>
    /// Two full sacks hold 6, and each health point brought back pays 1000. Three hits empty the
    /// first sack and leave 3; the continue gives it one point and then a second, which the full
    /// sack cannot take, so health is 5 and the pay 2000.
    /// </summary>
    [Theory]
    [InlineData("one hit sack is healed in full", 1, 1000, 6)]
    [InlineData("an emptied sack gets one point, and one more as the other is full", 3, 2000, 5)]
    [InlineData("full sacks gain nothing", 0, 0, 6)]
    public void A_bought_continue_heals_the_sacks_and_pays_for_the_health_brought_back(
        string sacks, int hits, int points, int health)
    {
        using var battle = BattleFixture.Playing(0, 5);
        for (var i = 0; i < hits; i++)
        {
            // All hits go to the sack at index 0, so the third one empties it while the other
            // stays full.
            Fertilizer.MakeDamage(0);
        }

        var before = GameLogic.levelPoints;
        GameLogic.GameOver(false);
        GameLogic.ContinueAfterGameOver();

        Assert.Equal(before + points, GameLogic.levelPoints);
        Assert.Equal(health, Fertilizer.GetCount());
    }

    [Fact]
    public void A_level_cannot_end_before_play_begins()
    {
        using var battle = new BattleFixture().WithLevel(0, 5, BattleFixture.PlainLevel);
        battle.Build(0, 5);

        GameLogic.GameOver(true);
        GameLogic.ForceLose();
        // A controller reads as ended until its first frame has run, so the frame must pass before
        // isEnd can show that the two calls had no effect.
        battle.Host.Step();

        Assert.False(GameLogic.isEnd);
    }

    /// <summary>
    /// The player starts with 5 lives, and the free time runs out somewhere between 5 and 12
    /// seconds. Past it one life is already taken, leaving 4: a loss then takes no second one, and
    /// a win brings the count back to 5.
    /// </summary>
    public static TheoryData<string, bool, float, int> Lives => new()
    {
        // case, win, seconds played, lives left
        { "a win before the free time costs nothing", true, 5f, 5 },
        { "a loss before the free time costs a life", false, 5f, 4 },
        { "a loss after the free time costs the life already taken", false, 12f, 4 },
        { "a win after the free time gives the life back", true, 12f, 5 },
    };

    [Theory]
    [MemberData(nameof(Lives))]
    public void The_life_an_attempt_costs(string attempt, bool win, float seconds, int lives)
    {
        using var battle = BattleFixture.Playing(0, 5);
        battle.Play(seconds);

        if (win)
        {
            GameLogic.GameOver(true);
        }
        else
        {
            GameLogic.ForceLose();
        }

        Assert.Equal(lives, Upgrade.GetLifes());
        // The flag is true in all four cases, even for the early win that cost nothing, so it
        // cannot be read as a life lost.
        Assert.True(GameLogic.lifeSpent);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_intro_level_neither_takes_nor_gives_a_life(bool win)
    {
        using var battle = BattleFixture.Playing(-1, -1);
        // The times are those at which an ordinary level would move a life: a win after the free
        // time gives one back, and a loss before it takes one.
        battle.Play(win ? 12f : 3f);

        GameLogic.GameOver(win);

        Assert.Equal(5, Upgrade.GetLifes());
    }

    [Fact]
    public void A_win_hands_over_to_the_result_screen_after_the_end_delay()
    {
        using var battle = BattleFixture.Playing(0, 5);
        GameLogic.GameOver(true);

        // Playing for exactly the delay is not enough; the result screen opens with the frame
        // after it.
        battle.Play(CONST.END_LEVEL_DELAY);
        Assert.False(battle.Results.SceneObject.ActiveSelf);

        battle.Host.Step();
        Assert.Same(battle.Results, BaseMenu.activeMenu);
    }

    [Fact]
    public void A_loss_hands_over_to_the_result_screen_at_the_next_frame()
    {
        using var battle = BattleFixture.Playing(0, 5);
        GameLogic.ForceLose();

        // One frame is enough because an ordinary loss does not wait for the end delay.
        battle.Host.Step();

        Assert.Same(battle.Results, BaseMenu.activeMenu);
        // A lost level brings neither points nor coins to the result screen.
        Assert.Equal(0, battle.Results._points);
        Assert.Equal(0, battle.Results._coins);
    }

    [Fact]
    public void New_achievements_are_shown_before_the_result_screen()
    {
        // Beating the tomato boss completes an achievement. The window shows the shipped achievement texts, read
        // before the fixture puts in its own files, so the test does not hang on an earlier test having read them.
        _ = AchievementDesc.list;
        using var battle = BattleFixture.Playing(0, 5, "BOSS_TYPE\nTOMATO\n" + BattleFixture.LongSchedule);
        GameLogic.GameOver(true);

        // The extra frame carries play past the delay, which has to be exceeded before the window
        // opens.
        battle.Play(CONST.END_LEVEL_DELAY + BattleFixture.FrameTime);

        Assert.True(battle.ShownAsPopup(battle.AchievementWindow));
        Assert.Equal((int)ACHIEVEMENT.TOMATO, battle.AchievementWindow.achievement);
        // The achievement has been taken off the list of new ones by the time its window shows,
        // while the result screen still waits behind it.
        Assert.Empty(Tolvek_Progress.newAchievements);
        Assert.False(battle.Results.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The captain is the DEFAULT boss, and the same win counts on level 29 but not on level 9, so
    /// the boss type alone does not decide.
    /// </summary>
    [Theory]
    [InlineData("a won plant boss always counts", 0, 5, "TOMATO", true, ACHIEVEMENT.TOMATO)]
    [InlineData("the captain counts where he must die", 0, 29, "DEFAULT", true, ACHIEVEMENT.CAPTAIN)]
    [InlineData("the captain does not count where he retires", 0, 9, "DEFAULT", true, ACHIEVEMENT.NO)]
    [InlineData("a lost boss level counts nothing", 0, 5, "TOMATO", false, ACHIEVEMENT.NO)]
    public void A_won_boss_level_completes_its_boss_achievement(
        string ending, int location, int level, string boss, bool win, ACHIEVEMENT achievement)
    {
        using var battle = BattleFixture.Playing(location, level, "BOSS_TYPE\n" + boss + "\n" + BattleFixture.LongSchedule);

        if (win)
        {
            GameLogic.GameOver(true);
        }
        else
        {
            // GameOver(false) would open the continue offer here and leave the level running, so
            // the loss is forced.
            GameLogic.ForceLose();
        }

        // For NO the list must be empty; otherwise it must hold exactly the expected achievement,
        // so an extra one fails the test too.
        Assert.True(achievement == ACHIEVEMENT.NO ? Tolvek_Progress.newAchievements.Count == 0 : Tolvek_Progress.newAchievements.SequenceEqual([achievement]), ending);
    }

    [Theory]
    [InlineData("the intro's win goes to its cut-scene", -1, -1, true, "04_intro")]
    [InlineData("the intro's loss too, after the same delay", -1, -1, false, "04_intro")]
    [InlineData("a win of the fourth location goes to the final cut-scene", 3, 0, true, "05_final")]
    public void Some_ends_leave_for_a_cut_scene_after_the_end_delay(
        string ending, int location, int level, bool win, string scene)
    {
        using var battle = BattleFixture.Playing(location, level);
        // A plain GameOver(false) ends the intro at once, as the intro has no continue offer.
        GameLogic.GameOver(win);

        battle.Play(CONST.END_LEVEL_DELAY);
        // No scene is active by name until the delay is exceeded; the steps below then give the
        // scene change time to happen.
        Assert.Equal("", SceneManager.ActiveSceneName);

        battle.Host.Step(3);
        Assert.Equal(scene, SceneManager.ActiveSceneName);
        // Ending the intro stores 1 whether it was won or lost. The win in the fourth location
        // leaves the key unset, so the default 0 is read.
        Assert.Equal(location < 0 ? 1 : 0, battle.Preferences.GetInt("was_intro", 0));
    }

    [Theory]
    [InlineData("the intro's loss fades in from clear", -1, -1, false, 0.5f)]
    [InlineData("the intro's win fades too", -1, -1, true, 0.5f)]
    [InlineData("a win of the fourth location fades", 3, 0, true, 0.5f)]
    [InlineData("a loss of the fourth location does not", 3, 0, false, -1f)]
    [InlineData("an ordinary win does not", 0, 5, true, -1f)]
    public void Some_ends_fade_to_black_over_the_end_delay(
        string ending, int location, int level, bool win, float alphaAfterTwoSeconds)
    {
        using var battle = BattleFixture.Playing(location, level);
        var fade = battle.Controller.fade!;
        // An alpha of -1 marks a colour nobody has touched. If it is still -1 after two seconds
        // there was no fade, while 0.5 shows a fade that began at 0 and not at the marker.
        fade.Color = Color.White.WithAlpha(-1f);
        if (win)
        {
            GameLogic.GameOver(true);
        }
        else
        {
            GameLogic.ForceLose();
        }

        battle.Play(2f);

        Assert.Equal(alphaAfterTwoSeconds, fade.Color.A);
        // The intro's loss also switches the fade's object on. The two wins that fade change its
        // colour while the object itself stays off.
        Assert.Equal(!win && location < 0, fade.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_loss_in_the_fourth_location_goes_to_the_result_screen_at_once()
    {
        using var battle = BattleFixture.Playing(3, 0);
        GameLogic.ForceLose();

        // The same three frames let a cut-scene load after a win's delay, so the empty scene name
        // below shows that none was on its way.
        battle.Host.Step(3);

        Assert.Same(battle.Results, BaseMenu.activeMenu);
        Assert.Equal("", SceneManager.ActiveSceneName);
    }
}
