using System.Numerics;

namespace Brambleguard.Engine.Ui;

/// <summary>One corner of a UI triangle: a screen position in pixels, a texture coordinate and a colour.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>Triangles a graphic hands the renderer, in screen pixels. Reused from graphic to graphic.</summary>
public sealed class UiMesh
{
    private readonly List<UiVertex> _vertices = [];
    private readonly List<int> _indices = [];

    public IReadOnlyList<UiVertex> Vertices => _vertices;

    /// <summary>Three per triangle, counting from the mesh's first vertex.</summary>
    public IReadOnlyList<int> Indices => _indices;

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    /// <summary>Adds a vertex and answers its index.</summary>
    public int AddVertex(Vector2 position, Vector2 uv, Color color)
    {
        _vertices.Add(new UiVertex(position, uv, color));
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds a quad of four vertices given counter-clockwise.</summary>
    public void AddQuad(ReadOnlySpan<UiVertex> corners)
    {
        var first = _vertices.Count;
        foreach (var corner in corners[..4])
        {
            _vertices.Add(corner);
        }

        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }
}
