using System.Numerics;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// A full-screen cover with a round hole, drawn in its colour. Its material's "_Cutoff" works as an alpha
/// cut-off over a picture whose alpha grows from 0 at <see cref="centre"/> to 1 at the farthest corner: at 0 the
/// cover is whole, at 1 it is gone, and in between the hole's radius is that share of the farthest corner's
/// distance. The cover is rebuilt when the cut-off changes.
/// </summary>
public sealed class HoleImage : RawImage
{
    private const int Segments = 48;

    /// <summary>The material whose cut-off opens the hole.</summary>
    public Material material = new(ShaderKind.AlphaCutoff);

    /// <summary>The hole's centre, as fractions of the rectangle.</summary>
    public Vector2 centre = new(0.5f, 0.5f);

    private float _appliedCutoff = -1f;

    public override void PopulateMesh(UiMesh mesh)
    {
        var cutoff = Math.Clamp(material.GetFloat(Material.CutoffProperty), 0f, 1f);
        _appliedCutoff = cutoff;
        if (cutoff >= 1f)
        {
            return;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        RectTransform.GetScreenCorners(corners);
        var origin = corners[0];
        var size = corners[2] - corners[0];
        var middle = origin + (centre * size);
        var farthest = 0f;
        foreach (var corner in corners)
        {
            farthest = MathF.Max(farthest, Vector2.Distance(corner, middle));
        }

        // A ring of quads from the hole's rim out to a circle just past the farthest corner covers the rectangle
        // outside the hole; what it draws beyond the rectangle lies off the screen it covers.
        var radius = cutoff * farthest;
        var outer = farthest * 1.02f;
        var color = DrawColor;
        for (var s = 0; s < Segments; s++)
        {
            var a0 = s * MathF.Tau / Segments;
            var a1 = (s + 1) * MathF.Tau / Segments;
            Span<UiVertex> quad =
            [
                new(middle + (Ray(a0) * radius), Vector2.Zero, color),
                new(middle + (Ray(a0) * outer), Vector2.Zero, color),
                new(middle + (Ray(a1) * outer), Vector2.Zero, color),
                new(middle + (Ray(a1) * radius), Vector2.Zero, color),
            ];
            mesh.AddQuad(quad);
        }
    }

    /// <summary>Rebuilds the cover once the cut-off has moved.</summary>
    protected override void LateUpdate()
    {
        if (material.GetFloat(Material.CutoffProperty) != _appliedCutoff)
        {
            SetVerticesDirty();
        }
    }

    private static Vector2 Ray(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));
}
