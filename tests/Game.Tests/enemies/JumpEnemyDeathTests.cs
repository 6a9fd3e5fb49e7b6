/*
 * Checks what becomes of a walker once damage has used up its health: it falls, or burns on the
 * spot, and can no longer be eaten. A WalkerField in each test supplies the host, whose steps
 * advance time by the chosen frame time, so step counts stand for seconds. Damage is applied
 * between steps, which lets a test read the immediate change first and the timed part after
 * stepping.
 */
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Enemies;

public class JumpEnemyDeathTests
{
    [Fact]
    public void A_killed_walker_falls_in_front_of_its_rank_and_is_gone_below_row_9()
    {
        using var field = new WalkerField(frameTime: 0.05f);
        var walker = WalkerField.Enter();
        var other = WalkerField.Spawn();
        // A second walker has to join the drawing order after the first, or being last in
        // JumpEnemy.all would prove nothing about the dying one.
        other.Appearance(false, 2);
        field.Host.Step(4);
        var start = walker.Transform.Position;

        walker.ApplyDamage(TestWalker.Health);

        Assert.Equal(JUMP_ENEMY_PHASE.DEATH_START, walker._phase);
        Assert.Equal(20, walker.GetY());
        Assert.Same(walker, JumpEnemy.all[^1]);
        Assert.False(walker.IsCollision(new Quill.Circle(new(start.X, start.Y + 0.2f), 0.5f)).isExist);

        // Five frames of 0.05 s give 0.25 s of free fall: 0.5 × 9.81 × 0.0625 ≈ 0.307 down, with
        // no sideways drift.
        field.Host.Step(5);
        Assert.Equal(start.Y - (0.5f * 9.81f * 0.25f * 0.25f), walker.Transform.Position.Y, 3);
        Assert.Equal(start.X, walker.Transform.Position.X);

        field.StepUntil(walker, JUMP_ENEMY_PHASE.DEATH_LOOP);
        // The loop takes over the speed gained in 0.5 s of falling, 9.81 × 0.5 = 4.905 downwards,
        // so the fall goes on without a jerk.
        Assert.Equal(-9.81f * 0.5f, walker._startDeathVelocity.Y, 4);
        Assert.True(field.Host.StepUntil(() => !EngineObject.Alive(walker), 200));
        Assert.True(walker.Transform.Position.Y <= PathClass.YToCellCenterY(9));
    }

    [Fact]
    public void Without_a_death_loop_the_walker_is_gone_at_the_end_of_its_death_clip()
    {
        using var field = new WalkerField(frameTime: 0.05f);
        var walker = WalkerField.Enter(0, "death_loop");
        field.Host.Step();

        walker.ApplyDamage(TestWalker.Health);
        // Nine frames reach 0.45 s and two more 0.55 s, so the removal is pinned between those two
        // times.
        field.Host.Step(9);
        Assert.True(EngineObject.Alive(walker));
        field.Host.Step(2);

        Assert.False(EngineObject.Alive(walker));
    }

    [Fact]
    public void A_burning_walker_stays_in_its_walk_pose_for_a_second_and_takes_no_more_damage()
    {
        using var field = new WalkerField(frameTime: 0.1f);
        var walker = WalkerField.Enter();
        field.Host.Step(3);
        var position = walker.Transform.Position;

        walker.ApplyDamage(TestWalker.Health + 1f, true);
        // Read after the fatal hit, so the comparison below covers only the second hit, which must
        // change nothing.
        var health = walker.health;
        walker.ApplyDamage(5f);
        field.Host.Step(9);

        Assert.Equal(health, walker.health);
        Assert.Equal(position, walker.Transform.Position);
        Assert.Equal(JUMP_ENEMY_PHASE.MOVE_IN_CELL, walker._phase);
        Assert.Equal("mov", walker.anim!.CurrentClip);
        Assert.Equal(0f, walker.anim.GetSpeed("mov"));
        Assert.True(EngineObject.Alive(walker));

        field.Host.Step(2);
        Assert.False(EngineObject.Alive(walker));
    }

    [Fact]
    public void A_walker_dying_while_its_parachute_grows_it_in_falls_at_full_size()
    {
        using var field = new WalkerField();
        var walker = WalkerField.Spawn();
        walker.Appearance(true, 1);
        // After a single frame the parachute has not finished growing the walker, so full size
        // below can only come from the death.
        field.Host.Step();

        walker.ApplyDamage(TestWalker.Health);

        Assert.Equal(CONST.CHARACTER_SIZE_MULTIPLIER, walker.Transform.LocalScale.X);
    }

    [Fact]
    public void A_dying_walker_cannot_be_eaten()
    {
        using var field = new WalkerField();
        var walker = WalkerField.Enter();
        Assert.True(walker.CanEat());

        walker.ApplyDamage(TestWalker.Health);

        Assert.False(walker.CanEat());
    }
}
