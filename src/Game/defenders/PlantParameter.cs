namespace Brambleguard.Game;

/// <summary>
/// A plant's tuning: the length of each phase, the attack and reload cycles, the salvos of a full magazine, the
/// spread of its shots and its attack period. Each plant kind builds one when it is set up; gadgets and the damage
/// bonus change it during the level.
/// </summary>
public sealed class PlantParameter
{
    /// <summary>Seconds of each phase by <see cref="PLANT_PHASE"/> 0 to 9; a length of 0 or less skips the phase.</summary>
    public readonly float[] phaseLength = new float[(int)PLANT_PHASE.ALL];

    /// <summary>Cycles of <see cref="PLANT_PHASE.ATTACK_LOOP"/> in a salvo, each firing one more shot.</summary>
    public int attackLoopCount;

    /// <summary>Cycles of <see cref="PLANT_PHASE.RELOAD_LOOP"/> in a reload.</summary>
    public int reloadLoopCount;

    /// <summary>Salvos in a full magazine.</summary>
    public int ammoCount;

    /// <summary>Spread of the shots in degrees, read by the kinds' launch.</summary>
    public float ammoDispersion;

    /// <summary>Seconds of <see cref="PLANT_PHASE.ATTACK"/> and of each <see cref="PLANT_PHASE.ATTACK_LOOP"/>.</summary>
    public float attackLoopPeriod;

    public PlantParameter()
    {
    }

    public PlantParameter(int attackLoopCount, int reloadLoopCount, int ammoCount, float ammoDispersion, float attackLoopPeriod)
    {
        this.attackLoopCount = attackLoopCount;
        this.reloadLoopCount = reloadLoopCount;
        this.ammoCount = ammoCount;
        this.ammoDispersion = ammoDispersion;
        this.attackLoopPeriod = attackLoopPeriod;
    }
}
