using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>A fixed quad made once, when its object wakes, from a rectangle in local units and one in texture
/// coordinates; it never changes afterwards.</summary>
public sealed class Plane : Behaviour
{
    /// <summary>The quad in local units (scene).</summary>
    public Rect meshRect;

    /// <summary>The quad's texture coordinates (scene).</summary>
    public Rect uvRect;

    protected override void Awake()
    {
        var mesh = new Mesh
        {
            Vertices = [.. Corners(meshRect).Select(c => new Vector3(c, 0f))],
            Uvs = Corners(uvRect),
            Triangles = [0, 3, 2, 2, 1, 0],
        };
        if (GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Mesh = mesh;
        }
    }

    /// <summary>Bottom left, bottom right, top right, top left.</summary>
    private static Vector2[] Corners(Rect rect) =>
        [new(rect.X, rect.Y), new(rect.XMax, rect.Y), new(rect.XMax, rect.YMax), new(rect.X, rect.YMax)];
}
