using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>Keeps the object's world rotation at <see cref="target"/> (Euler angles in degrees), whatever its
/// parents do.</summary>
public sealed class AlignRotate : Behaviour
{
    public Vector3 target = new(0f, 90f, 0f);

    private Transform? _transform;

    protected override void Awake() => _transform = Transform;

    protected override void LateUpdate()
    {
        if (_transform is not null)
        {
            _transform.EulerAngles = target;
        }
    }
}
