using System.Collections.Immutable;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// The battle grid's scene data: the grid object with its platform template, drawn with the platform material
/// the level controller gives each location's texture, and the decoration templates level texts name.
/// </summary>
public static class BattleGrid
{
    /// <summary>The decorations a level text may place, by name.</summary>
    public static readonly ImmutableArray<string> DecorationNames = ["tree", "bush", "grave", "rock", "fence", "cactus"];

    /// <summary>The picture of a location's platform tiles, 0 to 3 (3 is also the intro level's).</summary>
    public static string ShelfPicture(int location) => $"shelves/location{location}";

    /// <summary>The platform textures by location, 0 to 3; a missing picture is null (logged).</summary>
    public static Texture?[] ShelfTextures() =>
        [.. Enumerable.Range(0, 4).Select(location => ArtLibrary.Current.Picture(ShelfPicture(location)))];

    /// <summary>Builds the grid object under <paramref name="parent"/>; every platform is drawn with
    /// <paramref name="shelfMaterial"/>.</summary>
    public static PathClass Build(Transform? parent, Material shelfMaterial)
    {
        var grid = new SceneObject("PathClass", parent).AddComponent<PathClass>();
        grid.shelfTemplate = ShelfTemplate(shelfMaterial);
        grid.shelfStuff = [.. DecorationNames.Select(Decoration)];
        return grid;
    }

    /// <summary>A platform: a mesh renderer whose mesh the grid builds per platform.</summary>
    public static Template ShelfTemplate(Material shelfMaterial) =>
        new("Shelf", root => root.AddComponent<MeshRenderer>().Material = shelfMaterial);

    /// <summary>A decoration: its picture standing on its position.</summary>
    private static Template Decoration(string name) => new(name, root =>
    {
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = ArtLibrary.Current.Sprite("decor/" + name);
        if (renderer.Sprite is null)
        {
            Log.Error("art", "no decoration picture decor/" + name);
        }
    });
}
