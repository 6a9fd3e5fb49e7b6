/*
 * Drives the four sources of in-battle hints and checks which hint page opens and whether the game
 * pauses. The tests start a battle, feed it spawns, play time, wick events or shots, and read the
 * result from GameLogic.isPause and the pages. A shown hint leaves the game paused and its page
 * active, so the tests undo both by hand before they look for the next hint. HintPages must run
 * before the event that is to show a page.
 */
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Core;

/// <summary>The hints that scheduled spawns, kamikaze wicks and the intro's first shot bring.</summary>
public sealed class GameLogicHintTests
{
    public static TheoryData<string, int, int, int, bool, bool> PowerupHints => new()
    {
        // case, level, stored best, scheduled spawns counted, hint shown (the game pauses), check closed
        { "the first-aid level hints at its first spawn", 16, 0, 1, true, true },
        { "the freeze level waits for its 32nd spawn", 12, 0, 31, false, false },
        { "the freeze level hints at its 32nd spawn", 12, 0, 32, true, true },
        { "the air-strike level waits for its 22nd spawn", 23, 0, 21, false, false },
        { "the air-strike level hints at its 22nd spawn", 23, 0, 22, true, true },
        { "a replay closes the check without a hint", 16, 5000, 1, false, true },
        { "another level counts its spawns and shows nothing", 5, 0, 40, false, false },
    };

    [Theory]
    [MemberData(nameof(PowerupHints))]
    public void Scheduled_spawns_bring_the_power_up_hint_on_a_first_play(
        string spawns, int level, int storedBest, int count, bool shown, bool closed)
    {
        using var battle = new BattleFixture().WithLevel(0, level, BattleFixture.PlainLevel);
        if (storedBest > 0)
        {
            // The best score is stored before play starts, under the key of the same location and
            // level, so that the level counts as a replay from its first spawn.
            battle.Preferences.SetInt($"points_0_{level}", storedBest);
        }

        battle.StartPlaying(0, level);
        var logic = battle.Controller;

        // The loop ends only if each call raises the counter, so a row must not ask for more
        // spawns than the check counts before it closes: 32 on level 12, 22 on level 23.
        while (logic.wasShowFirstEnemyNumber < count)
        {
            GameLogic.ViewEnemyMagic();
        }

        Assert.Equal(shown, GameLogic.isPause);
        Assert.Equal(closed, logic.wasShowFirstEnemy);
        GameLogic.UnPause();
        // One more spawn tells a closed check from an open one. After 32 spawns on level 12 the
        // counter stays at 32, while after 31 it moves on to 32.
        GameLogic.ViewEnemyMagic();
        Assert.Equal(closed ? count : count + 1, logic.wasShowFirstEnemyNumber);
    }

    /// <summary>
    /// The two damages lie on either side of the 90 % limit: 0.5 leaves the boss at 95 %, so 1.5
    /// leaves it at 85 %.
    /// </summary>
    [Theory]
    [InlineData("a boss at 95 % still gets the second repetition after 40 s", 0.5f, true)]
    [InlineData("a boss below 90 % gets no more", 1.5f, false)]
    public void The_release_hint_repeats_every_20_seconds_while_the_boss_stays_healthy(
        string boss, float damage, bool repeated)
    {
        using var field = new SpawnerField("BOSS_TYPE\nDEFAULT\n" + BattleFixture.LongSchedule, 0, 1);
        var pages = HintPages(field.Battle);

        field.Play(CONST.SECOND_TUTORIAL_TIME);
        Assert.False(GameLogic.isPause);
        // The waiting time must be exceeded, not just reached, so the hint comes with this extra
        // frame.
        field.Battle.Host.Step();
        Assert.True(GameLogic.isPause && pages[13].ActiveSelf);

        GameLogic.UnPause();
        // The page is hidden by hand, as its being active later must mean that the hint was shown
        // again.
        pages[13].SetActive(false);
        SpawnerField.Boss!.ApplyDamageBoss(damage);
        // Up to exactly 40 s of play: the second repetition needs more.
        field.Play(CONST.SECOND_TUTORIAL_TIME - BattleFixture.FrameTime);
        Assert.False(GameLogic.isPause);
        // This runs well past the second limit, so a hint that is still missing has been called
        // off and is not merely late.
        field.Play(30f);

        Assert.Equal(repeated, pages[13].ActiveSelf);
        Assert.Equal(repeated, GameLogic.isPause);
    }

    public static TheoryData<string, int, string, string> KamikazeHints => new()
    {
        // case, level, wick events in order (lit or tap), whether each showed the hint (T or F)
        { "level 11 hints at every lit wick until the first tap", 11, "lit lit tap lit", "TTFF" },
        { "level 13 hints once", 13, "lit lit", "TF" },
        { "a tap before any lit wick closes level 13's hint", 13, "tap lit", "FF" },
        { "other levels never hint", 5, "lit tap", "FF" },
    };

    [Theory]
    [MemberData(nameof(KamikazeHints))]
    public void A_lit_wick_shows_the_kamikaze_hint(string wicks, int level, string events, string hints)
    {
        using var battle = BattleFixture.Playing(0, level);
        var pages = HintPages(battle);

        // The query is lazy: the events happen one by one when the results are joined in the last
        // assert. It must be run through just once, since a second pass would send the same events
        // to a level whose hint state has already moved on.
        var shown = events.Split(' ').Select(wick =>
        {
            GameLogic.UnPause();
            // The argument is true for a tap and false for a wick that was lit.
            var hint = GameLogic.KamikazeHint(wick == "tap");
            Assert.Equal(hint, GameLogic.isPause);
            Assert.Equal(hint, pages[5].ActiveSelf);
            pages[5].SetActive(false);
            return hint ? 'T' : 'F';
        });

        Assert.Equal(hints, string.Concat(shown));
    }

    [Theory]
    [InlineData("the intro's first shot brings its second hint", -1, -1, false, true)]
    [InlineData("a tomato or corn shot before it takes it away", -1, -1, true, false)]
    [InlineData("other levels have no second hint", 0, 5, false, false)]
    public void The_intros_first_shot_brings_its_second_hint_once(
        string shot, int location, int level, bool tomatoFiredFirst, bool shown)
    {
        using var battle = BattleFixture.Playing(location, level);
        var pages = HintPages(battle);
        if (tomatoFiredFirst)
        {
            // This shot comes before the intro call and uses up the second hint, so the call below
            // must leave page 15 hidden.
            GameLogic.ShotTomato(true);
        }

        GameLogic.IntroTutorial();

        Assert.Equal(shown, pages[15].ActiveSelf);
        Assert.Equal(shown, GameLogic.isPause);
        GameLogic.UnPause();
        pages[15].SetActive(false);
        // Pause and page were reset above, so this second call would show if the hint could come
        // twice.
        GameLogic.IntroTutorial();
        Assert.False(pages[15].ActiveSelf);
    }

    /// <summary>Gives the hint popup one page per hint index, all hidden.</summary>
    private static SceneObject[] HintPages(BattleFixture battle)
    {
        // Sixteen pages make 15 the highest valid index, which the intro's second hint needs. The
        // menu's list holds the same objects as the returned array, so a page the menu opens is
        // seen as active by the test.
        var pages = Enumerable.Range(0, 16).Select(i => new SceneObject("hint page " + i, active: false)).ToArray();
        battle.Menu.hintMenu!.hintList = [.. pages];
        return pages;
    }
}
