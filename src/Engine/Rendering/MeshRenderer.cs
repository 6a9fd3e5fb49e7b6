using Brambleguard.Engine.Diagnostics;

namespace Brambleguard.Engine.Rendering;

/// <summary>
/// Draws a mesh through the object's transform with its material: texture coordinates moved by the material's
/// offset and scale, vertex colours (white when the mesh has none) times the material's colour and a clip's
/// posed tint. A mesh with bad
/// triangle indices draws nothing and is logged once.
/// </summary>
public class MeshRenderer : Renderer
{
    private Mesh? _reportedBadMesh;

    public Mesh? Mesh { get; set; }

    public override void Collect(DrawList list)
    {
        if (Mesh is not { } mesh || mesh.Triangles.Length == 0)
        {
            return;
        }

        if (mesh.Problem() is { } problem)
        {
            if (!ReferenceEquals(_reportedBadMesh, mesh))
            {
                _reportedBadMesh = mesh;
                Log.Error("render", $"{this}: {problem}");
            }

            return;
        }

        var material = Material ?? DefaultMaterial;
        var tint = material.Color * PosedTint;
        var vertices = mesh.Vertices;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        var toWorld = Transform.LocalToWorld;
        var spans = list.Add(DrawLayer.World, DrawState.Of(material), SortDepth, CreationOrder, vertices.Length, mesh.Triangles.Length);
        for (var i = 0; i < vertices.Length; i++)
        {
            var uv = i < uvs.Length ? uvs[i] : default;
            var color = i < colors.Length ? colors[i] * tint : tint;
            spans.Vertices[i] = new DrawVertex(Flatten(vertices[i], toWorld), DrawState.VertexUv(material, uv), color.ToRgba32());
        }

        mesh.Triangles.CopyTo(spans.Indices);
    }

    /// <summary>Untextured white, for a renderer given a mesh but no material.</summary>
    private static readonly Material DefaultMaterial = new();
}
