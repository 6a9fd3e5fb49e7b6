/*
 * Checks how enemies are layered by depth, where a smaller z is nearer the viewer. JumpEnemy.Add
 * keeps JumpEnemy.all sorted by priority, then by row, and spaces the walkers 0.1 apart from z 0
 * downwards; flyers and ground items go through EnemyDepthSort instead. The lists are static and
 * the expected depths count from an empty one, so a test opens a WalkerField before it spawns
 * anything.
 */
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Enemies;

public class DrawingOrderTests
{
    /// <summary>
    /// Sets both sort keys directly, and must do so before JumpEnemy.Add, which picks the slot from
    /// them. The column stays at 5, so it cannot affect the order.
    /// </summary>
    private static TestWalker Walker(int priority, int row)
    {
        var walker = WalkerField.Spawn();
        walker.priority = priority;
        walker._currentNode = new Node(5, row, null);
        return walker;
    }

    private static float Z(EngineObject walker) => ((Component)walker).Transform.Position.Z;

    [Fact]
    public void Walkers_lower_on_the_screen_are_drawn_in_front()
    {
        using var field = new WalkerField();
        var row2 = Walker(1, 2);
        var row6 = Walker(1, 6);
        var row4 = Walker(1, 4);

        JumpEnemy.Add(row6);
        JumpEnemy.Add(row2);
        JumpEnemy.Add(row4);

        Assert.Equal([0f, -0.1f, -0.2f], new[] { Z(row2), Z(row4), Z(row6) });
    }

    [Fact]
    public void A_higher_rank_is_drawn_in_front_whatever_the_row()
    {
        using var field = new WalkerField();
        var low = Walker(1, 6);
        var high = Walker(2, 2);

        // The higher rank is added first and stands on the upper row, so arrival order and row
        // would both put it behind; priority alone brings it forward.
        JumpEnemy.Add(high);
        JumpEnemy.Add(low);

        Assert.True(Z(high) < Z(low));
    }

    [Theory]
    [InlineData(true, -0.2f)]
    [InlineData(false, 0f)]
    public void A_walker_equal_to_others_goes_in_front_of_them_or_behind(bool front, float z)
    {
        using var field = new WalkerField();
        JumpEnemy.Add(Walker(1, 4));
        JumpEnemy.Add(Walker(1, 4));
        var added = Walker(1, 4);

        // The two equals hold 0 and -0.1. In front means the third slot, -0.2; behind takes slot 0
        // and pushes the others on.
        JumpEnemy.Add(added, front);

        Assert.Equal(z, Z(added), 5);
    }

    [Fact]
    public void Removing_a_walker_leaves_a_gap_until_the_next_insertion()
    {
        using var field = new WalkerField();
        var a = Walker(1, 2);
        var b = Walker(1, 4);
        var c = Walker(1, 6);
        JumpEnemy.Add(a);
        JumpEnemy.Add(b);
        JumpEnemy.Add(c);

        // Remove does not renumber, so c keeps -0.2 although it is now second. The next Add does:
        // the priority 0 walker takes 0, a moves to -0.1 and c, now third, gets -0.2 again.
        JumpEnemy.Remove(b);
        Assert.Equal([0f, -0.2f], new[] { Z(a), Z(c) });

        JumpEnemy.Add(Walker(0, 0));
        Assert.Equal([-0.1f, -0.2f], new[] { Z(a), Z(c) });
    }

    [Fact]
    public void A_jump_up_a_row_re_sorts_the_walker_in_front_of_its_new_equals()
    {
        using var field = new WalkerField();
        var waiting = Walker(1, 3);
        JumpEnemy.Add(waiting);
        var jumper = WalkerField.Spawn();
        jumper.priority = 1;
        jumper._currentNode = new Node(11, 4, null);
        JumpEnemy.Add(jumper);
        Assert.True(Z(jumper) < Z(waiting));

        // Landing on row 3 makes the keys equal to those of the waiting walker, so the re-sort has
        // to break the tie: the arriving walker goes last, which is in front.
        jumper.EndPhase(JUMP_ENEMY_PHASE.JUMP_END, JUMP_ENEMY_ANIM.JUMP_END, new Node(11, 4, null), new Node(9, 3, null));

        Assert.Equal(JUMP_ENEMY_PHASE.MOVE_IN_CELL, jumper._phase);
        Assert.Equal([waiting, jumper], JumpEnemy.all);
    }

    [Fact]
    public void A_destroyed_walker_leaves_the_order()
    {
        using var field = new WalkerField();
        var walker = Walker(1, 2);
        JumpEnemy.Add(walker);

        EngineObject.Destroy(walker.SceneObject);
        field.Host.Step();

        Assert.Empty(JumpEnemy.all);
    }

    [Fact]
    public void Flyers_come_in_front_in_order_of_arrival_or_behind_all()
    {
        using var field = new WalkerField();
        var first = new SceneObject("first").Transform;
        var second = new SceneObject("second").Transform;
        var behind = new SceneObject("behind").Transform;

        EnemyDepthSort.AddFly(first);
        EnemyDepthSort.AddFly(second);
        Assert.Equal([-5f, -5.1f], new[] { first.Position.Z, second.Position.Z });

        // Going behind takes -5 itself and moves each earlier flyer on by -0.1.
        EnemyDepthSort.AddFly(behind, false);
        Assert.Equal([-5f, -5.1f, -5.2f], new[] { behind.Position.Z, first.Position.Z, second.Position.Z });
    }

    [Fact]
    public void Ground_items_lie_behind_the_walkers_by_row()
    {
        using var field = new WalkerField();
        var row5 = Walker(0, 5);
        var row4 = Walker(0, 4);

        EnemyDepthSort.AddItem(row5);
        EnemyDepthSort.AddItem(row4);

        // Positive depths put items behind the walkers, whose depths start at 0 and fall; the
        // upper row lies farther back.
        Assert.Equal(0.7f, Z(row4), 5);
        Assert.Equal(0.6f, Z(row5), 5);
        Assert.Equal([row4, row5], EnemyDepthSort.enemyItems);
    }
}
