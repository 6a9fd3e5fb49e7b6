using System.Numerics;

namespace Brambleguard.Engine.Rendering;

/// <summary>
/// What one frame draws: the camera, the logical screen size, the background colour and the items of the three
/// layers over shared vertex and index arrays. The engine fills it each frame; the backend draws
/// <see cref="Sorted"/> in batches (<see cref="DrawBatches"/>). Kept between frames so its arrays are reused.
/// </summary>
public sealed class DrawList
{
    private DrawVertex[] _vertices = new DrawVertex[4096];
    private int[] _indices = new int[6144];
    private readonly List<DrawItem> _items = [];
    private DrawItem[] _sorted = [];
    private bool _sortedValid;

    public Vector2 ScreenSize { get; set; } = new(1280f, 720f);

    public CameraView Camera { get; set; } = CameraView.Default;

    public Color Background { get; set; } = Color.Black;

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public IReadOnlyList<DrawItem> Items => _items;

    public ReadOnlySpan<DrawVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, IndexCount);

    /// <summary>Empties the list for the next frame, keeping its arrays.</summary>
    public void Clear()
    {
        _items.Clear();
        VertexCount = 0;
        IndexCount = 0;
        _sortedValid = false;
    }

    /// <summary>
    /// Adds an item and hands back its vertex and index spans to fill (indices count from the item's first
    /// vertex). <paramref name="z"/> orders the world layer (larger is farther, drawn first) and is ignored
    /// elsewhere; <paramref name="order"/> breaks z ties in the world (creation order of the renderer) and is the
    /// canvas order on the screen layer. The spans are valid until the next call.
    /// </summary>
    public DrawItemSpans Add(DrawLayer layer, in DrawState state, float z, long order, int vertexCount, int indexCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(vertexCount);
        ArgumentOutOfRangeException.ThrowIfNegative(indexCount);
        Grow(ref _vertices, VertexCount + vertexCount);
        Grow(ref _indices, IndexCount + indexCount);
        _items.Add(new DrawItem(layer, state, z, order, _items.Count, VertexCount, vertexCount, IndexCount, indexCount));
        var spans = new DrawItemSpans(_vertices.AsSpan(VertexCount, vertexCount), _indices.AsSpan(IndexCount, indexCount));
        VertexCount += vertexCount;
        IndexCount += indexCount;
        _sortedValid = false;
        return spans;
    }

    /// <summary>Adds a quad from its four corners (bottom-left, bottom-right, top-right, top-left) over a
    /// rectangle of texture coordinates.</summary>
    public void AddQuad(DrawLayer layer, in DrawState state, float z, long order, ReadOnlySpan<Vector2> corners, UvRect uv, uint color)
    {
        if (corners.Length != 4)
        {
            throw new ArgumentException("a quad has four corners", nameof(corners));
        }

        var spans = Add(layer, state, z, order, 4, 6);
        spans.Vertices[0] = new DrawVertex(corners[0], uv.At(0f, 0f), color);
        spans.Vertices[1] = new DrawVertex(corners[1], uv.At(1f, 0f), color);
        spans.Vertices[2] = new DrawVertex(corners[2], uv.At(1f, 1f), color);
        spans.Vertices[3] = new DrawVertex(corners[3], uv.At(0f, 1f), color);
        QuadIndices.CopyTo(spans.Indices);
    }

    /// <summary>Adds an axis-aligned rectangle (left, bottom, width, height) in the layer's units.</summary>
    public void AddRect(DrawLayer layer, in DrawState state, float z, long order, Vector4 rect, UvRect uv, uint color)
    {
        Span<Vector2> corners =
        [
            new(rect.X, rect.Y), new(rect.X + rect.Z, rect.Y), new(rect.X + rect.Z, rect.Y + rect.W), new(rect.X, rect.Y + rect.W),
        ];
        AddQuad(layer, state, z, order, corners, uv, color);
    }

    /// <summary>
    /// The items in drawing order: the world by z from far to near, then creation order, then the order added;
    /// the after-render quads in the order added; the screen by canvas order, then the order added.
    /// </summary>
    public ReadOnlySpan<DrawItem> Sorted()
    {
        if (!_sortedValid)
        {
            if (_sorted.Length < _items.Count)
            {
                _sorted = new DrawItem[Math.Max(_items.Count, _sorted.Length * 2)];
            }

            _items.CopyTo(_sorted);
            _sorted.AsSpan(0, _items.Count).Sort(CompareDrawOrder);
            _sortedValid = true;
        }

        return _sorted.AsSpan(0, _items.Count);
    }

    private static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];

    private static int CompareDrawOrder(DrawItem a, DrawItem b)
    {
        var byLayer = ((int)a.Layer).CompareTo((int)b.Layer);
        if (byLayer != 0)
        {
            return byLayer;
        }

        switch (a.Layer)
        {
            case DrawLayer.World:
                var byZ = b.Z.CompareTo(a.Z);
                if (byZ != 0)
                {
                    return byZ;
                }

                var byCreation = a.Order.CompareTo(b.Order);
                if (byCreation != 0)
                {
                    return byCreation;
                }

                break;
            case DrawLayer.Screen:
                var byCanvas = a.Order.CompareTo(b.Order);
                if (byCanvas != 0)
                {
                    return byCanvas;
                }

                break;
        }

        return a.Sequence.CompareTo(b.Sequence);
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (needed > array.Length)
        {
            Array.Resize(ref array, Math.Max(needed, array.Length * 2));
        }
    }
}

/// <summary>The vertex and index spans of an item just added to a <see cref="DrawList"/>.</summary>
public readonly ref struct DrawItemSpans(Span<DrawVertex> vertices, Span<int> indices)
{
    public Span<DrawVertex> Vertices { get; } = vertices;

    public Span<int> Indices { get; } = indices;
}
