namespace Brambleguard.Game;

/// <summary>
/// The text and icon number of one achievement. Each text is five lines joined by "\n" in every language: the
/// title, two lines of goal (the second may be empty) and two lines shown once it is done (the second may be
/// empty). Lines keep their spaces exactly.
/// </summary>
public sealed class AchievementDesc
{
    /// <summary>The asset path of the table.</summary>
    public const string TablePath = "text/achievements.tsv";

    /// <summary>The number of lines of every achievement text.</summary>
    public const int LineCount = 5;

    private static AchievementDesc[]? _list;

    /// <summary>The number of the achievement's icon picture.</summary>
    public readonly int iconIndex;

    /// <summary>The achievement's text, indexed by <see cref="LANGUAGE"/>.</summary>
    public readonly string[] description;

    public AchievementDesc(int iconIndex, string english, string german, string french, string spanish,
        string italian, string russian, string chinese, string korean, string japanese, string chinese_2)
    {
        this.iconIndex = iconIndex;
        description = [english, german, french, spanish, italian, russian, chinese, korean, japanese, chinese_2];
    }

    /// <summary>Nine texts: the traditional Chinese text also serves the simplified Chinese column.</summary>
    public AchievementDesc(int iconIndex, string english, string german, string french, string spanish,
        string italian, string russian, string chinese, string korean, string japanese)
        : this(iconIndex, english, german, french, spanish, italian, russian, chinese, korean, japanese, chinese)
    {
    }

    /// <summary>Six texts: the English text also serves the four Asian columns.</summary>
    public AchievementDesc(int iconIndex, string english, string german, string french, string spanish,
        string italian, string russian)
        : this(iconIndex, english, german, french, spanish, italian, russian, english, english, english, english)
    {
    }

    /// <summary>The 32 achievements, indexed by <see cref="ACHIEVEMENT"/>, read from the game data on first use.</summary>
    public static AchievementDesc[] list => _list ??= Load();

    /// <summary>The lines of an achievement's text in the current language: title, two goal lines, two done
    /// lines.</summary>
    public static string[] Lines(ACHIEVEMENT achievement) =>
        list[(int)achievement].description[(int)Localization_Tolvek.language].Split('\n');

    /// <summary>Reads the table from the game data.</summary>
    internal static AchievementDesc[] Load()
    {
        var rows = TextTable.Read(TablePath, TextTable.IdsOf<ACHIEVEMENT>((int)ACHIEVEMENT.ALL), ["icon"],
            allowPlaceholders: false);
        return rows.Select(row =>
        {
            var t = row.Texts!;
            return new AchievementDesc(TextTable.ReadInt(TablePath, row, 0, "icon"), t[0], t[1], t[2], t[3], t[4], t[5], t[6],
                t[7], t[8], t[9]);
        }).ToArray();
    }
}
