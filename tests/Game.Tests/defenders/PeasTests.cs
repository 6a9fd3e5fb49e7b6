/*
 * Checks the five-pellet fan of Peas on a headless PlantStage: its spread, the reuse of its
 * pellets, the count of full fans kept in the levelParam of the PEAS_AMMO achievement, the dotted
 * aim line and the bending of unusable aim directions. The firing tests go through Fire, which
 * waits for rest, aims, releases and steps the host until the launch is over. The stage has to
 * exist before a plant or target is placed, since its constructor sets up the controller, the
 * points and the field. Angle and Dots turn pellets and the recorded draw list into numbers to
 * compare.
 */
using System.Numerics;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game.Tests.Defenders;

public sealed class PeasTests
{
    /// <summary>
    /// Targets stand on their position, so a wall of this size placed at y -10 spans y -10 to 10
    /// and catches the whole of a fan fired level.
    /// </summary>
    private static readonly Vector2 WallSize = new(0.5f, 20f);

    /// <summary>Fans in a row, each aimed at the wall (true) or far over it (false), with the counter of five-hit
    /// fans expected after them.</summary>
    public static TheoryData<string, int, bool[], int> Fans => new()
    {
        { "a fan whose five pellets all strike counts once", 0, [true], 1 },
        { "a missing fan leaves the count until the next fan", 0, [true, false], 1 },
        { "the fan after a fan of four or fewer hits clears it", 0, [true, false, true], 1 },
        { "two five-hit fans count twice", 0, [true, true], 2 },
        { "at level 2 only first legs count, so a fan still counts once", 2, [true], 1 },
    };

    [Theory]
    [MemberData(nameof(Fans))]
    public void The_five_of_five_counter_counts_fans_whose_pellets_all_strike(string fans, int level, bool[] aims, int expected)
    {
        using var stage = new PlantStage();
        Upgrade.SetValue(UPGRADE_ENTITY.PEAS, level);
        Upgrade.SetValue(UPGRADE_ENTITY.SUNFLOWER, level);
        PlantStage.Target(new Vector3(3f, -10f, 0f), size: WallSize);
        PlantStage.Target(new Vector3(4.5f, -10f, 0f), size: WallSize);
        var plant = PlacePeas(stage);

        foreach (var atWall in aims)
        {
            // From the mouth at (0.3, 0.5) the first aim is level. The second climbs at about 87.5
            // degrees, so even a pellet 7 degrees lower is some 15 units up at the wall's near
            // face, x 2.75, and clears its top at 10.
            Fire(stage, plant, atWall ? new Vector2(3f, 0.5f) : new Vector2(2f, 40f));
        }

        // For [true, false, true] the count reads 1 after each fan: the miss leaves it alone, and
        // the third fan clears the old 1 before adding its own.
        Assert.Equal(expected, Tolvek_Progress.achievements[(int)ACHIEVEMENT.PEAS_AMMO].levelParam);
    }

    [Fact]
    public void Another_kind_firing_clears_the_five_of_five_counter()
    {
        using var stage = new PlantStage();
        PlantStage.Target(new Vector3(3f, -10f, 0f), size: WallSize);
        var peas = PlacePeas(stage);
        var sunflower = stage.Place<SunflowerAG>(
            PlantStage.PlantTemplate<SunflowerAG>(PlantStage.AllClips, PlantStage.AmmoTemplate<SunflowerAmmo>()), new Vector3(0f, -2f, 0f));
        Fire(stage, peas, new Vector2(3f, 0.5f));
        // Without this check the zero at the end could also mean that the peas had not scored at
        // all.
        Assert.Equal(1, Tolvek_Progress.achievements[(int)ACHIEVEMENT.PEAS_AMMO].levelParam);

        Fire(stage, sunflower, new Vector2(3f, -1.5f));

        Assert.Equal(0, Tolvek_Progress.achievements[(int)ACHIEVEMENT.PEAS_AMMO].levelParam);
    }

    [Fact]
    public void A_fan_throws_five_pellets_seven_degrees_either_side_and_the_next_fan_reuses_them()
    {
        using var stage = new PlantStage();
        var plant = PlacePeas(stage);
        Fire(stage, plant, new Vector2(5f, 0.5f), waitForIdle: false);
        // Copied, so that the comparison after the second fan cannot end up comparing the plant's
        // own collection with itself.
        var first = plant.ammos!.ToArray();
        var angles = first.Select(p => Angle(p!)).ToArray();

        Assert.Equal(5, first.Length);
        Assert.All(first, p => Assert.True(p!.SceneObject.ActiveSelf));
        var mouth = plant.mouth!.Position;
        var aim = MathF.Atan2(0.5f - mouth.Y, 5f - mouth.X) * 180f / MathF.PI;
        Assert.Equal([-7f, -3.5f, 0f, 3.5f, 7f], angles.Select(a => MathF.Round(a - aim, 2)));

        stage.StepUntil(() => plant.phase == PLANT_PHASE.IDLE, 1f, "the fan never ended");
        Fire(stage, plant, new Vector2(5f, 0.5f), waitForIdle: false);
        Assert.Equal(first, plant.ammos);
        // Ten here would mean that the second fan had made new pellets beside the first five.
        Assert.Equal(5, stage.Field.Transform.Children.Count(c => c.SceneObject.GetComponent<PeasAmmo>() is not null));
    }

    [Fact]
    public void The_aim_line_runs_from_the_mouth_to_the_right_edge()
    {
        using var stage = new PlantStage();
        var renderer = new DrawListFrameRenderer();
        stage.Host.Loop.Renderer = renderer;
        var plant = PlacePeas(stage, new Vector3(-0.27f, -0.45f, 0f));
        stage.Host.Step();

        plant.Aim(new Vector2(5f, 0f));
        stage.StepUntil(() => plant.phase == PLANT_PHASE.AIM_LOOP, 1f, "the plant never held its aim");
        // One more frame, so that the draw list was recorded with the plant already in its aim
        // loop.
        stage.Host.Step();

        // From the mouth at x 0 to the right edge at column 12's centre, 6.5 units: 14 dots 0.45 apart.
        Assert.Equal(14, Dots(renderer));
    }

    public static TheoryData<string, float, float> Directions => new()
    {
        { "no number at all", float.NaN, float.NaN },
        { "no length", 0f, 0f },
        { "to the left", -3f, 0.1f },
        { "straight up", 0f, 2f },
        { "infinitely far", float.PositiveInfinity, 1f },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void An_aim_direction_that_would_never_leave_the_field_is_bent_to_the_right(string direction, float x, float y)
    {
        var bent = BasePlant.AimDirection(new Vector2(x, y));

        // A NaN X fails the comparison with 0, but Y may have either sign and so needs its own
        // test.
        Assert.True(bent.X > 0f && float.IsFinite(bent.Y), direction);
        Assert.Equal(1f, bent.Length(), 4);
    }

    private static Peas PlacePeas(PlantStage stage, Vector3? at = null) =>
        stage.Place<Peas>(PlantStage.PlantTemplate<Peas>(PlantStage.AllClips, PlantStage.AmmoTemplate<PeasAmmo>()), at ?? Vector3.Zero);

    /// <summary>Aims at <paramref name="at"/>, releases, and waits for the fan (and, unless told, for the plant to
    /// rest again and the pellets to land).</summary>
    private static void Fire(PlantStage stage, BasePlant plant, Vector2 at, bool waitForIdle = true)
    {
        stage.StepUntil(() => plant.phase == PLANT_PHASE.IDLE, 1f, "the plant was not at rest");
        plant.Aim(at);
        // No frame passes between aim and release, so the plant is still raising; it keeps the
        // release and fires when the raise ends.
        plant.Shot();
        stage.StepUntil(() => plant.phase == PLANT_PHASE.ATTACK_END, 1f, "the plant never fired");
        if (waitForIdle)
        {
            stage.Host.StepSeconds(1f);
        }
    }

    private static float Angle(BaseAmmo pellet)
    {
        var from = pellet.Transform.Position;
        // Moves the pellet one second along its path to read its heading, then puts the position
        // back so that the measurement does not displace it.
        pellet.UpdatePosition(1f);
        var to = pellet.Transform.Position;
        pellet.Transform.Position = from;
        return MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180f / MathF.PI;
    }

    private static int Dots(DrawListFrameRenderer renderer)
    {
        var count = 0;
        foreach (var item in renderer.List.Items)
        {
            // The whole layer is counted, so a test using this must have nothing but the aim line
            // drawn there.
            if (item.Layer == DrawLayer.AfterWorld)
            {
                count++;
            }
        }

        return count;
    }
}
