using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// A spinner that steps clockwise by 30 degrees through twelve positions, once every 1 / <see cref="speed"/>
/// seconds. The clock and the step are shared by every spinner for the whole run: all of them feed the same
/// clock, and the one whose step crosses a whole second turns.
/// </summary>
public sealed class Rotate : Behaviour
{
    public float speed = 1f;

    private static float _time;
    private static int phase;

    static Rotate() => EngineState.RegisterReset(() =>
    {
        _time = 0f;
        phase = 0;
    });

    protected override void Update()
    {
        _time += GameTime.DeltaTime * speed;
        if (_time < 1f)
        {
            return;
        }

        phase = phase == 0 ? 11 : phase - 1;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, phase * 30f * (MathF.PI / 180f));
        _time -= 1f;
    }
}
