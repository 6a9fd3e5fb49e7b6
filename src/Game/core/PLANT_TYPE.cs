namespace Brambleguard.Game;

/// <summary>The plant kinds a level places in its three slots; `NONE` is an empty slot and `TOTAL` the count.</summary>
public enum PLANT_TYPE
{
    NONE = 0,
    PEAS = 1,
    PUMPKIN = 2,
    TOMATO = 3,
    CUCUMBER = 4,
    PEPPER = 5,
    CORN = 6,
    ERROR = 7,
    SUNFLOWER_AG = 8,
    EGGPLANT = 9,
    TOTAL = 10,
}
