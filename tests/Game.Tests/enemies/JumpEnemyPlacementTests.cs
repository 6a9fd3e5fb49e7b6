/*
 * Checks the position formulas of the walker's phases without letting time run. Each table row
 * gives a phase, a clip, two cells and a fraction of the clip; Pose puts the walker into that
 * state and the test compares its X and Y with values worked out by hand. Parachute growth and the
 * escape run have tests of their own, since the first changes the scale and the second depends on
 * seconds, not on a fraction.
 */
using System.Numerics;

namespace Brambleguard.Game.Tests.Enemies;

/// <summary>Where each phase puts a walker at the start, middle and end of its clip. Cells are 1 wide and 0.8
/// high; the bottom middle of cell (c, r) is at (c − 5.5, (3 − r) × 0.8).</summary>
public class JumpEnemyPlacementTests
{
    /// <summary>
    /// About 0.613, the height at mid-jump above the point halfway between take-off and landing.
    /// For a jump from row 4 to row 3 the feet go from -0.8 to 0, so the middle is -0.4 + Arc.
    /// </summary>
    private const float Arc = 0.25f * 9.81f * 0.25f;

    /// <summary>
    /// Columns are name, phase, clip, current cell, next cell ([] for none), from the left,
    /// fraction of the clip, and expected X and Y. Walkers from the right enter a cell 0.25 right
    /// of its middle and leave 0.25 left of it; those from the left mirror this. Jumping from (11,
    /// 4) to (8, 4) thus runs from 5.5 - 0.25 = 5.25 to 2.5 + 0.25 = 2.75, with 4 in the middle. At
    /// the sacks the offset is +0.25 for both directions.
    /// </summary>
    public static TheoryData<string, JUMP_ENEMY_PHASE, JUMP_ENEMY_ANIM, int[], int[], bool, float, float, float> Poses => new()
    {
        { "walking into a cell, start: a quarter cell on the entry side", JUMP_ENEMY_PHASE.MOVE_IN_CELL, JUMP_ENEMY_ANIM.MOVE, [11, 4], [], false, 0f, 5.75f, -0.8f },
        { "walking into a cell, middle: the centre", JUMP_ENEMY_PHASE.MOVE_IN_CELL, JUMP_ENEMY_ANIM.MOVE, [11, 4], [], false, 0.5f, 5.5f, -0.8f },
        { "walking into a cell, end: a quarter cell on the exit side", JUMP_ENEMY_PHASE.MOVE_IN_CELL, JUMP_ENEMY_ANIM.MOVE, [11, 4], [], false, 1f, 5.25f, -0.8f },
        { "walking to the next cell, start", JUMP_ENEMY_PHASE.MOVE_TO_CELL, JUMP_ENEMY_ANIM.MOVE, [11, 4], [10, 4], false, 0f, 5.25f, -0.8f },
        { "walking to the next cell, middle: the cell border", JUMP_ENEMY_PHASE.MOVE_TO_CELL, JUMP_ENEMY_ANIM.MOVE, [11, 4], [10, 4], false, 0.5f, 5f, -0.8f },
        { "walking to the next cell, end", JUMP_ENEMY_PHASE.MOVE_TO_CELL, JUMP_ENEMY_ANIM.MOVE, [11, 4], [10, 4], false, 1f, 4.75f, -0.8f },
        { "crouching to jump stays at the exit side", JUMP_ENEMY_PHASE.JUMP_START, JUMP_ENEMY_ANIM.JUMP_START, [11, 4], [8, 4], false, 0.5f, 5.25f, -0.8f },
        { "jump, start", JUMP_ENEMY_PHASE.JUMP, JUMP_ENEMY_ANIM.JUMP, [11, 4], [8, 4], false, 0f, 5.25f, -0.8f },
        { "jump, middle: highest", JUMP_ENEMY_PHASE.JUMP, JUMP_ENEMY_ANIM.JUMP, [11, 4], [8, 4], false, 0.5f, 4f, -0.8f + Arc },
        { "jump, end: the entry side of the landing cell", JUMP_ENEMY_PHASE.JUMP, JUMP_ENEMY_ANIM.JUMP, [11, 4], [8, 4], false, 1f, 2.75f, -0.8f },
        { "jump one row up, middle", JUMP_ENEMY_PHASE.JUMP, JUMP_ENEMY_ANIM.JUMP, [11, 4], [9, 3], false, 0.5f, 4.5f, -0.4f + Arc },
        { "landing from a jump", JUMP_ENEMY_PHASE.JUMP_END, JUMP_ENEMY_ANIM.JUMP_END, [11, 4], [8, 4], false, 0.5f, 2.75f, -0.8f },
        { "first blow at the sack", JUMP_ENEMY_PHASE.ATTACK_START, JUMP_ENEMY_ANIM.ATTACK_START, [4, 4], [2, 4], false, 0.5f, -3.25f, -0.8f },
        { "hopping to the other sack, start", JUMP_ENEMY_PHASE.CHANGE_START, JUMP_ENEMY_ANIM.JUMP_START, [2, 4], [2, 6], false, 0.5f, -3.25f, -0.8f },
        { "hopping to the other sack, middle", JUMP_ENEMY_PHASE.CHANGE, JUMP_ENEMY_ANIM.JUMP, [2, 4], [2, 6], false, 0.5f, -3.25f, -1.6f + Arc },
        { "hopping to the other sack, end", JUMP_ENEMY_PHASE.CHANGE, JUMP_ENEMY_ANIM.JUMP, [2, 4], [2, 6], false, 1f, -3.25f, -2.4f },
        { "landed at the other sack", JUMP_ENEMY_PHASE.CHANGE_END, JUMP_ENEMY_ANIM.JUMP_END, [2, 4], [2, 6], false, 0.5f, -3.25f, -2.4f },
        { "attacking the sack", JUMP_ENEMY_PHASE.ATTACK_LOOP, JUMP_ENEMY_ANIM.ATTACK_LOOP, [2, 4], [2, 6], false, 0.5f, -3.25f, -2.4f },
        { "turning to escape", JUMP_ENEMY_PHASE.ESCAPE_START, JUMP_ENEMY_ANIM.JUMP_START, [2, 4], [], false, 0.5f, -3.25f, -0.8f },
        { "from the left, walking into a cell, start", JUMP_ENEMY_PHASE.MOVE_IN_CELL, JUMP_ENEMY_ANIM.MOVE, [3, 4], [], true, 0f, -2.75f, -0.8f },
        { "from the left, walking into a cell, end", JUMP_ENEMY_PHASE.MOVE_IN_CELL, JUMP_ENEMY_ANIM.MOVE, [3, 4], [], true, 1f, -2.25f, -0.8f },
        { "from the left, walking to the next cell, middle", JUMP_ENEMY_PHASE.MOVE_TO_CELL, JUMP_ENEMY_ANIM.MOVE, [3, 4], [4, 4], true, 0.5f, -2f, -0.8f },
        { "from the left, jump, end", JUMP_ENEMY_PHASE.JUMP, JUMP_ENEMY_ANIM.JUMP, [3, 4], [6, 4], true, 1f, 0.25f, -0.8f },
        { "from the left, the sack hop still lands right of the cell", JUMP_ENEMY_PHASE.CHANGE_END, JUMP_ENEMY_ANIM.JUMP_END, [2, 4], [2, 6], true, 0f, -3.25f, -2.4f },
        { "parachute, start", JUMP_ENEMY_PHASE.LAND_START, JUMP_ENEMY_ANIM.LAND_LOOP, [6, 0], [6, 1], false, 0f, 0.75f, 2.4f },
        { "parachute, middle", JUMP_ENEMY_PHASE.LAND_START, JUMP_ENEMY_ANIM.LAND_LOOP, [6, 0], [6, 1], false, 0.5f, 0.75f, 2f },
        { "parachute, end", JUMP_ENEMY_PHASE.LAND_START, JUMP_ENEMY_ANIM.LAND_LOOP, [6, 0], [6, 1], false, 1f, 0.75f, 1.6f },
        { "falling under the parachute, middle", JUMP_ENEMY_PHASE.LAND_LOOP, JUMP_ENEMY_ANIM.LAND_LOOP, [6, 1], [6, 2], false, 0.5f, 0.75f, 1.2f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Each_phase_places_the_walker_between_its_cells(string name, JUMP_ENEMY_PHASE phase, JUMP_ENEMY_ANIM clip,
        int[] current, int[] next, bool fromLeft, float t, float x, float y)
    {
        using var field = new WalkerField();
        var walker = WalkerField.Spawn();
        walker._back = fromLeft;
        // X and Y start at 0 and must be replaced, while the odd depth of -0.3 must survive,
        // because placing a walker may not disturb its Z.
        walker.Transform.Position = new Vector3(0f, 0f, -0.3f);

        walker.Pose(phase, clip, Cell(current), Cell(next), t);

        var position = walker.Transform.Position;
        // A plain condition with its own message is used so that a failure names the pose and
        // shows both coordinates together.
        Assert.True(Math.Abs(position.X - x) < 1e-4f && Math.Abs(position.Y - y) < 1e-4f,
            $"{name}: expected ({x}, {y}), got ({position.X}, {position.Y})");
        Assert.Equal(-0.3f, position.Z);
    }

    [Fact]
    public void A_parachute_grows_the_walker_in_as_it_comes_down()
    {
        using var field = new WalkerField();
        var walker = WalkerField.Spawn();

        // The nodes are built by hand, since the rows a parachute passes need not be in the graph.
        // Halfway through the clip the scale must be half the full size.
        walker.Pose(JUMP_ENEMY_PHASE.LAND_START, JUMP_ENEMY_ANIM.LAND_LOOP, new Node(6, 0, null), new Node(6, 1, null), 0.5f);

        Assert.Equal(0.5f * CONST.CHARACTER_SIZE_MULTIPLIER, walker.Transform.LocalScale.Y, 5);
    }

    /// <summary>
    /// The heights fit 1.6 + 1.6t - 6.4t², starting from the floor of row 1 at (3 - 1) × 0.8 = 1.6.
    /// The hop peaks only 0.1 higher at 0.125 s, and by 0.5 s the walker is a whole cell height,
    /// 0.8, below its start.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.6f)]
    [InlineData(0.125f, 1.7f)]
    [InlineData(0.5f, 0.8f)]
    public void An_escaping_walker_runs_right_two_cells_a_second_in_a_low_hop(float seconds, float y)
    {
        using var field = new WalkerField();
        var walker = WalkerField.Spawn();
        walker.Pose(JUMP_ENEMY_PHASE.ESCAPE, JUMP_ENEMY_ANIM.JUMP, new Node(2, 1, null), null, 0f);
        // The escape is placed by elapsed seconds, so the time is set directly after Pose and
        // Place is called again to apply it.
        walker._time = seconds;

        walker.Place();

        // Column 2 has its middle at -3.5, and the run begins at the +0.25 offset used at the
        // sacks, so it continues from the turning pose without a jump in X.
        Assert.Equal(-3.5f + 0.25f + (2f * seconds), walker.Transform.Position.X, 4);
        Assert.Equal(y, walker.Transform.Position.Y, 4);
    }

    /// <summary>
    /// An empty array stands for no node, since the table's inline arrays cannot hold a missing
    /// cell as neatly. Other cells become free-standing nodes outside the graph.
    /// </summary>
    private static Node? Cell(int[] cell) => cell.Length == 0 ? null : new Node(cell[0], cell[1], null);
}
