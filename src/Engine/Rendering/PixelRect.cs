namespace Brambleguard.Engine.Rendering;

/// <summary>A rectangle of whole pixels in a picture, measured from its top-left corner (rows grow downwards).</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool Overlaps(PixelRect other) =>
        X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    public bool Inside(int width, int height) => X >= 0 && Y >= 0 && Right <= width && Bottom <= height;
}

/// <summary>A rectangle in texture coordinates: (0, 0) bottom-left, (1, 1) top-right of the texture.</summary>
public readonly record struct UvRect(float X, float Y, float Width, float Height)
{
    public static UvRect Full => new(0f, 0f, 1f, 1f);

    /// <summary>The texture coordinate at a point given in 0..1 across and up the rectangle.</summary>
    public System.Numerics.Vector2 At(float across, float up) => new(X + (Width * across), Y + (Height * up));

    /// <summary>The coordinates a pixel rectangle of a texture covers.</summary>
    public static UvRect Of(PixelRect rect, int textureWidth, int textureHeight) => new(
        rect.X / (float)textureWidth,
        1f - (rect.Bottom / (float)textureHeight),
        rect.Width / (float)textureWidth,
        rect.Height / (float)textureHeight);
}
