/*
 * Checks the path a walker takes from its entry to a sack, and what it does there or when no way
 * leads on. The long test samples phase, nodes and position after every frame and compares the
 * recorded trace; others call EndPhase to examine a single decision, or step until a phase is
 * reached. Sack contents come from the sackHealth array of the test walker, which also logs hits
 * and left-edge exits, so no real sacks are needed.
 */
using System.Numerics;

namespace Brambleguard.Game.Tests.Enemies;

public class JumpEnemyRouteTests
{
    private static string Cell(Node? node) => node is null ? "-" : $"({node.x},{node.y})";

    [Fact]
    public void A_walker_from_row_4_walks_and_jumps_cell_by_cell_to_the_sack_without_teleporting()
    {
        using var field = new WalkerField(frameTime: 0.05f);
        var walker = WalkerField.Enter();
        var trace = new List<string>();
        var durations = new List<(JUMP_ENEMY_PHASE Phase, float Seconds)>();
        var last = "";
        var lastChange = 0f;
        Vector3? previous = null;
        var longestStep = 0f;

        // The cap of 400 frames, 20 s at 0.05 s each, keeps a walker that gets stuck from hanging
        // the test; the trace comparison then fails instead.
        for (var frame = 0; frame < 400 && walker._phase != JUMP_ENEMY_PHASE.ATTACK_LOOP; frame++)
        {
            field.Host.Step();
            // Phase and both nodes form one label, so a new entry is recorded when any of them
            // changes and a walk into a different cell is told apart from the one before.
            var step = $"{walker._phase} {Cell(walker._currentNode)}>{Cell(walker._nextNode)}";
            if (step != last)
            {
                // The first label has no predecessor to time. Later, the phase that just ended is
                // read back from the first word of the old label; the final phase gets no
                // duration.
                if (trace.Count > 0)
                {
                    durations.Add((Enum.Parse<JUMP_ENEMY_PHASE>(last.Split(' ')[0]), WalkerField.Now - lastChange));
                }

                trace.Add(step);
                last = step;
                lastChange = WalkerField.Now;
            }

            var position = walker.Transform.Position;
            // The first frame only sets the starting point, so the move from off the field onto
            // the entry cell is not taken for a teleport.
            if (previous is { } before)
            {
                // Depth is left out, because only movement visible in the plane counts as a leap.
                longestStep = Math.Max(longestStep, Vector2.Distance(new(before.X, before.Y), new(position.X, position.Y)));
            }

            previous = position;
        }

        Assert.Equal(
        [
            "MOVE_IN_CELL (12,4)>-",
            "MOVE_TO_CELL (12,4)>(11,4)",
            "MOVE_IN_CELL (11,4)>(11,4)",
            "JUMP_START (11,4)>(8,4)",
            "JUMP (11,4)>(8,4)",
            "JUMP_END (11,4)>(8,4)",
            "MOVE_IN_CELL (8,4)>(8,4)",
            "MOVE_TO_CELL (8,4)>(7,4)",
            "MOVE_IN_CELL (7,4)>(7,4)",
            "JUMP_START (7,4)>(5,4)",
            "JUMP (7,4)>(5,4)",
            "JUMP_END (7,4)>(5,4)",
            "MOVE_IN_CELL (5,4)>(5,4)",
            "MOVE_TO_CELL (5,4)>(4,4)",
            "MOVE_IN_CELL (4,4)>(4,4)",
            "JUMP_START (4,4)>(2,4)",
            "JUMP (4,4)>(2,4)",
            "JUMP_END (4,4)>(2,4)",
            "ATTACK_START (2,4)>(2,4)",
            "ATTACK_LOOP (2,4)>(2,4)",
        ], trace);

        // A jump of three columns covers 2.5 cells in 0.6 s: about 0.2 of a cell a frame at most.
        Assert.True(longestStep < 0.3f, $"the walker moved {longestStep} in one frame");
        // These lengths are whole numbers of 0.05 s frames, 12 for a jump, 20 for a walk and 5 for
        // a crouch or landing, so phase changes fall on frame ends and the times can be compared
        // closely.
        Assert.All(durations.Where(d => d.Phase == JUMP_ENEMY_PHASE.JUMP), d => Assert.Equal(0.6f, d.Seconds, 3));
        Assert.All(durations.Where(d => d.Phase is JUMP_ENEMY_PHASE.MOVE_TO_CELL), d => Assert.Equal(1f, d.Seconds, 3));
        Assert.All(durations.Where(d => d.Phase is JUMP_ENEMY_PHASE.JUMP_START or JUMP_ENEMY_PHASE.JUMP_END), d => Assert.Equal(0.25f, d.Seconds, 3));
    }

    [Fact]
    public void Time_past_the_end_of_a_clip_carries_over_into_the_next_phase()
    {
        using var field = new WalkerField(frameTime: 0.3f);
        var walker = WalkerField.Enter();

        field.Host.Step(4); // 1.2 s: the 1 s walk into the entry cell ended 0.2 s ago

        Assert.Equal(JUMP_ENEMY_PHASE.MOVE_TO_CELL, walker._phase);
        Assert.Equal(0.2f, walker._time, 4);
        Assert.Equal("mov", walker.anim!.CurrentClip);
        // The clip must start 0.2 s in as well, or the legs would lag behind the position.
        Assert.Equal(0.2f, walker.anim.Time, 4);

        field.Host.Step(); // 0.5 s into the walk from (12, 4) to (11, 4): on the cell border

        // The walk goes from 6.5 - 0.25 = 6.25 to 5.5 + 0.25 = 5.75, so its middle is 6.
        Assert.Equal(6f, walker.Transform.Position.X, 4);
    }

    /// <summary>
    /// Columns are name, index into Node.endNodes, health of sacks 0 and 1, retiring, expected
    /// phase and expected target. The walker starts with target 0, so the row landing before sack 1
    /// with both full shows that the place of landing overrides the earlier target.
    /// </summary>
    public static TheoryData<string, int, int[], bool, JUMP_ENEMY_PHASE, int> SackChecks => new()
    {
        { "before sack 0, both full: attacks sack 0", 0, [3, 3], false, JUMP_ENEMY_PHASE.ATTACK_START, 0 },
        { "before sack 0, sack 0 empty: hops to sack 1", 0, [0, 3], false, JUMP_ENEMY_PHASE.CHANGE_START, 1 },
        { "before sack 0, both empty: escapes", 0, [0, 0], false, JUMP_ENEMY_PHASE.ESCAPE_START, 0 },
        { "before sack 1, both full: attacks sack 1", 1, [3, 3], false, JUMP_ENEMY_PHASE.ATTACK_START, 1 },
        { "before sack 1, sack 1 empty: hops to sack 0", 1, [3, 0], false, JUMP_ENEMY_PHASE.CHANGE_START, 0 },
        { "at the cell past sack 0: nothing to attack there, escapes", 2, [3, 3], false, JUMP_ENEMY_PHASE.ESCAPE_START, 0 },
        { "retiring before sack 0: takes no attack and escapes", 0, [3, 3], true, JUMP_ENEMY_PHASE.ESCAPE_START, 0 },
    };

    [Theory]
    [MemberData(nameof(SackChecks))]
    public void Landing_before_a_sack_attacks_it_or_the_other_one_or_escapes(string name, int endNode, int[] sacks,
        bool retiring, JUMP_ENEMY_PHASE expected, int target)
    {
        using var field = new WalkerField();
        var walker = WalkerField.Spawn(target: 0);
        walker.sackHealth = sacks;
        walker._retireStarted = retiring;
        var landing = Node.endNodes[endNode]!;
        walker.Slowdown(5f);

        // Ends the landing phase at once, which runs the decision without walking the whole route.
        // The landing node is the next node and must become the current one.
        walker.EndPhase(JUMP_ENEMY_PHASE.JUMP_END, JUMP_ENEMY_ANIM.JUMP_END, WalkerField.At(4, 4), landing);

        Assert.Equal(expected, walker._phase);
        Assert.Equal(target, walker._target);
        Assert.Same(landing, walker._currentNode);
        if (expected == JUMP_ENEMY_PHASE.CHANGE_START)
        {
            Assert.Same(Node.endNodes[target], walker._nextNode);
        }

        // The slow must be gone whether the walker attacks, hops or escapes; only the retiring row
        // is exempt from this check.
        Assert.True(retiring || walker._slowdownTime == 0f, "a walker at a sack loses its slow");
    }

    [Fact]
    public void A_landing_away_from_the_sacks_walks_into_the_cell()
    {
        using var field = new WalkerField();
        var walker = WalkerField.Spawn();
        walker.Slowdown(5f);

        // Cell (8, 4) is not before a sack, so the walker goes on walking and, unlike at a sack,
        // keeps its slow.
        walker.EndPhase(JUMP_ENEMY_PHASE.JUMP_END, JUMP_ENEMY_ANIM.JUMP_END, WalkerField.At(11, 4), WalkerField.At(8, 4));

        Assert.Equal(JUMP_ENEMY_PHASE.MOVE_IN_CELL, walker._phase);
        Assert.Same(WalkerField.At(8, 4), walker._currentNode);
        Assert.True(walker._slowdownTime > 0f);
    }

    [Fact]
    public void A_walker_with_an_attack_loop_hits_until_the_sack_is_empty_then_takes_the_other_sack_then_escapes()
    {
        using var field = new WalkerField();
        var walker = WalkerField.Enter(target: 0);
        // Two hits empty sack 0 and one empties sack 1, which gives the hit order 0, 0, 1 and
        // leaves the walker at the end node of sack 1.
        walker.sackHealth = [2, 1];

        field.StepUntil(walker, JUMP_ENEMY_PHASE.ESCAPE_START);

        Assert.Equal([0, 0, 1], walker.sackHits);
        Assert.Same(Node.endNodes[1], walker._currentNode);
        Assert.True(walker.Transform.LocalScale.X < 0f, "an escaping walker turns to face right");
    }

    [Fact]
    public void A_walker_without_an_attack_loop_hits_once_and_escapes()
    {
        using var field = new WalkerField();
        var walker = WalkerField.Enter(0, "at_loop");

        field.StepUntil(walker, JUMP_ENEMY_PHASE.ESCAPE);

        Assert.Equal([0], walker.sackHits);
    }

    [Fact]
    public void An_escaping_walker_leaves_the_field_and_is_gone_below_row_9()
    {
        using var field = new WalkerField();
        var walker = WalkerField.Enter(target: 0);
        // With both sacks empty the walker has nothing to attack on arrival and goes straight to
        // its escape.
        walker.sackHealth = [0, 0];
        field.StepUntil(walker, JUMP_ENEMY_PHASE.ESCAPE);

        Assert.True(field.Host.StepUntil(() => !Alive(walker), 200));
        Assert.DoesNotContain(walker, JumpEnemy.all);
        Assert.DoesNotContain(walker, BaseEnemy.all);
    }

    [Fact]
    public void Without_a_way_to_either_sack_a_walker_walks_on_along_its_row_and_is_gone_past_the_left_edge()
    {
        using var field = new WalkerField(0.1f, new ShelfPosition(5, 4, 3));
        var walker = WalkerField.Enter();
        var columns = new List<int>();

        // The condition runs as the host steps, so it also serves to record each new column before
        // it reports whether the walker is gone.
        Assert.True(field.Host.StepUntil(() =>
        {
            if (walker._currentNode is { } node && (columns.Count == 0 || columns[^1] != node.x))
            {
                columns.Add(node.x);
            }

            return !Alive(walker);
        }, 1000));

        // Range(-1, 14) holds -1 to 12, so reversed it demands every column from the entry at 12
        // down to one past the edge, with none skipped.
        Assert.Equal(Enumerable.Range(-1, 14).Reverse(), columns);
        Assert.Equal(["0>-1"], walker.leftEdgeReaches);
    }

    [Fact]
    public void At_a_won_level_end_a_walker_mid_jump_escapes_as_soon_as_it_lands()
    {
        using var field = new WalkerField();
        var walker = WalkerField.Enter();
        field.StepUntil(walker, JUMP_ENEMY_PHASE.JUMP);

        walker.StartRetire();
        field.StepUntil(walker, JUMP_ENEMY_PHASE.ESCAPE_START);

        // The retire call mid-jump does not cut the jump short: the walker first arrives at (8,
        // 4), where it would otherwise have walked on.
        Assert.Same(WalkerField.At(8, 4), walker._currentNode);
    }

    private static bool Alive(Engine.Objects.EngineObject? value) => Engine.Objects.EngineObject.Alive(value);
}
