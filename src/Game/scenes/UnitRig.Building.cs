using System.Numerics;
using Brambleguard.Engine.Animation;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game;

/// <summary>What building a unit gives its template: the clip player, the main body part and the other parts,
/// which share the damaged look and the burn.</summary>
public sealed record UnitBody(ClipPlayer Player, MeshRenderer? Body, MeshRenderer[] Others);

/// <summary>Loading unit files once per asset source, and building a unit's parts and clips on an object.</summary>
public sealed partial class UnitRig
{
    private static readonly Dictionary<(IAssetSource Assets, string Kind), UnitRig?> _loaded = [];

    private Material? _material;

    /// <summary>The unit of <paramref name="kind"/> from <see cref="Services.Assets"/>; null (logged once) when
    /// its file is missing or faulty.</summary>
    public static UnitRig? Load(string kind)
    {
        var key = (Services.Assets, kind);
        if (_loaded.TryGetValue(key, out var known))
        {
            return known;
        }

        UnitRig? rig = null;
        var path = PathOf(kind);
        try
        {
            rig = Parse(path, Services.Assets.ReadText(path));
        }
        catch (Exception e) when (e is UnitRigException or IOException or UnauthorizedAccessException)
        {
            Log.Error("units", e.Message);
        }

        _loaded[key] = rig;
        return rig;
    }

    /// <summary>Hangs the parts on <paramref name="root"/> and gives it a clip player with the unit's clips.
    /// A part whose picture the atlas lacks is built without one (logged).</summary>
    public UnitBody Build(SceneObject root)
    {
        var objects = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        var renderers = new List<MeshRenderer>();
        MeshRenderer? body = null;
        foreach (var part in Parts)
        {
            var parent = part.Parent.Length == 0 ? root : objects[part.Parent];
            var partObject = new SceneObject(part.Name, parent.Transform);
            partObject.Transform.LocalPosition = new Vector3(part.Position, 0f);
            objects[part.Name] = partObject;
            var sprite = ArtLibrary.Current.Sprite(Atlas + "/" + part.Sprite);
            if (sprite is null)
            {
                Log.Error("units", $"{Kind}: part {part.Name} shows {Atlas}/{part.Sprite}, which no atlas holds");
                continue;
            }

            var renderer = partObject.AddComponent<MeshRenderer>();
            renderer.Mesh = QuadOf(sprite, part.Pivot ?? sprite.Pivot);
            // One material serves every unit of the kind; a new one comes with a new atlas (a window opened
            // again in the same process loads its pictures anew).
            if (_material?.MainTexture != sprite.Texture)
            {
                _material = new Material(ShaderKind.Plain, sprite.Texture) { Name = Kind };
            }

            renderer.Material = _material;
            renderer.DepthOffset = part.Z;
            if (part.Name == "body")
            {
                body = renderer;
            }
            else
            {
                renderers.Add(renderer);
            }
        }

        var player = root.AddComponent<ClipPlayer>();
        foreach (var clip in Clips)
        {
            player.AddClip(clip);
        }

        return new UnitBody(player, body, [.. renderers]);
    }

    /// <summary>A quad of the sprite's world size around <paramref name="pivot"/>, over the sprite's place in its
    /// atlas, so a shift of the coordinates picks the picture beside it.</summary>
    internal static Mesh QuadOf(Sprite sprite, Vector2 pivot)
    {
        var size = sprite.WorldSize;
        var left = -pivot.X * size.X;
        var bottom = -pivot.Y * size.Y;
        return new Mesh
        {
            Name = sprite.Name,
            Vertices =
            [
                new(left, bottom, 0f), new(left, bottom + size.Y, 0f),
                new(left + size.X, bottom + size.Y, 0f), new(left + size.X, bottom, 0f),
            ],
            Uvs = [sprite.Uv.At(0f, 0f), sprite.Uv.At(0f, 1f), sprite.Uv.At(1f, 1f), sprite.Uv.At(1f, 0f)],
            Triangles = [0, 1, 2, 2, 3, 0],
        };
    }
}
