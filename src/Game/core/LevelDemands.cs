namespace Brambleguard.Game;

/// <summary>
/// What a level of a given number must hold for its hints, goals and boss to work: the boss its number stands
/// for (the map marks it and the progress bar caps at it) and the plant, unit or drop its tutorial hint teaches.
/// Levels are numbered across the locations, 30 to a location.
/// </summary>
public static class LevelDemands
{
    /// <summary>The boss of each boss level: cages where a plant is rescued, then the locations' bosses.</summary>
    private static readonly Dictionary<int, BOSS_TYPE> Bosses = new()
    {
        [1] = BOSS_TYPE.TOMATO,
        [5] = BOSS_TYPE.PUMPKIN,
        [9] = BOSS_TYPE.DEFAULT,
        [17] = BOSS_TYPE.EGGPLANT,
        [19] = BOSS_TYPE.DEFAULT,
        [29] = BOSS_TYPE.DEFAULT,
        [30] = BOSS_TYPE.PEAS,
        [34] = BOSS_TYPE.CUCUMBER,
        [37] = BOSS_TYPE.CORN,
        [39] = BOSS_TYPE.DRACULA,
        [49] = BOSS_TYPE.DRACULA,
        [59] = BOSS_TYPE.DRACULA,
        [60] = BOSS_TYPE.PEPPER,
        [64] = BOSS_TYPE.FROGGY,
        [69] = BOSS_TYPE.MORVATCH,
        [74] = BOSS_TYPE.GRUMBAR,
        [79] = BOSS_TYPE.MORVATCH,
        [84] = BOSS_TYPE.GRUMBAR,
        [89] = BOSS_TYPE.MORVATCH,
    };

    /// <summary>The intro level's boss: the king drops in once its schedule is done.</summary>
    public const BOSS_TYPE IntroBoss = BOSS_TYPE.KING;

    /// <summary>A tutorial's demand: what it names and whether a level holds it.</summary>
    public sealed record Tutorial(string Field, string What, Func<GameLevel, bool> Holds);

    private static Tutorial Plant(PLANT_TYPE plant) =>
        new(nameof(FILE_MODE.PLANTS), "the plant " + plant, level => level.plants.Contains(plant));

    private static Tutorial Unit(ENEMY_TYPE unit) =>
        new(nameof(FILE_MODE.ENEMY_APPEARANCE), "the unit " + unit,
            level => level.enemyAppearances.Any(a => a.enemyType == unit));

    private static readonly Dictionary<int, Tutorial> Tutorials = new()
    {
        [CONST.TUTORIAL_SUNFLOWER_LEVEL_NUMBER] = Plant(PLANT_TYPE.SUNFLOWER_AG),
        [CONST.TUTORIAL_TOMATO_LEVEL_NUMBER] = Plant(PLANT_TYPE.TOMATO),
        [CONST.TUTORIAL_CARROT_LEVEL_NUMBER] = Unit(ENEMY_TYPE.CARROT),
        [CONST.TUTORIAL_PUMPKIN_LEVEL_NUMBER] = Plant(PLANT_TYPE.PUMPKIN),
        [CONST.TUTORIAL_KAMIKAZE_1_LEVEL_NUMBER] = Unit(ENEMY_TYPE.KAMIKAZE),
        [CONST.TUTORIAL_KAMIKAZE_2_LEVEL_NUMBER] = Unit(ENEMY_TYPE.KAMIKAZE),
        [CONST.TUTORIAL_PARACHUTE_LEVEL_NUMBER] = new(nameof(FILE_MODE.BONUS_CHANCES), "parachute drops",
            level => level.bonusChanses.maxTime > 0f && level.bonusChanses.total > 0f),
        [CONST.TUTORIAL_VOSTREL_LEVEL_NUMBER] = Unit(ENEMY_TYPE.VOSTREL),
        [27] = Plant(PLANT_TYPE.SUNFLOWER_AG),
        [38] = Plant(PLANT_TYPE.CUCUMBER),
        [CONST.TUTORIAL_PYROTECHNIST_LEVEL_NUMBER] = Unit(ENEMY_TYPE.PYROTECHNIST),
        [CONST.TUTORIAL_SHAKE_LEVEL_NUMBER] = new(nameof(FILE_MODE.BONUS_CHANCES), "earthquake drops",
            level => level.bonusChanses.maxTime > 0f && level.bonusChanses.earthquake > 0f),
        [CONST.TUTORIAL_FROG_LEVEL_NUMBER] = new(nameof(FILE_MODE.FROG), "the frog",
            level => level.frogParameter is { frogCount: >= 1, frogMaxTime: > 0f }),
        [CONST.TUTORIAL_BIRD_DAMAGE_LEVEL_NUMBER] = Unit(ENEMY_TYPE.STURDY_FELLOW),
        [75] = Plant(PLANT_TYPE.CORN),
    };

    /// <summary>The level's number across the locations.</summary>
    public static int Number(int location, int level) => (location * CONST.LEVEL_COUNT) + level;

    /// <summary>The boss a level's number calls for; `NONE` for a level without one.</summary>
    public static BOSS_TYPE BossOf(int number) => Bosses.GetValueOrDefault(number, BOSS_TYPE.NONE);

    /// <summary>What the tutorial of that level needs, or null for a level without a tutorial of its own.</summary>
    public static Tutorial? TutorialOf(int number) => Tutorials.GetValueOrDefault(number);
}
