using System.Numerics;

namespace Brambleguard.Engine.Rendering;

/// <summary>
/// A picture: a rectangle of a texture (usually a cell of an atlas), with its pivot and how many of its pixels
/// make one world unit.
/// </summary>
public sealed class Sprite
{
    /// <summary>Pixels per world unit when an atlas list does not say.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(string name, Texture texture, PixelRect rect, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(pixelsPerUnit, 0f);
        if (!rect.Inside(texture.Width, texture.Height) || rect.Width <= 0 || rect.Height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(rect), $"sprite {name}: {rect} is not inside {texture}");
        }

        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Uv = UvRect.Of(rect, texture.Width, texture.Height);
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>The sprite's pixels in its texture.</summary>
    public PixelRect Rect { get; }

    /// <summary>The sprite's own origin, 0..1 across and up its rectangle; the centre by default.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The texture coordinates of <see cref="Rect"/>.</summary>
    public UvRect Uv { get; }

    /// <summary>The sprite's size in world units.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>A sprite covering a whole texture.</summary>
    public static Sprite Whole(Texture texture, float pixelsPerUnit = DefaultPixelsPerUnit) =>
        new(texture.Source, texture, new PixelRect(0, 0, texture.Width, texture.Height), null, pixelsPerUnit);

    public override string ToString() => $"{Name} {Rect} of {Texture}";
}
