namespace Brambleguard.Game;

/// <summary>Boss tuning and the three boss rules: default health, and which levels' bosses must die or retire
/// when beaten.</summary>
public static partial class CONST
{
    public const float BOSS_RETIRE_FACTOR = 0.35f;
    public const float BOSS_HEALTH_TOMATO = 18.0f;
    public const float BOSS_HEALTH_PUMPKIN = 40.0f;
    public const float BOSS_HEALTH_EGGPLANT = 100.0f;
    public const float BOSS_HEALTH_PEAS = 90.0f;
    public const float BOSS_HEALTH_CUCUMBER = 90.0f;
    public const float BOSS_HEALTH_CORN = 100.0f;
    public const float BOSS_HEALTH_PEPPER = 110.0f;
    public const float BOSS_HEALTH_DEFAULT = 190.0f;
    public const float DRACULA_HEALTH = 50.0f;
    public const int DRACULA_IDLE_MIN = 6;
    public const int DRACULA_IDLE_MAX = 11;
    public const float MORVATCH_HEALTH = 220.0f;
    public const int MORVATCH_RELOAD_MIN = 8;
    public const int MORVATCH_RELOAD_MAX = 12;
    public const int MORVATCH_SPECIAL = 8;
    public const float GRUMBAR_MOVE_SPEED = 0.1f;
    public const float GRUMBAR_HEALTH = 145.0f;
    public const int GRUMBAR_IDLE_COUNT = 6;
    public const float GRUMBAR_SPECIAL_CHANSE = 0.2f;
    public const float KING_HEALTH = 280.0f;
    public const int KING_IDLE_MIN = 2;
    public const int KING_IDLE_MAX = 5;
    public const int KING_SPECIAL = 3;
    public const int KING_AIM_COUNT = 4;
    public const int KING_DEATH_LOOP_COUNT = 2;
    public const float KING_WOUND_PERCENT = 0.15f;
    public const float KING_MISS_PERCENT = 0.05f;
    public const float KING_SHOT_CHANCE = 0.6f;
    public const int INTRO_KING_IDLE_MIN = 1;
    public const int INTRO_KING_IDLE_MAX = 3;
    public const int INTRO_KING_SPECIAL = 1;
    public const int INTRO_KING_AIM_COUNT = 2;
    public const int INTRO_KING_DEATH_LOOP_COUNT = 2;
    public const float INTRO_KING_WOUND_PERCENT = 0.05f;
    public const float INTRO_KING_MISS_PERCENT = 0.05f;
    public const float INTRO_KING_SHOT_CHANCE = 0.9f;

    /// <summary>The default health of a boss kind, used when the level gives no positive health.</summary>
    public static float BOSS_HEALTH(BOSS_TYPE bossType) => bossType switch
    {
        BOSS_TYPE.TOMATO => BOSS_HEALTH_TOMATO,
        BOSS_TYPE.CORN => BOSS_HEALTH_CORN,
        BOSS_TYPE.EGGPLANT => BOSS_HEALTH_EGGPLANT,
        BOSS_TYPE.MORVATCH => MORVATCH_HEALTH,
        BOSS_TYPE.GRUMBAR => GRUMBAR_HEALTH,
        BOSS_TYPE.KING => KING_HEALTH,
        BOSS_TYPE.PUMPKIN => BOSS_HEALTH_PUMPKIN,
        BOSS_TYPE.CUCUMBER => BOSS_HEALTH_CUCUMBER,
        BOSS_TYPE.PEPPER => BOSS_HEALTH_PEPPER,
        BOSS_TYPE.PEAS => BOSS_HEALTH_PEAS,
        BOSS_TYPE.FROGGY => 110.0f, // the caged frog has no constant of its own
        BOSS_TYPE.DRACULA => DRACULA_HEALTH,
        _ => BOSS_HEALTH_DEFAULT,
    };

    /// <summary>Whether the boss of that level must be killed rather than driven off. `NONE` answers for the
    /// level itself: true when any boss kind must die there.</summary>
    public static bool MUST_BOSS_DIE(BOSS_TYPE bossType, int locationNumber, int levelNumber) => bossType switch
    {
        BOSS_TYPE.DEFAULT => locationNumber == 0 && levelNumber == 29,
        BOSS_TYPE.DRACULA => locationNumber == 1 && levelNumber == 29,
        BOSS_TYPE.MORVATCH => locationNumber == 2 && levelNumber == 29,
        BOSS_TYPE.KING => locationNumber == 3 && levelNumber == 29,
        BOSS_TYPE.GRUMBAR => locationNumber == 3 && levelNumber == 24,
        BOSS_TYPE.NONE => AnyLevelBoss(MUST_BOSS_DIE, locationNumber, levelNumber),
        _ => false,
    };

    /// <summary>Whether the boss of that level leaves the field when beaten instead of dying. `NONE` answers
    /// for the level itself: true when any boss kind retires there.</summary>
    public static bool MUST_BOSS_RETIRE(BOSS_TYPE bossType, int locationNumber, int levelNumber) => bossType switch
    {
        BOSS_TYPE.DEFAULT => locationNumber == 0 && IsMidBossLevel(levelNumber),
        BOSS_TYPE.DRACULA => locationNumber == 1 && IsMidBossLevel(levelNumber),
        BOSS_TYPE.MORVATCH => locationNumber == 2 && IsMidBossLevel(levelNumber),
        BOSS_TYPE.KING => locationNumber == 3 && IsMidBossLevel(levelNumber),
        BOSS_TYPE.GRUMBAR => (locationNumber == 2 && levelNumber is 14 or 24)
            || (locationNumber == 3 && levelNumber == 14),
        BOSS_TYPE.NONE => AnyLevelBoss(MUST_BOSS_RETIRE, locationNumber, levelNumber),
        _ => false,
    };

    /// <summary>The boss kinds the die and retire rules name for particular levels.</summary>
    private static readonly BOSS_TYPE[] LEVEL_BOSSES =
        [BOSS_TYPE.DEFAULT, BOSS_TYPE.DRACULA, BOSS_TYPE.MORVATCH, BOSS_TYPE.KING, BOSS_TYPE.GRUMBAR];

    /// <summary>Whether the rule holds on that level for any of the boss kinds it names.</summary>
    private static bool AnyLevelBoss(Func<BOSS_TYPE, int, int, bool> rule, int locationNumber, int levelNumber)
    {
        foreach (var bossType in LEVEL_BOSSES)
        {
            if (rule(bossType, locationNumber, levelNumber))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Levels 9 and 19 of a location: the location's boss comes and retires.</summary>
    private static bool IsMidBossLevel(int levelNumber) => levelNumber is 9 or 19;
}
