namespace Brambleguard.Game;

/// <summary>A friendly bomber's clips by index.</summary>
public enum GOOD_PILOT_ANIM
{
    NO = -1,
    MOVE = 0,
    ATTACK = 1,
    ALL = 2,
}
