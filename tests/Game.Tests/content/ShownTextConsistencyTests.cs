/*
 * Checks the shipped text tables against the glossary and against leftover placeholder texts.
 * ShownCells flattens the text, achievement, shop and offer tables into one Cell per row and
 * language, and Glossary parses the term list. The tests join the two by language column and
 * collect a message for each offending cell or entry. They then assert that the collection is
 * empty, so one failing run can report several faults with their place.
 */
using System.Text.RegularExpressions;
using Brambleguard.Engine;

namespace Brambleguard.Game.Tests.Content;

/// <summary>
/// The shipped text tables read as one game: every language column calls a game thing by one term (the glossary
/// in text/glossary.tsv lists the variants that must not come back), and no visible cell holds another
/// language's placeholder (a language's name, or the English text copied into a column that has its own words).
/// </summary>
public class ShownTextConsistencyTests
{
    private const string GLOSSARY_PATH = "text/glossary.tsv";

    /// <summary>
    /// Compared with the trimmed cell by exact case, so a cell holding just "german" is caught,
    /// while a sentence that contains the word is not.
    /// </summary>
    private static readonly string[] _languageNames =
        ["english", "german", "french", "spanish", "italian", "russian", "chinese", "korean", "japanese", "chinese2"];

    /// <summary>Rows whose texts are language names or the same in every column by design.</summary>
    private static readonly HashSet<string> _sameInEveryColumn = ["TEST_1", "TEST_2", "CREDITS_TEXT"];

    /// <summary>Cells of Latin-script columns that are the same word as the English one in that language.</summary>
    private static readonly HashSet<(string row, LANGUAGE column)> _sameWordAsEnglish =
    [
        ("SHOP_HEADER", LANGUAGE.GERMAN), ("WIN_LOSE_HEADER", LANGUAGE.GERMAN), ("WIN_LOSE_HEADER", LANGUAGE.FRENCH),
        ("SCORE", LANGUAGE.FRENCH), ("PAUSE", LANGUAGE.GERMAN), ("PAUSE", LANGUAGE.FRENCH),
        ("PROC_FAIL", LANGUAGE.SPANISH), ("FB_NO_CONNECT_BUTTON", LANGUAGE.GERMAN),
        ("FB_NO_CONNECT_BUTTON", LANGUAGE.FRENCH), ("FB_NO_CONNECT_BUTTON", LANGUAGE.SPANISH),
        ("FB_NO_CONNECT_BUTTON", LANGUAGE.ITALIAN), ("LOCATION_NAME_2", LANGUAGE.GERMAN),
        ("LOCATION_NAME_2", LANGUAGE.FRENCH), ("LOCATION_NAME_3", LANGUAGE.GERMAN),
        ("LOCATION_NAME_3", LANGUAGE.ITALIAN), ("LOCATION_NAME_4", LANGUAGE.GERMAN),
        ("LOCATION_NAME_4", LANGUAGE.FRENCH), ("LOCATION_NAME_4", LANGUAGE.SPANISH),
        ("LOCATION_NAME_4", LANGUAGE.ITALIAN),
    ];

    /// <summary>
    /// Columns where a text equal to the English one and holding Latin letters is reported even if
    /// its row and column were listed in _sameWordAsEnglish.
    /// </summary>
    private static readonly LANGUAGE[] _ownScriptColumns =
        [LANGUAGE.RUSSIAN, LANGUAGE.CHINESE, LANGUAGE.KOREAN, LANGUAGE.JAPANESE, LANGUAGE.CHINESE_2];

    private sealed record Cell(string table, string row, LANGUAGE column, string text);

    /// <summary>
    /// The use text is searched for literally, while avoid is a regular expression that may match
    /// anywhere in a cell unless its pattern is anchored.
    /// </summary>
    private sealed record GlossaryEntry(int line, string term, LANGUAGE column, string use, Regex avoid);

    private static IEnumerable<Cell> ShownCells()
    {
        var textIds = TextTable.IdsOf<TEXT_ID>((int)TEXT_ID.ALL);
        var shopIds = TextTable.IdsOf<SHOP_ITEM>((int)SHOP_ITEM.ALL);
        IEnumerable<(string path, IReadOnlyList<TextTableRow> rows)> tables =
        [
            (LocalizedTexts.TablePath, TextTable.Read(LocalizedTexts.TablePath, textIds, [], allowPlaceholders: true)),
            (AchievementDesc.TablePath, TextTable.Read(AchievementDesc.TablePath,
                TextTable.IdsOf<ACHIEVEMENT>((int)ACHIEVEMENT.ALL), ["icon"], allowPlaceholders: false)),
            (ShopDesc.TablePath, TextTable.Read(ShopDesc.TablePath, shopIds, ["icon", "price", "amount"], allowPlaceholders: false)),
            (ShopDesc.OffersTablePath, TextTable.Read(ShopDesc.OffersTablePath, shopIds, [], allowPlaceholders: true)),
        ];
        // Placeholder rows have null Texts and are dropped here; each other row gives a cell for
        // every language, so a row that has a German cell also has an English one.
        return from table in tables
            from row in table.rows
            where row.Texts != null
            from column in Enumerable.Range(0, (int)LANGUAGE.ALL)
            select new Cell(table.path, row.Id, (LANGUAGE)column, row.Texts![column]);
    }

    private static IReadOnlyList<GlossaryEntry> Glossary()
    {
        var lines = Services.Assets.ReadText(GLOSSARY_PATH).Split('\n');
        Assert.Equal("term\tcolumn\tuse\tavoid", lines[0].TrimEnd('\r'));
        return lines.Skip(1).Select((text, i) => (text: text.TrimEnd('\r'), line: i + 2))
            .Where(l => l.text.Length > 0)
            .Select(l =>
            {
                var cells = l.text.Split('\t');
                Assert.True(cells.Length == 4, $"{GLOSSARY_PATH}:{l.line}: a row has term, column, use and avoid");
                Assert.True(Enum.TryParse<LANGUAGE>(cells[1], out var column),
                    $"{GLOSSARY_PATH}:{l.line}: unknown column {cells[1]}");
                // An avoid pattern that is not a valid regular expression throws here and fails
                // each test that reads the glossary.
                return new GlossaryEntry(l.line, cells[0], column, cells[2], new Regex(cells[3]));
            })
            .ToArray();
    }

    [Fact]
    public void No_shown_text_uses_a_variant_the_glossary_lists()
    {
        var glossary = Glossary();
        // Made an array because the query below walks the cells again for each glossary entry.
        var cells = ShownCells().ToArray();

        var drifts = from entry in glossary
            from cell in cells
            where cell.column == entry.column && entry.avoid.IsMatch(cell.text)
            select $"{cell.table} {cell.row} {cell.column}: \"{cell.text}\" should say {entry.term} as {entry.use}";
        Assert.Empty(drifts);
    }

    [Fact]
    public void Every_term_the_glossary_asks_for_is_used_somewhere_in_its_column()
    {
        var cells = ShownCells().ToArray();

        // Guards the glossary itself: a misspelt or outdated use text would appear in no cell of
        // its column and is reported with its glossary line.
        var unused = Glossary()
            .Where(e => !cells.Any(c => c.column == e.column && c.text.Contains(e.use, StringComparison.Ordinal)))
            .Select(e => $"{GLOSSARY_PATH}:{e.line}: {e.column} never says {e.use}");
        Assert.Empty(unused);
    }

    [Fact]
    public void No_shown_cell_holds_another_languages_placeholder()
    {
        var cells = ShownCells().Where(c => !_sameInEveryColumn.Contains(c.row)).ToArray();
        // Keyed by table and row together, since the shop and offer tables share the same row ids.
        var english = cells.Where(c => c.column == LANGUAGE.ENGLISH)
            .ToDictionary(c => (c.table, c.row), c => c.text);

        // A cell is reported if it is a language name, or if it equals the English text, has a
        // Latin letter and is not excused. A text such as "100" may therefore match in all
        // columns. PAUSE may equal the English word in German, but the same copy in Russian is
        // reported. Blank cells are passed over.
        var placeholders = cells
            .Where(c => c.column != LANGUAGE.ENGLISH && c.text.Trim().Length > 0)
            .Where(c => _languageNames.Contains(c.text.Trim())
                || c.text == english[(c.table, c.row)] && HasLatinLetters(c.text)
                && (_ownScriptColumns.Contains(c.column) || !_sameWordAsEnglish.Contains((c.row, c.column))))
            .Select(c => $"{c.table} {c.row} {c.column}: \"{c.text}\"");
        Assert.Empty(placeholders);
    }

    /// <summary>
    /// Runs the real pattern from the glossary, so editing that row can break these cases. A rank
    /// after the name must match; a rank before it, or a line about a level after the name, must
    /// not.
    /// </summary>
    [Theory]
    [InlineData("向日葵上校", true)]
    [InlineData("上校向日葵", false)]
    [InlineData("向日葵\n升级至等级2", false)]
    public void The_rank_rule_tells_a_rank_after_the_name(string text, bool drifts)
    {
        var rule = Glossary().First(e => e.term == "rank before the name" && e.column == LANGUAGE.CHINESE_2);

        Assert.Equal(drifts, rule.avoid.IsMatch(text));
    }

    private static bool HasLatinLetters(string text) => text.Any(char.IsAsciiLetter);
}
