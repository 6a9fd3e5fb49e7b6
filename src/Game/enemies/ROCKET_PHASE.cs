namespace Brambleguard.Game;

/// <summary>The life of a pyrotechnist's rocket: carried, planted, in flight.</summary>
public enum ROCKET_PHASE
{
    NO = -1,
    STAY = 0,
    FLY = 1,
}
