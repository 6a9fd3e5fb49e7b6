/*
 * Runs small movement components in a headless host with 0.05 second frames and compares their
 * positions, offsets or angles with worked values. A typical test adds the component, sets its
 * fields, steps the host and reads the transform, material or mesh. Time advances only through
 * those steps, so expected values follow from the frame length, and tolerances leave room for
 * accumulated rounding.
 */
using System.Numerics;
using Brambleguard.Engine.Animation;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Time;

namespace Brambleguard.Game.Tests.Content;

/// <summary>The decorative movers: credits, sliding panel, stepping texture, swaying sky and quads, fixed turn.</summary>
public sealed class SceneMoverTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { FrameTime = 0.05f });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_credits_rise_to_11_8_in_29_5_seconds_and_then_roll_again_from_the_start()
    {
        var credits = new SceneObject("credits").AddComponent<CreditsMove>();

        _host.StepSeconds(29.4f);
        // The speed is 11.8 / 29.5 = 0.4 units a second, so 29.4 seconds give 11.76. One frame
        // moves 0.02, which the tolerance of 0.03 covers.
        Assert.Equal(11.76f, credits.Transform.LocalPosition.Y, 0.03f);
        _host.StepSeconds(0.2f);
        // The total is now 29.6 seconds, 0.1 past the restart, which puts the credits near 0.04.
        Assert.InRange(credits.Transform.LocalPosition.Y, 0f, 0.05f);
    }

    [Fact]
    public void The_pause_panel_slides_in_from_the_left_each_time_it_is_shown()
    {
        var panel = new SceneObject("panel").AddComponent<PauseSlide>();
        _host.StepSeconds(0.5f);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalPosition);

        panel.SceneObject.SetActive(false);
        panel.SceneObject.SetActive(true);

        // No step has run since the panel was shown, yet it already stands one 0.05 second frame
        // into the slide. Its distance from rest is the remaining time multiplied by 4.6.
        Assert.Equal(-4.6f * (PauseSlide.SlideTime - 0.05f), panel.Transform.LocalPosition.X, 0.001f);
        _host.StepSeconds(0.3f);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalPosition);
    }

    [Theory]
    [InlineData("a plain step", 0.1f, 0.1f, 0.3f, 0.4f)]
    [InlineData("a step below 0 in y lands on 0.66666", 0.1f, -0.5f, 0.3f, 0.66666f)]
    [InlineData("a step past 1 in x comes back by 1", 0.9f, 0.1f, 0.1f, 0.4f)]
    public void A_stepping_texture_moves_its_offset_once_every_count_plus_one_fixed_steps(string what, float sx, float sy, float x, float y)
    {
        var material = new Material { TextureOffset = new Vector2(0.2f, 0.3f) };
        var stepper = new SceneObject("water").AddComponent<UV2Offset>();
        stepper.mat = material;
        stepper.speed = new Vector2(sx, sy);
        // With the frame as long as the fixed step, one host step stands for one fixed step, which
        // lets the loop below count them.
        _host.FrameTime = GameTime.FixedDeltaTime;
        _host.Step();
        var before = stepper.i;

        var fixedSteps = 0;
        // The limit of 50 turns a texture that does not move into a failed assertion instead of an
        // endless loop.
        while (material.TextureOffset == new Vector2(0.2f, 0.3f) && fixedSteps < 50)
        {
            _host.Step();
            fixedSteps++;
        }

        // The counter's value after the first frame decides how many steps remain; from 1, for
        // example, the offset moves on the tenth further step.
        Assert.Equal(11 - before, fixedSteps);
        Assert.True(MathF.Abs(material.TextureOffset.X - x) < 1e-4f && MathF.Abs(material.TextureOffset.Y - y) < 1e-4f, $"{what}: {material.TextureOffset}");
    }

    [Fact]
    public void A_sky_piece_circles_above_where_it_started_and_a_skewed_quad_sways_its_top()
    {
        var sky = new SceneObject("cloud").AddComponent<Sky>();
        // Set after the component is added but before the first frame, and still taken as the
        // starting point of the circle.
        sky.Transform.Position = new Vector3(2f, 1f, 0f);
        sky.amplitude = 0.5f;
        var quad = new SceneObject("grass");
        quad.AddComponent<MeshRenderer>().Mesh = Mesh.Quad(1f, 1f);
        var skew = quad.AddComponent<Skew>();
        skew.amplitude = 0.2f;

        for (var i = 0; i < 40; i++)
        {
            _host.Step();
            // The circle's centre lies one amplitude above the start, at y = 1 + 0.5, so the start
            // is its lowest point.
            var offset = sky.Transform.Position - new Vector3(2f, 1.5f, 0f);
            Assert.Equal(0.5f, new Vector2(offset.X, offset.Y).Length(), 0.001f);
            var vertices = quad.GetComponent<MeshRenderer>()!.Mesh!.Vertices;
            // Vertices 1 and 2 move together, which keeps the edge 1 wide, while vertex 1 stays
            // within 0.2 of its resting x of 0.5.
            Assert.Equal(1f, vertices[1].X - vertices[2].X, 0.0001f);
            Assert.InRange(vertices[1].X, 0.3f, 0.7f);
        }
    }

    [Fact]
    public void An_aligned_object_keeps_its_world_turn_whatever_its_parent_does()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform, false);
        child.AddComponent<AlignRotate>().target = new Vector3(0f, 0f, 45f);

        parent.Transform.EulerAngles = new Vector3(0f, 0f, 100f);
        _host.Step();

        // The parent is turned by 100 degrees, so the child's local turn has to make up the
        // difference, -55, to stay at 45 in the world.
        Assert.Equal(45f, child.Transform.EulerAngles.Z, 0.01f);
    }

    [Fact]
    public void Randomised_clips_each_take_a_speed_in_range_and_the_playing_one_a_place_within_its_length()
    {
        var flower = new SceneObject("flower", active: false);
        var clips = flower.AddComponent<ClipPlayer>();
        clips.AddClip(new AnimationClip("sway", 2f));
        clips.AddClip(new AnimationClip("nod", 1f));
        // The clip must be playing before the object wakes, because the random start place applies
        // to the playing clip; its length of 2 is the upper bound checked below.
        clips.Play("sway");
        var random = flower.AddComponent<AnimationRandom>();
        random.phaseOffset = 0.75f;
        flower.SetActive(true);

        Assert.All(clips.ClipNames, name => Assert.InRange(clips.GetSpeed(name), 0.5f, 2f));
        Assert.NotEqual(clips.GetSpeed("sway"), clips.GetSpeed("nod"));
        Assert.InRange(clips.Time, 0f, 2f);
        Assert.NotEqual(0f, clips.Time);
    }
}
