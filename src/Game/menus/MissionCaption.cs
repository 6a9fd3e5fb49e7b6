namespace Brambleguard.Game;

/// <summary>The mission caption of the pause and result screens: the mission line of the current language and
/// the combined level number + 1; the intro level's caption is the line alone.</summary>
public static class MissionCaption
{
    public static string Of(int levelLocationNumber)
    {
        var line = LocalizedTexts.GetValue(TEXT_ID.WIN_LOSE_HEADER).Split('\n')[0];
        return levelLocationNumber >= 0
            ? line + (levelLocationNumber + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
            : line;
    }
}
