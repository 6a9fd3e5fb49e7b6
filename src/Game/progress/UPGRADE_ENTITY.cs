namespace Brambleguard.Game;

/// <summary>What the economy upgrades: the seven plants, the seed sacks, and <see cref="ALL"/> (the count; as a
/// value it means none, e.g. no temporary upgrade).</summary>
public enum UPGRADE_ENTITY
{
    SUNFLOWER = 0,
    TOMATO = 1,
    CORN = 2,
    PEAS = 3,
    CUCUMBER = 4,
    PUMPKIN = 5,
    PEPPER = 6,
    FERTILIZER = 7,
    ALL = 8,
}
