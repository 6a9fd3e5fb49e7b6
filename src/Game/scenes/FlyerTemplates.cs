using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>The enemy flyers of the enemy slots: the three birds and the two bombers, built from their unit files.</summary>
internal static class FlyerTemplates
{
    /// <summary>Fills the flyers' enemy slots.</summary>
    public static void Register(TemplateBank bank)
    {
        bank._enemyTemplates[(int)ENEMY_TYPE.INTELLIGENT] = Intelligent;
        bank._enemyTemplates[(int)ENEMY_TYPE.ELUSIVE] = Elusive;
        bank._enemyTemplates[(int)ENEMY_TYPE.STURDY_FELLOW] = SturdyFellow;
        bank._enemyTemplates[(int)ENEMY_TYPE.PILOT] = Pilot;
        bank._enemyTemplates[(int)ENEMY_TYPE.VOSTREL] = Vostrel;
    }

    public static readonly Template Pilot =
        UnitTemplates.Unit<Pilot>("pilot", EffectSounds.Voice("pilot_death", "pilot_attack"));

    public static readonly Template Vostrel =
        UnitTemplates.Unit<Vostrel>("vostrel", EffectSounds.Voice("vostrel_death", "vostrel_attack"));

    public static readonly Template Intelligent = UnitTemplates.Unit<Intelligent>("intelligent", Bird);

    public static readonly Template Elusive = UnitTemplates.Unit<Elusive>("elusive", Bird);

    /// <summary>The bird that carries a tap target, so that it can be tapped out of the air while it hovers.</summary>
    public static readonly Template SturdyFellow = UnitTemplates.Unit<SturdyFellow>("sturdy_fellow", bird =>
    {
        Bird(bird);
        new SceneObject("Click", bird.Transform).AddComponent<SturdlyFellowClick>().bird = bird;
    });

    private static void Bird(BirdEnemy bird)
    {
        EffectSounds.Voice("bird_death", "bird_attack")(bird);
        bird.specSound = SoundBank.Get("bird_special");
    }
}
