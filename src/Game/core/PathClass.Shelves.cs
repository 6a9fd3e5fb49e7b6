using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>Building a level's platforms and decorations as objects under "Shelfs", and its path graph.</summary>
public sealed partial class PathClass
{
    /// <summary>The platform object: a mesh renderer drawn with the platform material.</summary>
    public Template? shelfTemplate;

    /// <summary>The decoration templates, found by name.</summary>
    public Template[] shelfStuff = [];

    /// <summary>Builds the platforms, decorations and path graph of a level; false, doing nothing, when no grid
    /// object lives. The built-in platforms and cells are made even for a level without platforms.</summary>
    public static bool Generate(IReadOnlyList<ShelfPosition> shelfPositions, IReadOnlyList<ShelfStuff> shelfStuffs)
    {
        if (!Alive(_this))
        {
            return false;
        }

        Clear();
        _container = new SceneObject("Shelfs", _this.Transform);
        Shelf.Clear();
        Node.Clear();
        foreach (var position in shelfPositions)
        {
            _this.AddAndSetupShelf(position.x, position.y, position.width);
        }

        Shelf.EnsureBuiltIn();
        foreach (var stuff in shelfStuffs)
        {
            _this.PlaceStuff(stuff);
        }

        Node.Analyze();
        return true;
    }

    /// <summary>Destroys the current level's platform and decoration objects.</summary>
    public static void Clear()
    {
        if (Alive(_this) && Alive(_container))
        {
            Destroy(_container);
        }

        _container = null;
    }

    /// <summary>Adds a platform with its nodes and builds its object: centred on the platform, its origin 0.615
    /// cell heights below the platform line, lower rows nearer the camera.</summary>
    public SceneObject? AddAndSetupShelf(int x, int y, int width)
    {
        Shelf.Add(new Shelf(x, y, width));
        return BuildShelfObject(x, y, width, _container?.Transform);
    }

    /// <summary>The object of a platform from column <paramref name="x"/> on row <paramref name="y"/>, under
    /// <paramref name="parent"/>, without cells of the path graph; null without a platform template.</summary>
    public SceneObject? BuildShelfObject(float x, int y, int width, Transform? parent)
    {
        if (shelfTemplate is null)
        {
            return null;
        }

        var position = XYToCellBottom((width * 0.5f) + x - 0.5f, y)
            + new Vector3(0f, -0.615f * CONST.CELL_SIZE.Y, 0.9f - (0.001f * y));
        var shelf = Instantiate(shelfTemplate, parent, position);
        shelf.Transform.LocalScale = new Vector3(CONST.CELL_SIZE.X * width, 0.8f * CONST.CELL_SIZE.Y, 1f);
        if (shelf.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Mesh = ShelfMesh.Build(width, Services.Random);
        }

        return shelf;
    }

    /// <summary>Places every decoration template named like <paramref name="stuff"/>, half a row nearer the camera
    /// than a platform of its row, scaled by the cell size and mirrored when flipped.</summary>
    private void PlaceStuff(ShelfStuff stuff)
    {
        var s = CONST.CELL_RADIUS * CONST.LEVEL_STUFF_SCALE * stuff.scale;
        var scale = new Vector3(stuff.flip ? -s : s, s, 1f);
        var position = XYToCellBottom(stuff.x, stuff.y) + new Vector3(0f, 0f, 0.9f - (0.001f * (stuff.y + 0.5f)));
        foreach (var template in shelfStuff)
        {
            if (template.Name == stuff.name)
            {
                var placed = Instantiate(template, _container?.Transform, position);
                placed.Transform.LocalScale *= scale;
            }
        }
    }
}
