namespace Brambleguard.Game;

/// <summary>
/// The display language of the whole run. It is simplified Chinese from the first use on and nothing changes it;
/// the device's language is never asked. Every ten-language table is read in this column, so another value here
/// would switch every text at once.
/// </summary>
public static class Localization_Tolvek
{
    private static readonly LANGUAGE _language = LANGUAGE.CHINESE_2;

    /// <summary>The column every reader of a ten-language table takes.</summary>
    public static LANGUAGE language => _language;
}
