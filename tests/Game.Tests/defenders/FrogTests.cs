/*
 * Runs a frog through its whole visit, from jumping in to idling, eating and jumping out, one
 * fixed frame at a time. Arrive starts a frog on the field's shelf, and Idling goes on until it
 * sits and can be tapped. Target puts prey at a measured distance from the mouth, and a tap on
 * Middle makes the frog choose. Trace records the phase in each frame and Loops shortens that
 * record to the order of phases.
 */
using System.Numerics;
using Brambleguard.Engine;
using Brambleguard.Engine.Animation;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Time;
using Brambleguard.Game.Tests.Enemies;

namespace Brambleguard.Game.Tests.Defenders;

/// <summary>The frog on a field with a platform in row 6: its stay, its choice of prey, its tongue and the trace
/// of an attack, at 64 frames a second.</summary>
public sealed class FrogTests
{
    /// <summary>
    /// A power of two, so a float holds it exactly and adding frames up does not drift. A clip of
    /// 0.25 s is 16 frames and an idle loop of 0.5 s is 32.
    /// </summary>
    private const float Frame = 1f / 64f;

    /// <summary>Every clip a quarter second, but the idle loops half a second.</summary>
    private static readonly Dictionary<string, float> ClipLengths = Frog.animName.ToDictionary(n => n, n => n.StartsWith("idle", StringComparison.Ordinal) ? 0.5f : 0.25f);

    [Fact]
    public void A_frog_never_tapped_jumps_in_idles_five_loops_and_jumps_out()
    {
        using var field = Field();
        var frog = Arrive();
        var trace = Trace(field, frog, 20f);

        Assert.True(frog.IsDestroyed);
        Assert.Equal(FROG_PHASE.JUMP_START, trace[0]);
        // The three idle phases count together, since the test fixes only their total: 2.5 s or
        // 160 frames, give or take two.
        var idleFrames = trace.Count(p => p is FROG_PHASE.IDLE_1 or FROG_PHASE.IDLE_2 or FROG_PHASE.IDLE_3);
        Assert.InRange(idleFrames * Frame, (5 * 0.5f) - (2 * Frame), (5 * 0.5f) + (2 * Frame)); // five loops of 0.5 s
        Assert.Equal(FROG_PHASE.JUMP_END, trace[^1]);
        // The frog must give its cell back when it leaves, or no later frog could sit there.
        Assert.False(frog.node!.isBusy);
    }

    /// <summary>
    /// With prey beyond reach, the search starts at the first such one in list order and takes the
    /// nearest from there on. For 1, 3 and 2.5 it starts at 3 and moves to 2.5, index 2, though the
    /// prey at 1 is nearer. The rows put the reach between 1.5 and 2.6 radii.
    /// </summary>
    public static TheoryData<string, float[], int> Prey => new()
    {
        // case, distances from the mouth in cell radii in list order, the one eaten
        { "all within reach: the farthest", [0.5f, 0.9f], 1 },
        { "one beyond reach: the nearest from it on", [1f, 3f, 2.5f], 2 },
        { "the first beyond reach stays when the rest are farther", [1.5f, 2.6f, 4f], 1 },
    };

    [Theory]
    [MemberData(nameof(Prey))]
    public void A_tapped_frog_eats_the_prey_its_rule_picks(string rule, float[] distances, int eaten)
    {
        using var field = Field();
        var frog = Idling(field);
        // ToList creates the targets now, once and in list order; a lazy query would make new ones
        // each time it was read.
        var targets = distances.Select(d => Target(frog, d)).ToList();

        Assert.Same(frog, InputElementBase.Dispatch(Middle(frog)));

        // No frame runs between the tap and these checks, so the choice is made within the tap
        // itself.
        Assert.True(frog._targetEnemy == targets[eaten], rule);
        Assert.True(targets[eaten]._isEating, rule);
    }

    [Fact]
    public void The_tongue_runs_out_and_back_at_15_cell_radii_a_second_and_the_attack_ends_in_a_spat_pickup()
    {
        using var field = Field();
        var bank = new SceneObject("bank").AddComponent<TemplateBank>();
        var frog = Idling(field);
        frog.bonusTemplate = new Template("pickup", root => root.AddComponent<Bonus>());
        var prey = Target(frog, 3f);

        Assert.NotNull(InputElementBase.Dispatch(Middle(frog)));
        // The tap sets the loop's length from the distance: 3 radii at 15 radii a second make 0.2
        // s, in place of the clip's own 0.25 s.
        Assert.Equal(0.2f, frog.animLength[(int)FROG_PHASE.SPECIAL_LOOP], 4);
        var trace = Trace(field, frog, 5f);

        // The trace starts with the phase the tap has just set, so SPECIAL_START comes first
        // without a step.
        Assert.Equal([FROG_PHASE.SPECIAL_START, FROG_PHASE.SPECIAL_LOOP, FROG_PHASE.SPECIAL_END, FROG_PHASE.CHEW_LOOP,
            FROG_PHASE.SPIT_START, FROG_PHASE.SPIT_END, FROG_PHASE.JUMP_END], Loops(trace));
        Assert.True(prey.IsDestroyed);
        var pickup = Assert.Single(Bonus.all);
        Assert.Equal(7.3f * CONST.CELL_SIZE.Y, pickup.startSpeed, 4);
        Assert.NotNull(bank);
    }

    [Fact]
    public void Taps_outside_the_idle_loops_or_with_nothing_to_eat_go_on_to_the_next_target()
    {
        using var field = Field();
        var frog = Arrive();
        Target(frog, 1f);
        // One frame is far less than the 16 of the jump clip, so the frog is still jumping in.
        // Prey lies within reach, which leaves the phase as the only ground for refusing the tap.
        field.Host.Step();
        Assert.Equal(FROG_PHASE.JUMP_START, frog._phase);
        Assert.Null(InputElementBase.Dispatch(Middle(frog)));

        // The opposite case: this frog idles and could take a tap, but no target is placed in its
        // field.
        using var alone = Field();
        var hungry = Idling(alone);
        Assert.Null(InputElementBase.Dispatch(Middle(hungry)));
        Assert.Contains(hungry._phase, new[] { FROG_PHASE.IDLE_1, FROG_PHASE.IDLE_2, FROG_PHASE.IDLE_3 });
    }

    [Fact]
    public void A_frog_without_a_free_cell_removes_itself_and_two_frogs_never_share_one()
    {
        // This shelf has room for one frog only. The first to appear takes the cell, and the
        // second must be gone after a single step.
        using var field = new WalkerField(Frame, new ShelfPosition(4, 6, 1));
        var first = Arrive();
        var second = Arrive();
        field.Host.Step();

        Assert.False(first.IsDestroyed);
        Assert.True(second.IsDestroyed);
        Assert.Equal(1, Frog.Count);
    }

    private static WalkerField Field() => new(Frame, new ShelfPosition(3, 6, 8));

    private static Frog Arrive()
    {
        var frog = EngineObject.Instantiate(Template).GetComponent<Frog>()!;
        frog.Appearance();
        return frog;
    }

    /// <summary>A frog that has jumped in and idles.</summary>
    private static Frog Idling(WalkerField field)
    {
        // Set before the frog appears, so that its random choices are the same in each run.
        // Sitting down must happen within 100 frames, about 1.6 s.
        Services.Random = new ScriptedRandom(0.5f);
        var frog = Arrive();
        Assert.True(field.Host.StepUntil(() => frog._phase == FROG_PHASE.IDLE_1, 100), "the frog never sat down");
        return frog;
    }

    /// <summary>A target whose box centre lies <paramref name="radii"/> cell radii right of the frog's mouth.</summary>
    private static Dummy Target(Frog frog, float radii)
    {
        // The target is placed by the bottom of its box, so half the height is taken off to bring
        // the centre level with the mouth. The freeze keeps it at that distance while frames run.
        var size = new Vector2(CONST.CELL_RADIUS);
        var centre = frog.mouth!.Position + new Vector3(radii * CONST.CELL_RADIUS, 0f, 0f);
        var target = PlantStage.Target(centre - new Vector3(0f, size.Y / 2f, 0f), 10f, size);
        target.Freeze(100f);
        return target;
    }

    /// <summary>
    /// Half a cell above the frog's position, as that position is at its feet.
    /// </summary>
    private static Vector2 Middle(Frog frog) => new(frog.Transform.Position.X, frog.Transform.Position.Y + (0.5f * CONST.CELL_SIZE.Y));

    /// <summary>The phase in each frame until the frog is gone or <paramref name="seconds"/> have passed.</summary>
    private static List<FROG_PHASE> Trace(WalkerField field, Frog frog, float seconds)
    {
        // Holds the phase before the first step and then one for each step, so 5 s give at most
        // 321 entries. The frame in which the frog is destroyed is still recorded, which makes the
        // last entry its final phase.
        var trace = new List<FROG_PHASE> { frog._phase };
        for (var i = 0; i < seconds / Frame && !frog.IsDestroyed; i++)
        {
            field.Host.Step();
            trace.Add(frog._phase);
        }

        return trace;
    }

    /// <summary>The phases in order, each run of one phase counted once.</summary>
    private static List<FROG_PHASE> Loops(List<FROG_PHASE> trace) =>
        [.. trace.Where((p, i) => i == 0 || trace[i - 1] != p)];

    /// <summary>
    /// The frog looks its clips up by name, so each name gets one. Idle clips loop and the others
    /// hold their end. The mouth and tongue are children and move with the frog.
    /// </summary>
    private static readonly Template Template = new("Frog", root =>
    {
        var player = root.AddComponent<ClipPlayer>();
        foreach (var (name, length) in ClipLengths)
        {
            player.AddClip(new AnimationClip(name, length, name.StartsWith("idle", StringComparison.Ordinal) ? WrapMode.Loop : WrapMode.Hold));
        }

        var frog = root.AddComponent<Frog>();
        frog.anim = player;
        var mouth = new SceneObject("mouth", root.Transform);
        mouth.Transform.LocalPosition = new Vector3(-0.1f, 0.1f, 0f);
        frog.mouth = mouth.Transform;
        frog.tongue = new SceneObject("tongue", root.Transform).Transform;
    });
}
