using System.Numerics;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// A two-colour radial fill over the unit square centred on the object: the filled sector starts at the top centre
/// and grows counter-clockwise as <see cref="TwoColourFill.fill"/> rises, a whole turn at 1. The filled part takes
/// <see cref="TwoColourFill.activeColor"/> and the rest <see cref="TwoColourFill.inactiveColor"/> as vertex colours, so no texture changes.
/// </summary>
public sealed class CircleFillMesh : TwoColourFill
{
    private const int VertexCount = 10;
    private const int TriangleCount = 7;

    private static readonly Vector3 _topCentre = new(0f, 0.5f, 0f);

    /// <summary>Centre, top centre, the four corners counter-clockwise from the top left, and the top centre again.</summary>
    private static readonly Vector3[] _fixedPoints =
    [
        Vector3.Zero, Vector3.Zero, _topCentre, new(-0.5f, 0.5f, 0f), new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f),
        new(0.5f, 0.5f, 0f), _topCentre,
    ];

    private readonly Vector3[] _vertices = new Vector3[VertexCount];
    private readonly Vector2[] _uv = new Vector2[VertexCount];
    private readonly Color[] _colors = new Color[VertexCount];
    private readonly int[] _triangles = new int[TriangleCount * 3];
    private readonly int[] _rim = new int[8];

    protected override string MeshName => "Mesh_CircleFill";

    protected override void OnMeshCreated()
    {
        for (var i = 0; i < _fixedPoints.Length; i++)
        {
            _vertices[i] = _fixedPoints[i];
            _uv[i] = new Vector2(_fixedPoints[i].X + 0.5f, _fixedPoints[i].Y + 0.5f);
        }
    }

    protected override void Rebuild(Mesh mesh)
    {
        var f = Math.Clamp(_fill, 0f, 1f);
        var angle = 2f * MathF.PI * f;
        var direction = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
        var largest = MathF.Abs(direction.X) >= MathF.Abs(direction.Y) ? MathF.Abs(direction.X) : MathF.Abs(direction.Y);
        var edge = direction * (0.5f / largest);
        _vertices[8] = _vertices[9] = new Vector3(edge, 0f);
        _uv[8] = _uv[9] = edge + new Vector2(0.5f, 0.5f);

        var corners = (int)MathF.Ceiling((f - 0.125f) * 4f);
        _colors[0] = _inactiveColor;
        _colors[1] = _colors[2] = _colors[8] = _activeColor;
        _colors[9] = _inactiveColor;
        for (var corner = 1; corner <= 5; corner++)
        {
            _colors[corner + 2] = corners >= corner ? _activeColor : _inactiveColor;
        }

        BuildRim(Math.Clamp(corners, 0, 5));
        for (var t = 0; t < TriangleCount; t++)
        {
            _triangles[t * 3] = t <= corners ? 1 : 0;
            _triangles[(t * 3) + 1] = _rim[t + 1];
            _triangles[(t * 3) + 2] = _rim[t];
        }

        Hand(mesh, _vertices, _colors, _uv, _triangles);
    }

    /// <summary>The rim 2, 3, 4, 5, 6, 7 with the edge pair 8, 9 right after the entry at <paramref name="corners"/>.</summary>
    private void BuildRim(int corners)
    {
        var at = 0;
        for (var vertex = 2; vertex <= 7; vertex++)
        {
            _rim[at++] = vertex;
            if (vertex - 2 == corners)
            {
                _rim[at++] = 8;
                _rim[at++] = 9;
            }
        }
    }
}
