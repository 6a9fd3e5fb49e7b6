/*
 * Checks which part of an image a partial fill shows, first as a bare polygon and then as the mesh
 * of a filled Image. FillPolygon.Of writes its points into a caller's span and returns their
 * count; the theory cuts the span to that count and asks whether a probe point lies in the
 * triangle fan around the first point. Coordinates run from 0 to 1 with y pointing up. The last
 * test covers the same path through Image.PopulateMesh, where the points become screen positions.
 */
using System.Numerics;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Engine.Tests.Ui;

public class FillPolygonTests
{
    /// <summary>
    /// Columns are name, method, origin, clockwise, amount, probe point and whether the point is
    /// shown. For a clockwise quarter from the bottom, the sweep starts straight down from the
    /// centre (0.5, 0.5) and turns to the left, so it covers the lower left quarter: (0.2, 0.3) is
    /// shown and its mirror image (0.8, 0.3) is not.
    /// </summary>
    public static TheoryData<string, FillMethod, int, bool, float, Vector2, bool> Cases => new()
    {
        { "horizontal from the left", FillMethod.Horizontal, 0, true, 0.3f, new(0.25f, 0.5f), true },
        { "horizontal from the left, beyond", FillMethod.Horizontal, 0, true, 0.3f, new(0.35f, 0.5f), false },
        { "horizontal from the right", FillMethod.Horizontal, 1, true, 0.3f, new(0.8f, 0.1f), true },
        { "vertical from the bottom", FillMethod.Vertical, 0, true, 0.5f, new(0.5f, 0.6f), false },
        { "vertical from the top", FillMethod.Vertical, 1, true, 0.5f, new(0.5f, 0.6f), true },
        { "radial 360 from the bottom, clockwise, quarter", FillMethod.Radial360, 0, true, 0.25f, new(0.2f, 0.3f), true },
        { "radial 360 from the bottom, clockwise, not the right", FillMethod.Radial360, 0, true, 0.25f, new(0.8f, 0.3f), false },
        { "radial 360 from the bottom, counter-clockwise", FillMethod.Radial360, 0, false, 0.25f, new(0.8f, 0.3f), true },
        { "radial 360 from the top, three quarters", FillMethod.Radial360, 2, true, 0.75f, new(0.3f, 0.8f), false },
        { "radial 360 from the top, three quarters, right", FillMethod.Radial360, 2, true, 0.75f, new(0.9f, 0.6f), true },
        { "radial 360 full", FillMethod.Radial360, 1, true, 1f, new(0.01f, 0.99f), true },
        { "radial 180 about the bottom, half", FillMethod.Radial180, 0, true, 0.5f, new(0.2f, 0.5f), true },
        { "radial 180 about the bottom, half, right", FillMethod.Radial180, 0, true, 0.5f, new(0.8f, 0.5f), false },
        { "radial 90 about the bottom-left, half", FillMethod.Radial90, 0, true, 0.5f, new(0.2f, 0.8f), true },
        { "radial 90 about the bottom-left, half, below", FillMethod.Radial90, 0, true, 0.5f, new(0.8f, 0.2f), false },
        { "radial 90 about the top-right, counter-clockwise", FillMethod.Radial90, 2, false, 0.5f, new(0.2f, 0.8f), true },
        { "nothing at zero", FillMethod.Radial360, 0, true, 0f, new(0.5f, 0.1f), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_fill_shows_the_part_of_the_image_its_method_and_origin_say(string name, FillMethod method, int origin, bool clockwise, float amount, Vector2 point, bool shown)
    {
        Span<Vector2> polygon = stackalloc Vector2[8];
        var count = FillPolygon.Of(method, origin, clockwise, amount, polygon);

        Assert.Equal(shown, InsideFan(polygon[..count], point));
    }

    [Fact]
    public void A_filled_image_gives_the_renderer_its_fan_on_the_screen()
    {
        using var ui = new UiFixture();
        var image = ui.Graphic<Image>("timer", size: new Vector2(100, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        // An amount above 1 is brought back to 1, so the whole image is filled.
        image.FillAmount = 3f;
        var mesh = new UiMesh();

        image.PopulateMesh(mesh);

        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(4, mesh.Vertices.Count);
        // A 100 x 100 image centred at (640, 360) starts at 640 - 50 = 590 and 360 - 50 = 310.
        Assert.Equal(new Vector2(590, 310), mesh.Vertices[0].Position);
        Assert.Equal(new Vector2(690, 410), mesh.Vertices[2].Position);
        // A fan of four points has two triangles, hence six indices.
        Assert.Equal(6, mesh.Indices.Count);
    }

    /// <summary>Inside one of the fan's triangles (the polygon is star-shaped about its first point).</summary>
    private static bool InsideFan(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        // With fewer than three points the loop body does not run and nothing counts as inside.
        for (var i = 1; i + 1 < polygon.Length; i++)
        {
            if (InsideTriangle(polygon[0], polygon[i], polygon[i + 1], point))
            {
                return true;
            }
        }

        return false;
    }

    private static bool InsideTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 p)
    {
        // Positive when v lies to the left of the line from o to u, zero when it lies on it.
        static float Cross(Vector2 o, Vector2 u, Vector2 v) => ((u.X - o.X) * (v.Y - o.Y)) - ((u.Y - o.Y) * (v.X - o.X));
        var d1 = Cross(a, b, p);
        var d2 = Cross(b, c, p);
        var d3 = Cross(c, a, p);
        // Points on an edge count as inside. The test expects counter-clockwise corners, so a
        // polygon wound the other way would fail the rows that should be shown, whichever way the
        // fill itself sweeps.
        return d1 >= 0 && d2 >= 0 && d3 >= 0;
    }
}
