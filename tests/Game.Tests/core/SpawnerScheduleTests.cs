/*
 * Plays short level texts through a whole battle and checks which units the spawner releases, in
 * what order and at what time on its clock. Each test builds a SpawnerField, whose constructor
 * already runs into play, so the first entry's unit is out before the test calls Play. The units
 * add themselves to the static list Scheduled.released, which the tests read after each stretch of
 * play. That list is shared and is cleared when a field is built or disposed, so two fields must
 * not live at once.
 */
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Core;

public sealed class SpawnerScheduleTests
{
    /// <summary>
    /// The schedule section comes last, so a test puts BOSS_TYPE in front of the text and appends
    /// ENEMY_LOOP_APPEARANCE behind it.
    /// </summary>
    private static string Level(params string[] schedule) =>
        "PLANTS\nSUNFLOWER_AG\nENEMY_APPEARANCE\n" + string.Join("\n", schedule);

    /// <summary>
    /// The number after a kind is the delay before the next entry, not before its own. In the first
    /// row the units come at 0.25 (the first frame), 1 and 1 + 2 = 3. In the second the delays add
    /// up to 0.125 + 0.0625 + 0.0625 = 0.25, so four entries fall due in the first frame.
    /// </summary>
    public static TheoryData<string, string[], float, float[]> Timelines => new()
    {
        // name, schedule, seconds of play, spawner clock at each unit's arrival
        { "each entry comes once the delay before it has run", ["INFANTRY 1", "HEAVY_INFANTRY 2", "INFANTRY"], 4f, [0.25f, 1f, 3f] },
        { "entries due within one long frame all come in it", ["INFANTRY 0.125", "INFANTRY 0.0625", "HEAVY_INFANTRY 0.0625", "INFANTRY 5"], 1f, [0.25f, 0.25f, 0.25f, 0.25f] },
        { "a kind without a template comes to nothing and the schedule goes on", ["KAMIKAZE 1", "INFANTRY"], 2f, [1f] },
        { "an alarm releases no unit", ["WAVE 0.5", "INFANTRY"], 1f, [0.5f] },
        // The clock jumps to the held entry's time.
        { "a wait for death comes at once when at most one unit lives", ["INFANTRY 10 0 True", "INFANTRY 10"], 1f, [0.25f, 10f] },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void Units_come_by_the_schedule_clock(string name, string[] schedule, float seconds, float[] arrivals)
    {
        using var field = new SpawnerField(Level(schedule));

        field.Play(seconds);

        // Exact comparison of floats works because the expected times are quarter-second
        // multiples, which binary floats hold exactly. The sequences must also match in length, so
        // a unit too many fails as well.
        Assert.True(arrivals.SequenceEqual(Scheduled.released.Select(u => u.at)),
            $"{name}: {string.Join(", ", Scheduled.released.Select(u => u.at))}");
        Assert.All(Scheduled.released, u => Assert.Same(SpawnerField.Spawner.Transform, u.Transform.Parent));
    }

    [Fact]
    public void A_wait_for_death_holds_the_next_entry_until_the_field_has_cleared_to_one()
    {
        // The True on the second entry holds the third. Two units live, so the clock stops at 0.9,
        // just short of the heavy unit's time of 0 + 1 = 1.
        using var field = new SpawnerField(Level("INFANTRY 0", "INFANTRY 1 0 True", "HEAVY_INFANTRY 10", "INFANTRY"));
        field.Play(3f);
        Assert.Equal(2, Scheduled.released.Count);
        Assert.Equal(0.9f, SpawnerField.Spawner._time, 4);

        // One unit is left, which is few enough: the clock goes on to 1 and the heavy unit comes.
        EngineObject.Destroy(Scheduled.released[0].SceneObject);
        field.Play(0.5f);

        Assert.Equal(["infantry", "infantry", "heavy"], Scheduled.released.Select(u => u.kind));
        Assert.Equal(1f, Scheduled.released[2].at, 4);
    }

    [Fact]
    public void On_a_boss_level_a_wait_for_death_waits_for_the_boss_too()
    {
        using var field = new SpawnerField("BOSS_TYPE\nDEFAULT\n" + Level("INFANTRY 1 0 True", "HEAVY_INFANTRY"));
        // Only the boss is left now. On a level without a boss a single living unit would not hold
        // the entry, so the wait here is for the boss itself.
        EngineObject.Destroy(Scheduled.released[0].SceneObject);
        field.Play(5f);
        Assert.Single(Scheduled.released);

        EngineObject.Destroy(SpawnerField.Boss!.SceneObject);
        field.Play(0.5f);

        Assert.Equal(2, Scheduled.released.Count);
    }

    [Fact]
    public void A_boss_below_its_health_mark_lets_the_next_entry_come_at_once_and_voices_its_trouble()
    {
        // The second number, 0.5, is a share of the boss's health: of 10 points the mark is 5.
        // Falling below it cuts the delay of 100 seconds short.
        using var field = new SpawnerField("BOSS_TYPE\nDEFAULT\n" + Level("INFANTRY 100 0.5", "HEAVY_INFANTRY 100", "INFANTRY"));
        var boss = SpawnerField.Boss!;
        field.Play(2f);
        boss.ApplyDamage(5f); // exactly half: not below the mark
        field.Play(2f);
        Assert.Single(Scheduled.released);

        // Health drops to 4.5. The heavy entry has no mark of its own, so its delay of 100 seconds
        // still holds back the last infantry.
        boss.ApplyDamage(0.5f);
        field.Play(0.25f);

        Assert.Equal(["infantry", "heavy"], Scheduled.released.Select(u => u.kind));
        Assert.Equal(["HaveProblem"], boss.calls);
    }

    [Fact]
    public void Bombers_on_a_captain_level_make_the_captain_call_for_help()
    {
        // Both pilots come within the 3 seconds, and each makes one call; the infantry between
        // them makes none.
        using var field = new SpawnerField("BOSS_TYPE\nDEFAULT\n" + Level("PILOT 1", "INFANTRY 1", "PILOT 10"));
        field.Play(3f);

        Assert.Equal(["AirHelp", "AirHelp"], SpawnerField.Boss!.calls);
    }

    [Fact]
    public void Units_carry_the_points_factor_halved_at_the_schedule_end_and_at_every_pass_of_the_loop()
    {
        // The factor is halved to 0.5 when the main schedule ends, and the first loop unit carries
        // that. The last unit of a pass already carries the next halving, 0.25, which the first
        // unit of the following pass keeps.
        using var field = new SpawnerField("BOSS_TYPE\nDEFAULT\n" + Level("INFANTRY 1", "INFANTRY 1")
            + "\nENEMY_LOOP_APPEARANCE\nHEAVY_INFANTRY 1\nHEAVY_INFANTRY 1");

        field.Play(5.5f);

        Assert.Equal([1f, 1f, 0.5f, 0.25f, 0.25f, 0.125f], Scheduled.released.Select(u => u.pointsMul));
    }

    public static TheoryData<string, string, int> Penalties => new()
    {
        // name, boss, penalty for the two loop units that came
        { "every loop unit costs twice its worth", "DEFAULT", 2 * 2 * 80 },
        { "a Grumbar loop costs nothing", "GRUMBAR", 0 },
    };

    [Theory]
    [MemberData(nameof(Penalties))]
    public void The_loop_schedule_charges_twice_the_points_of_each_unit_it_releases(string name, string boss, int penalty)
    {
        // WAVE stands in the loop to show that an entry which releases no unit costs nothing.
        using var field = new SpawnerField($"BOSS_TYPE\n{boss}\n" + Level("INFANTRY 1")
            + "\nENEMY_LOOP_APPEARANCE\nWAVE 1\nHEAVY_INFANTRY 1");
        field.Play(4f); // the main entry, then WAVE, HEAVY, WAVE, HEAVY

        // On the Grumbar level the boss is itself a Scheduled unit and enters the released list,
        // so it is filtered out.
        Assert.Equal(["infantry", "heavy", "heavy"], Scheduled.released.Where(u => u.kind != "grumbar").Select(u => u.kind));
        // The points are settled into the results when the level ends, so the penalty can be read
        // only after this call.
        GameLogic.GameOver(true);
        Assert.Equal(CONST.START_VALUE + 6000 - penalty, field.Battle.Results._points);
    }

    [Fact]
    public void Entries_due_at_once_come_at_most_a_bounded_number_a_frame_and_the_rest_in_the_next_frames()
    {
        // Eight more than the limit: the frame inside the constructor releases the full limit, and
        // the next frame the remaining eight.
        var many = Enumerable.Repeat("INFANTRY 0", Game.Enemies.MaxSpawnsPerFrame + 8).ToArray();
        using var field = new SpawnerField(Level(many));
        Assert.Equal(Game.Enemies.MaxSpawnsPerFrame, Scheduled.released.Count);

        field.Play(0.25f);

        Assert.Equal(many.Length, Scheduled.released.Count);
    }

    [Fact]
    public void A_loop_clock_far_behind_its_schedule_releases_a_bounded_number_a_frame()
    {
        // What a main-schedule delay of -1000 seconds did: the loop owed hundreds of units and released them all
        // in one frame (and with -1e8 the float clock never caught up, so the frame never ended).
        using var field = new SpawnerField("BOSS_TYPE\nDEFAULT\n" + Level("INFANTRY 1")
            + "\nENEMY_LOOP_APPEARANCE\nHEAVY_INFANTRY 3");
        field.Play(1f);
        var before = Scheduled.released.Count;

        // Near 1e8 neighbouring floats are 8 apart, so adding a delay of 3 leaves the clock where
        // it was. Only the limit per frame ends the releasing.
        SpawnerField.Spawner._appearanceTime = -1e8f;
        field.Play(0.25f);

        Assert.Equal(Game.Enemies.MaxSpawnsPerFrame, Scheduled.released.Count - before);
    }

    [Fact]
    public void A_Grumbar_level_has_no_boss_until_its_schedule_is_done()
    {
        using var field = new SpawnerField("BOSS_TYPE\nGRUMBAR\n" + Level("INFANTRY 2", "INFANTRY 2"));
        field.Play(1.75f);
        Assert.Equal(2, Scheduled.released.Count);
        Assert.Null(SpawnerField.Spawner._boss);

        // The boss comes soon after the last unit, without waiting for the 2 seconds that the last
        // entry carries.
        field.Play(0.5f);

        // This boss is built from the enemy templates, not the boss templates, hence Scheduled and
        // not StandingBoss.
        Assert.Equal("grumbar", Assert.IsType<Scheduled>(SpawnerField.Spawner._boss).kind);
        Assert.True(SpawnerField.Spawner._boss!.GetComponent<Scheduled>()!.appeared);
    }

    [Fact]
    public void A_restart_clears_the_field_and_runs_the_schedule_from_its_start()
    {
        using var field = new SpawnerField(Level("INFANTRY 1", "HEAVY_INFANTRY 5"));
        field.Play(2f);
        // A copy, because the restart does not empty the released list and the new run adds to it.
        var before = Scheduled.released.ToArray();

        GameLogic.PreStartLevel(false);
        field.Battle.Host.StepUntil(() => !GameLogic.isStartingLevel, 20);
        field.Play(0.25f);

        Assert.All(before, u => Assert.False(EngineObject.Alive(u)));
        // The third unit is the first entry again, released by the new run.
        Assert.Equal(["infantry", "heavy", "infantry"], Scheduled.released.Select(u => u.kind));
        Assert.Equal(1f, Game.Enemies.pointsMul);
    }
}
