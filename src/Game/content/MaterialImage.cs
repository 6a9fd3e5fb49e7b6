using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>A raw image that draws whatever texture its material holds, following it when it changes.</summary>
public sealed class MaterialImage : RawImage
{
    public Material? material;

    protected override void LateUpdate()
    {
        var texture = material?.MainTexture;
        if (Texture != texture)
        {
            Texture = texture;
        }
    }
}
