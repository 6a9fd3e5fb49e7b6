using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>The credits roll: up by 0.4 units a second from its local origin, and from the start again once past
/// 11.8.</summary>
public sealed class CreditsMove : Behaviour
{
    public const float Speed = 0.4f;
    public const float Top = 11.8f;

    protected override void OnEnable() => Transform.LocalPosition = Vector3.Zero;

    protected override void Update()
    {
        var position = Transform.LocalPosition + new Vector3(0f, Speed * GameTime.DeltaTime, 0f);
        Transform.LocalPosition = position.Y > Top ? Vector3.Zero : position;
    }
}
