namespace Brambleguard.Game;

/// <summary>How an achievement is reached: by one event, within one won level, or as a total over won levels.</summary>
public enum ACHIEVEMENT_TYPE
{
    INSTANT = 0,
    LEVEL = 1,
    GAME = 2,
}
