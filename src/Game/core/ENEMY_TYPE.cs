namespace Brambleguard.Game;

/// <summary>The kinds of unit a wave schedule can release. The value indexes the enemy templates, except that
/// `WAVE` spawns no unit and the two carrot bombers share slot 6. Value 18, the Grumbar walker (`Enemies.GrumbarWalker`), has no name on
/// purpose: level texts cannot name it, the spawner creates it when a Grumbar level's schedule is done.</summary>
public enum ENEMY_TYPE
{
    UNKNOWN = 0,
    INFANTRY = 1,
    HEAVY_INFANTRY = 2,
    KAMIKAZE = 3,
    PILOT = 4,
    CARROT = 5,
    WAVE = 6,
    GRAVEDIGGER = 7,
    VOSTREL = 8,
    PILOT_GOOD = 9,
    VOSTREL_GOOD = 10,
    INTELLIGENT = 11,
    ELUSIVE = 12,
    STURDY_FELLOW = 13,
    PYROTECHNIST = 14,
    SENIOR_GRAVEDIGGER = 15,
    CARROT_BOMB = 16,
    BRISKO = 17,
    GORILLA = 19,
    GORILLA_BIG = 20,
    BOX_PEPPER = 21,
    BOX_CUCUMBER = 22,
    BOX_TOMATO = 23,
    BOX_SUNFLOWER = 24,
    BOX_PEAS = 25,
    BOX_CORN = 26,
    CARROT_BOMBER_COIN = 27,
    CARROT_BOMBER_GADGET = 28,
}
