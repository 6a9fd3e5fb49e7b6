using System.Numerics;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// The mesh of a platform in its object's local space: x from -0.5 to 0.5 over the platform, y from 0 to 1. It is
/// cut into two quads per cell; the end quads reach a fifth of a quad beyond the platform and show one of the two
/// end pieces, each middle quad one of the four middle tiles, each either way round, at random.
/// </summary>
/// <remarks>
/// The platform texture holds in its upper half an end piece at u 0 to 0.375 and middle tiles at 0.375 to 0.6875
/// and 0.6875 to 1; in its lower half middle tiles at 0 to 0.3125 and 0.3125 to 0.625 and the other end piece at
/// 0.625 to 1. Draws happen in quad order: one for the first quad, two for each middle quad, one for the last.
/// </remarks>
public static class ShelfMesh
{
    /// <summary>Width of one middle tile in texture coordinates.</summary>
    private const float TileWidth = 0.3125f;

    /// <summary>How far an end quad reaches beyond the platform, in quad widths.</summary>
    private const float Overhang = 0.2f;

    public static Mesh Build(int width, IRandomSource random)
    {
        var n = Math.Max(0, 2 * width);
        var l = 1f / n;
        var vertices = new Vector3[4 * n];
        var uvs = new Vector2[4 * n];
        var triangles = new int[6 * n];
        for (var j = 0; j < n; j++)
        {
            float left, right, uLeft, uRight, vLow;
            if (j == 0)
            {
                left = -0.5f - (Overhang * l);
                right = -0.5f + l;
                (uLeft, uRight, vLow) = random.NextFloat() > 0.5f ? (0f, 0.375f, 0.5f) : (1f, 0.625f, 0f);
            }
            else if (j == n - 1)
            {
                left = -0.5f + ((n - 1) * l);
                right = -0.5f + ((n + Overhang) * l);
                (uLeft, uRight, vLow) = random.NextFloat() > 0.5f ? (0.625f, 1f, 0f) : (0.375f, 0f, 0.5f);
            }
            else
            {
                left = -0.5f + (j * l);
                right = -0.5f + ((j + 1) * l);
                var k = (int)(4f * random.NextFloat());
                var o = k < 2 ? 0.375f : -0.625f;
                var a = (k * TileWidth) + o;
                var b = ((k + 1) * TileWidth) + o;
                vLow = k < 2 ? 0.5f : 0f;
                (uLeft, uRight) = random.NextFloat() > 0.5f ? (a, b) : (b, a);
            }

            var v = 4 * j;
            vertices[v] = new Vector3(left, 0f, 0f);
            vertices[v + 1] = new Vector3(left, 1f, 0f);
            vertices[v + 2] = new Vector3(right, 1f, 0f);
            vertices[v + 3] = new Vector3(right, 0f, 0f);
            uvs[v] = new Vector2(uLeft, vLow);
            uvs[v + 1] = new Vector2(uLeft, vLow + 0.5f);
            uvs[v + 2] = new Vector2(uRight, vLow + 0.5f);
            uvs[v + 3] = new Vector2(uRight, vLow);
            var t = 6 * j;
            triangles[t] = v;
            triangles[t + 1] = v + 1;
            triangles[t + 2] = v + 2;
            triangles[t + 3] = v + 2;
            triangles[t + 4] = v + 3;
            triangles[t + 5] = v;
        }

        return new Mesh { Name = "shelf", Vertices = vertices, Uvs = uvs, Triangles = triangles };
    }
}
