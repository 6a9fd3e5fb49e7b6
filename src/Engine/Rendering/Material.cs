using System.Numerics;

namespace Brambleguard.Engine.Rendering;

/// <summary>
/// How a renderer's surface looks: a shader, a main texture seen through a texture scale and offset (coordinates
/// outside 0..1 repeat the texture), a colour with alpha that tints every vertex, and named extra values for the
/// shaders that need them. Renderers share a material by reference; <see cref="Material(Material)"/> copies one.
/// </summary>
public sealed class Material
{
    /// <summary>The burn shader's body texture.</summary>
    public const string BurnTextureProperty = "_BurnTex";

    /// <summary>The alpha cut-off of <see cref="ShaderKind.AlphaCutoff"/>, 0..1 (0 keeps every pixel).</summary>
    public const string CutoffProperty = "_Cutoff";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);

    public Material(ShaderKind shader = ShaderKind.Plain, Texture? mainTexture = null)
    {
        Shader = shader;
        MainTexture = mainTexture;
    }

    /// <summary>A copy with the same shader, textures, colour, offset, scale and values.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        MainTexture = source.MainTexture;
        Color = source.Color;
        TextureOffset = source.TextureOffset;
        TextureScale = source.TextureScale;
        Name = source.Name;
        foreach (var (key, value) in source._floats)
        {
            _floats[key] = value;
        }

        foreach (var (key, value) in source._textures)
        {
            _textures[key] = value;
        }
    }

    public string Name { get; set; } = "material";

    public ShaderKind Shader { get; set; }

    public Texture? MainTexture { get; set; }

    public Color Color { get; set; } = Color.White;

    public Vector2 TextureOffset { get; set; } = Vector2.Zero;

    public Vector2 TextureScale { get; set; } = Vector2.One;

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The named value, or 0 when it was never set.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? texture) => _textures[name] = texture;

    /// <summary>The named texture, or null when it was never set.</summary>
    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    /// <summary>Where a mesh coordinate lands in the main texture: scaled, then offset.</summary>
    public Vector2 MainTextureCoordinate(Vector2 meshUv) => (meshUv * TextureScale) + TextureOffset;
}
