using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>The walkers of the enemy slots, built from their unit files.</summary>
internal static class WalkerTemplates
{
    public static readonly Template Infantry =
        UnitTemplates.Unit<Infantry>("infantry", EffectSounds.Voice("infantry_death", "infantry_attack"));

    public static readonly Template HeavyInfantry =
        UnitTemplates.Unit<HeavyInfantry>("heavy_infantry", EffectSounds.Voice("heavy_infantry_death", "heavy_infantry_attack"));
}
