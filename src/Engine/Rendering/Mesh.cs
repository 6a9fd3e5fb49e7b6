using System.Numerics;

namespace Brambleguard.Engine.Rendering;

/// <summary>
/// Triangles in an object's local space: vertices, texture coordinates, optional vertex colours and triangle
/// indices (three per triangle, either winding: meshes are drawn from both sides). Arrays are replaced whole,
/// as a builder does each time it rebuilds the mesh.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector2[] _uvs = [];
    private Color[] _colors = [];
    private int[] _triangles = [];

    public string Name { get; set; } = "mesh";

    public Vector3[] Vertices
    {
        get => _vertices;
        set => _vertices = value ?? [];
    }

    /// <summary>One coordinate per vertex; missing ones read as (0, 0).</summary>
    public Vector2[] Uvs
    {
        get => _uvs;
        set => _uvs = value ?? [];
    }

    /// <summary>One colour per vertex; when empty, every vertex is white.</summary>
    public Color[] Colors
    {
        get => _colors;
        set => _colors = value ?? [];
    }

    public int[] Triangles
    {
        get => _triangles;
        set => _triangles = value ?? [];
    }

    /// <summary>Empties the mesh.</summary>
    public void Clear()
    {
        _vertices = [];
        _uvs = [];
        _colors = [];
        _triangles = [];
    }

    /// <summary>A copy with its own arrays, so shifting its coordinates leaves this mesh alone.</summary>
    public Mesh Copy() => new()
    {
        Name = Name,
        Vertices = (Vector3[])_vertices.Clone(),
        Uvs = (Vector2[])_uvs.Clone(),
        Colors = (Color[])_colors.Clone(),
        Triangles = (int[])_triangles.Clone(),
    };

    /// <summary>The first problem that would stop the mesh from drawing, or null when it is sound.</summary>
    public string? Problem()
    {
        if (_triangles.Length % 3 != 0)
        {
            return $"mesh {Name}: {_triangles.Length} triangle indices is not a multiple of 3";
        }

        foreach (var index in _triangles)
        {
            if ((uint)index >= (uint)_vertices.Length)
            {
                return $"mesh {Name}: triangle index {index} outside {_vertices.Length} vertices";
            }
        }

        return null;
    }

    /// <summary>A quad of the given size centred on the origin, coordinates 0..1, two triangles.</summary>
    public static Mesh Quad(float width, float height)
    {
        var w = width / 2f;
        var h = height / 2f;
        return new Mesh
        {
            Name = "quad",
            Vertices = [new(-w, -h, 0f), new(w, -h, 0f), new(w, h, 0f), new(-w, h, 0f)],
            Uvs = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
    }
}
