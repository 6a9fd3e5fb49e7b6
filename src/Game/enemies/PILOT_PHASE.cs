namespace Brambleguard.Game;

/// <summary>An enemy bomber's phases.</summary>
public enum PILOT_PHASE
{
    NO = -1,
    MOVE = 0,
    DESCENT = 1,
    DEATH_START = 2,
    DEATH_LOOP = 3,
    ESCAPE = 4,
}

/// <summary>An enemy bomber's clips by index.</summary>
public enum PILOT_ANIM
{
    NO = -1,
    MOVE = 0,
    ATTACK = 1,
    DEATH_START = 2,
    DEATH_LOOP = 3,
    ALL = 4,
}
