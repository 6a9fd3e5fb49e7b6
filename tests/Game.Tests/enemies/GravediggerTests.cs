/*
 * Follows the slab a gravedigger carries: thrown into the middle field as a target of its own,
 * kept as far as the sack, or, for a senior, used as a shield. A throw first reserves a free
 * landing cell by setting Node.isBusy, then the plate goes through THROW to STAY, and breaking it
 * frees the cell. There are four landing cells, shared by all slabs in the battle. Tests use
 * KindBattle.Enter where the walker has to walk and KindBattle.Spawn where they set its state by
 * hand.
 */
using System.Numerics;
using Brambleguard.Engine;
using Brambleguard.Engine.Time;
using Brambleguard.Game.Tests.Core;

namespace Brambleguard.Game.Tests.Enemies;

public sealed class GravediggerTests
{
    private static Node Cell(int x, int y) => Node.all.First(n => n.x == x && n.y == y);

    /// <summary>Every landing cell of the middle field.</summary>
    private static IEnumerable<Node> LandingCells => Node.all.Where(n => n.x is 4 or 5);

    /// <summary>
    /// The draw must be strictly below the column's chance: 0.44 throws in column 8 and 0.45 does
    /// not. Column 6 throws even at 0.99, so it is the last chance, and columns 9 and 5 refuse even
    /// a draw of 0.
    /// </summary>
    public static TheoryData<string, int, float, bool> Throws => new()
    {
        // name, column arrived in, random draw, throws
        { "column 8, a draw below 0.45", 8, 0.44f, true },
        { "column 8, a draw of 0.45", 8, 0.45f, false },
        { "column 7, a draw below 0.75", 7, 0.74f, true },
        { "column 7, a draw of 0.75", 7, 0.75f, false },
        { "column 6, whatever the draw", 6, 0.99f, true },
        { "column 9", 9, 0f, false },
        { "column 5, past the last chance", 5, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void A_gravedigger_throws_its_slab_on_arriving_in_column_8_7_or_6_by_the_column_s_chance(
        string name, int column, float draw, bool throws)
    {
        using var battle = KindBattle.Playing();
        var digger = KindBattle.Spawn<Gravedigger>(GraveTemplates.Gravedigger);
        // StartSpecial goes by the column of the next node, the one being arrived in, so the test
        // sets that and not the current node.
        digger._nextNode = new Node(column, 4, null);
        Services.Random = new ScriptedRandom(draw);

        Assert.Equal(throws, digger.StartSpecial());

        Assert.Equal(!throws, digger._isItem);
        Assert.Equal(throws ? JUMP_ENEMY_PHASE.SPECIAL_START : JUMP_ENEMY_PHASE.NO, digger._phase);
        // The cell is already taken when the throw starts, before the slab is in the air, so two
        // gravediggers cannot pick the same one.
        Assert.Equal(throws ? 1 : 0, LandingCells.Count(n => n.isBusy));
        Assert.True(!throws || digger.plate!.node!.x is 4 or 5);
    }

    [Fact]
    public void With_every_landing_cell_taken_a_gravedigger_keeps_its_slab_and_takes_it_to_the_sack()
    {
        using var battle = KindBattle.Playing();
        // With no cell left to reserve, the certain throw in column 6 fails too, and the walker
        // goes on with its slab to the attack.
        foreach (var cell in LandingCells)
        {
            cell.isBusy = true;
        }

        var digger = KindBattle.Enter<Gravedigger>(GraveTemplates.Gravedigger);
        digger._target = 0;

        Assert.True(battle.Host.StepUntil(() => digger._phase == JUMP_ENEMY_PHASE.ATTACK_START, 400), $"it is in {digger._phase}");

        Assert.True(digger._isItem);
        Assert.Equal("at2", digger.anim!.CurrentClip);
        Assert.Equal(PLATE_PHASE.NO, digger.plate!._phase);
    }

    [Fact]
    public void A_thrown_slab_flies_for_a_second_untouchable_then_lies_as_a_target_and_frees_its_cell_when_broken()
    {
        using var battle = KindBattle.Playing();
        var digger = KindBattle.Enter<Gravedigger>(GraveTemplates.Gravedigger);
        var plate = digger.plate!;
        Assert.True(battle.Host.StepUntil(() => plate._phase == PLATE_PHASE.THROW, 400), "it never threw its slab");
        var cell = plate.node!;

        Assert.True(cell.isBusy);
        Assert.False(plate.CanCollide());
        // A slab in flight holds its cell but is neither a target nor counted; both change on
        // landing.
        Assert.Equal(0, PlateEnemy.GetCount());
        Assert.True(battle.Host.StepUntil(() => plate._phase == PLATE_PHASE.STAY, 5), "it never landed");

        Assert.True(plate.CanCollide());
        Assert.Equal(1, PlateEnemy.GetCount());
        Assert.Equal(cell.y, plate.GetY());
        var bottom = PathClass.NodeToCellBottom(cell);
        Assert.Equal(new Vector2(bottom.X, bottom.Y), new Vector2(plate.Transform.Position.X, plate.Transform.Position.Y));
        Assert.Contains(plate.Transform.Children, child => child.SceneObject.Name.StartsWith("plate landed", StringComparison.Ordinal));
        Assert.Same(plate, EnemyDepthSort.enemyItems.Single());
        Assert.False(digger._isItem);
        // The slab no longer hangs on its thrower, so it stays in its cell while the gravedigger
        // walks on.
        Assert.NotSame(digger.Transform, plate.Transform.Parent);

        var points = KindBattle.Points;
        plate.ApplyDamage(CONST.PLATE_HEALTH);
        // The removal, the freed cell and the cleared depth list are checked after one more step,
        // not straight after the fatal hit.
        battle.Host.Step();

        Assert.True(plate.IsDestroyed);
        Assert.Equal(CONST.PLATE_DEATH_POINTS, KindBattle.Points - points);
        Assert.False(cell.isBusy);
        Assert.Empty(EnemyDepthSort.enemyItems);
    }

    [Fact]
    public void Lying_and_flying_slabs_keep_their_cells_so_a_fifth_throw_finds_none()
    {
        using var battle = KindBattle.Playing();
        var diggers = Enumerable.Range(0, 5).Select(_ => KindBattle.Spawn<Gravedigger>(GraveTemplates.Gravedigger)).ToList();

        // Prepare reserves a cell without throwing. The first four calls take the four different
        // cells; the fifth finds none and returns false instead of sharing one.
        var reserved = diggers.Select(d => d.plate!.Prepare()).ToList();

        Assert.Equal([true, true, true, true, false], reserved);
        Assert.Equal(4, diggers.Take(4).Select(d => d.plate!.node).Distinct().Count());
        diggers[0].plate!.Throw(0);
        diggers[1].plate!.Throw(0);
        // Steps through one whole flight, so the first two slabs have landed. The third is thrown
        // after that and is still in the air, and the fourth is only reserved, which leaves a
        // count of 2.
        battle.Host.Step((int)(PlateEnemy.TIME / BattleFixture.FrameTime));
        diggers[2].plate!.Throw(0);
        Assert.Equal(2, PlateEnemy.GetCount());
    }

    [Theory]
    [InlineData("shot dead while carrying: its points and the slab's", false, CONST.GRAVEDIGGER_DEATH_POINTS + CONST.PLATE_DEATH_POINTS)]
    [InlineData("burnt while carrying: its points only", true, CONST.GRAVEDIGGER_DEATH_POINTS)]
    public void A_gravedigger_killed_with_its_slab_pays_for_the_slab_too_unless_it_burns(string name, bool burn, int paid)
    {
        using var battle = KindBattle.Playing();
        var digger = KindBattle.Enter<Gravedigger>(GraveTemplates.Gravedigger);
        var points = KindBattle.Points;

        digger.ApplyDamage(100f, burn);
        // The second hit falls on a dead walker and must not pay again. Burning loses the slab's
        // points but not the gravedigger's own.
        digger.ApplyDamage(100f, burn);

        Assert.Equal(paid, KindBattle.Points - points);
    }

    [Fact]
    public void A_senior_s_slab_takes_its_hits_cracks_past_half_and_breaks_into_two_slab_kills_leaving_the_plain_clips()
    {
        using var battle = KindBattle.Playing();
        var senior = KindBattle.Enter<SeniorGravedigger>(GraveTemplates.SeniorGravedigger);
        battle.Host.Step();
        var carried = senior.smrAdd[1];
        // Read while the slab is whole, because the crack shows as a shift of 0.25 in the texture
        // coordinates.
        var whole = carried.Mesh!.Uvs[0];
        var plate = senior.plate!;
        var points = KindBattle.Points;

        // The slab starts at 8. This hit leaves 5, still above half, so it looks whole; the next
        // leaves 2, below half, and the crack appears.
        senior.ApplyDamage(3f);
        Assert.Equal((5f, CONST.SENIOR_GRAVEDIGGER_HEALTH), (plate.health, senior.health));
        Assert.Equal(whole, carried.Mesh!.Uvs[0]);

        senior.ApplyDamage(3f);
        Assert.Equal(whole + new Vector2(0.25f, 0f), carried.Mesh!.Uvs[0]);

        // Clip and fraction are taken before the breaking hit, because that hit replaces the
        // carrying clip and rescales the time.
        var clip = senior._currentAnim;
        var fraction = senior._time / senior.animLength[clip];
        senior.ApplyDamage(3f);

        // The slab had 2 left and the hit was 3, yet the spare 1 is not passed on to the senior.
        Assert.Equal(CONST.SENIOR_GRAVEDIGGER_HEALTH, senior.health);
        Assert.False(senior._isItem);
        Assert.Equal(2 * CONST.PLATE_DEATH_POINTS, KindBattle.Points - points);
        Assert.Equal((int)JUMP_ENEMY_ANIM.MOVE, senior._currentAnim);
        Assert.Equal((int)JUMP_ENEMY_ANIM.MOVE_2, clip);
        // The plain walk may have another length than the carrying one, so the time is rescaled to
        // the same share of the clip and the step does not jump.
        Assert.Equal(fraction, senior._time / senior.animLength[senior._currentAnim], 4);
        Assert.Equal("mov", senior.anim!.CurrentClip);
        battle.Host.Step();
        Assert.True(plate.IsDestroyed);

        // With the slab gone, the same hit now reaches the senior.
        senior.ApplyDamage(3f);
        Assert.Equal(CONST.SENIOR_GRAVEDIGGER_HEALTH - 3f, senior.health);
    }

    /// <summary>
    /// The first two rows use a hit of 3, which the slab would take in a walking phase, so the
    /// phase makes the difference. The last row is in a walking phase, so there it is the size of
    /// the hit.
    /// </summary>
    public static TheoryData<string, JUMP_ENEMY_PHASE, float> Unshielded => new()
    {
        { "during its throw", JUMP_ENEMY_PHASE.SPECIAL_START, 3f },
        { "during its attack clip", JUMP_ENEMY_PHASE.ATTACK_START, 3f },
        { "by a hit above 1000", JUMP_ENEMY_PHASE.MOVE_IN_CELL, 1001f },
    };

    [Theory]
    [MemberData(nameof(Unshielded))]
    public void A_senior_takes_the_hit_itself(string name, JUMP_ENEMY_PHASE phase, float damage)
    {
        using var battle = KindBattle.Playing();
        var senior = KindBattle.Spawn<SeniorGravedigger>(GraveTemplates.SeniorGravedigger);
        senior._phase = phase;

        senior.ApplyDamage(damage);

        Assert.True(senior.health == CONST.SENIOR_GRAVEDIGGER_HEALTH - damage && senior.plate!.health == CONST.PLATE_HEALTH, name);
    }

    [Fact]
    public void Poison_on_a_shielded_senior_wears_down_the_slab()
    {
        using var battle = KindBattle.Playing();
        var senior = KindBattle.Enter<SeniorGravedigger>(GraveTemplates.SeniorGravedigger);

        senior.Poison(2f);
        battle.Host.Step(4);

        // Poison takes the same path as a shot: the slab loses health and the senior none. The
        // amount is left open, so a change of poison rate does not break this.
        Assert.Equal(CONST.SENIOR_GRAVEDIGGER_HEALTH, senior.health);
        Assert.True(senior.plate!.health < CONST.PLATE_HEALTH);
    }

    [Fact]
    public void A_carried_slab_has_no_box_and_its_walker_plays_the_carrying_clips()
    {
        using var battle = KindBattle.Playing();
        var digger = KindBattle.Enter<Gravedigger>(GraveTemplates.Gravedigger);
        battle.Host.Step();

        Assert.Equal("mov2", digger.anim!.CurrentClip);
        // The circle is centred on the slab with a radius of 5, so it would meet a box if the slab
        // had one. Shots have to be judged against the walker's own box, checked next.
        Assert.False(digger.plate!.IsCollision(new Quill.Circle(new Vector2(digger.plate.Transform.Position.X, digger.plate.Transform.Position.Y), 5f)).isExist);
        Assert.Equal(1.8f * CONST.CELL_RADIUS, digger.GetCollider().end.Y - digger.GetCollider().start.Y, 4);
    }
}
