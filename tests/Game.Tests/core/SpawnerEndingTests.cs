/*
 * Checks when the spawner ends a level, with which outcome, and what it pays and reports on the
 * way. A SpawnerField is built from level text, played for some seconds, disturbed by an action
 * and then judged through OutcomeOf. Scheduled.released lists the units the schedule has sent out,
 * and tests use it both to clear the field and to count arrivals. Further tests cover carrot
 * goals, early wins, the progress bar and the points of each unit kind.
 */
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Core;

public sealed class SpawnerEndingTests
{
    public enum Outcome
    {
        Playing,
        ContinueOffered,
        Lost,
        Won,
    }

    /// <summary>
    /// isEnd is asked first because isLose only decides between the two endings. A continue offer
    /// is a popup over a level that has not ended yet, so it is looked for on the other branch.
    /// </summary>
    private static Outcome OutcomeOf(SpawnerField field) =>
        !GameLogic.isEnd ? (field.Battle.ShownAsPopup(field.Battle.ContinueOffer) ? Outcome.ContinueOffered : Outcome.Playing)
        : GameLogic.isLose ? Outcome.Lost : Outcome.Won;

    /// <summary>
    /// Destroys the units but leaves them in the released list, which is why the replay test below
    /// still finds the first two beside the new ones.
    /// </summary>
    private static void ClearField()
    {
        foreach (var unit in Scheduled.released)
        {
            EngineObject.Destroy(unit.SceneObject);
        }
    }

    private const string Plants = "PLANTS\nSUNFLOWER_AG\n";

    /// <summary>
    /// The actions are delegates because they need a field: they run after it has been built and
    /// played, when the released units and the boss exist.
    /// </summary>
    public static TheoryData<string, string, Action, Outcome> Endings => new()
    {
        { "the schedule done and the field clear wins", Plants + "ENEMY_APPEARANCE\nINFANTRY 1", ClearField, Outcome.Won },
        { "a unit still alive holds the end", Plants + "ENEMY_APPEARANCE\nINFANTRY 1", () => { }, Outcome.Playing },
        {
            "short of the box-points goal the level is lost with the continue offer",
            Plants + "BOX_POINTS\n100\nENEMY_APPEARANCE\nINFANTRY 1", ClearField, Outcome.ContinueOffered
        },
        { "a bonus level is never ended by the spawner", Plants + "BONUS_CHANCES\n0 1 0 0 0 0 0 50 60 3", () => { }, Outcome.Playing },
        {
            "a boss level without loop ends once the boss is gone too",
            Plants + "BOSS_TYPE\nDEFAULT\nENEMY_APPEARANCE\nINFANTRY 1", ClearField, Outcome.Playing
        },
        {
            "a boss level with a loop goes on whatever the field holds",
            Plants + "BOSS_TYPE\nDEFAULT\nENEMY_APPEARANCE\nINFANTRY 1\nENEMY_LOOP_APPEARANCE\nWAVE 5", () =>
            {
                // Units and boss are both removed here, and the loop section alone keeps the level
                // going; the last row does the same without it and wins.
                ClearField();
                EngineObject.Destroy(SpawnerField.Boss!.SceneObject);
            },
            Outcome.Playing
        },
        {
            "the boss gone and the field clear wins a boss level without loop",
            Plants + "BOSS_TYPE\nDEFAULT\nENEMY_APPEARANCE\nINFANTRY 1", () =>
            {
                ClearField();
                EngineObject.Destroy(SpawnerField.Boss!.SceneObject);
            },
            Outcome.Won
        },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void When_the_schedule_is_done(string name, string level, Action between, Outcome outcome)
    {
        using var field = new SpawnerField(level);
        // Long enough for the one-entry schedule to finish. The second Play gives the spawner time
        // to notice what the action changed.
        field.Play(1.5f);

        between();
        field.Play(1f);

        Assert.Equal(outcome, OutcomeOf(field));
    }

    [Fact]
    public void A_bought_continue_after_a_gourmet_end_replays_the_schedule()
    {
        // No box points are collected, so clearing the field after both entries falls short of the
        // 100 and leads to the gourmet end.
        using var field = new SpawnerField(Plants + "BOX_POINTS\n100\nENEMY_APPEARANCE\nINFANTRY 1\nHEAVY_INFANTRY 1");
        field.Play(2f);
        ClearField();
        field.Play(0.5f);
        Assert.True(Game.Enemies.gourmetEnd);

        GameLogic.ContinueAfterGameOver();
        field.Play(1.5f);

        Assert.False(Game.Enemies.gourmetEnd);
        // The first pair comes from the first run and the second from the replay, in the same
        // order.
        Assert.Equal(["infantry", "heavy", "infantry", "heavy"], Scheduled.released.Select(u => u.kind));
    }

    /// <summary>
    /// Writes one CARROT line per carrot below the number of allowed deaths, so the two can be set
    /// apart from each other.
    /// </summary>
    private static string CarrotLevel(int killCount, int carrots) =>
        Plants + $"CARROT_PARAMETER\n{killCount}\nENEMY_APPEARANCE\n" + string.Join("\n", Enumerable.Repeat("CARROT 1", carrots));

    /// <summary>
    /// With 2 allowed and 3 carrots, "kk" loses at the second death with one carrot still to come.
    /// With 3 and 3, "kr" leaves one undecided and play goes on.
    /// </summary>
    public static TheoryData<string, int, int, string, Outcome> Carrots => new()
    {
        // name, carrot deaths allowed, carrots, what befalls them (k killed, r through), outcome
        { "the last allowed death loses without an offer", 2, 3, "kk", Outcome.Lost },
        { "all carrots through win", 2, 3, "rrr", Outcome.Won },
        { "one death and the rest through win", 2, 3, "krr", Outcome.Won },
        { "a death that leaves none to come wins", 2, 1, "k", Outcome.Won },
        { "carrots still to come keep the level going", 3, 3, "kr", Outcome.Playing },
    };

    [Theory]
    [MemberData(nameof(Carrots))]
    public void A_carrot_level_counts_its_carrots(string name, int killCount, int carrots, string fates, Outcome outcome)
    {
        // The fates are called directly and no time is played afterwards, so the outcome has to be
        // settled within the calls themselves.
        using var field = new SpawnerField(CarrotLevel(killCount, carrots));
        foreach (var fate in fates)
        {
            if (fate == 'k')
            {
                Game.Enemies.KillCarrot();
            }
            else
            {
                Game.Enemies.ReachCarrot();
            }
        }

        Assert.Equal(outcome, OutcomeOf(field));
    }

    [Fact]
    public void A_carrot_through_on_a_level_without_a_carrot_goal_changes_nothing()
    {
        using var field = new SpawnerField(Plants + "ENEMY_APPEARANCE\nINFANTRY 100");

        // The level text has no CARROT_PARAMETER, so neither call may end the level or raise the
        // offer.
        Game.Enemies.ReachCarrot();
        Game.Enemies.KillCarrot();

        Assert.Equal(Outcome.Playing, OutcomeOf(field));
    }

    /// <summary>
    /// The sum is one infantry at 80, one heavy infantry at 80, and a pilot at 117 with the two
    /// descending units of DESCENT_PARAMETER at 80 each.
    /// </summary>
    public static TheoryData<string, string, int> EarlyWins => new()
    {
        // name, boss, points paid for the entries that never came
        { "an early win pays for every unit still to come", "DEFAULT", 80 + 80 + 117 + (80 * 2) },
        { "an early win against Grumbar pays nothing more", "GRUMBAR", 0 },
    };

    [Theory]
    [MemberData(nameof(EarlyWins))]
    public void An_early_win_retires_the_field_and_stops_the_schedule(string name, string boss, int paid)
    {
        using var field = new SpawnerField(Plants + $"BOSS_TYPE\n{boss}\nDESCENT_PARAMETER\n2 1\n"
            + "ENEMY_APPEARANCE\nINFANTRY 1\nINFANTRY 100\nHEAVY_INFANTRY 100\nPILOT");
        field.Play(0.5f);
        // Single also checks the start: just the first infantry is out, so the other three entries
        // are the ones to be paid for.
        var standing = Scheduled.released.Single();

        Game.Enemies.StartWin();
        field.Play(1f);

        Assert.True(standing._retireStarted, name);
        // The list has not grown during the second played after the win, so the schedule stopped.
        Assert.Single(Scheduled.released);
        Assert.False(SpawnerField.Spawner.Enabled);
        // Ends the game so that the results hold their points; both rows share the same base and
        // differ only in what is paid.
        GameLogic.GameOver(true);
        Assert.Equal(CONST.START_VALUE + 6000 + paid, field.Battle.Results._points);
    }

    /// <summary>
    /// Worked values: 20 of 80 box points and 1 of 4 drops both read 0.25, and damage of 5 takes
    /// half the boss's health. On level number 9 damage of 10 fills the bar only to 0.65.
    /// </summary>
    public static TheoryData<string, string, int, int, Action, float> Bars => new()
    {
        // name, level, location, level number, what happens, bar
        { "the schedule's time", Plants + "ENEMY_APPEARANCE\nINFANTRY 4\nINFANTRY 4", 0, 5, () => { }, 0.25f },
        { "the box points collected", Plants + "BOX_POINTS\n80\nENEMY_APPEARANCE\nINFANTRY 8", 0, 5, () => GameLogic.AddBoxPoints(20f), 0.25f },
        { "the boss's lost health", Plants + "BOSS_TYPE\nDEFAULT\nENEMY_APPEARANCE\nINFANTRY 8", 0, 5, () => SpawnerField.Boss!.ApplyDamage(5f), 0.5f },
        { "a boss that only retires fills two thirds", Plants + "BOSS_TYPE\nDEFAULT\nENEMY_APPEARANCE\nINFANTRY 8", 0, 9, () => SpawnerField.Boss!.ApplyDamage(10f), 0.65f },
        { "no boss object reads 0", Plants + "BOSS_TYPE\nGRUMBAR\nENEMY_APPEARANCE\nINFANTRY 8", 0, 5, () => { }, 0f },
        { "a bonus level counts its drops", Plants + "BONUS_CHANCES\n0 1 0 0 0 0 0 50 60 4", 0, 5, () => Bonuses.count = 1, 0.25f },
    };

    [Theory]
    [MemberData(nameof(Bars))]
    public void The_progress_bar_follows_the_level_first_goal(string name, string level, int location, int number, Action happen, float bar)
    {
        using var field = new SpawnerField(level, location, number);
        // The first row's 0.25 depends on this playing time; the other rows get their value from
        // the action.
        field.Play(1.75f);

        happen();

        Assert.True(Math.Abs(bar - SpawnerField.Spawner.Progress()) < 1e-4f, $"{name}: {SpawnerField.Spawner.Progress()}");
    }

    /// <summary>
    /// Pilot and vostrel are worth their own points plus 80 for each unit they drop, so 117 + 240
    /// and 170 + 320 under the level below.
    /// </summary>
    [Theory]
    [InlineData(ENEMY_TYPE.INFANTRY, 80)]
    [InlineData(ENEMY_TYPE.PILOT, 117 + (3 * 80))]
    [InlineData(ENEMY_TYPE.VOSTREL, 170 + (4 * 80))]
    [InlineData(ENEMY_TYPE.BOX_TOMATO, 35)]
    [InlineData(ENEMY_TYPE.BOX_CORN, 60)]
    [InlineData(ENEMY_TYPE.CARROT_BOMBER_GADGET, 400)]
    [InlineData(ENEMY_TYPE.CARROT, 0)]
    [InlineData(ENEMY_TYPE.WAVE, 0)]
    [InlineData(Game.Enemies.GrumbarWalker, 0)]
    public void Each_scheduled_kind_is_worth_its_points(ENEMY_TYPE type, int points)
    {
        // The 3 in DESCENT_PARAMETER is the pilot's number of units and the 4 the vostrel's;
        // changing either changes the expected points above.
        using var field = new SpawnerField(Plants + "DESCENT_PARAMETER\n3 1 4 1\nENEMY_APPEARANCE\nINFANTRY 100");

        Assert.Equal(points, Game.Enemies.GetEnemyPoints(type));
    }
}
