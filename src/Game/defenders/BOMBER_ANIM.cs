namespace Brambleguard.Game;

/// <summary>The carrot bomber's clips by index.</summary>
public enum BOMBER_ANIM
{
    NO = -1,
    MOVE = 0,
    ATTACK = 1,
    DEATH_START = 2,
    DEATH_LOOP = 3,
    ALL = 4,
}
