using System.Collections.Immutable;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>The bosses: the standing bosses of the boss slots, the boss walker of its enemy slot, the cage's
/// sparks and opening burst, and the bosses' speech bubbles.</summary>
internal static class BossTemplates
{
    /// <summary>The boss slots the level start picks by boss kind.</summary>
    private const int CaptainSlot = 1;
    private const int CageSlot = 2;
    private const int MorvatchSlot = 3;
    private const int KingSlot = 4;
    private const int DraculaSlot = 5;

    /// <summary>Where the king's bullet leaves his throwing hand.</summary>
    private static readonly System.Numerics.Vector3 ThrowingHand = new(0f, -0.46f, -0.02f);

    /// <summary>Where the cannon's mouth is on the cannon picture.</summary>
    private static readonly System.Numerics.Vector3 CannonMouth = new(-0.38f, 0.29f, 0f);

    /// <summary>The sack effect the cage's opening shows.</summary>
    private const int CageOpeningEffect = 2;

    /// <summary>Fills the boss slots, the boss walker's enemy slot and the bosses' bubbles.</summary>
    public static void Register(TemplateBank bank)
    {
        bank._bossTemplates[CaptainSlot] = Captain;
        bank._bossTemplates[CageSlot] = Cage;
        bank._bossTemplates[MorvatchSlot] = Morvatch;
        bank._bossTemplates[KingSlot] = King;
        bank._bossTemplates[DraculaSlot] = Dracula;
        bank._enemyTemplates[(int)Enemies.GrumbarWalker] = Grumbar;
        bank._fertelizerEffect[CageOpeningEffect] = CageOpening;
        if (bank._bubleTexts.Length < Bubbles.Length)
        {
            Array.Resize(ref bank._bubleTexts, Bubbles.Length);
        }

        Bubbles.CopyTo(bank._bubleTexts, 0);
    }

    /// <summary>The bosses' speech bubbles: alarm, puzzlement, anger, and a sweat drop for English.</summary>
    public static readonly ImmutableArray<Template?> Bubbles = [.. Enumerable.Range(0, 4).Select(i => PlantTemplates.Bubble("bosses/bubble_" + i))];

    public static readonly Template Captain = UnitTemplates.Unit<Captain>("captain", captain =>
    {
        captain.deathSound = SoundBank.Get("boss_captain_death");
        captain.sounds = [SoundBank.Get("boss_captain_air"), SoundBank.Get("boss_captain_idle"), SoundBank.Get("boss_captain_hit")];
    });

    /// <summary>Dracula's shows, its flinch and its last show, in its sound order.</summary>
    public static readonly Template Dracula = UnitTemplates.Unit<Dracula>("dracula", dracula =>
        dracula.sounds = [.. Enumerable.Range(1, 4).Select(i => SoundBank.Get("boss_dracula_idle" + i))]);

    /// <summary>The cannon boss: the cannon and the ball it handles keep their pictures when its wear moves the
    /// others'; the sparks and the ball copies start at the cannon's mouth.</summary>
    public static readonly Template Morvatch = UnitTemplates.Unit<Morvatch>("morvatch", gunner =>
    {
        gunner.deathSound = SoundBank.Get("boss_captain_death");
        gunner.sounds = [SoundBank.Get("boss_morvatch_special1"), SoundBank.Get("boss_morvatch_sparks"), SoundBank.Get("boss_morvatch_special2")];
        gunner.boomSound = SoundBank.Get("explosion");
        gunner.smrAdd = [.. gunner.smrAdd.Where(part => part.SceneObject.Name is not ("cannon" or "ball"))];
        gunner.ball = gunner.Transform.Find("body/arm_front/ball");
        if (gunner.Transform.Find("cannon") is not { } cannon)
        {
            return;
        }

        var mouth = new SceneObject("mouth", cannon);
        mouth.Transform.LocalPosition = CannonMouth;
        gunner.bulletPlace = mouth.Transform;
        gunner.stars = CannonSparks(mouth.Transform);
        gunner.bullet = CannonBall;
    });

    /// <summary>The cannon ball: its picture, flying in front of the scene.</summary>
    public static readonly Template CannonBall = new("MorvatchBullet", root =>
    {
        root.AddComponent<SpriteRenderer>().Sprite = ArtLibrary.Current.Sprite("morvatch/ball");
        root.AddComponent<MorvatchBullet>();
    });

    /// <summary>The king: his crown keeps its picture when his wear moves the others'; the bullet leaves his
    /// throwing hand.</summary>
    public static readonly Template King = UnitTemplates.Unit<KingBoss>("king", king =>
    {
        king.sounds =
        [
            SoundBank.Get("boss_king_cry"), SoundBank.Get("boss_king_jump"), SoundBank.Get("boss_king_wound"),
            SoundBank.Get("boss_king_shot"), SoundBank.Get("boss_king_miss"), SoundBank.Get("boss_king_special"),
            SoundBank.Get("boss_king_fall"), SoundBank.Get("boss_king_down"),
        ];
        king.smrAdd = [.. king.smrAdd.Where(part => part.SceneObject.Name != "crown")];
        if (king.Transform.Find("body/arm_front") is { } hand)
        {
            var from = new SceneObject("bulletPosition", hand);
            from.Transform.LocalPosition = ThrowingHand;
            king.bulletPosition = from.Transform;
        }

        king.bulletTemplate = KingBullet;
    });

    /// <summary>The king's bullet: a spiked golden ball.</summary>
    public static readonly Template KingBullet = new("KingBullet", root =>
    {
        root.AddComponent<SpriteRenderer>().Sprite = ArtLibrary.Current.Sprite("king/bullet");
        root.AddComponent<KingBullet>();
    });

    public static readonly Template Grumbar = UnitTemplates.Unit<Grumbar>("grumbar", grumbar =>
    {
        EffectSounds.Voice("boss_grumbar_death", "boss_grumbar_attack")(grumbar);
        grumbar.sounds = [SoundBank.Get("boss_grumbar_land"), SoundBank.Get("boss_grumbar_special")];
    });

    /// <summary>The cage wears its own copy of the material, so its crack stage is its own; it has no body that
    /// takes the damaged look.</summary>
    public static readonly Template Cage = UnitTemplates.Unit<BossPlant>("boss_cage", cage =>
    {
        var bars = cage.smr ?? cage.smrAdd.FirstOrDefault();
        cage.smr = null;
        cage.smrAdd = [];
        if (bars is null)
        {
            return;
        }

        cage.cage = bars.SceneObject;
        if (bars.Material is { } shared)
        {
            cage.cageMat = new Material(shared) { Name = "cage" };
            bars.Material = cage.cageMat;
        }

        cage.effect = CageSparks;
    });

    /// <summary>Sparks fizzing at the cannon's mouth before a shot or a misfire.</summary>
    private static ParticleSystem CannonSparks(Transform mouth)
    {
        var particles = new SceneObject("stars", mouth).AddComponent<ParticleSystem>();
        particles.Sprite = ArtLibrary.Current.Sprite("effects/spark");
        particles.PlayOnAwake = false;
        particles.EmissionRate = 30f;
        particles.Spread = 360f;
        particles.SpeedMin = 0.3f;
        particles.SpeedMax = 0.9f;
        particles.LifetimeMin = 0.2f;
        particles.LifetimeMax = 0.4f;
        particles.StartSize = 0.12f;
        particles.EndSize = 0.03f;
        particles.StartColor = new Color(1f, 0.85f, 0.3f, 1f);
        particles.EndColor = new Color(1f, 0.4f, 0.1f, 0f);
        return particles;
    }

    public static readonly Template CageSparks =
        SackTemplates.Burst("cage_sparks", "effects/spark", "boss_cage_clink", new Color(1f, 0.9f, 0.4f, 1f), 90f, -4f);

    public static readonly Template CageOpening =
        SackTemplates.Burst("cage_opening", "effects/spark", "boss_cage_open", new Color(0.6f, 1f, 0.5f, 1f), 90f, -2f);
}
