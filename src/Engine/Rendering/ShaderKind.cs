namespace Brambleguard.Engine.Rendering;

/// <summary>The shaders a material can use.</summary>
public enum ShaderKind
{
    /// <summary>Texture times colour, blended by alpha.</summary>
    Plain,

    /// <summary>Texture times colour, added onto what is behind (glows, flames, sparks).</summary>
    Additive,

    /// <summary>
    /// Burning away: the material's second texture (<see cref="Material.BurnTextureProperty"/>) is the body that
    /// burns, sampled at the mesh's own coordinates; the main texture is the burn pattern, sampled through the
    /// material's texture scale and offset, so moving the offset sweeps the burn across the body.
    /// </summary>
    Burn,

    /// <summary>Texture times colour, with pixels whose alpha is below the cut-off
    /// (<see cref="Material.CutoffProperty"/>) left out.</summary>
    AlphaCutoff,
}
