using System.Numerics;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// A textured quad cut from a texture rectangle, as large in local units as the rectangle is in texture units,
/// centred on <see cref="offset"/>. It sets no vertex colours.
/// </summary>
public sealed class SimpleSprite : OwnedMesh
{
    private static readonly int[] _triangleList = [2, 0, 1, 1, 3, 2];

    private Rect _textureRect = new(0f, 0f, 1f, 1f);
    public Rect textureRect = new(0f, 0f, 1f, 1f);
    private Vector2 _offset;
    public Vector2 offset;

    private readonly Vector3[] _vertices = new Vector3[4];
    private readonly Vector2[] _uv = new Vector2[4];
    private int[] _triangles = [];

    protected override string MeshName => "SimpleSprite";

    protected override void OnMeshCreated() => _triangles = (int[])_triangleList.Clone();

    protected override void Rebuild(Mesh mesh)
    {
        var (x, y, w, h) = (_textureRect.X, _textureRect.Y, _textureRect.Width, _textureRect.Height);
        for (var i = 0; i < 4; i++)
        {
            var right = i % 2;
            var top = i < 2 ? 1 : 0;
            _vertices[i] = new Vector3(_offset.X + ((right - 0.5f) * w), _offset.Y + ((top - 0.5f) * h), 0f);
            _uv[i] = new Vector2(x + (right * w), y + (top * h));
        }

        Hand(mesh, _vertices, null, _uv, _triangles);
    }

    protected override bool ApplyChanges() => Apply(ref _textureRect, textureRect) | Apply(ref _offset, offset);
}
