/*
 * Gives particles their starting state, moves them and turns them into quads. Emit stores what
 * Spawn returns, an unpaused Update then runs Simulate, and Collect reads the result for drawing.
 * They share the _particles array, in which just the first ParticleCount entries are live. Size
 * and colour are worked out from age at draw time, so changing those settings also alters
 * particles already in flight.
 */
using System.Numerics;
using Brambleguard.Engine.Time;

namespace Brambleguard.Engine.Rendering;

/// <summary>The particles themselves: birth, motion and drawing.</summary>
public partial class ParticleSystem
{
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Angle;
        public float Spin;
    }

    public override void Collect(DrawList list)
    {
        if (ParticleCount == 0)
        {
            return;
        }

        var state = Material is null ? DrawState.Textured(Sprite?.Texture) : DrawState.Of(Material) with { Texture = Sprite?.Texture ?? Material.MainTexture };
        var uv = Sprite?.Uv ?? UvRect.Full;
        var tint = Material?.Color ?? Color.White;
        var spans = list.Add(DrawLayer.World, state, SortDepth, CreationOrder, ParticleCount * 4, ParticleCount * 6);
        for (var i = 0; i < ParticleCount; i++)
        {
            ref readonly var p = ref _particles[i];
            // A life of zero or less counts as finished, which avoids dividing by zero. Age 0.25
            // of life 1 gives t = 0.25, so sizes 0.2 to 0.05 give 0.1625.
            var t = p.Life > 0f ? Math.Clamp(p.Age / p.Life, 0f, 1f) : 1f;
            var half = (StartSize + ((EndSize - StartSize) * t)) / 2f;
            var color = (Color.Lerp(StartColor, EndColor, t) * tint).ToRgba32();
            var (sin, cos) = MathF.SinCos(p.Angle * (MathF.PI / 180f));
            var across = new Vector2(cos, sin) * half;
            var up = new Vector2(-sin, cos) * half;
            var v = spans.Vertices.Slice(i * 4, 4);
            v[0] = new DrawVertex(p.Position - across - up, uv.At(0f, 0f), color);
            v[1] = new DrawVertex(p.Position + across - up, uv.At(1f, 0f), color);
            v[2] = new DrawVertex(p.Position + across + up, uv.At(1f, 1f), color);
            v[3] = new DrawVertex(p.Position - across + up, uv.At(0f, 1f), color);
            var n = spans.Indices.Slice(i * 6, 6);
            // Indices count from the start of this draw item: particle 2 uses vertices 8 to 11.
            var first = i * 4;
            n[0] = first;
            n[1] = first + 1;
            n[2] = first + 2;
            n[3] = first;
            n[4] = first + 2;
            n[5] = first + 3;
        }
    }

    private Particle Spawn(Vector2 origin)
    {
        var random = Services.Random;
        // Direction 90 with Spread 60 maps draws of 0 to 1 onto 60 to 120 degrees.
        var heading = (Direction + ((random.NextFloat() - 0.5f) * Spread)) * (MathF.PI / 180f);
        var speed = random.Range(SpeedMin, SpeedMax);
        var offset = Vector2.Zero;
        if (ShapeRadius > 0f)
        {
            var around = random.NextFloat() * MathF.Tau;
            // The square root spreads births evenly over the disc's area; a plain random radius
            // would crowd them at the centre.
            offset = new Vector2(MathF.Cos(around), MathF.Sin(around)) * (ShapeRadius * MathF.Sqrt(random.NextFloat()));
        }

        return new Particle
        {
            Position = origin + offset,
            Velocity = new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * speed,
            Life = random.Range(LifetimeMin, LifetimeMax),
            Angle = random.NextFloat() * 360f,
            Spin = SpinMax * ((random.NextFloat() * 2f) - 1f),
        };
    }

    /// <summary>Moves every particle on and removes those whose life is over, keeping the others in birth order.</summary>
    private void Simulate(float dt)
    {
        // Survivors are packed towards the front in place; kept never passes i, so no unread
        // particle is overwritten.
        var kept = 0;
        for (var i = 0; i < ParticleCount; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                continue;
            }

            // Velocity changes first, so this step's movement already includes gravity.
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
            _particles[kept++] = p;
        }

        ParticleCount = kept;
    }
}
