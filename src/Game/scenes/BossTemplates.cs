using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>The bosses: the standing bosses of the boss slots, the boss walker of its enemy slot, the cage's
/// sparks and opening burst, and the bosses' speech bubbles.</summary>
internal static class BossTemplates
{
    /// <summary>The boss slots the level start picks by boss kind.</summary>
    private const int CaptainSlot = 1;
    private const int CageSlot = 2;
    private const int DraculaSlot = 5;

    /// <summary>The sack effect the cage's opening shows.</summary>
    private const int CageOpeningEffect = 2;

    /// <summary>Fills the boss slots, the boss walker's enemy slot and the bosses' bubbles.</summary>
    public static void Register(TemplateBank bank)
    {
        bank._bossTemplates[CaptainSlot] = Captain;
        bank._bossTemplates[CageSlot] = Cage;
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
    public static readonly Template[] Bubbles = [.. Enumerable.Range(0, 4).Select(i => PlantTemplates.Bubble("bosses/bubble_" + i))];

    public static readonly Template Captain = UnitTemplates.Unit<Captain>("captain", captain =>
    {
        captain.deathSound = SoundBank.Get("boss_captain_death");
        captain.sounds = [SoundBank.Get("boss_captain_air"), SoundBank.Get("boss_captain_idle"), SoundBank.Get("boss_captain_hit")];
    });

    /// <summary>Dracula's shows, its flinch and its last show, in its sound order.</summary>
    public static readonly Template Dracula = UnitTemplates.Unit<Dracula>("dracula", dracula =>
        dracula.sounds = [.. Enumerable.Range(1, 4).Select(i => SoundBank.Get("boss_dracula_idle" + i))]);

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

    public static readonly Template CageSparks =
        SackTemplates.Burst("cage_sparks", "effects/spark", "boss_cage_clink", new Color(1f, 0.9f, 0.4f, 1f), 90f, -4f);

    public static readonly Template CageOpening =
        SackTemplates.Burst("cage_opening", "effects/spark", "boss_cage_open", new Color(0.6f, 1f, 0.5f, 1f), 90f, -2f);
}
