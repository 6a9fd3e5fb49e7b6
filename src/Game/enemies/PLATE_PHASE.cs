namespace Brambleguard.Game;

/// <summary>The life of a gravestone slab: carried, in flight, lying on the field.</summary>
public enum PLATE_PHASE
{
    NO = -1,
    THROW = 0,
    STAY = 1,
}
