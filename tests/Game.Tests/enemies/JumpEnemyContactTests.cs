/*
 * Fixes, phase by phase, which checks on a walker succeed. The walker is given a current and a
 * next node far enough apart that a probe near one cannot match the other, and its phase is then
 * set directly, with no stepping. A new phase needs a row here, because contact depends on the
 * phase and not on where the walker is drawn.
 */
namespace Brambleguard.Game.Tests.Enemies;

/// <summary>What may reach a walker in each phase: shots (collision), the pumpkin (the cell it stands on), the
/// bombs (the platform it stands on) and the frog (eating).</summary>
public class JumpEnemyContactTests
{
    /// <summary>Which of its two cells counts in a phase: "current", "next" or "-" for none.</summary>
    public static TheoryData<JUMP_ENEMY_PHASE, string, string, bool, bool> Phases => new()
    {
        { JUMP_ENEMY_PHASE.LAND_START, "-", "-", true, true },
        { JUMP_ENEMY_PHASE.LAND_LOOP, "-", "-", true, true },
        { JUMP_ENEMY_PHASE.LAND_END, "-", "-", true, true },
        { JUMP_ENEMY_PHASE.MOVE_IN_CELL, "current", "current", true, true },
        { JUMP_ENEMY_PHASE.MOVE_TO_CELL, "current", "current", true, true },
        { JUMP_ENEMY_PHASE.JUMP_START, "current", "current", true, true },
        { JUMP_ENEMY_PHASE.JUMP, "-", "-", true, true },
        { JUMP_ENEMY_PHASE.JUMP_END, "next", "next", true, true },
        { JUMP_ENEMY_PHASE.SPECIAL_START, "current", "current", true, true },
        { JUMP_ENEMY_PHASE.SPECIAL_END, "current", "current", true, true },
        { JUMP_ENEMY_PHASE.CHANGE_START, "-", "-", true, true },
        { JUMP_ENEMY_PHASE.CHANGE, "-", "-", true, true },
        { JUMP_ENEMY_PHASE.CHANGE_END, "-", "-", true, true },
        { JUMP_ENEMY_PHASE.ATTACK_START, "current", "-", true, false },
        { JUMP_ENEMY_PHASE.ATTACK_LOOP, "current", "-", true, false },
        { JUMP_ENEMY_PHASE.ESCAPE_START, "-", "-", false, false },
        { JUMP_ENEMY_PHASE.ESCAPE, "-", "-", false, false },
        { JUMP_ENEMY_PHASE.DEATH_START, "-", "-", false, false },
        { JUMP_ENEMY_PHASE.DEATH_LOOP, "-", "-", false, false },
    };

    /// <summary>
    /// A walker belongs to its current cell until it leaves the ground, to neither cell during
    /// JUMP, and to the next one from JUMP_END. While attacking it still meets the pumpkin and
    /// shots, but not bombs or the frog.
    /// </summary>
    [Theory]
    [MemberData(nameof(Phases))]
    public void Each_phase_says_what_may_reach_the_walker(JUMP_ENEMY_PHASE phase, string pumpkinCell, string bombPlatform,
        bool hittable, bool edible)
    {
        using var field = new WalkerField();
        var walker = WalkerField.Spawn();
        var current = WalkerField.At(8, 4);
        var next = WalkerField.At(5, 4);
        walker._currentNode = current;
        walker._nextNode = next;
        walker._phase = phase;

        // The probe (9, 3) is one column and one row from the current cell (8, 4), and (4, 5) is
        // the same from the next cell (5, 4), so a diagonal neighbour counts as reached. With "-"
        // both must be false.
        Assert.Equal(pumpkinCell == "current", walker.PumpkinCollide(new Node(9, 3, null)));
        Assert.Equal(pumpkinCell == "next", walker.PumpkinCollide(new Node(4, 5, null)));
        // The two cells must lie on different platforms, or one answer would serve for both
        // checks.
        Assert.Equal(bombPlatform == "current", walker.IsOnShelf(current.shelf!));
        Assert.Equal(bombPlatform == "next", walker.IsOnShelf(next.shelf!));
        Assert.Equal(hittable, walker.CanCollide());
        Assert.Equal(edible, walker.CanEat());
    }

    [Fact]
    public void A_walker_headed_past_the_left_edge_or_being_eaten_cannot_be_hit()
    {
        using var field = new WalkerField();
        var walker = WalkerField.Spawn();
        walker._phase = JUMP_ENEMY_PHASE.MOVE_IN_CELL;
        // Column 0 is the last one where the walker can be hit; -1 is past the edge.
        walker._nextNode = new Node(0, 4, null);
        Assert.True(walker.CanCollide());

        walker._nextNode = new Node(-1, 4, null);
        Assert.False(walker.CanCollide());

        // Clears the off-field target first, so that the refusal below comes from being eaten and
        // not from column -1.
        walker._nextNode = null;
        walker.StartEat();
        Assert.False(walker.CanCollide());
    }
}
