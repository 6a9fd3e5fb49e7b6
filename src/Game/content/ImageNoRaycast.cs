using System.Numerics;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>An image the pointer never finds: it neither receives events nor blocks those meant for what lies
/// behind it.</summary>
public class ImageNoRaycast : Image
{
    public override bool Raycast(Vector2 screenPoint, Camera? eventCamera) => false;
}
