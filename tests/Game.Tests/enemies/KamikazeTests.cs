/*
 * Checks the kamikaze and its wick, which counts down, flares, burns, dies down and arms again,
 * and which blows up when tapped in full flame. Each test builds a battle from level text, and the
 * first step after a kamikaze enters arms its wick. Tests then write wick._time to choose the
 * moment: above zero it is the countdown, below zero the time since lighting. At its sack the
 * kamikaze goes off by its attack instead, without the wick.
 */
using System.Numerics;
using Brambleguard.Engine;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Time;
using Brambleguard.Game.Tests.Core;

namespace Brambleguard.Game.Tests.Enemies;

public sealed class KamikazeTests
{
    /// <summary>A level whose kamikaze wicks wait a long minute, so that only a test lights them.</summary>
    private const string SlowWicks = BattleFixture.PlainLevel + "\nKAMIKAZE_PARAMETER\n0.7 60 60";

    /// <summary>
    /// Taps are points in the plane, so the depth of the transform is dropped.
    /// </summary>
    private static Vector2 At(Transform transform) => new(transform.Position.X, transform.Position.Y);

    /// <summary>A level whose kamikazes crawl (5 s a half cell) and whose wicks wait a long minute, so that only a
    /// test lights them.</summary>
    private const string SlowWalkers = BattleFixture.PlainLevel + "\nKAMIKAZE_PARAMETER\n0.1 60 60";

    /// <summary>
    /// The flame grows for 0.75 s, holds for 1 s and fades for 0.75 s. One frame after 0.01 s it
    /// has burnt for 0.24 s: alpha 0.24 / 0.75 = 0.32 and scale 1 + 0.5 × 0.32 = 1.16. After eight
    /// frames it is 1.99 s, 0.24 s into the fade, so alpha is 0.68.
    /// </summary>
    public static TheoryData<string, int, float, float, bool> Stages => new()
    {
        // name, quarter-second frames since the wick lit (at 0.01 s before the first), scale factor, alpha, tappable
        { "flaring up", 1, 1.16f, 0.32f, false },
        { "flaring up, just short of full", 3, 1.4933f, 0.9867f, false },
        { "fully lit", 4, 1.5f, 1f, true },
        { "fully lit, about to die down", 7, 1.5f, 1f, true },
        { "dying down", 8, 1.34f, 0.68f, true },
        { "nearly out", 10, 1.0067f, 0.0133f, true },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_wick_flares_up_burns_and_dies_down_and_can_be_tapped_only_from_full_flame(
        string name, int frames, float scale, float alpha, bool tappable)
    {
        // The crawling speed matters here: a kamikaze that reached its jump onto the sack's cell
        // would put the flame out during the test.
        using var battle = KindBattle.Playing(SlowWalkers);
        var kamikaze = KindBattle.Enter<Kamikaze>(WalkerTemplates.Kamikaze);
        battle.Host.Step();
        var wick = kamikaze.wick!;
        // Taken while the wick is unlit, because the expected scales are factors on this resting
        // size.
        var rest = wick.Transform.LocalScale;
        Assert.False(wick.mr!.Enabled, "an armed wick shows no flame");
        wick._time = 0.01f;

        battle.Host.Step(frames);

        Assert.True(wick.mr.Enabled, name + ": the flame is hidden");
        Assert.Equal(scale * rest.X, wick.Transform.LocalScale.X, 3);
        Assert.Equal(alpha, wick.mr.Material!.Color.A, 3);
        var points = KindBattle.Points;
        Assert.Equal(tappable, (wick.Press(At(wick.center!)) is not null));
        Assert.Equal(tappable ? 50 + CONST.KAMIKAZE_DEATH_POINTS : 0, KindBattle.Points - points);
    }

    [Fact]
    public void After_the_flame_dies_down_the_wick_rearms_hidden_with_a_new_countdown()
    {
        using var battle = KindBattle.Playing(SlowWalkers);
        var kamikaze = KindBattle.Enter<Kamikaze>(WalkerTemplates.Kamikaze);
        battle.Host.Step();
        kamikaze.wick!._time = 0.01f;

        // Eleven frames leave the wick 2.74 s past lighting, beyond the 2.5 s the flame lasts. The
        // extra 0.24 s is not taken off the new countdown.
        battle.Host.Step(11);

        Assert.False(kamikaze.wick.mr!.Enabled);
        Assert.Equal(60f, kamikaze.wick._time, 3);
    }

    /// <summary>
    /// A time of 0 in the level means the default, 5 for the minimum and 20 for the maximum, each
    /// replaced on its own. The last row gives 2 + 0.5 × (20 - 2) = 11.
    /// </summary>
    public static TheoryData<string, string, float, float> Countdowns => new()
    {
        // level's kamikaze line, random draw, countdown
        { "0.7 0 0", "lowest draw", 0f, 5f },
        { "0.7 0 0", "middle draw", 0.5f, 12.5f },
        { "0.7 2 4", "middle draw", 0.5f, 3f },
        { "0.7 2 0", "the level's minimum, the default maximum", 0.5f, 11f },
    };

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void The_wick_arms_with_a_countdown_between_the_level_s_wick_times_or_5_and_20_s(
        string line, string name, float draw, float countdown)
    {
        using var battle = KindBattle.Playing(BattleFixture.PlainLevel + "\nKAMIKAZE_PARAMETER\n" + line);
        Services.Random = new ScriptedRandom(draw);
        var kamikaze = KindBattle.Enter<Kamikaze>(WalkerTemplates.Kamikaze);

        battle.Host.Step();

        // The step that arms the wick also counts down one frame, so that much is subtracted from
        // the expected value.
        Assert.True(Math.Abs(countdown - BattleFixture.FrameTime - kamikaze.wick!._time) < 1e-3f, $"{name}: {kamikaze.wick._time}");
    }

    [Fact]
    public void A_tap_on_a_lit_wick_blows_up_everyone_near_with_fire_and_pays_the_kamikaze_once_even_if_its_own_blast_kills_it()
    {
        using var battle = KindBattle.Playing(SlowWicks);
        var kamikaze = KindBattle.Enter<Kamikaze>(WalkerTemplates.Kamikaze);
        battle.Host.Step();
        var neighbour = Target.Place(10f, kamikaze.wick!.Transform.Position.X);
        neighbour.Transform.Position = kamikaze.wick.Transform.Position;
        // The target was moved by hand onto the wick, so its collider has to be brought along
        // before the blast looks for it.
        neighbour.RefreshCollider();
        // With 1 health left the kamikaze dies in its own blast, the case in which points could be
        // paid twice, once for the tap and once for the death.
        kamikaze._health = 1f;
        // One second after lighting lies in the full flame, between 0.75 and 1.75 s, so the tap is
        // accepted.
        kamikaze.wick._time = -1f;
        var points = KindBattle.Points;

        var taker = InputElementBase.Dispatch(At(kamikaze.wick.center!));

        Assert.Same(kamikaze.wick, taker);
        Assert.Equal(10f - CONST.KAMIKAZE_WICK_DAMAGE, neighbour.health, 4);
        Assert.True(kamikaze._burnTime > 0f, "its own blast burns the kamikaze");
        Assert.Equal(50 + CONST.KAMIKAZE_DEATH_POINTS, KindBattle.Points - points);
        battle.Host.Step();
        Assert.True(kamikaze.IsDestroyed);
        // Once the kamikaze is destroyed, a tap at the same spot must find no taker.
        Assert.Null(InputElementBase.Dispatch(At(neighbour.Transform)));
    }

    [Theory]
    [InlineData("an unlit wick stops counting and never lights", 3f, 3f)]
    [InlineData("a lit wick dies down during the jump and re-arms", -1f, 60f)]
    public void The_jump_onto_a_sack_s_cell_puts_the_wick_out(string name, float before, float after)
    {
        using var battle = KindBattle.Playing(SlowWicks);
        var kamikaze = KindBattle.Enter<Kamikaze>(WalkerTemplates.Kamikaze);
        battle.Host.Step();
        // From (4, 4) the next move is the jump to the sack's cell, and the time of 100 s ends the
        // current clip on the next frame, which skips the walk.
        kamikaze._currentNode = Node.all.First(n => n.x == 4 && n.y == 4);
        kamikaze._time = 100f;
        kamikaze.wick!._time = before;

        Assert.True(battle.Host.StepUntil(() => kamikaze._phase == JUMP_ENEMY_PHASE.ATTACK_START, 40), name + ": it never reached its sack");

        // An unlit wick must stay between 0 and its old 3 s; a lit one must have left its negative
        // time for a new countdown of at most 60 s.
        Assert.True(kamikaze.wick._time > 0f && kamikaze.wick._time <= after, $"{name}: {kamikaze.wick._time}");
        Assert.False(kamikaze.wick.mr!.Enabled, name);
        Assert.Null(kamikaze.wick.Press(At(kamikaze.wick.center!)));
    }

    [Fact]
    public void At_its_sack_it_goes_off_after_its_attack_clip_hitting_the_sack_once_and_nobody_else()
    {
        using var battle = KindBattle.Playing(SlowWicks);
        var kamikaze = KindBattle.Spawn<Kamikaze>(WalkerTemplates.Kamikaze);
        var neighbour = Target.Place(1f, kamikaze.Transform.Position.X);
        kamikaze._target = 1;

        // Starting the attack directly skips the route; the long wick times ensure that the
        // explosion comes from the attack clip.
        kamikaze.StartAttack();
        Assert.True(battle.Host.StepUntil(() => kamikaze.IsDestroyed, 20), "the kamikaze never went off");

        Assert.Single(Boom.all);
        Assert.Equal(1f, neighbour.health);
        // Only the target, sack 1, is down to 2; sack 0 still has 3 and the neighbour its full
        // health.
        Assert.Equal((3, 2), (Fertilizer.all[0].GetHealth(), Fertilizer.all[1].GetHealth()));
    }
}
