using System.Collections.Immutable;
using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// What a plant wears for its strength: its two upgrade decorations (a rank badge from upgrade level 1 and a star
/// from level 2, pinned to its stem) and the glows of its three gadget levels (a soft halo behind it, green, blue,
/// then gold).
/// </summary>
public static class PlantRanks
{
    /// <summary>Where the badge sits on a plant, from its position; the star sits above it.</summary>
    public static readonly Vector3 BadgePlace = new(0.14f, -0.24f, -0.08f);

    private static readonly Vector3 _starAbove = new(0f, 0.26f, 0f);

    private const float DecorationScale = 1.6f;

    private const float GlowScale = 2.4f;

    /// <summary>The halo of gadget levels 1, 2 and 3.</summary>
    public static readonly ImmutableArray<Template?> Glows =
    [
        Glow("glow 1", new Color(0.55f, 1f, 0.4f, 0.85f)),
        Glow("glow 2", new Color(0.45f, 0.75f, 1f, 0.9f)),
        Glow("glow 3", new Color(1f, 0.85f, 0.3f, 0.95f)),
    ];

    /// <summary>Gives <paramref name="plant"/> the gadget glows and, when it has an upgrade to read, pins the badge
    /// and the star on it. A plant without one (the eggplant) wears no rank.</summary>
    public static void Dress(BasePlant plant)
    {
        plant.gadgets = [.. Glows];
        if (plant.upgradeEntity == UPGRADE_ENTITY.ALL)
        {
            return;
        }

        var badge = Decoration(plant.Transform, "badge", BadgePlace);
        var star = Decoration(plant.Transform, "star", BadgePlace + _starAbove);
        plant.upgrade = [badge, star];
    }

    private static Transform Decoration(Transform plant, string sprite, Vector3 place)
    {
        var decoration = new SceneObject(sprite, plant);
        decoration.Transform.LocalPosition = place;
        decoration.Transform.LocalScale = Vector3.One * DecorationScale;
        decoration.AddComponent<SpriteRenderer>().Sprite = ArtLibrary.Current.Sprite(PlantTemplates.Atlas + "/" + sprite);
        return decoration.Transform;
    }

    /// <summary>A halo on a child of its own, so the plant may scale the glow as a whole (the pumpkin's is larger).</summary>
    private static Template Glow(string name, Color tint) => new(name, root =>
    {
        var halo = new SceneObject("halo", root.Transform);
        halo.Transform.LocalScale = Vector3.One * GlowScale;
        var renderer = halo.AddComponent<SpriteRenderer>();
        renderer.Sprite = ArtLibrary.Current.Sprite(PlantTemplates.Atlas + "/glow");
        renderer.Color = tint;
    });
}
