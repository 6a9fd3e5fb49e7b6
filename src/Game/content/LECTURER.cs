namespace Brambleguard.Game;

/// <summary>The plant that gives a briefing; a value indexes the briefing screen's row of portraits.</summary>
public enum LECTURER
{
    NO = -1,
    PEAS = 0,
    PEPPER = 1,
    SUNLOWER = 2,
    FROG = 3,
    EGGPLANT = 4,
    CARROT = 5,
    TOTAL = 6,
}
