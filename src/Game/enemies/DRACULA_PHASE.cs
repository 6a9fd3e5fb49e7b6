namespace Brambleguard.Game;

/// <summary>Dracula's phases; the value is also the index of the phase's clip.</summary>
public enum DRACULA_PHASE
{
    NO = -1,
    IDLE = 0,
    IDLE_1 = 1,
    IDLE_2 = 2,
    IDLE_3 = 3,
    IDLE_4 = 4,
    DEATH = 5,
    DEATH_END = 6,
    RETIRE = 7,
    ALL = 8,
}
