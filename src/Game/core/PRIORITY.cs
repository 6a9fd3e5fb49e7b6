namespace Brambleguard.Game;

/// <summary>The tap priority a tappable object reports; the press dispatch does not consult it.</summary>
public enum PRIORITY
{
    NO = -1,
    INTERFACE = 0,
    BONUS = 1,
    EMENY = 2,
    PLANT = 3,
    ALL = 4,
}
