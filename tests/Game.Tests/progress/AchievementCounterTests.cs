/*
 * Checks how counted events become achievement progress in the static Tolvek_Progress class. The
 * Level helper plays a whole level in the order the counters need: clear them, count the events,
 * then let EndLevel settle the result. Tests that need a step in between make the same calls
 * themselves. Progress reads the outcome as a percentage, and newAchievements holds what was
 * completed. The fixture's Restart stands for a new process on the same saved data, so a value
 * read after it had to be saved first.
 */
namespace Brambleguard.Game.Tests.Progress;

/// <summary>Counters raised while a level runs and settled into progress at the end of a won level: level
/// achievements complete only at a win, whole-game totals add up over won levels and outlive a restart, and a
/// lost level's counts are dropped.</summary>
public sealed class AchievementCounterTests : IDisposable
{
    private readonly ProgressFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private static float Progress(ACHIEVEMENT achievement) => Tolvek_Progress.GetAchievementProgress((int)achievement);

    private static void Count(ACHIEVEMENT achievement, int times)
    {
        for (var i = 0; i < times; i++)
        {
            Tolvek_Progress.IncParam(achievement);
        }
    }

    /// <summary>A level that counts <paramref name="times"/> events and ends.</summary>
    private static void Level(ACHIEVEMENT achievement, int times, bool win)
    {
        // Clearing comes first so that events from an earlier level cannot count towards this one.
        // The whole-game totals outlive it, which is what lets GODLIKE add up from level to level.
        Tolvek_Progress.ResetParamAll();
        Count(achievement, times);
        Tolvek_Progress.EndLevel(win, 0);
    }

    [Fact]
    public void A_whole_game_total_adds_up_over_won_levels_and_outlives_a_restart()
    {
        Level(ACHIEVEMENT.GODLIKE, 2, win: true);
        Assert.Equal(200f / 15f, Progress(ACHIEVEMENT.GODLIKE), 4);

        _fixture.Restart();
        Level(ACHIEVEMENT.GODLIKE, 4, win: false);
        Level(ACHIEVEMENT.GODLIKE, 1, win: true);

        // The won levels counted 2 and 1, so the total is 3 of 15 and the progress 300 / 15 = 20.
        // With the lost level's 4 added it would be 700 / 15, about 46.7.
        Assert.Equal(20f, Progress(ACHIEVEMENT.GODLIKE), 4);
        Assert.Empty(Tolvek_Progress.newAchievements);
    }

    [Fact]
    public void Seven_counted_pea_hits_in_a_lost_level_show_partial_progress_and_complete_nothing()
    {
        Level(ACHIEVEMENT.PEAS_AMMO, 7, win: false);

        // The target is 7, but seven events in a lost level show as 6 of 7, about 85.7, so the
        // achievement stays short of 100 until a level is won.
        Assert.Equal(600f / 7f, Progress(ACHIEVEMENT.PEAS_AMMO), 4);
        Assert.Empty(Tolvek_Progress.newAchievements);

        Level(ACHIEVEMENT.PEAS_AMMO, 7, win: true);
        Assert.Equal(100f, Progress(ACHIEVEMENT.PEAS_AMMO));
        Assert.Equal([ACHIEVEMENT.PEAS_AMMO], Tolvek_Progress.newAchievements);
    }

    [Fact]
    public void A_level_achievement_with_target_one_completes_at_the_win_not_at_the_event()
    {
        Tolvek_Progress.ResetParamAll();
        Tolvek_Progress.IncParam(ACHIEVEMENT.RED_PUMPKIN);
        Assert.Equal(0f, Progress(ACHIEVEMENT.RED_PUMPKIN));

        Tolvek_Progress.EndLevel(true, 0);

        Assert.Equal(100f, Progress(ACHIEVEMENT.RED_PUMPKIN));
        Assert.Equal([ACHIEVEMENT.RED_PUMPKIN], Tolvek_Progress.newAchievements);
    }

    [Fact]
    public void A_row_counter_restarts_when_the_row_breaks_unless_its_target_is_reached()
    {
        Tolvek_Progress.ResetParamAll();
        Count(ACHIEVEMENT.POISON, 4);
        Tolvek_Progress.ResetParam(ACHIEVEMENT.POISON);
        Count(ACHIEVEMENT.POISON, 9);
        Tolvek_Progress.EndLevel(true, 0);
        // The break after 4 sets the row back to zero, leaving 9 of 10. Without the reset the
        // count would be 13 and the achievement complete.
        Assert.Equal(90f, Progress(ACHIEVEMENT.POISON), 4);

        Tolvek_Progress.ResetParamAll();
        Count(ACHIEVEMENT.POISON, 10);
        // The row has already reached its target of 10, so this break must not clear it; otherwise
        // the win would settle an empty counter and progress would stay at 90.
        Tolvek_Progress.ResetParam(ACHIEVEMENT.POISON);
        Tolvek_Progress.EndLevel(true, 0);
        Assert.Equal(100f, Progress(ACHIEVEMENT.POISON));
    }

    [Fact]
    public void Thirty_flawless_wins_of_seventy_five_give_forty()
    {
        for (var i = 0; i < 30; i++)
        {
            Level(ACHIEVEMENT.INVINCIBLE, 1, win: true);
        }

        // 30 of 75 wins is 3000 / 75 = 40.
        Assert.Equal(40f, Progress(ACHIEVEMENT.INVINCIBLE), 4);
    }

    [Fact]
    public void A_loss_leaves_every_record_as_it_was()
    {
        Level(ACHIEVEMENT.CEMETERY, 1, win: false);
        Level(ACHIEVEMENT.GODLIKE, 15, win: false);
        _fixture.Restart();

        Assert.All(Enumerable.Range(0, (int)ACHIEVEMENT.ALL), i => Assert.Equal(0f, Tolvek_Progress.GetAchievementProgress(i)));
        Level(ACHIEVEMENT.GODLIKE, 0, win: true);
        // A win with no events settles the stored total as it stands, so 0 shows that the lost
        // level's 15 events never reached it.
        Assert.Equal(0f, Progress(ACHIEVEMENT.GODLIKE));
    }

    [Fact]
    public void The_commander_is_done_at_six_promoted_kinds_and_a_seventh_is_refused()
    {
        Assert.True(Tolvek_Progress.UnlockAchievement(ACHIEVEMENT.POLKAN, 600f / 6f));
        // Seven of six kinds would be about 116.7 percent. The call answers false and the stored
        // value stays at 100.
        Assert.False(Tolvek_Progress.UnlockAchievement(ACHIEVEMENT.POLKAN, 700f / 6f));
        Assert.Equal(100f, Progress(ACHIEVEMENT.POLKAN));
        Assert.Equal([ACHIEVEMENT.POLKAN], Tolvek_Progress.newAchievements);
    }

    [Fact]
    public void Shared_flags_are_saved_and_the_reset_clears_progress_and_flags_but_keeps_the_totals()
    {
        Level(ACHIEVEMENT.GODLIKE, 15, win: true);
        Tolvek_Progress.PostTwitter(ACHIEVEMENT.GODLIKE);
        _fixture.Restart();
        Assert.True(Tolvek_Progress.WasPostedTwitter(ACHIEVEMENT.GODLIKE));
        Assert.False(Tolvek_Progress.WasPostedFacebook(ACHIEVEMENT.GODLIKE));

        Tolvek_Progress.Reset();
        // Restarting after the reset shows that the cleared values were saved and not just changed
        // in memory.
        _fixture.Restart();

        Assert.Equal(0f, Progress(ACHIEVEMENT.GODLIKE));
        Assert.False(Tolvek_Progress.WasPostedTwitter(ACHIEVEMENT.GODLIKE));
        Level(ACHIEVEMENT.GODLIKE, 0, win: true);
        // The total of 15 survived the reset, so a win that counts nothing is enough to complete
        // the achievement again.
        Assert.Equal(100f, Progress(ACHIEVEMENT.GODLIKE));
    }
}
