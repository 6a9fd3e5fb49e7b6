using System.Globalization;
using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game;

/// <summary>
/// The map's background: a row of picture tiles and decorations that the map slides sideways with its scroll
/// view. A tile's picture ("maps/map_" and its two-digit index) is loaded the first time the tile comes near the
/// view and kept while the background lives; only the tiles and decorations near the view are active. Distances
/// are map units, measured in the background's parent, where the view's centre is x 0.
/// </summary>
public sealed class LocationMapNew : Behaviour
{
    /// <summary>A tile is near, and active, within this distance of the view's centre.</summary>
    public const float TileNear = 15f;

    /// <summary>A decoration is active within this distance of the view's centre.</summary>
    public const float DecorNear = 11f;

    /// <summary>Where the tile pictures are, before their two-digit index.</summary>
    public const string TilePrefix = "maps/map_";

    /// <summary>One material per tile, in tile order (scene).</summary>
    public List<Material> mapMaterials = [];

    /// <summary>The tiles' objects, in the same order (scene).</summary>
    public List<Transform> mapTransforms = [];

    /// <summary>Decorations switched by distance (scene).</summary>
    public List<Transform> decorTransforms = [];

    private Transform? _transform;

    /// <summary>The picture name of tile <paramref name="index"/>.</summary>
    public static string TileName(int index) => TilePrefix + index.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Places the background at <paramref name="position"/> and pages its tiles and decorations in and out.</summary>
    public void Scroll(float position)
    {
        _transform ??= Transform;
        var local = _transform.LocalPosition;
        _transform.LocalPosition = new Vector3(position, 0f, local.Z);
        for (var i = 0; i < mapMaterials.Count && i < mapTransforms.Count; i++)
        {
            var tile = mapTransforms[i];
            if (!Alive(tile))
            {
                continue;
            }

            var near = MathF.Abs(MapX(tile)) < TileNear;
            if (near && mapMaterials[i].MainTexture is null)
            {
                mapMaterials[i].MainTexture = ArtLibrary.Current.Picture(TileName(i));
            }

            tile.SceneObject.SetActive(near);
        }

        foreach (var decor in decorTransforms)
        {
            if (Alive(decor))
            {
                decor.SceneObject.SetActive(MathF.Abs(MapX(decor)) < DecorNear);
            }
        }
    }

    protected override void Awake() => _transform = Transform;

    protected override void OnDestroy()
    {
        foreach (var material in mapMaterials)
        {
            material.MainTexture = null;
        }
    }

    /// <summary>An object's x in the background's parent.</summary>
    private float MapX(Transform part)
    {
        var parent = (_transform ?? Transform).Parent;
        return parent is null ? part.Position.X : parent.InverseTransformPoint(part.Position).X;
    }
}
