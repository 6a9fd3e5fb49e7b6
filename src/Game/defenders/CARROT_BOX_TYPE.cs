namespace Brambleguard.Game;

/// <summary>The load of a carrot box.</summary>
public enum CARROT_BOX_TYPE
{
    NO = -1,
    COINS = 0,
    GADGET = 1,
}
