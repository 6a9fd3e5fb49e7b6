/*
 * Checks how walkers come onto the field: from the right, from the left and by parachute.
 * Appearance picks an entry in Node.startNodes or a column to drop into, and remembers the last
 * choice in static fields that outlive a walker but not the engine. Tests script the random draws
 * or pass the entry number themselves, then read the chosen node and phase, or step the host until
 * the walker lands, strikes or is removed.
 */
using Brambleguard.Engine;
using Brambleguard.Engine.Time;

namespace Brambleguard.Game.Tests.Enemies;

public class JumpEnemyEntryTests
{
    /// <summary>Entry rows for the previous entry and the draw v = ⌊2r⌋.</summary>
    public static TheoryData<int, float, int> Rows => new()
    {
        { 0, 0.2f, 1 },
        { 0, 0.7f, 2 },
        { 1, 0.2f, 0 },
        { 1, 0.7f, 2 },
        { 2, 0.2f, 0 },
        { 2, 0.7f, 1 },
    };

    /// <summary>
    /// The draw picks among the two rows left over, and values at or above the previous entry move
    /// up by one to skip it. With previous 1, a draw of 0.7 gives v = 1, which becomes entry 2,
    /// while 0.2 gives v = 0 and stays 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void A_walker_from_the_right_never_takes_the_row_of_the_one_before(int previous, float draw, int entry)
    {
        using var field = new WalkerField();
        var walker = WalkerField.Spawn();
        JumpEnemy._prevStartPosition = previous;
        Services.Random = new ScriptedRandom(draw);

        walker.Appearance();

        Assert.Equal(entry, JumpEnemy._prevStartPosition);
        Assert.Same(Node.startNodes[entry], walker._currentNode);
        Assert.Equal(JUMP_ENEMY_PHASE.MOVE_IN_CELL, walker._phase);
    }

    [Fact]
    public void The_first_walker_may_take_any_row_and_the_memory_lasts_until_the_engine_is_reset()
    {
        // The field must be disposed of before the new host is made below, hence the block instead
        // of a using declaration.
        using (var field = new WalkerField())
        {
            Services.Random = new ScriptedRandom(0.99f, 0.99f);
            WalkerField.Spawn().Appearance();
            Assert.Equal(1, JumpEnemy._prevStartPosition); // previous 2 (from 0.99), then v = 1
            // Set to something other than its starting value 0, so that the check after the
            // restart can tell a reset from an untouched field.
            JumpEnemy._prevBackStartPosition = 1;
        }

        // A new host starts the engine afresh, as a new process would: a level run from the same seed then
        // plays the same however many ran before it.
        using var host = new Engine.Hosting.HeadlessHost();
        // 255 is no entry index and marks that no walker has entered yet; that is why the first
        // walker above needed an extra draw for its previous row.
        Assert.Equal(255, JumpEnemy._prevStartPosition);
        Assert.Equal(0, JumpEnemy._prevBackStartPosition);
    }

    [Fact]
    public void Walkers_from_the_left_alternate_between_their_two_entries()
    {
        // The memory starts at 0 in a new field, so the first walker takes index 4, the second 3
        // and the third 4 again.
        using var field = new WalkerField();
        var entries = new List<Node?>();
        for (var i = 0; i < 3; i++)
        {
            var walker = WalkerField.Spawn();
            walker._back = true;
            walker.Appearance();
            entries.Add(walker._currentNode);
        }

        Assert.Equal([Node.startNodes[4], Node.startNodes[3], Node.startNodes[4]], entries);
    }

    [Fact]
    public void An_entering_walker_starts_off_the_field_at_full_size_and_joins_the_drawing_order()
    {
        using var field = new WalkerField();
        var walker = WalkerField.Spawn();

        walker.Appearance(false, 2);

        Assert.Equal(20f, walker.Transform.Position.X);
        Assert.Equal(CONST.CHARACTER_SIZE_MULTIPLIER, walker.Transform.LocalScale.X);
        Assert.Contains(walker, JumpEnemy.all);
        Assert.False(walker.IsCollision(new Quill.Circle(new(0f, 0f), 1f)).isExist);
    }

    [Fact]
    public void A_walker_from_the_left_walks_the_allies_lane_and_ends_in_a_strike_when_a_jump_lands()
    {
        using var field = new WalkerField(0.05f, new ShelfPosition(5, 4, 3), new ShelfPosition(9, 4, 1));
        var walker = WalkerField.Spawn();
        walker._back = true;
        walker.Appearance(false, 0);

        field.StepUntil(walker, JUMP_ENEMY_PHASE.JUMP);
        Assert.Equal((2, 5), (walker._currentNode!.x, walker._nextNode!.x));
        // The X scale stays positive although this walker moves right; an escaping walker, by
        // contrast, is mirrored to a negative scale.
        Assert.True(walker.Transform.LocalScale.X > 0f);
        field.StepUntil(walker, JUMP_ENEMY_PHASE.ATTACK_START);
        field.StepUntil(walker, JUMP_ENEMY_PHASE.DEATH_START);

        // The strike ends in the walker's own death and must not count as a hit on a sack.
        Assert.Empty(walker.sackHits);
    }

    [Fact]
    public void A_walker_that_enters_before_any_level_built_the_graph_is_removed_with_a_log_line()
    {
        // A bare host and service scope are used because a WalkerField would bring the node graph
        // whose absence is tested.
        using var host = new Engine.Hosting.HeadlessHost();
        using var scope = new Core.ServiceScope();
        var walker = WalkerField.Spawn();

        walker.Appearance(false, 1);
        host.Step();

        Assert.False(Engine.Objects.EngineObject.Alive(walker));
        Assert.Equal(1, scope.Lines.Count("no entry cell 1"));
    }

    [Fact]
    public void A_parachutist_falls_row_by_row_and_lands_on_the_first_node_below_it()
    {
        // The shelf puts a node at (7, 4), in the column that parachute position 3 comes down, so
        // the fall has something to stop it.
        using var field = new WalkerField(0.05f, new ShelfPosition(7, 4, 2));
        var walker = WalkerField.Spawn();
        walker.Appearance(true, 3);

        Assert.Equal(JUMP_ENEMY_PHASE.LAND_START, walker._phase);
        Assert.True(walker.IsDescent());
        field.StepUntil(walker, JUMP_ENEMY_PHASE.LAND_END);
        Assert.Same(WalkerField.At(7, 4), walker._currentNode);
        field.StepUntil(walker, JUMP_ENEMY_PHASE.MOVE_IN_CELL);
        Assert.False(walker.IsDescent());
    }

    [Fact]
    public void A_parachutist_above_a_column_without_nodes_falls_off_the_field_and_is_gone()
    {
        using var field = new WalkerField();
        var walker = WalkerField.Spawn();
        walker.Appearance(true, 2); // column 6 holds no node

        Assert.True(field.Host.StepUntil(() => !Engine.Objects.EngineObject.Alive(walker), 400));
        // The node keeps following the fall row by row even where the graph has none, and its row
        // is what shows that the walker has left the field.
        Assert.True(walker._currentNode!.y >= 9);
    }
}
