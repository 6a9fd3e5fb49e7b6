namespace Brambleguard.Game;

/// <summary>The kinds of a parachute drop. `AEROBOMB` is the air-drop bomb, weighted like a bonus but not one;
/// `TOTAL` counts the bonus kinds 0 to 7. The values index the weights of `BonusChanses`.</summary>
public enum BONUS_TYPE
{
    AEROBOMB = -1,
    RELOAD = 0,
    HEALTH = 1,
    FROZE = 2,
    SLOW = 3,
    COIN_SILVER = 4,
    COIN_GOLD = 5,
    POISON = 6,
    EARTHQUAKE = 7,
    TOTAL = 8,
}
