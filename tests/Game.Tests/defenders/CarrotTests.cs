/*
 * Drives the carrot units on the node graph of a WalkerField, either by calling one step directly
 * (StartAttack, Reach, ApplyDamage) or by stepping the host until a unit has finished its walk.
 * Units come from templates built at the end of the class, which supply the animation clips and
 * child objects, and Spawn instantiates one and returns its component. Route levels, delivered
 * boxes, live units and points are static, so tests set them first or compare against a value read
 * beforehand.
 */
using System.Numerics;
using Brambleguard.Engine;
using Brambleguard.Engine.Animation;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Time;
using Brambleguard.Game.Tests.Enemies;

namespace Brambleguard.Game.Tests.Defenders;

/// <summary>The carrot allies on a small graph: the box carrier's route home and its delivery, the runner's way
/// through, and the carrot bomb's one explosion.</summary>
public sealed class CarrotTests
{
    /// <summary>
    /// Routes count from 0, and a gadget box goes to a route whose level is lowest. The glow is
    /// that route's level plus one: with levels 2, 2, 1 the box takes route 2 and lights glow 2.
    /// When routes tie, the draw decides, so for levels 1, 0, 0 a draw of 0.9 gives route 1 and 0.2
    /// gives route 2. Glow 0 means that none is lit.
    /// </summary>
    public static TheoryData<string, int[], CARROT_BOX_TYPE, float, int, int, CARROT_BOX_TYPE> Turnarounds => new()
    {
        // case, gadget levels so far, load, random draw, route home, glow, load delivered
        { "the first gadget box: any route, glow 1", [0, 0, 0], CARROT_BOX_TYPE.GADGET, 0.7f, 2, 1, CARROT_BOX_TYPE.GADGET },
        { "one route ahead: the first behind it counting up", [1, 0, 0], CARROT_BOX_TYPE.GADGET, 0.9f, 1, 1, CARROT_BOX_TYPE.GADGET },
        { "one route ahead: the first behind it counting down", [1, 0, 0], CARROT_BOX_TYPE.GADGET, 0.2f, 2, 1, CARROT_BOX_TYPE.GADGET },
        { "two routes ahead: the one behind", [2, 2, 1], CARROT_BOX_TYPE.GADGET, 0.5f, 2, 2, CARROT_BOX_TYPE.GADGET },
        { "every route at 3: a coin box", [3, 3, 3], CARROT_BOX_TYPE.GADGET, 0.1f, 0, 0, CARROT_BOX_TYPE.COINS },
        { "a coin box shows no glow", [0, 0, 0], CARROT_BOX_TYPE.COINS, 0.4f, 1, 0, CARROT_BOX_TYPE.COINS },
        { "a box without a load shows the gadget look", [1, 1, 1], CARROT_BOX_TYPE.NO, 0.4f, 1, 2, CARROT_BOX_TYPE.NO },
    };

    [Theory]
    [MemberData(nameof(Turnarounds))]
    public void The_carrier_turns_round_at_the_right_edge_onto_the_route_that_levels_the_plants(
        string state, int[] levels, CARROT_BOX_TYPE load, float draw, int route, int glow, CARROT_BOX_TYPE delivered)
    {
        using var field = new WalkerField();
        // Spreading into a new list keeps the theory row itself out of reach of changes made by
        // the carrier.
        CarrotBox.gadgetLevels = [.. levels];
        var carrier = Spawn<CarrotBox>(CarrierTemplate);
        carrier.boxType = load;
        var before = carrier.box!.Mesh!.Uvs[0];
        // Installed after the spawn, so that nothing in the spawn can use up the draw meant for
        // choosing the route.
        Services.Random = new ScriptedRandom(draw);
        // The turn needs the carrier bound for the allies' goal, which is the end node stored at
        // index END_COUNT.
        carrier._currentNode = WalkerField.At(8, 4);
        carrier._nextNode = Node.endNodes[Node.END_COUNT];

        carrier.StartAttack();

        Assert.Equal(route, carrier._target);
        // The flag is true on the way out and false on the way home, the reverse of what its name
        // suggests.
        Assert.False(carrier._back, state);
        Assert.Equal(delivered, carrier.boxType);
        // Glows are numbered from 1, so exactly the one matching the expected number is active,
        // and none for 0.
        Assert.Equal(Enumerable.Range(1, 3).Select(level => level == glow), carrier.glows.Select(g => g.ActiveSelf));
        // The crate's look is chosen by shifting its texture coordinates by one in both
        // directions. Coins keep the original look; a gadget box and a box without a load share
        // the shifted one.
        Assert.Equal(delivered == CARROT_BOX_TYPE.COINS ? before : before + Vector2.One, carrier.box.Mesh!.Uvs[0]);
        Assert.True(carrier.Transform.LocalScale.X < 0f, "the carrier does not face home");
        // Both phases are accepted because the first stretch of the way home may be walked or
        // jumped, depending on the route.
        Assert.Contains(carrier._phase, new[] { JUMP_ENEMY_PHASE.MOVE_TO_CELL, JUMP_ENEMY_PHASE.JUMP_START });
    }

    [Theory]
    [InlineData(CARROT_BOX_TYPE.GADGET, new[] { 1, 0, 0 })]
    [InlineData(CARROT_BOX_TYPE.COINS, new[] { 0, 0, 0 })]
    [InlineData(CARROT_BOX_TYPE.NO, new[] { 0, 0, 0 })]
    public void A_delivered_box_pays_400_points_and_its_load(CARROT_BOX_TYPE load, int[] levels)
    {
        using var field = new WalkerField();
        // The list of delivered boxes is static and is compared as a whole below, so it has to
        // start out empty.
        CarrotBox.Reset();
        var carrier = Spawn<CarrotBox>(CarrierTemplate);
        carrier.boxType = load;
        carrier._target = 0;
        // Only the difference counts, as points are static and need not start at 0.
        var before = GameLogic.levelPoints;

        carrier.Reach();

        Assert.Equal(before + CONST.CARROT_REACH_POINTS, GameLogic.levelPoints);
        Assert.Equal([load], CarrotBox.takenBox);
        Assert.Equal(levels, CarrotBox.gadgetLevels);
    }

    /// <summary>
    /// The cap is 3: the delivery goes to route 0, which is already there, so its level must not
    /// become 4.
    /// </summary>
    [Fact]
    public void A_route_that_brought_three_gadgets_stays_at_three()
    {
        using var field = new WalkerField();
        CarrotBox.gadgetLevels = [3, 0, 0];
        var carrier = Spawn<CarrotBox>(CarrierTemplate);
        carrier.boxType = CARROT_BOX_TYPE.GADGET;
        carrier._target = 0;

        carrier.Reach();

        Assert.Equal([3, 0, 0], CarrotBox.gadgetLevels);
    }

    [Theory]
    [InlineData("on the way out", true, 0)]
    [InlineData("on the way home", false, 1)]
    public void A_carrier_killed_on_the_way_home_breaks_its_box(string where, bool outward, int breaks)
    {
        using var field = new WalkerField();
        var broken = 0;
        // The template's builder runs each time an effect is instantiated, so the counter tells
        // how many boxes broke.
        new SceneObject("bank").AddComponent<TemplateBank>()._fertelizerEffect[Aerobox.OpenedEffect] = new Template("break", _ => broken++);
        var carrier = Spawn<CarrotBox>(CarrierTemplate);
        // The direction flag alone separates the two cases; both carriers stand on the same pair
        // of nodes when they are hit.
        carrier._back = outward;
        carrier.Pose(WalkerField.At(8, 4), WalkerField.At(7, 4));

        carrier.ApplyDamage(100f);

        Assert.Equal(breaks, broken);
        Assert.All(carrier.glows, g => Assert.False(g.ActiveSelf));
    }

    [Fact]
    public void The_carrot_bomber_drops_one_carrier_with_its_load_over_column_8_or_9_and_climbs_away()
    {
        using var field = new WalkerField(frameTime: 1f / 64f);
        var bank = new SceneObject("bank").AddComponent<TemplateBank>();
        // The bomber takes what it drops from this slot of the bank, so the carrier template has
        // to be there before it flies.
        bank._enemyTemplates[(int)ENEMY_TYPE.PILOT_GOOD] = CarrierTemplate;
        new SceneObject("Enemies").AddComponent<Game.Enemies>();
        var bomber = EngineObject.Instantiate(BomberTemplate).GetComponent<CarrotBomber>()!;
        bomber.boxType = CARROT_BOX_TYPE.COINS;
        bomber.Appearance();
        // Appearance marks the chosen place in the array, so the index of the true entry tells
        // where the drop will be. Index 4 stands for column 8 and index 5 for column 9, hence the
        // offset of 4 below.
        var slot = Array.IndexOf(bomber.descentPosition, true);

        Assert.True(field.Host.StepUntil(() => CarrotBox.all.Count > 0, 1000), "no carrier was dropped");
        var carrier = Assert.Single(CarrotBox.all);
        Assert.Contains(slot, new[] { 4, 5 });
        Assert.Equal(slot + 4, carrier._currentNode!.x);
        Assert.Equal(CARROT_BOX_TYPE.COINS, carrier.boxType);
        // A circle centred on the bomber itself must report no intersection, which means shots
        // cannot strike it.
        Assert.Equal(Quill.IntersectResult.noExist.isExist, bomber.IsCollision(new Quill.Circle(new Vector2(bomber.Transform.Position.X, bomber.Transform.Position.Y), 1f)).isExist);
        Assert.True(field.Host.StepUntil(() => bomber._phase == BOMBER_PHASE.ESCAPE, 200), "the bomber never climbed away");
        Assert.True(field.Host.StepUntil(() => bomber.IsDestroyed, 1000), "the bomber never left");
        // Checked again after the bomber has gone, so a second drop during the climb would show up
        // here.
        Assert.Single(CarrotBox.all);
    }

    [Fact]
    public void A_runner_walks_through_the_left_edge_for_400_points_ignoring_finishing_blows()
    {
        using var field = new WalkerField();
        var runner = Spawn<Carrot>(RunnerTemplate);
        runner.Appearance(false, 1);
        // A blow of 5000 leaves the health untouched, whereas an ordinary hit of 100 kills a
        // runner, as the test after this one relies on.
        runner.ApplyDamage(5000f);
        Assert.Equal(CONST.CARROT_HEALTH, runner.health);
        var before = GameLogic.levelPoints;

        Assert.True(field.Host.StepUntil(() => runner.IsDestroyed, 2000), "the runner never got through");

        Assert.Equal(before + CONST.CARROT_REACH_POINTS, GameLogic.levelPoints);
    }

    [Fact]
    public void A_runner_that_dies_costs_100_points_and_one_that_is_retired_walks_on()
    {
        using var field = new WalkerField();
        // Lifts the total well above the cost of one death, so the whole deduction can be seen in
        // the difference.
        GameLogic.AddPoints(1000, "TEST");
        var dying = Spawn<Carrot>(RunnerTemplate);
        dying.Appearance(false, 1);
        var retired = Spawn<Carrot>(RunnerTemplate);
        retired.Appearance(false, 1);
        var before = GameLogic.levelPoints;

        dying.ApplyDamage(100f);
        // Retiring must have no effect on a runner: the flag stays unset, and ten frames later it
        // is still in one of the walking phases.
        retired.StartRetire();
        field.Host.Step(10);

        Assert.Equal(before - CONST.CARROT_DEATH_POINTS, GameLogic.levelPoints);
        Assert.False(retired._retireStarted);
        Assert.Contains(retired._phase, new[] { JUMP_ENEMY_PHASE.MOVE_IN_CELL, JUMP_ENEMY_PHASE.MOVE_TO_CELL });
    }

    [Fact]
    public void A_carrot_bomb_shot_on_the_way_explodes_once_where_it_stands_hurting_the_carrots_around_it()
    {
        using var field = new WalkerField();
        var explosions = 0;
        // The template carries no explosion component; it only counts how often one is created.
        new SceneObject("bank").AddComponent<TemplateBank>()._boom = [new Template("boom", _ => explosions++)];
        var bomb = Spawn<CarrotBombNew>(BombTemplate);
        bomb.Appearance(false, 0);
        field.Host.Step();
        var neighbour = Spawn<Carrot>(RunnerTemplate);
        neighbour.Appearance(false, 1);
        neighbour.Transform.Position = bomb.Transform.Position;
        // The position was set directly, so the collider has to be brought up to date before the
        // blast looks for units near the bomb.
        neighbour.RefreshCollider();

        bomb.ApplyDamage(100f);
        // The hit has already killed the bomb. This second call checks that a repeated death
        // neither sets off another explosion nor hurts the neighbour twice.
        bomb.StartDeath(false);
        field.Host.Step();

        Assert.Equal(1, explosions);
        Assert.True(bomb.IsDestroyed);
        Assert.Equal(CONST.CARROT_HEALTH - CONST.CARROT_DAMAGE, neighbour.health, 3);
    }

    [Fact]
    public void A_carrot_bomb_walks_from_the_left_edge_to_the_allies_goal_and_blows_up_there()
    {
        using var field = new WalkerField();
        var bomb = Spawn<CarrotBombNew>(BombTemplate);
        bomb.Appearance(false, 0);

        Assert.True(field.Host.StepUntil(() => bomb.IsDestroyed, 4000), "the bomb never got to the goal");

        // Ending at index END_COUNT shows that the bomb blew up at the allies' goal and was not
        // destroyed somewhere on the way.
        Assert.Equal(Node.endNodes[Node.END_COUNT], bomb._nextNode);
    }

    /// <summary>
    /// Units are typed as JumpEnemy so that one helper serves runner, carrier and bomb. The
    /// template must hold the requested component, or the result is null despite the signature.
    /// </summary>
    private static T Spawn<T>(Template template)
        where T : JumpEnemy => EngineObject.Instantiate(template).GetComponent<T>()!;

    private static readonly Template BomberTemplate = new("carrot_bomber", root =>
    {
        var player = root.AddComponent<ClipPlayer>();
        // Takes the clip names from the bomber's own list, so the player knows every clip named
        // there. The half second is a length for the test only.
        foreach (var clip in CarrotBomber._animName)
        {
            player.AddClip(new AnimationClip(clip, 0.5f));
        }

        var bomber = root.AddComponent<CarrotBomber>();
        bomber.anim = player;
        bomber.slowdownObject = new SceneObject("slow", root.Transform, active: false);
        bomber.poisonObject = new SceneObject("poison", root.Transform, active: false);
    });

    private static readonly Template RunnerTemplate = Walker<Carrot>("carrot", false);

    private static readonly Template BombTemplate = Walker<CarrotBombNew>("carrot_bomb", false);

    /// <summary>A carrier with the homeward clips, a crate quad and three glows.</summary>
    private static readonly Template CarrierTemplate = Walker<CarrotBox>("carrot_box", true, carrier =>
    {
        var crate = new SceneObject("box", carrier.Transform);
        carrier.box = crate.AddComponent<MeshRenderer>();
        carrier.box.Mesh = Mesh.Quad(1f, 1f);
        // The glows hang under the crate, not directly under the carrier, and their order in the
        // list is the level they stand for.
        carrier.glows = [.. Enumerable.Range(1, 3).Select(i => new SceneObject("glow " + i, crate.Transform))];
    });

    /// <summary>
    /// Builds a template for any walking unit with the clip lengths shared by the walker tests. The
    /// tune callback runs last, once the unit and its effect objects exist, so it can add to them
    /// or replace them.
    /// </summary>
    private static Template Walker<T>(string name, bool homeward, Action<T>? tune = null)
        where T : JumpEnemy, new() => new(name, root =>
    {
        var player = root.AddComponent<ClipPlayer>();
        foreach (var (clip, length) in TestWalker.Lengths)
        {
            player.AddClip(new AnimationClip(clip, length));
            // The way home uses separate clips with a 2 at the end, so "mov" also yields "mov2" of
            // the same length. Only the carrier asks for them.
            if (homeward && clip is "mov" or "jump_start" or "jump" or "jump_end")
            {
                player.AddClip(new AnimationClip(clip + "2", length));
            }
        }

        var unit = root.AddComponent<T>();
        unit.anim = player;
        unit.slowdownObject = new SceneObject("slow", root.Transform, active: false);
        unit.freezeObject = new SceneObject("freeze", root.Transform, active: false);
        unit.poisonObject = new SceneObject("poison", root.Transform, active: false);
        tune?.Invoke(unit);
    });
}

/// <summary>
/// Puts a walking unit in the middle of a step between two given nodes, for tests that need it
/// under way without playing the walk up to that point.
/// </summary>
internal static class CarrierPoses
{
    /// <summary>Walks the carrier from <paramref name="current"/> toward <paramref name="next"/>.</summary>
    public static void Pose(this JumpEnemy walker, Node current, Node next)
    {
        walker._currentNode = current;
        walker._nextNode = next;
        walker.Appearance(false, 0);
        // Set a second time because Appearance works on the unit in between; this way the
        // requested nodes and the walking phase hold whatever it leaves behind.
        walker._currentNode = current;
        walker._nextNode = next;
        walker._phase = JUMP_ENEMY_PHASE.MOVE_TO_CELL;
    }
}
