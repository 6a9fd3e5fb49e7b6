using System.Numerics;

namespace Brambleguard.Engine.Rendering;

/// <summary>
/// An orthographic view of the world: <see cref="ShortSideUnits"/> world units across the short side of the
/// screen, centred on <see cref="Center"/> moved by <see cref="ShakeOffset"/>. World y is up; screen positions
/// are logical pixels from the bottom-left corner.
/// </summary>
public readonly record struct CameraView(Vector2 Center, float ShortSideUnits = CameraView.DefaultShortSideUnits, Vector2 ShakeOffset = default)
{
    public const float DefaultShortSideUnits = 6.4f;

    public static CameraView Default => new(Vector2.Zero);

    /// <summary>World units per logical pixel on a screen of this size.</summary>
    public float UnitsPerPixel(Vector2 screenSize) => ShortSideUnits / MathF.Min(screenSize.X, screenSize.Y);

    /// <summary>The visible world rectangle: left, bottom, right, top.</summary>
    public Vector4 WorldBounds(Vector2 screenSize)
    {
        var half = screenSize * (UnitsPerPixel(screenSize) / 2f);
        var c = Center + ShakeOffset;
        return new Vector4(c.X - half.X, c.Y - half.Y, c.X + half.X, c.Y + half.Y);
    }

    public Vector2 WorldToScreen(Vector2 world, Vector2 screenSize) =>
        ((world - Center - ShakeOffset) / UnitsPerPixel(screenSize)) + (screenSize / 2f);

    public Vector2 ScreenToWorld(Vector2 screen, Vector2 screenSize) =>
        ((screen - (screenSize / 2f)) * UnitsPerPixel(screenSize)) + Center + ShakeOffset;
}
