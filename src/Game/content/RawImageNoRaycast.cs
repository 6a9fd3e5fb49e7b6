using System.Numerics;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>A raw image the pointer never finds.</summary>
public class RawImageNoRaycast : RawImage
{
    public override bool Raycast(Vector2 screenPoint, Camera? eventCamera) => false;
}
