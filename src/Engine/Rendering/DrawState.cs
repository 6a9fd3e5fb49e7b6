using System.Numerics;

namespace Brambleguard.Engine.Rendering;

/// <summary>
/// Everything that must be the same for two draw items to share one draw call: shader, textures and the shader's
/// values. Colours and the main texture's scale and offset are baked into the vertices, so items with different
/// tints or offsets over the same texture still share a call; only the burn shader keeps its pattern transform
/// (scale x, y, offset x, y) here, because it samples two textures at different coordinates.
/// </summary>
public readonly record struct DrawState(
    ShaderKind Shader,
    Texture? Texture,
    Texture? SecondTexture = null,
    float Cutoff = 0f,
    Vector4 PatternTransform = default)
{
    /// <summary>Untextured, alpha-blended: coloured quads and lines.</summary>
    public static DrawState Untextured => new(ShaderKind.Plain, null);

    public static DrawState Textured(Texture? texture) => new(ShaderKind.Plain, texture);

    /// <summary>The state a material draws with; pair it with <see cref="VertexUv"/> for the coordinates.</summary>
    public static DrawState Of(Material material) => material.Shader switch
    {
        ShaderKind.Burn => new DrawState(
            ShaderKind.Burn,
            material.MainTexture,
            material.GetTexture(Material.BurnTextureProperty),
            0f,
            new Vector4(material.TextureScale.X, material.TextureScale.Y, material.TextureOffset.X, material.TextureOffset.Y)),
        ShaderKind.AlphaCutoff => new DrawState(
            ShaderKind.AlphaCutoff, material.MainTexture, null, Math.Clamp(material.GetFloat(Material.CutoffProperty), 0f, 1f)),
        _ => new DrawState(material.Shader, material.MainTexture),
    };

    /// <summary>The coordinate a vertex carries for a mesh coordinate under a material: the main texture's scale
    /// and offset applied, except for the burn shader, which applies them itself.</summary>
    public static Vector2 VertexUv(Material material, Vector2 meshUv) =>
        material.Shader == ShaderKind.Burn ? meshUv : material.MainTextureCoordinate(meshUv);
}
