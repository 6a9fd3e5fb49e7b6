using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game;

/// <summary>The two gravediggers with the slab each carries, and the slab's two effects: chips when it breaks,
/// dust when it lands.</summary>
internal static class GraveTemplates
{
    /// <summary>The registry's effect slots of the slab.</summary>
    private const int BrokenEffectSlot = 5;
    private const int LandingEffectSlot = 6;

    /// <summary>Fills the gravediggers' enemy slots and the slab's effect slots.</summary>
    public static void Register(TemplateBank bank)
    {
        bank._enemyTemplates[(int)ENEMY_TYPE.GRAVEDIGGER] = Gravedigger;
        bank._enemyTemplates[(int)ENEMY_TYPE.SENIOR_GRAVEDIGGER] = SeniorGravedigger;
        bank._fertelizerEffect[BrokenEffectSlot] = BrokenEffect;
        bank._fertelizerEffect[LandingEffectSlot] = LandingEffect;
    }

    public static readonly Template Gravedigger = UnitTemplates.Unit<Gravedigger>("gravedigger", digger =>
    {
        EffectSounds.Voice("gravedigger_death", "gravedigger_attack")(digger);
        digger.plate = Slab(digger, "gravedigger");
    });

    public static readonly Template SeniorGravedigger = UnitTemplates.Unit<SeniorGravedigger>("senior_gravedigger", digger =>
    {
        EffectSounds.Voice("senior_gravedigger_death", "senior_gravedigger_attack")(digger);
        digger.plate = Slab(digger, "senior_gravedigger");
    });

    /// <summary>Stone chips flying from a broken slab.</summary>
    public static readonly Template BrokenEffect =
        SackTemplates.Burst("plate broken", "plants/stone", "plate_break", new Color(0.62f, 0.65f, 0.7f, 1f), 90f, -6f);

    /// <summary>Dust rising where a slab lands.</summary>
    public static readonly Template LandingEffect =
        SackTemplates.Burst("plate landed", "effects/spark", "plate_land", new Color(0.72f, 0.64f, 0.5f, 0.8f), 90f, 0f);

    /// <summary>A thrown slab is drawn as large as the gravestone its box stands for, over twice the carried one.</summary>
    private const float LyingScale = 2.3f;

    /// <summary>The slab as a unit of its own, hidden where the walker's body shows the carried one.</summary>
    private static PlateEnemy Slab(GravediggerBase digger, string atlas)
    {
        var slab = new SceneObject("Plate", digger.Transform);
        var carried = digger.Transform.Find("slab");
        slab.Transform.LocalPosition = carried?.LocalPosition ?? Vector3.Zero;
        slab.Transform.LocalScale = new Vector3(LyingScale);
        var plate = slab.AddComponent<PlateEnemy>();
        if (ArtLibrary.Current.Sprite(atlas + "/slab") is { } sprite)
        {
            var renderer = slab.AddComponent<MeshRenderer>();
            renderer.Mesh = UnitRig.QuadOf(sprite, sprite.Pivot);
            renderer.Material = new Material(ShaderKind.Plain, sprite.Texture) { Name = "plate" };
            renderer.Enabled = false;
            plate.plateRenderer = renderer;
        }

        return plate;
    }
}
