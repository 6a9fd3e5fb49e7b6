/*
 * Covers the boss walker: its pace, its show and landing idle, its retreat when beaten, and when
 * its removal wins the level. The pace comes from the boss line given to BossBattle.Playing, whose
 * last number is walk phases per second. Losing its health does not end the level; that happens
 * when the beaten boss is removed, so the tests destroy its scene object and step the host before
 * reading GameLogic.isEnd.
 */
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Enemies;

public sealed class GrumbarTests
{
    private const string Walk = "mov";

    /// <summary>A boss walker entering on row 4, the level's other units cleared away.</summary>
    private static Grumbar Enter(Core.BattleFixture battle)
    {
        // Loops over a copy, since BaseEnemy.all may change as units are destroyed.
        foreach (var unit in BaseEnemy.all.ToArray())
        {
            EngineObject.Destroy(unit.SceneObject);
        }

        // Lets the removals take effect before the boss enters, so that it is alone on the field.
        battle.Host.Step();
        var grumbar = KindBattle.Enter<Grumbar>(BossTemplates.Grumbar);
        battle.Host.Step();
        return grumbar;
    }

    [Theory]
    [InlineData("the default pace", "GRUMBAR", 10f)]
    [InlineData("the level's boss speed", "GRUMBAR 0 0.5", 2f)]
    public void Each_walk_phase_lasts_the_inverse_of_the_pace_with_no_difficulty_factor(string name, string bossLine, float seconds)
    {
        using var battle = BossBattle.Playing(0, 5, bossLine);
        var grumbar = Enter(battle);

        Assert.Equal(CONST.GRUMBAR_HEALTH, grumbar.healthMax);
        // A pace of 0.5 gives 1 / 0.5 = 2 seconds. The clip is played at its own length divided by
        // that time, so one play fills the phase exactly.
        Assert.Equal(seconds, grumbar.animLength[(int)JUMP_ENEMY_ANIM.MOVE], 4);
        Assert.Equal(grumbar.anim!.GetLength(Walk) / seconds, grumbar.anim.GetSpeed(Walk), 4);
        Assert.Equal(JUMP_ENEMY_PHASE.MOVE_IN_CELL, grumbar._phase);
        // Stops half a second short, then goes a quarter past the end: for a phase of 2 seconds,
        // at 1.5 and 2.25.
        battle.Play(seconds - 0.5f);
        Assert.Equal(JUMP_ENEMY_PHASE.MOVE_IN_CELL, grumbar._phase);
        battle.Play(0.75f);
        Assert.Equal(JUMP_ENEMY_PHASE.MOVE_TO_CELL, grumbar._phase);
    }

    [Fact]
    public void A_step_on_its_platform_ends_in_the_show_and_a_jump_landing_in_six_idle_plays()
    {
        using var battle = BossBattle.Playing(0, 5, "GRUMBAR 0 0.5");
        var grumbar = Enter(battle);

        // (12, 4) to (11, 4) is a step on one platform.
        Assert.True(battle.Host.StepUntil(() => grumbar._phase == JUMP_ENEMY_PHASE.SPECIAL_START, 40), "no show after the step");
        Assert.Equal("spc", grumbar.anim!.CurrentClip);
        Assert.Same(Node.all.First(n => n.x == 11 && n.y == 4), grumbar._nextNode);

        // Then it jumps to (8, 4) and idles when it lands.
        Assert.True(battle.Host.StepUntil(() => grumbar._phase == JUMP_ENEMY_PHASE.LAND_END, 60), "no landing idle");
        Assert.Equal("idle", grumbar.anim!.CurrentClip);
        Assert.Same(Node.all.First(n => n.x == 8 && n.y == 4), grumbar._currentNode);
        var idle = grumbar.animLength[(int)JUMP_ENEMY_ANIM.LAND_END];
        // Brackets the end of the sixth play in the same way, from half a second before to a
        // quarter after; five or seven plays would fail one of the checks.
        battle.Play((6f * idle) - 0.5f);
        Assert.Equal(JUMP_ENEMY_PHASE.LAND_END, grumbar._phase);
        battle.Play(0.75f);
        Assert.Equal(JUMP_ENEMY_PHASE.MOVE_IN_CELL, grumbar._phase);
    }

    [Fact]
    public void Beaten_while_walking_it_keeps_its_place_in_the_cell_and_leaves_at_the_clip_pace()
    {
        using var battle = BossBattle.Playing(0, 5, "GRUMBAR 0 0.5");
        var grumbar = Enter(battle);
        battle.Play(1f);
        // The share of the step already done, taken before the hit because the hit changes the
        // length it is measured against.
        var share = grumbar._time / grumbar.animLength[(int)JUMP_ENEMY_ANIM.MOVE];

        grumbar.ApplyDamage(1000f);

        var natural = grumbar.anim!.GetLength(Walk);
        Assert.True(grumbar._retireStarted);
        Assert.Equal(natural, grumbar.animLength[(int)JUMP_ENEMY_ANIM.MOVE], 4);
        Assert.Equal(1f, grumbar.anim.GetSpeed(Walk));
        // Walking time is position within the cell, so when the length changes the time must be
        // scaled with it. Half of a 2 second step becomes half of the clip's own length; keeping
        // the old time would make the boss jump.
        Assert.Equal(share * natural, grumbar._time, 4);
        Assert.Equal(JUMP_ENEMY_PHASE.MOVE_IN_CELL, grumbar._phase);
        Assert.True(battle.Host.StepUntil(() => grumbar._phase == JUMP_ENEMY_PHASE.ESCAPE_START, 8), "it did not turn to leave");
    }

    [Theory]
    [InlineData("beaten, it walks off and is removed", 0, 5, JUMP_ENEMY_PHASE.ESCAPE)]
    [InlineData("beaten on its dying level, it falls and is removed", 3, 24, JUMP_ENEMY_PHASE.DEATH_LOOP)]
    public void Its_removal_after_its_health_is_gone_wins_the_level_and_pays_its_points_once(string name, int location, int level, JUMP_ENEMY_PHASE gone)
    {
        using var battle = BossBattle.Playing(location, level, "GRUMBAR 0 0.5");
        var grumbar = Enter(battle);
        var points = KindBattle.Points;

        grumbar.ApplyDamage(1000f);
        // Health is gone, but the level goes on while the boss leaves or falls.
        Assert.False(GameLogic.isEnd);
        Assert.True(battle.Host.StepUntil(() => grumbar._phase == gone, 40), $"never reached {gone}");
        // Retiring once more must not pay again; the points checked next are a single payment.
        grumbar.StartRetire();
        Assert.Equal(points + CONST.GRUMBAR_CAPTAIN_DEATH_POINTS, KindBattle.Points);
        EngineObject.Destroy(grumbar.SceneObject);
        battle.Host.Step();

        Assert.True(GameLogic.isEnd && !GameLogic.isLose);
    }

    [Theory]
    [InlineData("eaten by the frog", true, 60f)]
    [InlineData("removed while it still stands", false, 60f)]
    public void Its_removal_in_any_other_way_does_not_win(string name, bool eaten, float health)
    {
        using var battle = BossBattle.Playing(0, 5, "GRUMBAR 0 0.5");
        var grumbar = Enter(battle);
        // Written straight to the field, so no damage handling starts. Both rows leave health
        // above zero, which is why neither removal counts as a win.
        grumbar._health = health;
        if (eaten)
        {
            grumbar.StartEat();
        }

        EngineObject.Destroy(grumbar.SceneObject);
        battle.Host.Step();

        Assert.False(GameLogic.isEnd);
    }
}
