/*
 * Checks thrown projectiles, first the pure arithmetic of the lob and then tomatoes and peppers in
 * flight on a PlantStage. The arithmetic tests call LobVelocity alone and need no stage. The
 * others get a projectile in the air in one of two ways: Fire takes a plant through aiming and
 * shooting, while Throw launches a bare projectile at a chosen place and speed. They then step the
 * stage until it bursts or leaves, and read the hits from dummy targets.
 */
using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Defenders;

public sealed class LobTests
{
    /// <summary>
    /// Offsets from the mouth to the aim point. All lie in front of it, because the test divides by
    /// the forward speed to find the time.
    /// </summary>
    public static TheoryData<string, float, float> ThroughPoints => new()
    {
        { "level with the mouth", 4f, 0f },
        { "above the mouth", 3f, 2f },
        { "below the mouth", 5f, -1.5f },
        { "close by and high", 0.6f, 1.2f },
    };

    [Theory]
    [MemberData(nameof(ThroughPoints))]
    public void A_lob_passes_through_its_aim_point(string point, float dx, float dy)
    {
        var velocity = LobbingPlant.LobVelocity(new Vector2(dx, dy));

        // The forward speed stays constant in flight, so dx / velocity.X is the moment the lob is
        // above or below its aim point, and only the height is left to compare.
        var atAim = PathClass.CalculatePositionParabola(Vector3.Zero, velocity, dx / velocity.X);

        Assert.True(MathF.Abs(atAim.Y - dy) < 1e-4f, $"{point}: at x {dx} the lob is at y {atAim.Y}");
        Assert.Equal(0f, velocity.Z);
    }

    [Fact]
    public void A_lob_at_a_point_level_with_the_mouth_leaves_at_thirty_degrees()
    {
        var velocity = LobbingPlant.LobVelocity(new Vector2(4f, 0f));

        // The angle comes from the ratio of the speeds, so it holds for any throwing strength; 180
        // / pi turns radians into degrees.
        Assert.Equal(30f, MathF.Atan2(velocity.Y, velocity.X) * 180f / MathF.PI, 3);
    }

    /// <summary>
    /// None of these has a finite distance in front of the mouth from which an arc could be worked
    /// out.
    /// </summary>
    public static TheoryData<string, float, float> BadPoints => new()
    {
        { "behind the mouth", -2f, 0.5f },
        { "on the mouth", 0f, 0f },
        { "straight above", 0f, 3f },
        { "not a number", float.NaN, float.NaN },
        { "infinitely far", float.PositiveInfinity, 1f },
    };

    [Theory]
    [MemberData(nameof(BadPoints))]
    public void A_lob_at_a_point_behind_or_on_the_mouth_is_thrown_forward_never_as_no_number(string point, float dx, float dy)
    {
        var velocity = LobbingPlant.LobVelocity(new Vector2(dx, dy));

        // A comparison with NaN is false, so X > 0 already turns it down; the finite checks also
        // exclude an infinite speed.
        Assert.True(velocity.X > 0f && float.IsFinite(velocity.X) && float.IsFinite(velocity.Y), $"{point}: {velocity}");
    }

    [Fact]
    public void A_tomato_bursts_on_the_first_enemy_it_meets_and_splashes_every_enemy_around_it()
    {
        using var stage = new PlantStage();
        var plant = stage.Place<Tomato>(PlantStage.PlantTemplate<Tomato>(PlantStage.AllClips, PlantStage.AmmoTemplate<TomatoAmmo>()), Vector3.Zero);
        // Tall targets, so the lob meets the first however high it flies.
        var radius = CONST.CELL_RADIUS;
        var tall = new Vector2(radius, 4f);
        // The second target stands 0.6 radii behind the first, inside the splash, and the third
        // 2.5 radii behind it, outside.
        var struck = PlantStage.Target(new Vector3(3f, 0f, 0f), size: tall);
        var beside = PlantStage.Target(new Vector3(3f + (0.6f * radius), 0f, 0f), size: tall);
        var far = PlantStage.Target(new Vector3(3f + (2.5f * radius), 0f, 0f), size: tall);
        var points = GameLogic.levelPoints;

        // Aimed well past the first target, the tomato still bursts on it.
        Fire(stage, plant, new Vector2(6f, 0.4f));
        stage.StepUntil(() => struck.hits > 0, 3f, "the tomato never burst");

        // Exactly one entry each: the target that was struck must not be hurt a second time by the
        // splash around it.
        Assert.Equal([CONST.TOMATO_DAMAGE], struck.damages);
        Assert.Equal([CONST.TOMATO_DAMAGE], beside.damages);
        Assert.Empty(far.damages);
        Assert.Equal(points, GameLogic.levelPoints);
        Assert.DoesNotContain(stage.Field.Transform.Children, c => c.SceneObject.GetComponent<TomatoAmmo>() is not null);
    }

    public static TheoryData<string, int, bool> SlowLevels => new()
    {
        { "level 1 does not slow", 1, false },
        { "level 2 slows", 2, true },
    };

    [Theory]
    [MemberData(nameof(SlowLevels))]
    public void At_level_two_a_tomato_burst_slows_every_enemy_in_it_the_dying_too(string level, int value, bool slows)
    {
        using var stage = new PlantStage();
        Upgrade.SetValue(UPGRADE_ENTITY.TOMATO, value);
        // Its health is too low to survive the burst, so the test shows that the slowdown is given
        // to dying enemies as well.
        var dying = PlantStage.Target(new Vector3(0f, 0f, 0f), health: 0.5f);
        var standing = PlantStage.Target(new Vector3(0.6f * CONST.CELL_RADIUS, 0f, 0f));
        var tomato = Throw(PlantStage.AmmoTemplate<TomatoAmmo>(), new Vector3(-1f, 0.3f, 0f), new Vector2(3f, 0f));

        stage.StepUntil(() => tomato.IsDestroyed, 2f, "the tomato never burst");

        // Both targets must agree with the row: at level 1 neither may be slowed, at level 2 both
        // must be.
        Assert.True(slows == (dying._slowdownTime > 0f) && slows == (standing._slowdownTime > 0f), level);
        Assert.Equal(CONST.TOMATO_DAMAGE_2, standing.damages.Single(), 4);
    }

    [Fact]
    public void A_pepper_leaves_a_burning_strip_where_it_meets_an_enemy_and_nothing_where_it_meets_none()
    {
        using var stage = new PlantStage();
        // Counts each strip made, so one that had already burnt out by the end would still be
        // noticed.
        var lit = 0;
        var fire = new Template("Fire", root =>
        {
            lit++;
            root.AddComponent<Fire>();
        });
        var pepperShot = new Template("PepperAmmo", root => root.AddComponent<PepperAmmo>().fire = fire);
        var target = PlantStage.Target(new Vector3(2f, 0f, 0f));
        var hit = Throw(pepperShot, new Vector3(0f, 1f, 0f), new Vector2(4f, 0f), stage.Field.Transform);
        // Flies left, away from the target, and so leaves the field without meeting anything.
        var miss = Throw(pepperShot, new Vector3(0f, 3f, 0f), new Vector2(-4f, 0f), stage.Field.Transform);

        stage.StepUntil(() => hit.IsDestroyed, 1f, "the pepper never met the target");
        stage.Host.Step();
        var strip = Assert.Single(stage.Field.Transform.Children, c => c.SceneObject.GetComponent<Fire>() is not null);
        // The strip lies where the pepper touched the near side of the target, short of its centre
        // at x 2.
        Assert.InRange(strip.Position.X, 1f, 1.6f);
        stage.StepUntil(() => miss.IsDestroyed, 3f, "the other pepper never left the field");
        Assert.Equal(1, lit);
        // The pepper itself does no damage: all the target takes is the strip's burn.
        Assert.All(target.burns, Assert.True);
    }

    [Fact]
    public void The_aiming_curve_ends_below_the_field_even_for_a_lob_straight_up()
    {
        using var stage = new PlantStage();
        // Keeps the list of what was drawn, so the curve can be judged by its dots. It must be in
        // place before the frames that draw it.
        var renderer = new Engine.Rendering.DrawListFrameRenderer();
        stage.Host.Loop.Renderer = renderer;
        var plant = stage.Place<Pepper>(PlantStage.PlantTemplate<Pepper>(PlantStage.AllClips, PlantStage.AmmoTemplate<PepperAmmo>()), Vector3.Zero);
        stage.Host.Step();

        plant.Aim(new Vector2(3f, 3f));
        stage.StepUntil(() => plant.phase == PLANT_PHASE.AIM_LOOP, 1f, "the plant never held its aim");
        stage.Host.Step();

        var dots = renderer.List.Items.Count(item => item.Layer == Engine.Rendering.DrawLayer.AfterWorld);
        // At least 5 shows that a curve was drawn, and at most 400 that it came to an end.
        Assert.InRange(dots, 5, 400);
    }

    /// <summary>
    /// Waits for rest first, since a plant that has just been placed may not be ready to aim. It
    /// returns once the shot is fired, not when it lands.
    /// </summary>
    private static void Fire(PlantStage stage, BasePlant plant, Vector2 at)
    {
        stage.StepUntil(() => plant.phase == PLANT_PHASE.IDLE, 1f, "the plant was not at rest");
        plant.Aim(at);
        plant.Shot();
        stage.StepUntil(() => plant.phase == PLANT_PHASE.ATTACK_END, 1f, "the plant never fired");
    }

    /// <summary>
    /// Skips the plant, so neither its aim nor its bonuses play a part. The velocity is given after
    /// the projectile exists, and without a parent it belongs to no field object.
    /// </summary>
    private static BaseAmmo Throw(Template template, Vector3 from, Vector2 velocity, Transform? parent = null)
    {
        var shot = EngineObject.Instantiate(template, parent, from).GetComponent<BaseAmmo>()!;
        shot.Throw(velocity);
        return shot;
    }
}
