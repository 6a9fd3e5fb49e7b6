using System.Numerics;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The dark cover over a locked location, drawn in its colour: clear at its left edge, darkening over the first
/// <see cref="fade"/> of its width, then dark. The texture rectangle's x moves the cover as a clamped picture
/// would: at 0 the fade sits on the left edge, at 1 the cover is dark all over, at -1 it is clear all over, and
/// in between the fade slides across.
/// </summary>
public sealed class LocationDark : RawImage
{
    /// <summary>The share of the width over which the cover darkens.</summary>
    public float fade = 0.18f;

    public override void PopulateMesh(UiMesh mesh)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        RectTransform.GetScreenCorners(corners);
        var shift = UvRect.X;
        var color = DrawColor;

        // The picture's u at a share s of the width is s + shift; its alpha rises from 0 at u 0 to 1 at u fade.
        var fadeStart = Math.Clamp(-shift, 0f, 1f);
        var fadeEnd = Math.Clamp(fade - shift, 0f, 1f);
        if (fadeEnd > fadeStart)
        {
            Strip(mesh, corners, fadeStart, fadeEnd, Faded(color, fadeStart + shift), Faded(color, fadeEnd + shift));
        }

        if (fadeEnd < 1f)
        {
            Strip(mesh, corners, fadeEnd, 1f, Faded(color, fadeEnd + shift), color);
        }
    }

    private Color Faded(Color color, float u) =>
        color.WithAlpha(color.A * (fade > 0f ? Math.Clamp(u / fade, 0f, 1f) : (u >= 0f ? 1f : 0f)));

    /// <summary>The cover between shares <paramref name="from"/> and <paramref name="to"/> of the width, its
    /// colour going from <paramref name="left"/> to <paramref name="right"/>.</summary>
    private static void Strip(UiMesh mesh, ReadOnlySpan<Vector2> corners, float from, float to, Color left, Color right)
    {
        Span<UiVertex> quad =
        [
            new(Vector2.Lerp(corners[0], corners[1], from), Vector2.Zero, left),
            new(Vector2.Lerp(corners[0], corners[1], to), Vector2.Zero, right),
            new(Vector2.Lerp(corners[3], corners[2], to), Vector2.Zero, right),
            new(Vector2.Lerp(corners[3], corners[2], from), Vector2.Zero, left),
        ];
        mesh.AddQuad(quad);
    }
}
