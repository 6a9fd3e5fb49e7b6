/*
 * Tests the components that generate their own mesh and hand it to the renderer on the same
 * object: linear and radial fills, a sprite and a plane. Build creates the object hidden, sets the
 * component's fields, wakes it and runs one frame, after which the tests inspect the renderer's
 * mesh. Fill shares are measured as triangle areas on a mesh of area 1, so a fill of 0.3 should
 * give an area of 0.3. Later tests change or disable a component and step the host again to see
 * the mesh rebuilt.
 */
using System.Numerics;
using Brambleguard.Engine;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game.Tests.Content;

public sealed class MeshComponentTests : IDisposable
{
    private static readonly Color Active = new(1f, 0f, 0f, 1f);
    private static readonly Color Inactive = new(0f, 0f, 1f, 1f);

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A fill component on a new object with a mesh renderer, its colours set, after one frame.</summary>
    private (T Fill, MeshRenderer Renderer) Build<T>(Action<T> set)
        where T : OwnedMesh, new()
    {
        // Built hidden so that the caller's settings are in place before the component wakes. The
        // renderer goes on first, so it is already there for the fill component.
        var item = new SceneObject("fill", active: false);
        var renderer = item.AddComponent<MeshRenderer>();
        var fill = item.AddComponent<T>();
        set(fill);
        item.SetActive(true);
        _host.Step();
        return (fill, renderer);
    }

    /// <summary>The area of the triangles whose three corners all take <paramref name="color"/>.</summary>
    private static float AreaOf(Mesh mesh, Color color)
    {
        var area = 0f;
        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            var (a, b, c) = (mesh.Triangles[t], mesh.Triangles[t + 1], mesh.Triangles[t + 2]);
            // A triangle with corners of mixed colours counts for neither colour, so blending
            // between the two parts would show up as missing area.
            if (mesh.Colors[a] == color && mesh.Colors[b] == color && mesh.Colors[c] == color)
            {
                var (p, q, r) = (mesh.Vertices[a], mesh.Vertices[b], mesh.Vertices[c]);
                // Half the absolute cross product of two edges. Taking the absolute value makes
                // the result independent of winding order; z is ignored because the meshes are
                // flat.
                area += MathF.Abs(((q.X - p.X) * (r.Y - p.Y)) - ((r.X - p.X) * (q.Y - p.Y))) / 2f;
            }
        }

        return area;
    }

    [Theory]
    [InlineData("empty", 0f, 0f)]
    [InlineData("a third", 0.3f, 0.3f)]
    [InlineData("full", 1f, 1f)]
    [InlineData("above full", 1.7f, 1f)]
    [InlineData("below empty", -0.2f, 0f)]
    public void A_fill_bar_colours_exactly_its_share_and_reads_back_clamped(string @case, float requested, float shown)
    {
        foreach (var type in new[] { LinearFillMesh.TYPE.HORIZONTAL, LinearFillMesh.TYPE.VERTICAL })
        {
            var (bar, renderer) = Build<LinearFillMesh>(b => (b.activeColor, b.inactiveColor, b.type, b.fill) = (Active, Inactive, type, requested));

            Assert.Equal(shown, bar.fill);
            // The 4 is a number of decimal places, which absorbs rounding in the area sum; the
            // clamped fill above is compared exactly.
            Assert.Equal(shown, AreaOf(renderer.Mesh!, Active), 4);
            Assert.Equal(1f - shown, AreaOf(renderer.Mesh!, Inactive), 4);
            // Min throws on an empty sequence, so vertices in the active colour must exist even at
            // a fill of 0, where their triangles have no area.
            var filled = renderer.Mesh!.Vertices.Where((_, i) => renderer.Mesh.Colors[i] == Active).ToArray();
            var along = type == LinearFillMesh.TYPE.HORIZONTAL ? filled.Min(v => v.X) : filled.Min(v => v.Y);
            // The filled part starts at the left edge, or at the bottom edge when vertical, of a
            // quad that runs from -0.5 to 0.5.
            Assert.Equal(-0.5f, along);
        }
    }

    [Fact]
    public void A_fill_bar_maps_its_texture_rectangle_along_the_fill_and_rebuilds_when_the_direction_changes()
    {
        var (bar, renderer) = Build<LinearFillMesh>(b => (b.fill, b.textureRect) = (0.5f, new Rect(0.25f, 0.5f, 0.5f, 0.25f)));
        var first = renderer.Mesh!;
        // Vertex 1 is the top of the fill boundary. Half of the texture width gives u = 0.25 + 0.5
        // * 0.5 = 0.5, and the top edge gives v = 0.5 + 0.25 = 0.75.
        Assert.Equal(new Vector2(0.5f, 0.75f), first.Uvs[1]);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), first.Vertices[1]);

        bar.type = LinearFillMesh.TYPE.VERTICAL;
        _host.Step();

        // A change of direction rewrites the existing mesh object, so references to it stay valid.
        Assert.Same(first, renderer.Mesh);
        Assert.Equal(new Vector3(-0.5f, 0f, 0f), first.Vertices[1]);
        // Vertex 1 now lies on the left edge at half height: u stays at 0.25 and v = 0.5 + 0.25 *
        // 0.5 = 0.625.
        Assert.Equal(new Vector2(0.25f, 0.625f), first.Uvs[1]);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.125f, 0.125f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.875f, 0.875f)]
    [InlineData(1f, 1f)]
    public void A_radial_fill_colours_the_sector_swept_from_the_top_centre(float fill, float area)
    {
        var (_, renderer) = Build<CircleFillMesh>(c => (c.activeColor, c.inactiveColor, c.fill) = (Active, Inactive, fill));

        var mesh = renderer.Mesh!;
        var activeArea = 0f;
        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            // The active sector is a fan of triangles whose first index is vertex 1, so it is
            // picked out by index and not by colour.
            if (mesh.Triangles[t] == 1)
            {
                var (p, q, r) = (mesh.Vertices[1], mesh.Vertices[mesh.Triangles[t + 1]], mesh.Vertices[mesh.Triangles[t + 2]]);
                activeArea += MathF.Abs(((q.X - p.X) * (r.Y - p.Y)) - ((r.X - p.X) * (q.Y - p.Y))) / 2f;
            }
        }

        Assert.Equal(area, activeArea, 4);
        if (fill == 0.125f)
        {
            // An eighth of a turn from the top centre ends at a corner, and reaching the left one
            // shows that the sweep runs anticlockwise. That triangle has the area 0.5 * 0.5 / 2 =
            // 0.125.
            Assert.True(Vector3.Distance(new Vector3(-0.5f, 0.5f, 0f), mesh.Vertices[8]) < 1e-5f, "the edge point is the top-left corner");
        }
    }

    [Fact]
    public void A_second_component_of_a_kind_removes_itself_and_the_first_keeps_working()
    {
        var (bar, renderer) = Build<LinearFillMesh>(b => b.fill = 0.2f);
        var second = bar.SceneObject.AddComponent<LinearFillMesh>();
        bar.fill = 0.6f;
        _host.Step();

        Assert.True(second.IsDestroyed);
        Assert.Single(bar.SceneObject.GetComponents<LinearFillMesh>());
        Assert.Same(bar.mesh, renderer.Mesh);
        // No colours were set here, so this relies on white being the default active colour and on
        // the inactive default being different.
        Assert.Equal(0.6f, AreaOf(renderer.Mesh!, Color.White), 4);
    }

    [Fact]
    public void Disabling_drops_the_mesh_and_enabling_builds_exactly_one_new_one()
    {
        var (sprite, renderer) = Build<SimpleSprite>(s => (s.textureRect, s.offset) = (new Rect(0f, 0f, 0.5f, 0.25f), new Vector2(1f, 2f)));
        var first = renderer.Mesh!;
        // The sprite is as large as its texture rectangle and centred on the offset. Vertex 0 is
        // the top-left corner: 1 - 0.5 / 2 = 0.75 and 2 + 0.25 / 2 = 2.125.
        Assert.Equal(new Vector3(0.75f, 2.125f, 0f), first.Vertices[0]);
        Assert.Equal(new Vector2(0f, 0.25f), first.Uvs[0]);

        sprite.Enabled = false;
        Assert.Null(renderer.Mesh);
        sprite.Enabled = true;
        _host.Step();

        Assert.NotSame(first, renderer.Mesh);
        Assert.Same(sprite.mesh, renderer.Mesh);
        Assert.Equal(first.Vertices, renderer.Mesh!.Vertices);
    }

    [Fact]
    public void A_plane_is_the_quad_of_its_two_rectangles()
    {
        var item = new SceneObject("plane", active: false);
        var renderer = item.AddComponent<MeshRenderer>();
        var plane = item.AddComponent<Plane>();
        (plane.meshRect, plane.uvRect) = (new Rect(-1f, -2f, 2f, 4f), new Rect(0f, 0.5f, 1f, 0.5f));
        item.SetActive(true);

        // No frame is stepped here, so the plane must build its mesh while waking. Corners run
        // anticlockwise from the bottom left: x from -1 to -1 + 2, y from -2 to -2 + 4.
        Assert.Equal([new(-1f, -2f, 0f), new(1f, -2f, 0f), new(1f, 2f, 0f), new(-1f, 2f, 0f)], renderer.Mesh!.Vertices);
        Assert.Equal([new(0f, 0.5f), new(1f, 0.5f), new(1f, 1f), new(0f, 1f)], renderer.Mesh.Uvs);
        Assert.Equal([0, 3, 2, 2, 1, 0], renderer.Mesh.Triangles);
    }
}
