using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>A panel that slides in from the left to its local origin in 0.3 s each time it is shown.</summary>
public sealed class PauseSlide : Behaviour
{
    public const float SlideTime = 0.3f;
    private const float Distance = 4.6f;

    private float _time;

    protected override void OnEnable()
    {
        _time = SlideTime;
        Step();
    }

    protected override void Update() => Step();

    private void Step()
    {
        if (_time > 0f)
        {
            _time = MathF.Max(_time - GameTime.DeltaTime, 0f);
        }

        Transform.LocalPosition = new Vector3(-Distance * _time, 0f, 0f);
    }
}
