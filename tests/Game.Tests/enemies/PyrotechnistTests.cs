/*
 * Checks the pyrotechnist walker, the rocket it carries or plants, and the wick that can be tapped
 * once it burns. The planting tests place a walker with Arriving and call StartSpecial under a
 * scripted draw; the rocket tests follow it from standing through flight to its sack, or shoot it
 * down. The others set the wick time and phase directly and check the points, achievement counters
 * and blast that follow. A wick time below zero means that the wick burns, and points are compared
 * as differences from a value read during the test.
 */
using System.Numerics;
using Brambleguard.Engine;
using Brambleguard.Engine.Time;
using Brambleguard.Game.Tests.Core;

namespace Brambleguard.Game.Tests.Enemies;

public sealed class PyrotechnistTests
{
    private const int RocketAndWalker = CONST.PYROTECHNIST_DEATH_POINTS + CONST.ROCKET_DEATH_POINTS;

    private static int Counter(ACHIEVEMENT achievement) => Tolvek_Progress.achievements[(int)achievement].levelParam;

    /// <summary>A graph cell of row 4, made when the field has none there.</summary>
    private static Node Cell(int x)
    {
        // The platforms cover columns 4, 5, 7 and 8, so a test may need a cell that the graph
        // lacks. A made cell is added to the list, so later calls return the same object and its
        // busy flag and identity can be compared.
        if (Node.all.Find(n => n.x == x && n.y == 4) is { } known)
        {
            return known;
        }

        var made = new Node(x, 4, null);
        Node.all.Add(made);
        return made;
    }

    private static Pyrotechnist Arriving(int column)
    {
        // Walkers come from the right, so the cell behind column c is c + 1. That cell is created
        // here because the rocket can only be planted in a cell the graph knows.
        var walker = KindBattle.Enter<Pyrotechnist>(PyrotechnistTemplates.Pyrotechnist);
        walker._nextNode = Cell(column);
        Cell(column + 1);
        return walker;
    }

    /// <summary>
    /// The draw must be strictly below 1 / (column - 3): column 5 gives 0.5, so 0.49 plants and 0.5
    /// does not, and column 8 gives 0.2. Columns 9 and 3 refuse even a draw of 0, so the chance
    /// applies only to a range of columns.
    /// </summary>
    public static TheoryData<string, int, float, bool> Plantings => new()
    {
        // name, column arrived in, random draw, plants
        { "column 4 always", 4, 0.99f, true },
        { "column 5 one in 2", 5, 0.49f, true },
        { "column 5, a draw of a half", 5, 0.5f, false },
        { "column 8 one in 5", 8, 0.19f, true },
        { "column 8, a draw of a fifth", 8, 0.2f, false },
        { "column 9 never", 9, 0f, false },
        { "column 3 never", 3, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Plantings))]
    public void It_plants_its_rocket_in_the_cell_behind_with_a_chance_of_one_in_column_minus_3(
        string name, int column, float draw, bool plants)
    {
        using var battle = KindBattle.Playing();
        var walker = Arriving(column);
        Services.Random = new ScriptedRandom(draw);

        Assert.Equal(plants, walker.StartSpecial());

        // Planting hands the rocket over in one go: the walker no longer carries it, the cell
        // behind becomes busy and the rocket knows that cell. A refusal must leave all three
        // untouched.
        Assert.Equal(!plants, walker._isItem);
        Assert.Equal(plants, Cell(column + 1).isBusy);
        Assert.Equal(plants ? Cell(column + 1) : null, walker.rocket!.node);
    }

    [Theory]
    [InlineData("the cell behind is taken", true, 5f)]
    [InlineData("the wick burns", false, -1f)]
    public void It_does_not_plant_when(string name, bool busy, float wick)
    {
        using var battle = KindBattle.Playing();
        // Column 4 plants on any draw, so a refusal here can only come from the taken cell or the
        // burning wick.
        var walker = Arriving(4);
        Cell(5).isBusy = busy;
        walker._wickTime = wick;

        Assert.False(walker.StartSpecial(), name);
        Assert.True(walker._isItem);
    }

    [Fact]
    public void A_planted_rocket_stands_6_s_as_a_target_then_flies_2_s_onto_a_sack_and_frees_its_cell_at_launch()
    {
        using var battle = KindBattle.Playing();
        var walker = Arriving(4);
        // A draw of 0.9 makes the rocket choose the upper sack, index 0, when it launches.
        Services.Random = new ScriptedRandom(0.9f);
        Assert.True(walker.StartSpecial());
        var rocket = walker.rocket!;
        // StartSpecial only begins the planting; the rocket counts as standing once it reaches
        // STAY, and its waiting time is measured from there.
        Assert.True(battle.Host.StepUntil(() => rocket._phase == ROCKET_PHASE.STAY, 20), "it never planted");
        // The walker is removed so that nothing but the rocket can act on the sacks or be listed
        // as a target; the planted rocket must outlive it.
        Engine.Objects.EngineObject.Destroy(walker.SceneObject);

        Assert.True(rocket.CanCollide());
        Assert.Same(rocket, EnemyDepthSort.enemyItems.Single());
        battle.Play(CONST.PYROTECHNIST_ROCKET_STAY_TIME);
        Assert.Equal(ROCKET_PHASE.FLY, rocket._phase);
        // Launch ends both states together: the rocket can no longer be hit, and its cell is free
        // for others while it is still in the air.
        Assert.False(rocket.CanCollide() || Cell(5).isBusy);
        Assert.Equal(0, rocket._target);
        // One frame beyond the flight time makes sure that the step which lands the rocket has
        // run.
        battle.Play(CONST.PYROTECHNIST_ROCKET_FLY_TIME + BattleFixture.FrameTime);

        Assert.True(rocket.IsDestroyed);
        Assert.Equal((2, 3), (Fertilizer.all[0].GetHealth(), Fertilizer.all[1].GetHealth()));
    }

    [Theory]
    [InlineData("both sacks full, a high draw: the upper one", 0, 0.9f, 0)]
    [InlineData("both sacks full, a low draw: the lower one", 0, 0.1f, 1)]
    [InlineData("the upper sack empty: the lower one", 1, 0.9f, 1)]
    [InlineData("both sacks empty: off above the field", 2, 0.9f, 2)]
    public void The_rocket_chooses_its_sack_at_launch(string name, int emptied, float draw, int target)
    {
        using var battle = KindBattle.Playing();
        // Sacks are emptied from index 0, the upper one, so 1 leaves only the lower sack and 2
        // leaves none; the rocket then takes 2, one past the last sack index, as its target.
        for (var sack = 0; sack < emptied; sack++)
        {
            while (Fertilizer.CanAttack(sack))
            {
                Fertilizer.MakeDamage(sack);
            }
        }

        // The rocket comes from a walker that has not entered, and Fly is called directly, so the
        // choice is tested without the planting and the wait.
        var rocket = KindBattle.Spawn<Pyrotechnist>(PyrotechnistTemplates.Pyrotechnist).rocket!;
        Services.Random = new ScriptedRandom(draw);

        rocket.Fly();

        Assert.Equal(target, rocket._target);
    }

    /// <summary>
    /// A burning wick is not enough: the walker's phase must also allow the tap, so the planting
    /// and attack clips refuse it while walking and jumping accept it.
    /// </summary>
    public static TheoryData<string, float, JUMP_ENEMY_PHASE, bool> Taps => new()
    {
        // name, wick time, phase, consumed
        { "a burning wick of a walker", -1f, JUMP_ENEMY_PHASE.MOVE_IN_CELL, true },
        { "a burning wick mid-jump", -1f, JUMP_ENEMY_PHASE.JUMP, true },
        { "an unlit wick", 5f, JUMP_ENEMY_PHASE.MOVE_IN_CELL, false },
        { "a burning wick during the planting clip", -1f, JUMP_ENEMY_PHASE.SPECIAL_START, false },
        { "a burning wick at the sack", -1f, JUMP_ENEMY_PHASE.ATTACK_START, false },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_on_the_burning_wick_blows_it_up_paying_the_tap_the_walker_and_its_rocket(
        string name, float wick, JUMP_ENEMY_PHASE phase, bool consumed)
    {
        using var battle = KindBattle.Playing();
        var walker = KindBattle.Enter<Pyrotechnist>(PyrotechnistTemplates.Pyrotechnist);
        battle.Host.Step();
        var tap = walker.GetComponentInChildren<PyrotechnistWick>()!;
        // Wick time and phase are set after the step, so the walker's own update cannot change
        // them before the tap is dispatched.
        walker._wickTime = wick;
        walker._phase = phase;
        var points = KindBattle.Points;

        var taker = InputElementBase.Dispatch(new Vector2(tap.Transform.Position.X, tap.Transform.Position.Y));

        Assert.Equal(consumed, (taker == tap));
        // An accepted tap pays 50 for itself on top of the walker and its rocket; a refused one
        // pays nothing and leaves the phase as it was.
        Assert.Equal(consumed ? 50 + RocketAndWalker : 0, KindBattle.Points - points);
        Assert.Equal(consumed ? JUMP_ENEMY_PHASE.DEATH_SPECIAL : phase, walker._phase);
    }

    [Fact]
    public void The_tapped_blow_up_ends_in_a_burning_blast_at_the_rocket_counting_its_kills_and_pays_nothing_more()
    {
        using var battle = KindBattle.Playing();
        var walker = KindBattle.Enter<Pyrotechnist>(PyrotechnistTemplates.Pyrotechnist);
        battle.Host.Step();
        var victim = Target.Place(5f);
        // The victim stands where the rocket hangs on the walker's bone, since the blast is
        // expected there; its collider is refreshed because the transform was moved by hand.
        victim.Transform.Position = walker.itemBones[0].Position;
        victim.RefreshCollider();
        walker.StartSpecialDeath();
        // The points are read after StartSpecialDeath, which has already paid for the walker and
        // rocket, so the blast and the later retire order must add zero.
        var points = KindBattle.Points;

        Boom.MakeDamage(walker.Transform.Position, CONST.CELL_RADIUS, 1f, false);
        // A walker that is already blowing up takes no damage from another blast, so its own
        // explosion cannot be cut short.
        Assert.Equal(CONST.PYROTECHNIST_HEALTH, walker.health);
        Assert.True(battle.Host.StepUntil(() => walker.IsDestroyed, 20), "it never went off");

        Assert.True(victim.health <= 0f);
        Assert.Equal(1, Counter(ACHIEVEMENT.FIREWORK));
        Assert.Equal(0, KindBattle.Points - points);
        walker.StartRetire();
        Assert.Equal(0, KindBattle.Points - points);
    }

    [Theory]
    [InlineData("shot dead with its rocket on its back", true, RocketAndWalker)]
    [InlineData("shot dead after planting", false, CONST.PYROTECHNIST_DEATH_POINTS)]
    public void A_pyrotechnist_shot_dead_pays_for_the_rocket_it_still_carries(string name, bool carrying, int paid)
    {
        using var battle = KindBattle.Playing();
        var walker = KindBattle.Enter<Pyrotechnist>(PyrotechnistTemplates.Pyrotechnist);
        walker._isItem = carrying;
        var points = KindBattle.Points;

        walker.ApplyDamage(100f);
        // The second hit lands on a dead walker and must not pay again.
        walker.ApplyDamage(100f);

        Assert.Equal(paid, KindBattle.Points - points);
    }

    [Fact]
    public void A_standing_rocket_shot_down_goes_off_in_a_burning_blast_whose_kills_count_toward_the_wick_achievement()
    {
        using var battle = KindBattle.Playing();
        var rocket = KindBattle.Spawn<Pyrotechnist>(PyrotechnistTemplates.Pyrotechnist).rocket!;
        // The rocket is detached from its walker and set standing by hand, which skips the
        // planting course.
        rocket.Transform.SetParent(null);
        rocket.Stay(4);
        battle.Host.Step();
        var victim = Target.Place(1f, rocket.Transform.Position.X);
        var points = KindBattle.Points;

        rocket.ApplyDamage(CONST.PYROTECHNIST_ROCKET_HEALTH);
        // The blast takes effect in the step after the killing hit, so the victim's health is
        // checked only now.
        battle.Host.Step();

        Assert.True(rocket.IsDestroyed && victim.health <= 0f);
        // Kills by a rocket shot down count toward WICK, whereas those of a tapped walker count
        // toward FIREWORK.
        Assert.Equal(1, Counter(ACHIEVEMENT.WICK));
        Assert.Equal(CONST.ROCKET_DEATH_POINTS, KindBattle.Points - points);
    }

    [Fact]
    public void The_wick_counts_down_in_frame_time_even_when_the_walker_is_slowed_and_pulses_without_growing_for_ever()
    {
        using var battle = KindBattle.Playing();
        var walker = KindBattle.Enter<Pyrotechnist>(PyrotechnistTemplates.Pyrotechnist);
        battle.Host.Step();
        var rest = walker.itemBones[0].LocalScale;
        walker.Slowdown(10f);
        walker._wickTime = 0.1f;

        battle.Play(1f);

        // One second takes 0.1 down to -0.9 although the walker is slowed, so the wick does not
        // follow the walker's slowed time.
        Assert.Equal(-0.9f, walker._wickTime, 3);
        // Half of the 0.9 s burnt is 0.45, and 2 * 0.45 * 0.55 = 0.495, so the bone stands at
        // 1.495 times its rest size.
        var w = 0.45f;
        Assert.Equal(rest.X * (1f + (2f * w * (1f - w))), walker.itemBones[0].LocalScale.X, 3);
        // The wick has now burnt for 2.15 s, half of which is 1.075; past 1 the pulse is over and
        // the bone is back at its rest size.
        battle.Play(1.25f);
        Assert.Equal(rest.X, walker.itemBones[0].LocalScale.X, 3);
    }
}
