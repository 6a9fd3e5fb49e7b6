using System.Globalization;

namespace Brambleguard.Game;

/// <summary>
/// The interface texts: one <see cref="LocalizedText"/> per <see cref="TEXT_ID"/>, read once from
/// "text/interface.tsv" on first use and shared by every reader for the rest of the process.
/// </summary>
public static class LocalizedTexts
{
    /// <summary>The asset path of the table.</summary>
    public const string TablePath = "text/interface.tsv";

    /// <summary>The coins a watched advert video pays, which the <see cref="TEXT_ID.GOT_COINS"/> text states.</summary>
    public const int VideoRewardCoins = 100;

    private static LocalizedText[]? _values;

    /// <summary>The table, indexed by <see cref="TEXT_ID"/>. Never change its records.</summary>
    public static LocalizedText[] values => _values ??= Load();

    /// <summary>The text of row <paramref name="textId"/> in the current language.</summary>
    public static string GetValue(TEXT_ID textId)
    {
        if (textId < 0 || textId >= TEXT_ID.ALL)
        {
            throw new ArgumentOutOfRangeException(nameof(textId), textId, "not a row of the interface text table");
        }

        return values[(int)textId][Localization_Tolvek.language];
    }

    /// <summary>Reads the table from the game data. Rows given as their id alone are placeholder records, and the
    /// "#" of <see cref="TEXT_ID.GOT_COINS"/> becomes the video reward.</summary>
    internal static LocalizedText[] Load()
    {
        var rows = TextTable.Read(TablePath, TextTable.IdsOf<TEXT_ID>((int)TEXT_ID.ALL), [], allowPlaceholders: true);
        var table = rows.Select(r => r.Texts is { } t ? Record(t) : new LocalizedText()).ToArray();
        var reward = VideoRewardCoins.ToString(CultureInfo.InvariantCulture);
        table[(int)TEXT_ID.GOT_COINS] = Record(table[(int)TEXT_ID.GOT_COINS].values.Select(text => InsertNumber(text, reward)).ToArray());
        return table;
    }

    /// <summary>A record from ten texts in <see cref="LANGUAGE"/> order.</summary>
    internal static LocalizedText Record(string[] texts)
    {
        return new LocalizedText(texts[0], texts[1], texts[2], texts[3], texts[4], texts[5], texts[6], texts[7],
            texts[8], texts[9]);
    }

    /// <summary>Joins the text before the first "#", the number and the text after it; a text without "#" stays.</summary>
    private static string InsertNumber(string text, string number)
    {
        var at = text.IndexOf('#', StringComparison.Ordinal);
        return at < 0 ? text : text[..at] + number + text[(at + 1)..];
    }
}
