/*
 * Checks which events the statistics recorder composes and that it stores next to nothing. The
 * dropped hook hands each event's name and parameters to the test, which collects them in order.
 * Events come from direct calls, from the host's pause and quit, and from the economy methods of
 * Upgrade. The recorder keeps static notes between calls, namely the power-ups used since
 * StartLevel and the active screens, so the order of calls decides what an event contains.
 */
using Brambleguard.Game.Tests.Progress;

namespace Brambleguard.Game.Tests.Platform;

public sealed class ApplicationStatisticsTests : IDisposable
{
    private readonly ProgressFixture _fixture = new();
    private readonly List<(string id, Dictionary<string, string> parameters)> _events = [];

    /// <summary>
    /// The parameters are copied, so that a later change to the dictionary cannot alter an event
    /// already collected.
    /// </summary>
    public ApplicationStatisticsTests() => ApplicationStatistics.dropped = (id, p) => _events.Add((id, new(p)));

    public void Dispose()
    {
        // The hook is static and would otherwise go on filling the list of a finished test.
        ApplicationStatistics.dropped = null;
        _fixture.Dispose();
    }

    /// <summary>
    /// Fails unless exactly one event has this name, so it also guards against duplicates.
    /// </summary>
    private Dictionary<string, string> Single(string id) => Assert.Single(_events, e => e.id == id).parameters;

    /// <summary>
    /// Reading Instance again after three frames must not create the file a second time. The win is
    /// not kept anywhere: the preferences stay empty and both getters return 0.
    /// </summary>
    [Fact]
    public void The_recorder_creates_its_empty_database_file_once_and_writes_nothing_else()
    {
        ApplicationStatistics.StartLevel();
        ApplicationStatistics.UseSpec(0, 4);
        ApplicationStatistics.WinLoseLevel(true, 4, false, 1, 2, 10, 10);
        ApplicationStatistics.OpenLocation("Stars", 1);
        _fixture.Host.Step(3);
        _ = ApplicationStatistics.Instance;

        Assert.True(_fixture.DataFolder.Exists(ApplicationStatistics.DbFileName));
        Assert.Equal(1, _fixture.DataFolder.CreateCount);
        Assert.EndsWith(ApplicationStatistics.DbFileName, ApplicationStatistics.Instance!.pathDB);
        Assert.Empty(_fixture.Preferences.Snapshot());
        Assert.Equal(0, ApplicationStatistics.GetMaxLevel());
        Assert.Equal(0, ApplicationStatistics.GetWinCount(4));
    }

    /// <summary>
    /// Levels are passed from 0 and reported from 1, so 7 becomes 8. The second round shows that
    /// StartLevel clears the notes, as Airstrike is gone, and that names follow the order of use
    /// here, not the index: 2 and then 1 gives Untouchable before First_Aid.
    /// </summary>
    [Fact]
    public void A_win_notes_the_power_ups_used_in_the_level_each_once_with_a_trailing_space()
    {
        ApplicationStatistics.StartLevel();
        ApplicationStatistics.UseSpec(0, 7);
        ApplicationStatistics.UseSpec(0, 7);
        ApplicationStatistics.WinLoseLevel(true, 7, false, 0, 3, 20, 20);

        Assert.Equal("Airstrike ", Single("LEVELS")["specs"]);
        Assert.Equal("8", _events[0].parameters["lvl"]);
        Assert.Equal("Bonus_use_Airstrike", _events[0].id);

        ApplicationStatistics.StartLevel();
        ApplicationStatistics.UseSpec(2, 7);
        ApplicationStatistics.UseSpec(1, 7);
        ApplicationStatistics.WinLoseLevel(true, 7, false, 0, 3, 20, 20);
        Assert.Equal("Untouchable First_Aid ", _events[^1].parameters["specs"]);
    }

    [Fact]
    public void The_intro_end_records_nothing()
    {
        ApplicationStatistics.ZeroEnd(12, true, false);
        Assert.Empty(_events);
    }

    [Fact]
    public void Pausing_twice_composes_two_leaving_events_and_quitting_one_more()
    {
        // The recorder must exist before the host pauses, or nothing would hear the pause.
        _ = ApplicationStatistics.Instance;
        _fixture.Host.Loop.SetApplicationPaused(true);
        _fixture.Host.Loop.SetApplicationPaused(false);
        _fixture.Host.Loop.SetApplicationPaused(true);
        _fixture.Host.Loop.Quit();

        var leaving = _events.Where(e => e.id == "Go_Out").Select(e => e.parameters).ToList();
        // Coming back from a pause adds no event, so two pauses and a quit make three.
        Assert.Equal(["hide", "hide", "quit"], leaving.Select(p => p["reason"]));
        Assert.All(leaving, p => Assert.Equal(("NONE", "NONE", "0"), (p["way"], p["popup"], p["count"])));
    }

    [Fact]
    public void The_economy_reports_its_openings_refills_and_power_up_uses()
    {
        // Level 11 of location 1 is reported as 42, which is 1 × 30 + 11 + 1.
        ProgressFixture.PlayLevel(1, 11);
        Upgrade.UnlockNextLocation(false);
        Upgrade.UnlockNextLocation(true);
        Upgrade.SpendLife();
        Upgrade.UnSpendLife(1, false);
        Upgrade.UnSpendLife(1, true);
        Upgrade.SetMaxLifes();
        Upgrade.AddSpec(2, 2);
        // Index 2 is First_Aid for Upgrade, while ApplicationStatistics.UseSpec takes 2 as
        // Untouchable; the two numberings must not be mixed.
        Upgrade.UseSpec(2);

        var reports = _events.Select(e => e.id + ":" + string.Join(",", e.parameters.Where(p => p.Key is "method" or "number" or "lvl").Select(p => p.Key + "=" + p.Value)));
        // Spending a life, filling up the lives and adding power-ups appear nowhere in this list.
        // The flag of UnlockNextLocation chooses Coins or Stars, that of UnSpendLife Video or
        // Coins.
        Assert.Equal(
        [
            "Open_location:method=Coins,number=2",
            "Open_location:method=Stars,number=3",
            "Restore_lifes:method=Video,lvl=1",
            "Restore_lifes:method=Coins,lvl=1",
            "Bonus_use_First_Aid:lvl=42",
        ], reports);
    }

    /// <summary>
    /// The action alone does not name the event: RESTART is ACHIEVEMENTS with value 1 on the main
    /// menu, RESUME with 101 on the pause menu, and no event with 2 on the main menu, which the
    /// null row stands for.
    /// </summary>
    [Theory]
    [InlineData(IF_ACTION.RESTART, 1, IF_MENU_ID.MAIN_MENU, "Go_from_MainMenu", "ACHIEVEMENTS")]
    [InlineData(IF_ACTION.SCORES, 2, IF_MENU_ID.MAIN_MENU, "Go_from_MainMenu", "FACEBOOK")]
    [InlineData(IF_ACTION.RESTART, 101, IF_MENU_ID.PAUSE, "Pause", "RESUME")]
    [InlineData(IF_ACTION.TWITTER, 0, IF_MENU_ID.SHOP1, "Share", "TWITTER")]
    [InlineData(IF_ACTION.RESTART, 2, IF_MENU_ID.MAIN_MENU, null, null)]
    public void Interface_actions_map_to_their_events(IF_ACTION action, int value, IF_MENU_ID menu, string? id, string? label)
    {
        ApplicationStatistics.Click(action, value, menu, 3);
        if (id is null)
        {
            Assert.Empty(_events);
            return;
        }

        var parameters = Single(id);
        Assert.Contains(label!, parameters.Values);
    }

    /// <summary>
    /// The first two arguments are the screen and popup now shown, the last two those before. The
    /// third call has the same pair on both sides, so it must add nothing to the one event.
    /// </summary>
    [Fact]
    public void Leaving_the_title_screen_for_the_quit_prompt_is_an_event_and_the_same_pair_twice_is_not()
    {
        ApplicationStatistics.OpenMenu(IF_MENU_ID.MAIN_MENU, IF_MENU_ID.NONE, IF_MENU_ID.NONE, IF_MENU_ID.NONE);
        ApplicationStatistics.OpenMenu(IF_MENU_ID.MAIN_MENU, IF_MENU_ID.QUIT, IF_MENU_ID.MAIN_MENU, IF_MENU_ID.NONE);
        ApplicationStatistics.OpenMenu(IF_MENU_ID.MAIN_MENU, IF_MENU_ID.QUIT, IF_MENU_ID.MAIN_MENU, IF_MENU_ID.QUIT);

        Assert.Equal("QUIT", Single("Go_from_MainMenu")["button"]);
    }

    [Fact]
    public void A_new_process_forgets_the_power_ups_of_the_last_level_and_the_active_screens()
    {
        ApplicationStatistics.StartLevel();
        ApplicationStatistics.UseSpec(1, 3);
        ApplicationStatistics.OpenMenu(IF_MENU_ID.PAUSE, IF_MENU_ID.NONE, IF_MENU_ID.NONE, IF_MENU_ID.NONE);
        _fixture.Restart();
        _events.Clear();

        // StartLevel is left out on purpose after the restart: it would clear the notes itself and
        // hide a failure of the restart to do so.
        ApplicationStatistics.WinLoseLevel(true, 3, false, 0, 1, 1, 1);
        _ = ApplicationStatistics.Instance;
        _fixture.Host.Loop.SetApplicationPaused(true);

        Assert.Equal("", Single("LEVELS")["specs"]);
        // The pause menu opened before the restart must not turn up as the screen that was left.
        Assert.Equal("NONE", Single("Go_Out")["way"]);
    }
}
