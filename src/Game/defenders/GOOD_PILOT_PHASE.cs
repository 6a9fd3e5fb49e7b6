namespace Brambleguard.Game;

/// <summary>A friendly bomber's phases: flying in, dropping its bomb, climbing away.</summary>
public enum GOOD_PILOT_PHASE
{
    NO = -1,
    MOVE = 0,
    ATTACK = 1,
    ESCAPE = 2,
}
