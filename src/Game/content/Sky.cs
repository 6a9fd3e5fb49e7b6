using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>A sky piece that circles gently above where it started: one turn every 2 × <see cref="period"/>
/// seconds on the fixed-step clock, <see cref="amplitude"/> world units across, from a random phase.</summary>
public sealed class Sky : Behaviour
{
    public float amplitude = 0.01f;
    public float period = 0.1f;

    private float _phase;
    private Vector3 _startPosition;

    protected override void Start()
    {
        _startPosition = Transform.Position;
        _phase = Services.Random.NextFloat() * MathF.Tau;
    }

    protected override void Update()
    {
        var theta = (GameTime.FixedTime * MathF.PI / period) + _phase;
        Transform.Position = _startPosition + (amplitude * new Vector3(MathF.Cos(theta), MathF.Sin(theta) + 1f, 0f));
    }
}
