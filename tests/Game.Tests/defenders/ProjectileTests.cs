/*
 * Flies pea pellets and sunflower shots through a simulated stage and checks whom they strike, for
 * how much damage, and when they leave play. Each test opens a PlantStage, sets upgrades and
 * targets first, launches through the shared Throw helper, then steps the host and reads the hits
 * the targets recorded. Upgrade levels, level points and the last ammo id are static game state,
 * so a test sets them or takes a reading before it acts.
 */
using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Defenders;

public sealed class ProjectileTests
{
    /// <summary>A wall so tall that any leg turned by up to 45 degrees meets it.</summary>
    private static readonly Vector2 WallSize = new(0.5f, 20f);

    /// <summary>
    /// Each row gives the expected damages in leg order, so the array's length is also the expected
    /// number of strikes. At level 2 a pellet adds a second, weaker entry, while a sunflower shot
    /// repeats its first.
    /// </summary>
    public static TheoryData<string, bool, int, bool, float[]> Ricochets => new()
    {
        { "a pellet below level 1 strikes once", true, 0, false, [CONST.PEAS_DAMAGE] },
        { "a pellet at level 1 strikes once, harder", true, 1, false, [CONST.PEAS_DAMAGE_2] },
        { "a pellet with the damage bonus", true, 0, true, [CONST.PEAS_DAMAGE + CONST.PEAS_ADD_DAMAGE] },
        {
            "a pellet at level 2 ricochets once, its second leg at three quarters", true, 2, false,
            [CONST.PEAS_DAMAGE_2, CONST.PEAS_DAMAGE_2 * CONST.PEAS_SECOND_DAMAGE_MUL]
        },
        { "a sunflower shot below level 2 strikes once", false, 1, false, [CONST.SUNFLOWER_DAMAGE_2] },
        { "a sunflower shot at level 2 ricochets at full damage", false, 2, false, [CONST.SUNFLOWER_DAMAGE_2, CONST.SUNFLOWER_DAMAGE_2] },
    };

    [Theory]
    [MemberData(nameof(Ricochets))]
    public void A_straight_shot_strikes_one_enemy_and_at_level_two_one_more_never_the_same_twice(
        string shot, bool pea, int level, bool bonus, float[] damages)
    {
        using var stage = new PlantStage();
        Upgrade.SetValue(pea ? UPGRADE_ENTITY.PEAS : UPGRADE_ENTITY.SUNFLOWER, level);
        if (bonus)
        {
            Upgrade.AddDamage();
        }

        var first = PlantStage.Target(new Vector3(0f, -0.3f, 0f));
        var wall = PlantStage.Target(new Vector3(1.5f, -10f, 0f), size: WallSize);
        var projectile = Throw(pea ? PlantStage.AmmoTemplate<PeasAmmo>() : PlantStage.AmmoTemplate<SunflowerAmmo>(),
            new Vector3(-3f, 0f, 0f), new Vector2(15f, 0f));
        // At 15 units a second the 3 units to the first target take about 0.2 s, so one second
        // leaves ample time for a ricochet to reach the wall.
        stage.Host.StepSeconds(1f);

        // The first target's damages come before the wall's, which keeps the joined list in the
        // order of the legs.
        var struck = first.damages.Concat(wall.damages).ToArray();
        Assert.Equal(damages.Length, struck.Length);
        Assert.Equal(damages, struck, (a, b) => MathF.Abs(a - b) < 1e-4f);
        // Exactly one hit here means a second strike in the joined list must have landed on the
        // wall.
        Assert.Single(first.damages);
        // The two kinds end differently: a spent pellet is switched off but goes on existing, a
        // spent shot is destroyed.
        Assert.True(pea ? !projectile.SceneObject.ActiveSelf : projectile.IsDestroyed, shot);
    }

    public static TheoryData<string, float, float, bool> Bounds => new()
    {
        { "far above the top row", 0f, 40f, false },
        { "left of column -1", -7.1f, 0f, true },
        { "right of column 13", 8.1f, 0f, true },
        { "below row 9", 0f, -4.5f, true },
    };

    [Theory]
    [MemberData(nameof(Bounds))]
    public void A_projectile_leaves_only_past_the_left_right_and_bottom_bounds(string place, float x, float y, bool leaves)
    {
        using var stage = new PlantStage();
        // With zero velocity the starting point alone decides the outcome, so a failure points at
        // the bounds and not at the flight.
        var shot = Throw(PlantStage.AmmoTemplate<SunflowerAmmo>(), new Vector3(x, y, 0f), Vector2.Zero);
        var pellet = Throw(PlantStage.AmmoTemplate<PeasAmmo>(), new Vector3(x, y, 0f), Vector2.Zero);

        stage.Host.Step(2);

        Assert.Equal(leaves, shot.IsDestroyed);
        // The pellet must be inactive exactly when it has left, and the next assertion holds that
        // even then it is not destroyed.
        Assert.True(leaves != pellet.SceneObject.ActiveSelf, place);
        Assert.False(pellet.IsDestroyed);
    }

    [Fact]
    public void While_paused_a_projectile_neither_moves_nor_strikes_and_resumes_on_the_same_path()
    {
        using var stage = new PlantStage();
        var target = PlantStage.Target(new Vector3(0f, -0.3f, 0f));
        var shot = Throw(PlantStage.AmmoTemplate<SunflowerAmmo>(), new Vector3(-3f, 0f, 0f), new Vector2(4f, 0f));
        stage.Host.StepSeconds(0.5f);
        var at = shot.Transform.Position;

        GameLogic.Pause();
        // Two seconds at 4 units a second would carry the shot 8 units, well past the target at x
        // = 0, so a leak in the pause shows in both position and hits.
        stage.Host.StepSeconds(2f);
        Assert.Equal(at, shot.Transform.Position);
        Assert.Equal(0, target.hits);

        GameLogic.UnPause();
        stage.Host.StepSeconds(0.0625f);
        // Flight time is 0.5 s before the pause plus 0.0625 s after it, which gives x = -0.75; the
        // paused seconds add nothing.
        Assert.Equal(-3f + (4f * 0.5625f), shot.Transform.Position.X, 3);
        stage.Host.StepSeconds(0.25f);
        Assert.Equal(1, target.hits);
    }

    [Fact]
    public void A_strike_records_the_kind_id_and_a_platform_strike_reports_nothing_to_the_plant()
    {
        using var stage = new PlantStage();
        var plant = stage.Place<SunflowerAG>(PlantStage.PlantTemplate<SunflowerAG>(PlantStage.AllClips), Vector3.Zero);
        stage.Host.Step();
        var shot = Throw(new Template("shot", root => root.AddComponent<SunflowerAmmo>().ammoId = 12), Vector3.Zero, Vector2.Zero);
        // A plant is attached so that the unchanged points below say something: there is a plant
        // the strike could have reported to.
        shot.plant = plant;
        shot.wave = 1;
        var points = GameLogic.levelPoints;

        // A null enemy stands for striking a platform; the ammo id is still recorded.
        shot.Impact(null);

        Assert.Equal(12, BaseAmmo.ammo);
        Assert.Equal(points, GameLogic.levelPoints);
        Assert.False(shot.IsCollisionCircleEnemy(new Quill.Circle(Vector2.Zero, 5f)).isExist);
    }

    private static BaseAmmo Throw(Template template, Vector3 from, Vector2 velocity)
    {
        var shot = EngineObject.Instantiate(template, null, from).GetComponent<BaseAmmo>()!;
        shot.Throw(velocity);
        return shot;
    }
}
