namespace Brambleguard.Game;

/// <summary>The boss of a level. The value picks the boss template the level start creates and the default
/// boss health (<see cref="CONST.BOSS_HEALTH"/>).</summary>
public enum BOSS_TYPE
{
    NONE = 0,
    DEFAULT = 1,
    TOMATO = 2,
    CORN = 3,
    EGGPLANT = 4,
    MORVATCH = 5,
    GRUMBAR = 6,
    KING = 7,
    PUMPKIN = 8,
    CUCUMBER = 9,
    PEPPER = 10,
    PEAS = 11,
    FROGGY = 12,
    DRACULA = 13,
    SECRET = 14,
}
