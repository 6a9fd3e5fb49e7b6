using System.Numerics;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// A two-colour fill bar over the unit square centred on the object: the filled share takes
/// <see cref="TwoColourFill.activeColor"/>, the rest <see cref="TwoColourFill.inactiveColor"/>, as vertex colours, with a sharp border
/// between them. It fills left to right, or bottom to top, over the texture rectangle.
/// </summary>
public sealed class LinearFillMesh : TwoColourFill
{
    /// <summary>The fill's direction.</summary>
    public enum TYPE
    {
        HORIZONTAL = 0,
        VERTICAL = 1,
    }

    private const int VertexCount = 8;

    /// <summary>The filled part (0, 1, 4, 5) and the rest (2, 3, 6, 7); 1 and 2, 5 and 6 share a place.</summary>
    private static readonly int[] _triangleList = [0, 1, 4, 4, 1, 5, 2, 3, 6, 6, 3, 7];

    private Rect _textureRect = new(0f, 0f, 1f, 1f);
    public Rect textureRect = new(0f, 0f, 1f, 1f);
    private TYPE _type = TYPE.HORIZONTAL;
    public TYPE type = TYPE.HORIZONTAL;

    private readonly Vector3[] _vertices = new Vector3[VertexCount];
    private readonly Vector2[] _uv = new Vector2[VertexCount];
    private readonly Color[] _colors = new Color[VertexCount];
    private int[] _triangles = [];

    protected override string MeshName => "Mesh_LinearFill";

    protected override void OnMeshCreated() => _triangles = (int[])_triangleList.Clone();

    protected override void Rebuild(Mesh mesh)
    {
        var f = _fill;
        var (x, y, w, h) = (_textureRect.X, _textureRect.Y, _textureRect.Width, _textureRect.Height);
        for (var i = 0; i < VertexCount; i++)
        {
            _colors[i] = i is 0 or 1 or 4 or 5 ? _activeColor : _inactiveColor;
        }

        // Along the fill: 0 at the start edge, f at the border (twice), 1 at the far edge; across: the two sides.
        for (var i = 0; i < VertexCount; i++)
        {
            var a = (i % 4) switch
            {
                0 => 0f,
                3 => 1f,
                _ => f,
            };
            var side = i < 4 ? 1f : 0f;
            if (_type == TYPE.HORIZONTAL)
            {
                _vertices[i] = new Vector3(a - 0.5f, side - 0.5f, 0f);
                _uv[i] = new Vector2(x + (a * w), y + (side * h));
            }
            else
            {
                _vertices[i] = new Vector3(0.5f - side, a - 0.5f, 0f);
                _uv[i] = new Vector2(x + ((1f - side) * w), y + (a * h));
            }
        }

        Hand(mesh, _vertices, _colors, _uv, _triangles);
    }

    protected override bool ApplyChanges()
    {
        var changed = base.ApplyChanges();
        changed |= Apply(ref _type, type);
        changed |= Apply(ref _textureRect, textureRect);
        return changed;
    }
}
