/*
 * Turns the visible UI into draw-list items once per DrawScreen call. Images and other graphics
 * fill the shared mesh themselves, while text is first laid out into a scratch draw list and
 * copied into that mesh item by item. Both paths end in AddMesh, which clips and packs the
 * vertices. The mesh, scratch list and graphic lists are reused between calls, so a call must
 * finish before another starts on the same instance.
 */
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Engine.Ui;

/// <summary>
/// Draws the UI into the frame's draw list, on the screen layer: the graphics of <see cref="UiGraphics"/> in
/// drawing order, each root canvas's items under its place in the canvas order, cut to the clipping rectangles
/// above them. Images and raw images give their triangles; texts are laid out with their font.
/// </summary>
public sealed class UiScreenLayer : IScreenLayer
{
    private readonly List<Graphic> _graphics = [];
    private readonly List<Canvas> _roots = [];
    private readonly UiMesh _mesh = new();
    private readonly DrawList _textScratch = new();

    public static UiScreenLayer Instance { get; } = new();

    public void DrawScreen(DrawList list)
    {
        // Must come first: it brings pending layout up to date, and the clip rectangles and meshes
        // below are read from the resulting rectangles.
        UiGraphics.CollectVisible(_graphics);
        Canvas.RootCanvasesInDrawOrder(_roots);
        foreach (var graphic in _graphics)
        {
            var root = graphic.Canvas?.RootCanvas;
            // The index in the sorted root list becomes the draw order, so nested canvases share
            // their root's place. A graphic without a canvas gets 0, the same as the first root.
            var order = root is null ? 0 : _roots.IndexOf(root);
            var clip = graphic.ClipRect;
            // A null clip matches neither pattern and goes on to be drawn whole; only an existing
            // but empty area skips the graphic.
            if (clip is { Width: <= 0f } or { Height: <= 0f })
            {
                continue;
            }

            _mesh.Clear();
            if (graphic is Text text)
            {
                AddText(list, text, order, clip);
                continue;
            }

            graphic.PopulateMesh(_mesh);
            var texture = graphic switch
            {
                Image image => image.MainTexture,
                RawImage raw => raw.Texture,
                _ => null,
            };
            AddMesh(list, DrawState.Textured(texture), order, clip);
        }

        _graphics.Clear();
        _roots.Clear();
    }

    private void AddText(DrawList list, Text text, long order, Rect? clip)
    {
        if (text.Content.Length == 0)
        {
            return;
        }

        _textScratch.Clear();
        TextLayout.Emit(_textScratch, DrawLayer.Screen, 0f, order, text.ResolvedFont, text.Codepoints, text.Style, text.TextToScreen, text.DrawColor);
        var vertices = _textScratch.Vertices;
        var indices = _textScratch.Indices;
        var color = text.DrawColor;
        foreach (var item in _textScratch.Items)
        {
            // Each item has its own draw state, so the mesh is emptied and handed on per item. Its
            // indices count from the item's first vertex and can be copied unchanged.
            _mesh.Clear();
            for (var v = 0; v < item.VertexCount; v++)
            {
                var vertex = vertices[item.FirstVertex + v];
                _mesh.AddVertex(vertex.Position, vertex.Uv, color);
            }

            for (var i = 0; i + 2 < item.IndexCount; i += 3)
            {
                _mesh.AddTriangle(indices[item.FirstIndex + i], indices[item.FirstIndex + i + 1], indices[item.FirstIndex + i + 2]);
            }

            AddMesh(list, item.State, order, clip);
        }
    }

    /// <summary>Copies the mesh into the list, cut to the clip when there is one.</summary>
    private void AddMesh(DrawList list, in DrawState state, long order, Rect? clip)
    {
        var vertices = _mesh.Vertices;
        var indices = _mesh.Indices;
        if (indices.Count == 0)
        {
            return;
        }

        if (clip is not { } area)
        {
            var spans = list.Add(DrawLayer.Screen, state, 0f, order, vertices.Count, indices.Count);
            for (var v = 0; v < vertices.Count; v++)
            {
                spans.Vertices[v] = Pack(vertices[v]);
            }

            for (var i = 0; i < indices.Count; i++)
            {
                spans.Indices[i] = indices[i];
            }

            return;
        }

        // Allocated once outside the loop, since stack memory is released only when the method
        // returns.
        Span<UiVertex> polygon = stackalloc UiVertex[8];
        for (var i = 0; i + 2 < indices.Count; i += 3)
        {
            var count = UiClipping.ClipTriangle(vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]], area, polygon);
            if (count < 3)
            {
                continue;
            }

            // Each surviving triangle becomes its own list entry, fanned from point 0: a 5-point
            // polygon gives 3 triangles and 9 indices, 0 1 2, 0 2 3, 0 3 4.
            var spans = list.Add(DrawLayer.Screen, state, 0f, order, count, (count - 2) * 3);
            for (var v = 0; v < count; v++)
            {
                spans.Vertices[v] = Pack(polygon[v]);
            }

            for (var t = 0; t < count - 2; t++)
            {
                spans.Indices[t * 3] = 0;
                spans.Indices[(t * 3) + 1] = t + 1;
                spans.Indices[(t * 3) + 2] = t + 2;
            }
        }
    }

    private static DrawVertex Pack(UiVertex vertex) => new(vertex.Position, vertex.Uv, vertex.Color.ToRgba32());
}
