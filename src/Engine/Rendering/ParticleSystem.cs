using System.Numerics;
using Brambleguard.Engine.Time;

namespace Brambleguard.Engine.Rendering;

/// <summary>
/// Sparks, smoke, snow and bursts: particles born at the object's position (within <see cref="ShapeRadius"/>),
/// flying in world space with their own speed, spin and life, growing from <see cref="StartSize"/> to
/// <see cref="EndSize"/> and fading from <see cref="StartColor"/> to <see cref="EndColor"/>. Each is a quad of
/// <see cref="Sprite"/> (a plain square without one), all in one draw item at the object's z.
/// <para>Play starts emitting (a paused system resumes); Pause freezes everything; Stop ends emitting while the
/// particles in the air live out their lives; Clear removes them.</para>
/// </summary>
public partial class ParticleSystem : Renderer
{
    private Particle[] _particles = [];
    private double _runTime;
    private long _emitted;
    private bool _controlled;

    public Sprite? Sprite { get; set; }

    /// <summary>Starts playing at the object's first frame, unless it was played, paused, stopped or cleared
    /// before then.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public bool Loop { get; set; } = true;

    /// <summary>Seconds one cycle of emission lasts; a system that does not loop stops emitting after it.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Particles born per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles born at once when the system starts playing.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 200;

    public float LifetimeMin { get; set; } = 0.5f;

    public float LifetimeMax { get; set; } = 1f;

    public float SpeedMin { get; set; } = 1f;

    public float SpeedMax { get; set; } = 2f;

    /// <summary>The mean direction of flight in degrees (0 right, 90 up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The full angle in degrees around <see cref="Direction"/> that particles scatter over.</summary>
    public float Spread { get; set; } = 360f;

    public float ShapeRadius { get; set; }

    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.05f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Degrees per second, chosen per particle between minus and plus this.</summary>
    public float SpinMax { get; set; }

    /// <summary>Emitting: played and neither stopped, paused nor run out.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    public int ParticleCount { get; private set; }

    /// <summary>Playing, or particles are still in the air.</summary>
    public bool IsAlive => IsPlaying || ParticleCount > 0;

    public void Play()
    {
        _controlled = true;
        if (IsPaused)
        {
            IsPaused = false;
            if (IsPlaying)
            {
                return;
            }
        }

        IsPlaying = true;
        _runTime = 0d;
        _emitted = 0;
        Emit(Burst);
    }

    public void Pause()
    {
        _controlled = true;
        if (IsPlaying || ParticleCount > 0)
        {
            IsPaused = true;
        }
    }

    public void Stop()
    {
        _controlled = true;
        IsPlaying = false;
        IsPaused = false;
    }

    public void Clear()
    {
        _controlled = true;
        ParticleCount = 0;
    }

    /// <summary>Adds particles at once, up to <see cref="MaxParticles"/>.</summary>
    public void Emit(int count)
    {
        var origin = Transform.Position;
        for (var i = 0; i < count && ParticleCount < MaxParticles; i++)
        {
            if (_particles.Length <= ParticleCount)
            {
                Array.Resize(ref _particles, Math.Max(16, Math.Min(MaxParticles, _particles.Length * 2)));
            }

            _particles[ParticleCount++] = Spawn(new Vector2(origin.X, origin.Y));
        }
    }

    protected override void Start()
    {
        base.Start();
        if (PlayOnAwake && !_controlled)
        {
            Play();
        }
    }

    protected override void Update()
    {
        base.Update();
        if (IsPaused)
        {
            return;
        }

        var dt = GameTime.DeltaTime;
        if (IsPlaying)
        {
            // Births follow the time played (a tiny allowance absorbs rounding), not a sum of frame shares.
            _runTime += dt;
            var emitting = Loop ? _runTime : Math.Min(_runTime, Duration);
            var due = (long)Math.Floor((emitting * EmissionRate) + 1e-4) - _emitted;
            if (due > 0)
            {
                _emitted += due;
                Emit((int)Math.Min(due, MaxParticles));
            }

            if (!Loop && _runTime >= Duration - 1e-6)
            {
                IsPlaying = false;
            }
        }

        Simulate(dt);
    }
}
