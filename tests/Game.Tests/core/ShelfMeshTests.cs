/*
 * Pins the mesh that ShelfMesh.Build makes from a cell count and a run of random draws. Scripted
 * draws make the texture choices known beforehand, so the tests can name the exact u and v of each
 * quad. Build gives two quads per cell: one cell has two end pieces, three cells have two ends and
 * four middle tiles. Quad turns four vertices back into edges and texture bounds, and the tests
 * compare those.
 */
using System.Numerics;
using Brambleguard.Engine.Time;

namespace Brambleguard.Game.Tests.Core;

public class ShelfMeshTests
{
    /// <summary>Answers scripted draws and counts them.</summary>
    private sealed class CountingRandom(params float[] values) : IRandomSource
    {
        private readonly ScriptedRandom _values = new(values);

        /// <summary>
        /// Shows that Build takes no more draws than it needs; an extra one would shift the choices
        /// of whatever shares the random source.
        /// </summary>
        public int Draws { get; private set; }

        public float NextFloat()
        {
            Draws++;
            return _values.NextFloat();
        }
    }

    /// <summary>Quad j's left and right x, its u at the left and right edges and its lower v.</summary>
    private static (float Left, float Right, float ULeft, float URight, float VLow) Quad(Engine.Rendering.Mesh mesh, int j)
    {
        // A quad owns four vertices in the order lower left, upper left, upper right, lower right,
        // so v + 2 is on the right edge.
        var v = 4 * j;
        // These two checks run for each quad read: the left corners share one u, and the upper v
        // is half a texture above the lower.
        Assert.Equal(mesh.Uvs[v].X, mesh.Uvs[v + 1].X);
        Assert.Equal(mesh.Uvs[v].Y + 0.5f, mesh.Uvs[v + 1].Y, 5);
        return (mesh.Vertices[v].X, mesh.Vertices[v + 2].X, mesh.Uvs[v].X, mesh.Uvs[v + 2].X, mesh.Uvs[v].Y);
    }

    [Fact]
    public void A_platform_of_one_cell_is_two_end_pieces_reaching_a_fifth_of_a_quad_beyond_it()
    {
        var random = new CountingRandom(0.7f, 0.7f);

        var mesh = ShelfMesh.Build(1, random);

        Assert.Equal(8, mesh.Vertices.Length);
        Assert.Equal(12, mesh.Triangles.Length);
        Assert.Null(mesh.Problem());
        Assert.Equal(2, random.Draws);
        var first = Quad(mesh, 0);
        var last = Quad(mesh, 1);
        // The platform spans -0.5 to 0.5, so each of the two quads is 0.5 wide; a fifth of that,
        // 0.1, puts the outer edges at 0.6.
        Assert.Equal(-0.6f, first.Left, 5);
        Assert.Equal(0f, first.Right, 5);
        Assert.Equal(0.6f, last.Right, 5);
        Assert.Equal((0f, 0.375f, 0.5f), (first.ULeft, first.URight, first.VLow));
        Assert.Equal((0.625f, 1f, 0f), (last.ULeft, last.URight, last.VLow));
    }

    [Fact]
    public void A_draw_of_one_half_or_less_turns_the_end_pieces_round()
    {
        // Exactly 0.5 is the boundary and still turns the piece. A turned first end shows the last
        // end's picture with u running backwards, 1 to 0.625, and the other way about.
        var mesh = ShelfMesh.Build(1, new ScriptedRandom(0.5f, 0.2f));

        var first = Quad(mesh, 0);
        var last = Quad(mesh, 1);
        Assert.Equal((1f, 0.625f, 0f), (first.ULeft, first.URight, first.VLow));
        Assert.Equal((0.375f, 0f, 0.5f), (last.ULeft, last.URight, last.VLow));
    }

    [Fact]
    public void A_platform_of_three_cells_has_four_middle_tiles_drawn_two_draws_each_in_quad_order()
    {
        // First end, then (tile, turn) for quads 1 to 4: tile 0 as is, tile 1 turned, tile 2 as is, tile 3 turned; last end.
        var random = new CountingRandom(0.7f, 0.1f, 0.7f, 0.3f, 0.2f, 0.6f, 0.9f, 0.9f, 0.1f, 0.2f);

        // The tile draws 0.1, 0.3, 0.6 and 0.9 fall in successive quarters and pick tiles 0 to 3;
        // ten draws are two ends plus four times two.
        var mesh = ShelfMesh.Build(3, random);

        Assert.Equal(24, mesh.Vertices.Length);
        Assert.Equal(36, mesh.Triangles.Length);
        Assert.Equal(10, random.Draws);
        var quads = Enumerable.Range(0, 6).Select(j => Quad(mesh, j)).ToArray();
        Assert.Equal((0.375f, 0.6875f, 0.5f), (quads[1].ULeft, quads[1].URight, quads[1].VLow));
        Assert.Equal((1f, 0.6875f, 0.5f), (quads[2].ULeft, quads[2].URight, quads[2].VLow));
        Assert.Equal((0f, 0.3125f, 0f), (quads[3].ULeft, quads[3].URight, quads[3].VLow));
        Assert.Equal((0.625f, 0.3125f, 0f), (quads[4].ULeft, quads[4].URight, quads[4].VLow));
        Assert.Equal((0.375f, 0f, 0.5f), (quads[5].ULeft, quads[5].URight, quads[5].VLow));
        for (var j = 1; j < 6; j++)
        {
            Assert.Equal(quads[j - 1].Right, quads[j].Left, 5);
        }

        // The overhang shrinks with the cell count: a quad is a sixth wide here, and a fifth of it
        // is 0.2 / 6.
        Assert.Equal(-0.5f - (0.2f / 6f), quads[0].Left, 5);
        Assert.Equal(0.5f + (0.2f / 6f), quads[5].Right, 5);
    }

    [Fact]
    public void Quads_are_two_triangles_over_their_own_four_corners_with_the_same_seed_giving_the_same_platform()
    {
        var mesh = ShelfMesh.Build(3, new SeededRandom(5));
        var again = ShelfMesh.Build(3, new SeededRandom(5));

        Assert.Equal(mesh.Uvs, again.Uvs);
        for (var j = 0; j < 6; j++)
        {
            var v = 4 * j;
            // Quad 1, for example, must use the indices 4, 5, 6, 6, 7, 4, sharing no vertex with
            // its neighbours.
            Assert.Equal([v, v + 1, v + 2, v + 2, v + 3, v], mesh.Triangles[(6 * j)..((6 * j) + 6)]);
            Assert.Equal([0f, 1f, 1f, 0f], mesh.Vertices[v..(v + 4)].Select(p => p.Y));
        }

        Assert.All(mesh.Uvs, uv => Assert.InRange(uv.X, 0f, 1f));
        Assert.Equal(Vector3.Zero.Z, mesh.Vertices.Max(p => p.Z));
    }
}
