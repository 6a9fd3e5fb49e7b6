/*
 * Makes the templates of four walking enemies and puts them into the bank's enemy slots.
 * UnitTemplates.Unit attaches the behaviour and builds the parts before it runs the tuning action,
 * so that action can look up parts and add sounds or extra objects.
 */
using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game;

/// <summary>The walkers of the enemy slots, built from their unit files.</summary>
internal static class WalkerTemplates
{
    /// <summary>Where the kamikaze's wick sits on its barrel.</summary>
    private static readonly Vector3 WickPlace = new(0f, 0.25f, -0.01f);

    /// <summary>Fills the walkers' enemy slots.</summary>
    public static void Register(TemplateBank bank)
    {
        // The enum's number is the index, so the bank's array must already reach these values;
        // whatever a slot held is replaced.
        bank._enemyTemplates[(int)ENEMY_TYPE.INFANTRY] = Infantry;
        bank._enemyTemplates[(int)ENEMY_TYPE.HEAVY_INFANTRY] = HeavyInfantry;
        bank._enemyTemplates[(int)ENEMY_TYPE.KAMIKAZE] = Kamikaze;
        bank._enemyTemplates[(int)ENEMY_TYPE.BRISKO] = Brisko;
    }

    public static readonly Template Infantry =
        UnitTemplates.Unit<Infantry>("infantry", EffectSounds.Voice("infantry_death", "infantry_attack"));

    public static readonly Template HeavyInfantry =
        UnitTemplates.Unit<HeavyInfantry>("heavy_infantry", EffectSounds.Voice("heavy_infantry_death", "heavy_infantry_attack"));

    public static readonly Template Kamikaze = UnitTemplates.Unit<Kamikaze>("kamikaze", kamikaze =>
    {
        // Voice returns an action, called here at once because Unit takes a single tuning action.
        EffectSounds.Voice("kamikaze_death", "kamikaze_attack")(kamikaze);
        kamikaze.specSound = SoundBank.Get("kamikaze_wick");
        // The path has to match the part names in the kamikaze's unit file; without such a part
        // the flame hangs from the unit itself, at the same offset.
        var barrel = kamikaze.Transform.Find("body/barrel") ?? kamikaze.Transform;
        var flame = new SceneObject("Wick", barrel);
        flame.Transform.LocalPosition = WickPlace;
        var renderer = flame.AddComponent<SpriteRenderer>();
        renderer.Sprite = ArtLibrary.Current.Sprite("kamikaze/wick");
        renderer.Material = new Material(ShaderKind.Plain) { Name = "wick" };
        var wick = flame.AddComponent<KamikazeWick>();
        wick.kamikaze = kamikaze;
        wick.center = flame.Transform;
        wick.mr = renderer;
        // The unit and its wick hold each other, so both links have to be set.
        kamikaze.wick = wick;
    });

    public static readonly Template Brisko = UnitTemplates.Unit<Brisko>("brisko", brisko =>
    {
        EffectSounds.Voice("brisko_death", "brisko_attack")(brisko);
        brisko.specSound = SoundBank.Get("brisko_flash");
    });
}
