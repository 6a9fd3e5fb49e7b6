/*
 * Checks how slowing, freezing and poison act on a walker in its different phases. Slow and freeze
 * scale the walking speed through GetCoef and the clip speed, while jumps keep their own pace; a
 * freeze that arrives mid-jump is stored in _mustSetFreezeEffectTime and moves to _freezeTime when
 * walking resumes. Some tests let frames run in a WalkerField, others set a phase directly and
 * query the walker without stepping.
 */
namespace Brambleguard.Game.Tests.Enemies;

public class JumpEnemyEffectTests
{
    /// <summary>Checks that the walker stays <paramref name="seconds"/> in the phase it is in now (frames end a
    /// phase at the first frame at or past its end).</summary>
    private static void Lasts(float seconds, WalkerField field, JumpEnemy walker)
    {
        // Waiting for phase + 1 relies on the order of the enum: it works only where the walker's
        // next phase is also the next enum value, as from JUMP to JUMP_END.
        var phase = walker._phase;
        var start = WalkerField.Now;
        field.StepUntil(walker, phase + 1);
        Assert.InRange(WalkerField.Now - start, seconds - 1e-4f, seconds + field.FrameTime + 1e-4f);
    }

    [Fact]
    public void A_slowed_walker_takes_twice_as_long_per_half_cell_but_jumps_in_0_6_s()
    {
        using var field = new WalkerField(frameTime: 0.05f);
        var walker = WalkerField.Enter();

        // Thirty seconds outlast the whole approach, so the slow is still running when the jump is
        // timed and the 0.6 s shows that jumps ignore it.
        Assert.True(walker.Slowdown(30f));
        Assert.Equal(0.5f, walker.anim!.GetSpeed("mov"));
        Lasts(2f, field, walker);

        field.StepUntil(walker, JUMP_ENEMY_PHASE.JUMP);
        Lasts(0.6f, field, walker);
    }

    [Fact]
    public void A_frozen_walker_stands_still_until_the_freeze_thaws_then_walks_on_at_its_speed()
    {
        using var field = new WalkerField(frameTime: 0.1f);
        var walker = WalkerField.Enter();
        field.Host.Step(3);

        Assert.True(walker.Freeze(1.5f));
        var position = walker.Transform.Position;
        // Ten frames make 1.0 s, still inside the 1.5 s freeze; the six after the checks bring it
        // to 1.6 s, just past the thaw.
        field.Host.Step(10);

        Assert.Equal(position, walker.Transform.Position);
        Assert.Equal(0f, walker.anim!.GetSpeed("mov"));
        Assert.Equal(JUMP_ENEMY_PHASE.MOVE_IN_CELL, walker._phase);

        field.Host.Step(6);
        Assert.Equal(0f, walker._freezeTime);
        Assert.Equal(1f, walker.anim.GetSpeed("mov"));
        Assert.NotEqual(position.X, walker.Transform.Position.X);
    }

    [Fact]
    public void A_freeze_during_a_jump_waits_for_the_next_walk_and_counts_as_taken()
    {
        using var field = new WalkerField(frameTime: 0.05f);
        var walker = WalkerField.Enter();
        field.StepUntil(walker, JUMP_ENEMY_PHASE.JUMP);

        // The count includes the jumping walker although its _freezeTime stays 0, because a stored
        // freeze counts as accepted.
        Assert.Equal(1, BaseEnemy.FreezeAll());
        Assert.Equal(0f, walker._freezeTime);
        Assert.Equal(CONST.EFFECT_FREEZE_TIME, walker._mustSetFreezeEffectTime);
        Lasts(0.6f, field, walker);

        field.StepUntil(walker, JUMP_ENEMY_PHASE.MOVE_IN_CELL);
        // Compared to one decimal only, as the freeze may already have run for part of a frame
        // when the phase change is seen.
        Assert.Equal(CONST.EFFECT_FREEZE_TIME, walker._freezeTime, 1);
        Assert.Equal(0f, walker._mustSetFreezeEffectTime);
        Assert.Equal(0f, walker.GetCoef());
    }

    [Fact]
    public void The_longest_of_the_freezes_that_wait_wins()
    {
        using var field = new WalkerField();
        var walker = WalkerField.Spawn();
        walker.Pose(JUMP_ENEMY_PHASE.JUMP, JUMP_ENEMY_ANIM.JUMP, WalkerField.At(11, 4), WalkerField.At(8, 4), 0.5f);

        // The longer freeze comes first, so keeping the last one would give 3 and adding them up
        // 8; only taking the maximum leaves 5.
        walker.Freeze(5f);
        walker.Freeze(3f);

        Assert.Equal(5f, walker._mustSetFreezeEffectTime);
    }

    public static TheoryData<JUMP_ENEMY_PHASE, bool, bool, bool> Acceptance => new()
    {
        { JUMP_ENEMY_PHASE.MOVE_IN_CELL, true, true, true },
        { JUMP_ENEMY_PHASE.JUMP, true, true, true },
        { JUMP_ENEMY_PHASE.SPECIAL_END, true, true, true },
        { JUMP_ENEMY_PHASE.CHANGE_START, false, false, true },
        { JUMP_ENEMY_PHASE.ATTACK_LOOP, false, false, true },
        { JUMP_ENEMY_PHASE.ESCAPE_START, false, false, false },
        { JUMP_ENEMY_PHASE.DEATH_START, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Acceptance))]
    public void Effects_are_refused_from_the_sack_hop_on_and_poison_from_the_escape_on(JUMP_ENEMY_PHASE phase,
        bool slows, bool freezes, bool poisons)
    {
        using var field = new WalkerField();
        var walker = WalkerField.Spawn();
        walker._phase = phase;

        Assert.Equal(slows, walker.Slowdown(1f));
        // Clears the slow before the freeze is tried, so each effect is judged by the phase alone.
        // Poison is read from its timer.
        walker.SetDefaultEffect();
        Assert.Equal(freezes, walker.Freeze(1f));
        walker.Poison(1f);
        Assert.Equal(poisons, walker._poisonTime > 0f);
    }

    [Fact]
    public void Slow_and_freeze_act_on_walking_only()
    {
        using var field = new WalkerField();
        var walker = WalkerField.Spawn();
        walker._phase = JUMP_ENEMY_PHASE.MOVE_TO_CELL;
        walker.Slowdown(5f);

        Assert.Equal(0.5f, walker.GetCoef());
        walker._phase = JUMP_ENEMY_PHASE.JUMP_START;
        Assert.Equal(1f, walker.GetCoef());
    }
}
