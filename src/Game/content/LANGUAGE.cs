namespace Brambleguard.Game;

/// <summary>The ten text languages. A value is the column index of every ten-language text table.</summary>
public enum LANGUAGE
{
    UNKNOWN = -1,
    ENGLISH = 0,
    GERMAN = 1,
    FRENCH = 2,
    SPANISH = 3,
    ITALIAN = 4,
    RUSSIAN = 5,

    /// <summary>Chinese in the traditional script.</summary>
    CHINESE = 6,
    KOREAN = 7,
    JAPANESE = 8,

    /// <summary>Chinese in the simplified script, the language the game shows.</summary>
    CHINESE_2 = 9,

    /// <summary>The number of languages.</summary>
    ALL = 10,
}
