using System.Numerics;

namespace Brambleguard.Game;

/// <summary>
/// Where things stand on the level map, in canvas units of the buttons' strip: four locations side by side, each
/// eight screen heights (10240 units) wide, the strip 1280 high with y measured from its middle. The scroll view
/// shows the first three locations; the fourth lies beyond its end. The background's map units are a 125th of
/// these, with x 0 at the middle of its first tile.
/// </summary>
internal static class MapLayout
{
    public const float Height = 1280f;
    public const float LocationWidth = 8f * Height;
    public const int Locations = 4;
    public const float StripWidth = Locations * LocationWidth;

    /// <summary>The scroll view's content: the three playable locations.</summary>
    public const float ContentWidth = 3f * LocationWidth;

    /// <summary>Canvas units per map unit of the background.</summary>
    public const float MapUnit = Height / 10.24f;

    private const float FirstButton = 520f;
    private const float Spacing = (LocationWidth - (2f * FirstButton) + 300f) / 29f;
    private const float Swing = 290f;
    private const float Bend = 0.83f;

    /// <summary>Button <paramref name="n"/>'s centre in the strip, from its left edge and its middle.</summary>
    public static Vector2 Button(int n)
    {
        var location = n / CONST.LEVEL_COUNT;
        var level = n % CONST.LEVEL_COUNT;
        var x = (location * LocationWidth) + FirstButton + (level * Spacing);
        return new Vector2(x, Wave(n));
    }

    /// <summary>The path handle after button <paramref name="n"/>, from the button's centre; the handle before
    /// it is the mirror image.</summary>
    public static Vector2 OutHandle(int n)
    {
        var slope = Swing * Bend * MathF.Cos((n * Bend) + Phase(n)) / Spacing;
        var dx = Spacing / 3f;
        return new Vector2(dx, dx * slope);
    }

    /// <summary>Button <paramref name="n"/>'s anchor among the strip's corners (0..1 on each axis).</summary>
    public static Vector2 Anchor(int n)
    {
        var p = Button(n);
        return new Vector2(p.X / StripWidth, (p.Y + (Height / 2f)) / Height);
    }

    /// <summary>A strip point in the background's map units.</summary>
    public static Vector2 ToMap(Vector2 strip) => new((strip.X / MapUnit) - 5.12f, strip.Y / MapUnit);

    /// <summary>The path between two neighbouring buttons at <paramref name="t"/> (0 at the earlier one).</summary>
    public static Vector2 PathPoint(int n, float t)
    {
        var from = Button(n);
        var to = Button(n + 1);
        return LevelSelectMenu.CalculateBezier(from, to, from + OutHandle(n), to - OutHandle(n + 1), t);
    }

    private static float Wave(int n) => (Swing * MathF.Sin((n * Bend) + Phase(n))) - 30f;

    private static float Phase(int n) => n / CONST.LEVEL_COUNT * 1.7f;
}
