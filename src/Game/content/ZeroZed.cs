using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>Keeps its object's world z at 0, each frame (a unit's sound child, so sounds sit on the listener's plane).</summary>
public sealed class ZeroZed : Behaviour
{
    protected override void Update() => Transform.Position = Transform.Position with { Z = 0f };
}
