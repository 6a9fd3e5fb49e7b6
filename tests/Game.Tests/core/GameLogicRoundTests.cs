/*
 * Plays battles through simulated time to check when an attempt costs a life, when an offer or
 * hint interrupts the player, and what the static GameLogic answers with and without a running
 * level. A test starts a level with BattleFixture.Playing, moves time on with Play in seconds or
 * Host.Step for one frame, and then reads GameLogic, Upgrade and the log lines. Paused time is not
 * counted, so a test calls UnPause before it plays on toward the next event.
 */
namespace Brambleguard.Game.Tests.Core;

public sealed class GameLogicRoundTests
{
    /// <summary>
    /// A bare fixture runs no level, so the accessors fall back to fixed answers instead of
    /// throwing: the king's health comes from CONST and the Grumbar speed is 0.1.
    /// </summary>
    [Fact]
    public void Without_a_controller_every_level_accessor_answers_its_default()
    {
        using var battle = new BattleFixture();

        Assert.False(GameLogic.isLose);
        Assert.False(GameLogic.lifeSpent);
        Assert.Equal(BOSS_TYPE.NONE, GameLogic.bossType);
        Assert.Null(GameLogic.bonusChanses);
        Assert.Null(GameLogic.enemyAppearances);
        Assert.Null(GameLogic.enemyLoopAppearances);
        Assert.Null(GameLogic.frogParameter);
        Assert.Equal(0, GameLogic.carrotKillCount);
        Assert.Equal(0f, GameLogic.currentBoxPoints);
        Assert.Equal(0f, GameLogic.boxPoints);
        Assert.Equal(0.1f, GameLogic.grumbarSpeed);
        Assert.Equal(CONST.KING_HEALTH, GameLogic.GetBossHealth(BOSS_TYPE.KING));
        Assert.Null(GameLogic.GetLevel(0, 0));
    }

    /// <summary>
    /// Health and speed after GRUMBAR are optional; left out, CONST.GRUMBAR_HEALTH and 0.1 apply.
    /// The loop schedule is appended to every text but answered just for the boss levels, so
    /// hasLoopSchedule also says whether a boss is expected.
    /// </summary>
    [Theory]
    [InlineData("a boss level with its own health and speed", "BOSS_TYPE\nGRUMBAR 300 0.25", 300f, 0.25f, true)]
    [InlineData("a boss level with the defaults", "BOSS_TYPE\nGRUMBAR", CONST.GRUMBAR_HEALTH, 0.1f, true)]
    [InlineData("a level without a boss", "PLANTS\nTOMATO", CONST.GRUMBAR_HEALTH, 0.1f, false)]
    public void A_running_level_answers_its_own_records(
        string level, string text, float bossHealth, float speed, bool hasLoopSchedule)
    {
        using var battle = BattleFixture.Playing(0, 5, text + "\nENEMY_LOOP_APPEARANCE\nINFANTRY 2");

        Assert.Equal(bossHealth, GameLogic.GetBossHealth(BOSS_TYPE.GRUMBAR));
        Assert.Equal(speed, GameLogic.grumbarSpeed);
        Assert.Equal(hasLoopSchedule, GameLogic.enemyLoopAppearances is { Length: 1 });
        Assert.NotNull(GameLogic.bonusChanses);
        // Two calls give two separate objects, so levels must not be compared by reference.
        Assert.NotSame(GameLogic.GetLevel(0, 5), GameLogic.GetLevel(0, 5));
        Assert.Equal(hasLoopSchedule, (GameLogic.bossType == BOSS_TYPE.GRUMBAR));
    }

    /// <summary>
    /// The limit is inclusive: 9.75 seconds are free, 10 are not. Both steps are exact in binary
    /// floating point, so they add up to 10 without rounding.
    /// </summary>
    [Fact]
    public void The_attempt_costs_a_life_when_play_reaches_exactly_ten_seconds()
    {
        using var battle = BattleFixture.Playing(0, 5);

        battle.Play(9.75f);
        Assert.False(GameLogic.lifeSpent);
        Assert.Equal(5, Upgrade.GetLifes());

        battle.Play(0.25f);
        Assert.True(GameLogic.lifeSpent);
        Assert.Equal(4, Upgrade.GetLifes());

        battle.Play(30f);
        Assert.Equal(4, Upgrade.GetLifes());
        Assert.Equal(1, battle.Lines.Count("SpendLife"));
    }

    /// <summary>
    /// By the second check 69.75 seconds have passed, but just 5 + 4.75 = 9.75 of them were played.
    /// The last 0.25 reaches 10 and costs the life.
    /// </summary>
    [Fact]
    public void Paused_time_does_not_count_toward_the_free_round()
    {
        using var battle = BattleFixture.Playing(0, 5);

        battle.Play(5f);
        GameLogic.Pause();
        battle.Play(60f);
        GameLogic.UnPause();
        battle.Play(4.75f);
        Assert.Equal(5, Upgrade.GetLifes());

        battle.Play(0.25f);
        Assert.Equal(4, Upgrade.GetLifes());
    }

    /// <summary>
    /// At 12 seconds the limit is passed and SpendLife is logged, yet on the intro neither the flag
    /// nor the 5 lives change.
    /// </summary>
    [Fact]
    public void The_intro_level_marks_the_attempt_but_never_takes_a_life()
    {
        using var battle = BattleFixture.Playing(-1, -1);

        battle.Play(12f);

        Assert.False(GameLogic.lifeSpent);
        Assert.Equal(5, Upgrade.GetLifes());
        Assert.Equal(1, battle.Lines.Count("SpendLife"));
    }

    /// <summary>
    /// The play time must start again from 0 with the new attempt. If the first 10 seconds carried
    /// over, the second life would be gone before the check at 9.75.
    /// </summary>
    [Fact]
    public void A_restart_starts_a_fresh_attempt()
    {
        using var battle = BattleFixture.Playing(0, 5);
        battle.Play(10f);

        GameLogic.PreStartLevel(false);
        battle.Host.Step();

        Assert.False(GameLogic.lifeSpent);
        battle.Play(9.75f);
        Assert.Equal(4, Upgrade.GetLifes());
        battle.Play(0.25f);
        Assert.Equal(3, Upgrade.GetLifes());
    }

    /// <summary>
    /// The offer lifts the sunflower to 2 from either 0 or 1, so a plant already at 2 has nothing
    /// to gain. UPGRADE_ENTITY.ALL in tempUpgrade means that no temporary upgrade is active.
    /// </summary>
    [Theory]
    [InlineData("a sunflower not yet upgraded", 0, true)]
    [InlineData("a sunflower at its first upgrade", 1, true)]
    [InlineData("a fully upgraded sunflower", 2, false)]
    public void Level_27_offers_a_temporary_sunflower_upgrade_once_after_15_seconds(string player, int level, bool offered)
    {
        using var battle = BattleFixture.Playing(0, 27);
        Upgrade.SetValue(UPGRADE_ENTITY.SUNFLOWER, level);

        // Playing the full waiting time does not open the menu yet; the next frame does.
        battle.Play(CONST.TEMP_UPGRADE_TIME);
        Assert.False(GameLogic.isPause);
        battle.Host.Step();

        Assert.Equal(offered, GameLogic.isPause);
        Assert.Equal(offered ? UPGRADE_ENTITY.SUNFLOWER : UPGRADE_ENTITY.ALL, Upgrade.tempUpgrade);
        Assert.Equal(offered || level == 2 ? 2 : level, Upgrade.GetValue(UPGRADE_ENTITY.SUNFLOWER));
        Assert.Equal(offered, battle.ShownAsPopup(battle.Menu.tempUpgradeMenu!));

        GameLogic.UnPause();
        battle.Play(30f);
        Assert.False(GameLogic.isPause);

        // The temporary upgrade lasts for this battle: its end puts tempUpgrade back to ALL.
        GameLogic.GameOver(true);
        Assert.Equal(UPGRADE_ENTITY.ALL, Upgrade.tempUpgrade);
    }

    /// <summary>
    /// Each hint pauses the battle, so it has to be unpaused before time runs toward the next one.
    /// </summary>
    [Fact]
    public void The_tomato_hint_repeats_every_12_seconds_of_play_until_a_tomato_fires()
    {
        using var battle = BattleFixture.Playing(0, 2);

        battle.Play(CONST.TOMATO_TUTORIAL_TIME);
        Assert.False(GameLogic.isPause);
        battle.Host.Step();
        Assert.True(GameLogic.isPause);

        GameLogic.UnPause();
        battle.Play(11.75f);
        Assert.False(GameLogic.isPause);
        battle.Host.Step();
        Assert.True(GameLogic.isPause);

        GameLogic.UnPause();
        GameLogic.ShotTomato(true);
        // This is five times the interval, so a hint that was still active would have paused the
        // battle.
        battle.Play(60f);
        Assert.False(GameLogic.isPause);
    }

    /// <summary>
    /// The log line is expected in both cases: the notice arrives either way, and the continue
    /// offer opened by a lost battle is what keeps it from pausing.
    /// </summary>
    [Theory]
    [InlineData("during play the pause screen opens", false, true)]
    [InlineData("while the continue offer is open nothing happens", true, false)]
    public void Going_to_the_background_pauses_the_battle(string moment, bool offerOpen, bool paused)
    {
        using var battle = BattleFixture.Playing(0, 5);
        if (offerOpen)
        {
            GameLogic.GameOver(false);
        }

        battle.Host.Loop.SetApplicationPaused(true);

        Assert.Equal(paused, GameLogic.isPause);
        Assert.Equal(paused, battle.ShownAsPopup(battle.Menu.pauseMenu!));
        Assert.Equal(1, battle.Lines.Count("PAuse GL True"));
    }
}
