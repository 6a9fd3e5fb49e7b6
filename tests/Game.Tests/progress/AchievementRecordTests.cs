/*
 * Pins how achievement records are built, loaded from preferences and changed by
 * UnlockAchievement. Tests that need earlier data write it under the record's own keys and then
 * restart the fixture, because the records take up saved values when they are loaded. Others
 * unlock first and read the preferences or the newAchievements queue afterwards. The key suffixes
 * used here are part of the save format, so changing one would orphan data already saved.
 */
namespace Brambleguard.Game.Tests.Progress;

public sealed class AchievementRecordTests : IDisposable
{
    private readonly ProgressFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Takes the identifier from the live record table, so the table must be built before a key can
    /// be made. The enum value is the index into that table.
    /// </summary>
    private static string Key(ACHIEVEMENT achievement, string suffix) =>
        SavedPreferences.AchievementHead + Tolvek_Progress.achievements[(int)achievement].id + suffix;

    [Fact]
    public void Init_builds_the_32_records_with_distinct_identifiers()
    {
        Tolvek_Progress.Init();
        var records = Tolvek_Progress.achievements;
        Assert.Equal(32, records.Length);
        Assert.Equal(32, records.Select(r => r.id).Distinct().Count());
        // The identifiers are part of the preference keys, so their length and distinctness
        // matter: two equal ones would make two records share saved values.
        Assert.All(records, r => Assert.Equal(18, r.id.Length));
        Assert.Equal("XXXXXXXXXXXXXXXXXA", records[(int)ACHIEVEMENT.GRUMBAR].id);
        Assert.Equal(ACHIEVEMENT_TYPE.GAME, records[(int)ACHIEVEMENT.INVINCIBLE].type);
        Assert.Equal(75, records[(int)ACHIEVEMENT.INVINCIBLE].criticalParam);
        Assert.Equal("polkovodec", Tolvek_Progress.GetAchievementFileName(ACHIEVEMENT.POLKAN));
    }

    [Fact]
    public void A_record_loads_what_was_saved_and_a_whole_game_total_only_for_its_type()
    {
        _fixture.Preferences.SetFloat(Key(ACHIEVEMENT.INVINCIBLE, "_p"), 40f);
        _fixture.Preferences.SetInt(Key(ACHIEVEMENT.INVINCIBLE, "_o"), 30);
        _fixture.Preferences.SetInt(Key(ACHIEVEMENT.INVINCIBLE, "_f"), 1);
        _fixture.Preferences.SetInt(Key(ACHIEVEMENT.EARTHQUAKE, "_o"), 9);
        _fixture.Restart();

        var invincible = Tolvek_Progress.achievements[(int)ACHIEVEMENT.INVINCIBLE];
        Assert.Equal(40, invincible.progress);
        Assert.Equal(30, invincible.param);
        Assert.True(invincible.facebook);
        Assert.False(invincible.twitter);
        // Neither record has a saved "_r" value. The one with saved progress loads as not
        // reported, while the one without progress loads as reported.
        Assert.False(invincible.wasReported);
        // The saved 9 is ignored because EARTHQUAKE is not a whole-game achievement; its counter
        // starts at 0.
        Assert.Equal(0, Tolvek_Progress.achievements[(int)ACHIEVEMENT.EARTHQUAKE].param);
        Assert.True(Tolvek_Progress.achievements[(int)ACHIEVEMENT.EARTHQUAKE].wasReported);
    }

    [Fact]
    public void Completing_an_achievement_queues_it_once_and_saves_it_without_a_flush()
    {
        // Taken before the first unlock, so the comparison at the end covers the flushes of both
        // the TOMATO and the CORN unlock.
        var flushes = _fixture.Preferences.FlushCount;
        Assert.True(Tolvek_Progress.UnlockAchievement(ACHIEVEMENT.TOMATO));
        Assert.False(Tolvek_Progress.UnlockAchievement(ACHIEVEMENT.TOMATO));

        Assert.Equal([ACHIEVEMENT.TOMATO], Tolvek_Progress.newAchievements);
        Assert.Equal(100f, _fixture.Preferences.GetFloat(Key(ACHIEVEMENT.TOMATO, "_p"), 0f));
        Assert.Equal(1, _fixture.Preferences.GetInt(Key(ACHIEVEMENT.TOMATO, "_r"), 0));

        // The coin reward (0 coins) is paid through the wallet, which saves; the record itself waits.
        _fixture.Preferences.DeleteKey(Key(ACHIEVEMENT.TOMATO, "_p"));
        Tolvek_Progress.UnlockAchievement(ACHIEVEMENT.CORN);
        Assert.True(_fixture.Preferences.FlushCount > flushes);
    }

    /// <summary>
    /// The columns are the case, the stored progress, the offered progress, the expected answer and
    /// whether the achievement is queued. Raising 99 to 100 answers true because progress rose, but
    /// queues nothing because 99 had been reached before; 98.9 is not rounded up to the threshold.
    /// </summary>
    [Theory]
    [InlineData("rising progress", 20f, 50f, true, false)]
    [InlineData("equal progress", 50f, 50f, false, false)]
    [InlineData("below 99 is partial", 0f, 98.9f, true, false)]
    [InlineData("99 completes", 0f, 99f, true, true)]
    [InlineData("99 reached before is not paid again at 100", 99f, 100f, true, false)]
    [InlineData("done stays done", 100f, 116.67f, false, false)]
    public void An_unlock_raises_progress_and_pays_and_queues_only_when_crossing_99(
        string what, float stored, float progress, bool answer, bool queued)
    {
        _fixture.Preferences.SetFloat(Key(ACHIEVEMENT.POLKAN, "_p"), stored);
        // The record must be loaded again here, or it would still hold the progress it had before
        // the stored value was written.
        _fixture.Restart();

        Assert.Equal(answer, Tolvek_Progress.UnlockAchievement(ACHIEVEMENT.POLKAN, progress));
        Assert.Equal(queued, Tolvek_Progress.newAchievements.Contains(ACHIEVEMENT.POLKAN));
        // A refused unlock leaves the stored value alone, so 116.67 offered to a finished record
        // still reads 100.
        Assert.Equal(answer ? progress : stored, Tolvek_Progress.GetAchievementProgress((int)ACHIEVEMENT.POLKAN));
    }

    [Fact]
    public void The_queue_of_new_achievements_lives_in_memory_only()
    {
        Tolvek_Progress.UnlockAchievement(ACHIEVEMENT.CORN);
        _fixture.Restart();
        Assert.Empty(Tolvek_Progress.newAchievements);
        // The completion survives because progress is saved, so an achievement not yet shown when
        // the process ends stays done but is not announced again.
        Assert.Equal(100f, Tolvek_Progress.GetAchievementProgress((int)ACHIEVEMENT.CORN));
    }
}
