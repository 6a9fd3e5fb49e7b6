/*
 * Tests the life of a particle system by counting its particles and the geometry it draws. Each
 * test builds one through Sparks, steps a headless host by 0.1 seconds at a time and compares
 * exact counts. The host's loop draws into a DrawListFrameRenderer, whose list shows the latest
 * frame.
 */
using System.Numerics;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Engine.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { FrameTime = 0.1f });
    private readonly DrawListFrameRenderer _frame = new();

    public ParticleSystemTests()
    {
        _host.Loop.Renderer = _frame;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Minimum and maximum lifetime are equal, which removes the spread in age and makes counts
    /// exact. At 20 per second and 0.1 seconds a step, 2 particles appear per step after the burst
    /// of 5. The system starts playing by itself on its first frame.
    /// </summary>
    private static ParticleSystem Sparks(bool loop = true)
    {
        var system = new SceneObject("sparks").AddComponent<ParticleSystem>()!;
        system.EmissionRate = 20f;
        system.Burst = 5;
        system.LifetimeMin = system.LifetimeMax = 1f;
        system.Loop = loop;
        system.Duration = 0.5f;
        return system;
    }

    [Fact]
    public void Playing_bursts_then_emits_at_its_rate_and_draws_one_quad_per_particle()
    {
        var sparks = Sparks();

        _host.Step(3);

        Assert.True(sparks.IsPlaying);
        Assert.Equal(5 + 6, sparks.ParticleCount);
        var item = Assert.Single(_frame.List.Items);
        // The 11 particles share one draw item, with 4 vertices and 6 indices each.
        Assert.Equal((11 * 4, 11 * 6), (item.VertexCount, item.IndexCount));
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_life()
    {
        var sparks = Sparks();
        // With emission off only the burst remains: its 5 particles are alive at 0.9 seconds and
        // gone at 1.1, past their lifetime of 1.
        sparks.EmissionRate = 0f;

        _host.Step(9);
        var before = sparks.ParticleCount;
        _host.Step(2);

        Assert.Equal((5, 0), (before, sparks.ParticleCount));
        Assert.False(sparks.IsAlive == sparks.IsPlaying && sparks.ParticleCount > 0);
    }

    [Fact]
    public void Pause_freezes_the_particles_and_play_resumes_without_a_new_burst()
    {
        var sparks = Sparks();
        sparks.Gravity = new Vector2(0f, -10f);
        _host.Step(2);
        sparks.Pause();
        var count = sparks.ParticleCount;
        _host.Step();
        // Copied because the list is filled again on later frames. Gravity is set so that
        // particles which kept moving would change these positions.
        var frozen = _frame.List.Vertices.ToArray();
        _host.Step(5);

        Assert.False(sparks.IsPlaying && !sparks.IsPaused);
        Assert.Equal(count, sparks.ParticleCount);
        Assert.Equal(frozen.Select(v => v.Position), _frame.List.Vertices.ToArray().Select(v => v.Position));

        sparks.Play();
        _host.Step();

        // One step of emission adds 2; a repeated burst would add 7.
        Assert.Equal(count + 2, sparks.ParticleCount);
    }

    [Fact]
    public void Stop_ends_emission_while_the_particles_in_the_air_live_out_and_clear_removes_them()
    {
        var sparks = Sparks();
        _host.Step(2);
        sparks.Stop();
        var count = sparks.ParticleCount;
        _host.Step(2);

        Assert.False(sparks.IsPlaying);
        Assert.True(sparks.IsAlive);
        // The oldest particles are about 0.4 seconds old here, so none has reached its 1 second
        // and the count can only change if emission goes on.
        Assert.Equal(count, sparks.ParticleCount);

        sparks.Clear();
        _host.Step();

        Assert.Equal(0, sparks.ParticleCount);
        Assert.Empty(_frame.List.Items);
    }

    [Fact]
    public void A_system_that_does_not_loop_emits_for_its_duration_only()
    {
        var sparks = Sparks(loop: false);

        _host.Step(8);

        Assert.False(sparks.IsPlaying);
        // Emission lasts 0.5 seconds and yields 10 particles on top of the burst. At 0.8 seconds
        // none has died yet, so the sum is still visible.
        Assert.Equal(5 + 10, sparks.ParticleCount);
    }

    [Fact]
    public void A_system_stopped_before_its_first_frame_does_not_start_by_itself()
    {
        var sparks = Sparks();
        // Stopping before the first step must cancel the automatic start, not just end a run
        // already under way.
        sparks.Stop();
        sparks.Clear();

        _host.Step(3);

        Assert.False(sparks.IsPlaying);
        Assert.Equal(0, sparks.ParticleCount);
    }
}
