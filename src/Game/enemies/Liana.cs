using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>A gorilla's vine. It hangs from its gorilla, switched off, until the gorilla lets go; then it flies
/// off for 1.2 s: the big gorilla's is pulled up ever faster, the small one's swings up and away to the left.</summary>
public class Liana : Behaviour
{
    /// <summary>How long a vine flies off.</summary>
    private const float FlightTime = 1.2f;

    public Vector3 _startPosition;

    public float _time;

    /// <summary>The big gorilla's vine.</summary>
    public bool isBig;

    private bool _started;

    protected override void LateUpdate()
    {
        if (GameLogic.isPause)
        {
            return;
        }

        if (!_started)
        {
            _started = true;
            _startPosition = Transform.Position;
        }

        _time += GameTime.DeltaTime;
        var r = CONST.CELL_RADIUS;
        if (isBig)
        {
            Transform.Position = _startPosition + new Vector3(0f, 5f * r * _time * _time, 0f);
        }
        else
        {
            var angles = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = angles with { Z = angles.Z - (60f * GameTime.DeltaTime) };
            Transform.Position = _startPosition + (new Vector3(-5f, 5f, 0f) * r * _time);
        }

        if (_time > FlightTime)
        {
            Destroy(SceneObject);
        }
    }
}
