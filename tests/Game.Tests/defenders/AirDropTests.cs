/*
 * Hangs bombs and bonus boxes in a battle in play and checks what a tap or the end of the level
 * makes of them. Hang places the drop, the test taps it through InputElementBase.Dispatch or calls
 * Activate directly, and a host step then lets the destruction take effect. Results are read from
 * the static list Bonus.all and from the health of nearby targets.
 */
using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Game.Tests.Core;

namespace Brambleguard.Game.Tests.Defenders;

/// <summary>The bomb and the bonus box under a parachute: the tap's reach, what each does when tapped or popped
/// by the level's end, and that each acts once.</summary>
public sealed class AirDropTests
{
    /// <summary>
    /// Only the second chance, reload, is set, so a box has just one kind of pickup to let out.
    /// Both drop intervals are 0, so the timer releases nothing and the drops on the field are
    /// those the test hangs.
    /// </summary>
    private const string Level = "PLANTS\nSUNFLOWER_AG\n" + BattleFixture.LongSchedule + "\nBONUS_CHANCES\n0 1 0 0 0 0 0 0 0 0 0 0 0 0";

    [Theory]
    [InlineData(0.59f, true)]
    [InlineData(0.61f, false)]
    public void A_tap_within_0_6_cell_radii_takes_the_drop(float reach, bool taken)
    {
        using var grid = new GridScope();
        using var battle = BattleFixture.Playing(0, 5, Level);
        var box = Hang(BonusTemplates.BoxParachute);

        // Dispatch returns the element that took the tap, or null. The two reaches, 0.59 and 0.61,
        // lie on either side of the limit.
        var taker = InputElementBase.Dispatch(new Vector2(box.Transform.Position.X + (reach * CONST.CELL_RADIUS), box.Transform.Position.Y));

        Assert.Equal(taken, taker == box);
        battle.Host.Step();
        Assert.Equal(taken ? 1 : 0, Bonus.all.Count);
    }

    [Theory]
    [InlineData("tapped", true, 12.1f)]
    [InlineData("popped by the level's end", false, 0f)]
    public void A_bomb_blows_up_the_enemies_within_3_cell_radii_only_when_tapped(string how, bool tapped, float damage)
    {
        using var grid = new GridScope();
        using var battle = BattleFixture.Playing(0, 5, Level);
        var bomb = Hang(BonusTemplates.BombParachute);
        var at = bomb.Transform.Position;
        // The near target hangs 2.5 cell radii away and the far one 3.8, so only the near one may
        // lose health: 100 - 12.1 = 87.9 after a tap.
        var near = PlantStage.Target(at + new Vector3(2.5f * CONST.CELL_RADIUS, 0f, 0f), 100f);
        var far = PlantStage.Target(at + new Vector3(3.8f * CONST.CELL_RADIUS, 0f, 0f), 100f);
        battle.Host.Step();

        if (tapped)
        {
            bomb.Activate(true);
        }
        else
        {
            battle.End(true);
        }

        battle.Host.Step();
        // The bomb is gone in both cases; only the damage tells a tap from a pop.
        Assert.True(bomb.IsDestroyed, how);
        Assert.Equal(100f - damage, near.health, 3);
        Assert.Equal(100f, far.health, 3);
    }

    [Fact]
    public void A_box_popped_by_the_level_end_lets_nothing_out_and_a_tap_in_the_same_frame_acts_once()
    {
        using var grid = new GridScope();
        using var battle = BattleFixture.Playing(0, 5, Level);
        var popped = Hang(BonusTemplates.BoxParachute);
        var tapped = Hang(BonusTemplates.BoxParachute);
        battle.Host.Step();

        battle.End(true);
        // No frame has run since the end of the level, so this box has not popped yet and the tap
        // still counts. The second call must not let out another pickup.
        tapped.Activate(true);
        tapped.Activate(false);
        Assert.Single(Bonus.all);
        battle.Host.Step();

        Assert.True(popped.IsDestroyed && tapped.IsDestroyed);
        Assert.Empty(Bonus.all); // the one pickup let out pops at the level's end too
        // A destroyed box must no longer answer taps at its old place.
        Assert.Null(InputElementBase.Dispatch(new Vector2(tapped.Transform.Position.X, tapped.Transform.Position.Y)));
    }

    /// <summary>A parachute of <paramref name="template"/> under the drop timer, placed in the middle of the field.</summary>
    private static AeroBase Hang(Template template)
    {
        // The Parachute component is switched off, so the tests can measure taps and distances
        // from where the drop hangs. The caller gets the child named "drop", which carries the
        // behaviour under test, not the parachute above it.
        var parachute = EngineObject.Instantiate(template, SceneObject.Find("Bonuses")!.Transform, new Vector3(3f, 1f, -7.6f));
        parachute.GetComponent<Parachute>()!.Enabled = false;
        return parachute.Transform.Find("drop")!.SceneObject.GetComponent<AeroBase>()!;
    }
}
