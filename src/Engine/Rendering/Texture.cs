namespace Brambleguard.Engine.Rendering;

/// <summary>Where the pixels of a texture come from; the backend makes them when the texture is first drawn.</summary>
public enum TextureOrigin
{
    /// <summary>An atlas built from the art lists: <see cref="Texture.Source"/> is the atlas name.</summary>
    Atlas,

    /// <summary>One SVG picture rasterized whole: <see cref="Texture.Source"/> is its asset path.</summary>
    Svg,

    /// <summary>Pixels the backend made itself (font pages); <see cref="Texture.Source"/> is only a label.</summary>
    Generated,
}

/// <summary>
/// A texture as the engine sees it: an identity with a size in pixels. Texture coordinates run from (0, 0) at the
/// bottom-left of the picture to (1, 1) at its top-right, and wrap (repeat) outside that square.
/// </summary>
public sealed class Texture
{
    private static int _lastId;

    public Texture(TextureOrigin origin, string source, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Origin = origin;
        Source = source;
        Width = width;
        Height = height;
        Id = Interlocked.Increment(ref _lastId);
    }

    /// <summary>A number unique in the process, for the backend's tables and stable sorting.</summary>
    public int Id { get; }

    public TextureOrigin Origin { get; }

    public string Source { get; }

    public int Width { get; }

    public int Height { get; }

    public override string ToString() => $"{Origin}:{Source} {Width}x{Height}";
}
