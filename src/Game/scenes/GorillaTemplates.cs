using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game;

/// <summary>The two gorillas, each with the vine it comes in on.</summary>
internal static class GorillaTemplates
{
    /// <summary>The big gorilla stands this much taller than the small one.</summary>
    private const float BigScale = 1.25f;

    /// <summary>Where the vine leaves the gorilla's raised hands, and its length up to the pendulum's pivot, both
    /// before the gorilla's own scale: ten cell radii once the gorilla is scaled to the cells.</summary>
    private static readonly Vector3 HandsPlace = new(-0.12f, 0.62f, 0.01f);
    private const float VineLength = 10f * 0.8f;

    /// <summary>Fills the gorillas' enemy slots.</summary>
    public static void Register(TemplateBank bank)
    {
        bank._enemyTemplates[(int)ENEMY_TYPE.GORILLA] = Gorilla;
        bank._enemyTemplates[(int)ENEMY_TYPE.GORILLA_BIG] = GorillaBig;
    }

    public static readonly Template Gorilla = UnitTemplates.Unit<GorillaEnemy>("gorilla", gorilla => Tune(gorilla, big: false));

    public static readonly Template GorillaBig = UnitTemplates.Unit<GorillaEnemy>("gorilla_big", gorilla =>
    {
        gorilla.Transform.LocalScale = new Vector3(BigScale);
        Tune(gorilla, big: true);
    });

    private static void Tune(GorillaEnemy gorilla, bool big)
    {
        EffectSounds.Voice("gorilla_death", "gorilla_attack")(gorilla);
        gorilla.jumpEndSound = SoundBank.Get("gorilla_land");
        gorilla.specSound = SoundBank.Get("gorilla_drum");
        var vine = new SceneObject("Liana", gorilla.Transform);
        vine.Transform.LocalPosition = HandsPlace;
        if (ArtLibrary.Current.Sprite("vine/vine") is { } sprite)
        {
            vine.AddComponent<SpriteRenderer>().Sprite = sprite;
            vine.Transform.LocalScale = new Vector3(1f, VineLength / sprite.WorldSize.Y, 1f);
        }

        var liana = vine.AddComponent<Liana>();
        liana.isBig = big;
        liana.Enabled = false;
        gorilla.liana = liana;
    }
}
