using Brambleguard.Engine.Objects;

namespace Brambleguard.Engine.Animation;

/// <summary>The posed values of a part that are not its transform: a tint and a sprite frame. Clips write them;
/// the part's renderer reads them.</summary>
public sealed class PartPose : Component
{
    public Color Tint { get; set; } = Color.White;

    public int SpriteFrame { get; set; }
}
