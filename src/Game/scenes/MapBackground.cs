using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game;

/// <summary>
/// The level map's background, a world object behind the interface: 24 square tiles of the three locations'
/// country, one screen height each, and the decorations on them: the footprints of the path from button to
/// button, trees, graves and houses, and a windmill whose sails turn. It is built in map units
/// (10.24 to a screen height) under a frame scaled to the world's 6.4, hidden until the map shows.
/// </summary>
internal static class MapBackground
{
    private const int Tiles = 24;
    private const float TileSize = 10.24f;
    private const float Depth = 5f;
    private const int StepsPerLeg = 4;
    private const float DecorScale = 2.6f;

    /// <summary>The decorations of each location, by picture, set beside every other level's button.</summary>
    private static readonly string[][] Scenery =
    [
        ["decor/tree", "decor/bush", "decor/grave", "decor/fence", "decor/tree", "decor/rock"],
        ["map/ruin", "decor/rock", "map/house", "decor/grave", "map/ruin", "decor/bush"],
        ["map/house", "decor/tree", "map/windmill", "decor/fence", "map/house", "decor/bush"],
    ];

    public static LocationMapNew Build()
    {
        var frame = new SceneObject("map frame");
        frame.Transform.LocalScale = new Vector3(6.4f / TileSize, 6.4f / TileSize, 1f);
        var root = new SceneObject("map background", active: false);
        root.Transform.SetParent(frame.Transform, false);
        root.Transform.LocalPosition = new Vector3(0f, 0f, Depth);
        var map = root.AddComponent<LocationMapNew>();
        for (var i = 0; i < Tiles; i++)
        {
            var tile = new SceneObject("tile " + i);
            tile.Transform.SetParent(root.Transform, false);
            tile.Transform.LocalPosition = new Vector3(i * TileSize, 0f, 0f);
            var material = new Material { Name = LocationMapNew.TileName(i) };
            var renderer = tile.AddComponent<MeshRenderer>();
            renderer.Mesh = Mesh.Quad(TileSize * 1.002f, TileSize);
            renderer.Material = material;
            map.mapMaterials.Add(material);
            map.mapTransforms.Add(tile.Transform);
        }

        Footprints(map);
        Decorations(map);
        return map;
    }

    /// <summary>Footprints along the path between each pair of neighbouring buttons of the playable locations.</summary>
    private static void Footprints(LocationMapNew map)
    {
        var sprite = ArtLibrary.Current.Sprite("map/step");
        for (var n = 0; n < LevelSelectMenu.LastPlayable; n++)
        {
            for (var s = 1; s < StepsPerLeg; s++)
            {
                var at = MapLayout.ToMap(MapLayout.PathPoint(n, s / (float)StepsPerLeg));
                Decoration(map, "step", sprite, at, -0.01f);
            }
        }
    }

    private static void Decorations(LocationMapNew map)
    {
        for (var location = 0; location < Scenery.Length; location++)
        {
            for (var i = 0; i < 16; i++)
            {
                var name = Scenery[location][i % Scenery[location].Length];
                var level = (location * CONST.LEVEL_COUNT) + 1 + (i * 2);
                var button = MapLayout.Button(level);
                var side = i % 2 == 0 ? 1f : -1f;
                var strip = new Vector2(button.X + (90f * side), button.Y + (side * (330f + (40f * (i % 3)))));
                strip.Y = Math.Clamp(strip.Y, -560f, 470f);
                var decor = Decoration(map, name, ArtLibrary.Current.Sprite(name), MapLayout.ToMap(strip), -0.02f - (0.001f * i));
                if (name.StartsWith("decor/", StringComparison.Ordinal))
                {
                    // The battle's decorations are drawn for its smaller scale.
                    decor.LocalScale = new Vector3(DecorScale, DecorScale, 1f);
                }

                if (name == "map/windmill")
                {
                    Sails(decor);
                }
            }
        }
    }

    private static void Sails(Transform windmill)
    {
        var sails = new SceneObject("sails");
        sails.Transform.SetParent(windmill, false);
        sails.Transform.LocalPosition = new Vector3(0f, 1.6f, -0.001f);
        sails.AddComponent<SpriteRenderer>().Sprite = ArtLibrary.Current.Sprite("map/sails");
        sails.AddComponent<Rotate>().speed = 2f;
    }

    private static Transform Decoration(LocationMapNew map, string name, Sprite? sprite, Vector2 at, float depth)
    {
        var decor = new SceneObject(name);
        decor.Transform.SetParent(map.Transform, false);
        decor.Transform.LocalPosition = new Vector3(at.X, at.Y, depth);
        decor.AddComponent<SpriteRenderer>().Sprite = sprite;
        map.decorTransforms.Add(decor.Transform);
        return decor.Transform;
    }
}
