/*
 * Tests the pepper's burning strip by lighting one, stepping the stage until it goes out and
 * counting the hits on a placed target. The pepper level is set first; it decides the damage, and
 * from level 2 on the strip has the form of a cross. Burning goes in ticks: flames light outwards
 * ring by ring, and a target is burnt once in each tick in which the lit part reaches it. The
 * strip keeps its drawing for a while after the last burning tick, so going out and ceasing to
 * burn are two different moments.
 */
using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Defenders;

public sealed class FireTests
{
    /// <summary>Burn ticks of a strip of seven flames a side.</summary>
    private const int BurnTicks = 13;

    /// <summary>
    /// There are only two base damages, one up to level 0 and one from level 1. The bonus is added
    /// to the total for the whole burn, not to each tick.
    /// </summary>
    public static TheoryData<string, int, bool, float> Totals => new()
    {
        { "level 0", 0, false, CONST.PEPPER_DAMAGE },
        { "not bought", -1, false, CONST.PEPPER_DAMAGE },
        { "level 1", 1, false, CONST.PEPPER_DAMAGE_2 },
        { "level 2", 2, false, CONST.PEPPER_DAMAGE_2 },
        { "level 0 with the damage bonus", 0, true, CONST.PEPPER_DAMAGE + CONST.PEPPER_ADD_DAMAGE },
        { "level 2 with the damage bonus", 2, true, CONST.PEPPER_DAMAGE_2 + CONST.PEPPER_ADD_DAMAGE },
    };

    [Theory]
    [MemberData(nameof(Totals))]
    public void An_enemy_in_the_strip_for_the_whole_burn_takes_the_pepper_damage_in_thirteen_burning_portions(
        string level, int value, bool bonus, float total)
    {
        using var stage = new PlantStage();
        Upgrade.SetValue(UPGRADE_ENTITY.PEPPER, value);
        if (bonus)
        {
            Upgrade.AddDamage();
        }

        // Stands on the centre, which burns from the first tick, so it receives every portion.
        var target = PlantStage.Target(new Vector3(0f, -0.2f, 0f));
        var strip = Light(Vector3.Zero);

        stage.StepUntil(() => strip.IsDestroyed, 2f, "the strip never went out");

        Assert.Equal(BurnTicks, target.hits);
        // The total is spread evenly, so a single tick deals a thirteenth of it.
        Assert.All(target.damages, d => Assert.Equal(total / BurnTicks, d, 5));
        Assert.All(target.burns, Assert.True);
        Assert.Equal(total, target.damages.Sum(), 4);
    }

    /// <summary>
    /// Distances are in cell radii and are measured to the target's near edge. An edge at 2.4 is
    /// reached from the fourth tick on, so 3 of the 13 ticks miss and 10 burn. The same distance
    /// upwards burns only in the cross form.
    /// </summary>
    public static TheoryData<string, int, float, float, int> Places => new()
    {
        // case, pepper level, target's x and y from the centre in cell radii, burns expected
        { "on the centre of a cross: burnt once a tick, not twice", 2, 0f, -0.2f, BurnTicks },
        { "on the upright arm of a cross", 2, 0f, 2.4f, 10 },
        { "where the upright arm would be, at level 1", 1, 0f, 2.4f, 0 },
        // The box reaches 2.5 radii out (past the target's near edge at 2.4) from the fourth tick on.
        { "nearly three radii out along the row: only once the flame has spread there", 1, 2.9f, -0.2f, 10 },
        { "beyond the strip's full reach", 1, 5.5f, -0.2f, 0 },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_burn_reaches_as_far_as_the_lit_rings_and_in_the_cross_form_up_and_down_as_well(
        string place, int level, float x, float y, int burns)
    {
        using var stage = new PlantStage();
        Upgrade.SetValue(UPGRADE_ENTITY.PEPPER, level);
        var radius = CONST.CELL_RADIUS;
        var target = PlantStage.Target(new Vector3(x * radius, y * radius, 0f));
        var strip = Light(Vector3.Zero);

        stage.StepUntil(() => strip.IsDestroyed, 2f, "the strip never went out");

        Assert.Equal(burns, target.hits);
    }

    [Fact]
    public void An_enemy_that_steps_in_after_the_burn_takes_nothing_though_flames_still_show()
    {
        using var stage = new PlantStage();
        var target = PlantStage.Target(new Vector3(20f, 0f, 0f));
        var strip = Light(Vector3.Zero);
        // Thirteen ticks of 0.03 seconds take 0.39 seconds, so after 0.42 the burning is over
        // while the strip still exists.
        stage.Host.StepSeconds(14 * 0.03f);

        // Moved to the spot where a target present from the start takes the full damage, so zero
        // hits can only be due to the time.
        target.Transform.Position = new Vector3(0f, -0.2f, 0f);
        stage.StepUntil(() => strip.IsDestroyed, 2f, "the strip never went out");

        Assert.Equal(0, target.hits);
    }

    [Fact]
    public void A_paused_strip_neither_burns_nor_changes_and_goes_on_after()
    {
        using var stage = new PlantStage();
        var target = PlantStage.Target(new Vector3(0f, -0.2f, 0f));
        var strip = Light(Vector3.Zero);
        stage.Host.StepSeconds(0.1f);
        var hits = target.hits;
        var mesh = strip.GetComponent<Engine.Rendering.MeshRenderer>()!.Mesh!;
        // A copy, since the strip could rewrite the same array and the comparison would then hold
        // for any change.
        var corners = mesh.Vertices.ToArray();

        GameLogic.Pause();
        // Two seconds would be enough for the whole burn if the pause did not hold it.
        stage.Host.StepSeconds(2f);

        Assert.Equal(hits, target.hits);
        Assert.Equal(corners, mesh.Vertices);
        GameLogic.UnPause();
        stage.StepUntil(() => strip.IsDestroyed, 2f, "the strip never went out");
        // Ticks before and after the pause must add up to the full number, with none lost or
        // repeated.
        Assert.Equal(BurnTicks, target.hits);
    }

    /// <summary>
    /// Seven flames on each side of a centre one make 1 + 2 x 7 = 15 quads. The cross has four arms
    /// that share the centre, so 1 + 4 x 7 = 29.
    /// </summary>
    public static TheoryData<string, int, int> Quads => new()
    {
        { "a row", 1, 15 },
        { "a cross", 2, 29 },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void The_strip_is_one_mesh_of_a_quad_per_flame(string form, int level, int quads)
    {
        using var stage = new PlantStage();
        Upgrade.SetValue(UPGRADE_ENTITY.PEPPER, level);
        var strip = Light(Vector3.Zero);
        stage.Host.StepSeconds(0.2f);

        var mesh = strip.GetComponent<Engine.Rendering.MeshRenderer>()!.Mesh!;
        // Four corners and two triangles per flame, 116 vertices and 174 indexes for the cross.
        // The counts are the same however many flames are lit.
        Assert.Equal(4 * quads, mesh.Vertices.Length);
        Assert.Equal(6 * quads, mesh.Triangles.Length);
        Assert.Null(mesh.Problem());
        // Lit flames show frames 1 to 7 of the sheet, never the empty cell's corner at (0.75, 0).
        Assert.Contains(mesh.Uvs, uv => uv != new Vector2(0.75f, 0f) && uv != new Vector2(0.75f, 0.25f));
    }

    /// <summary>
    /// The object is created inactive and switched on last, so the strip starts only when its
    /// renderer and its position are in place. The caller gets the object itself and can watch for
    /// its destruction.
    /// </summary>
    private static SceneObject Light(Vector3 at)
    {
        var strip = new SceneObject("strip", active: false);
        strip.AddComponent<Engine.Rendering.MeshRenderer>();
        strip.AddComponent<Fire>();
        strip.Transform.Position = at;
        strip.SetActive(true);
        return strip;
    }
}
