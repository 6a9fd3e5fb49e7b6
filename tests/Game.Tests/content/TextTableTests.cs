using Brambleguard.Engine.Storage;

namespace Brambleguard.Game.Tests.Content;

public class TextTableTests
{
    private const string PATH = "text/fixture.tsv";
    private static readonly string[] _ids = ["FIRST", "SECOND"];
    private static readonly string[] _fixed = ["icon"];
    private static readonly string _header =
        "id\ticon\tENGLISH\tGERMAN\tFRENCH\tSPANISH\tITALIAN\tRUSSIAN\tCHINESE\tKOREAN\tJAPANESE\tCHINESE_2";

    /// <summary>
    /// Builds the 12 cells the header asks for: id, icon and ten texts numbered by language, so the
    /// default gives "t0" to "t9" and a shifted column shows up in the value.
    /// </summary>
    private static string Row(string id, string icon, string text = "t") =>
        string.Join('\t', [id, icon, .. Enumerable.Range(0, 10).Select(i => $"{text}{i}")]);

    /// <summary>
    /// The fixture supplies the game data only for the length of this call; the returned rows are
    /// used after it is disposed.
    /// </summary>
    private static IReadOnlyList<TextTableRow> Read(string text, bool allowPlaceholders = false)
    {
        using var assets = new MemoryAssetsFixture().WithText(PATH, text);
        return TextTable.Read(PATH, _ids, _fixed, allowPlaceholders);
    }

    [Fact]
    public void A_well_formed_table_gives_its_cells_and_decodes_the_escapes()
    {
        var rows = Read(string.Join('\n', _header, Row("FIRST", "3", @"a\nb\tc\\d "), Row("SECOND", "4")) + "\n");

        Assert.Equal(["3"], rows[0].Cells);
        // The two-character escapes become a real line break, a tab and a single backslash. The
        // space before the number shows that blanks inside a cell are kept.
        Assert.Equal("a\nb\tc\\d 0", rows[0].Texts![0]);
        Assert.Equal("a\nb\tc\\d 9", rows[0].Texts![9]);
        Assert.Equal(("SECOND", 3), (rows[1].Id, rows[1].Line));
        Assert.Equal("t5", rows[1].Texts![5]);
    }

    [Fact]
    public void Windows_line_ends_a_byte_order_mark_and_blank_lines_are_tolerated()
    {
        var rows = Read("\uFEFF" + string.Join("\r\n", _header, "", Row("FIRST", "1"), Row("SECOND", "2")) + "\r\n");

        Assert.Equal(2, rows.Count);
        // The last cell of a line is the one that would still end in a carriage return if it were
        // not removed.
        Assert.Equal("t9", rows[0].Texts![9]);
        Assert.Equal(4, rows[1].Line);
    }

    [Fact]
    public void A_line_holding_only_its_id_is_a_placeholder_where_the_table_allows_it()
    {
        var rows = Read(string.Join('\n', _header, "FIRST", Row("SECOND", "2")), allowPlaceholders: true);

        Assert.Null(rows[0].Texts);
        Assert.NotNull(rows[1].Texts);
    }

    public static TheoryData<string, string, int, string> Faults => new()
    {
        { "header names other columns", string.Join('\n', _header.Replace("GERMAN", "DEUTSCH"), Row("FIRST", "1"), Row("SECOND", "2")), 1, "header" },
        { "header in another order", string.Join('\n', _header.Replace("\tKOREAN\tJAPANESE", "\tJAPANESE\tKOREAN"), Row("FIRST", "1"), Row("SECOND", "2")), 1, "header" },
        { "a cell too few", string.Join('\n', _header, Row("FIRST", "1")[..Row("FIRST", "1").LastIndexOf('\t')], Row("SECOND", "2")), 2, "11 cells; expected 12" },
        { "a cell too many", string.Join('\n', _header, Row("FIRST", "1"), Row("SECOND", "2") + "\textra"), 3, "13 cells; expected 12" },
        { "the id alone where no placeholder is allowed", string.Join('\n', _header, "FIRST", Row("SECOND", "2")), 2, "1 cells; expected 12" },
        { "rows swapped", string.Join('\n', _header, Row("SECOND", "2"), Row("FIRST", "1")), 2, "expected row FIRST, found \"SECOND\"" },
        { "a row missing at the end", string.Join('\n', _header, Row("FIRST", "1")), 2, "ends before row SECOND" },
        { "a row after the last", string.Join('\n', _header, Row("FIRST", "1"), Row("SECOND", "2"), Row("THIRD", "3")), 4, "after the last row SECOND" },
        { "an unknown escape", string.Join('\n', _header, Row("FIRST", "1", @"bad\q"), Row("SECOND", "2")), 2, "column ENGLISH: unknown escape \"\\q\"" },
        { "a lone backslash at a cell's end", string.Join('\n', _header, Row("FIRST", "1"), "SECOND\t2\tx\\\t" + string.Join('\t', Enumerable.Repeat("y", 9))), 3, "column ENGLISH: unknown escape" },
        { "an empty file", "", 1, "header" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_is_an_error_that_names_the_file_and_line(string fault, string text, int line, string problem)
    {
        var error = Assert.Throws<TextTableException>(() => Read(text));

        Assert.True(error.Message.StartsWith($"{PATH} line {line}: ", StringComparison.Ordinal), fault + ": " + error.Message);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        // The position is also carried as data on the exception, apart from the message.
        Assert.Equal((PATH, line), (error.path, error.line));
    }

    [Fact]
    public void A_missing_file_is_an_error_that_names_it()
    {
        using var assets = new MemoryAssetsFixture();

        var error = Assert.Throws<TextTableException>(() => TextTable.Read("text/none.tsv", _ids, _fixed, false));

        // Without a file there is no line to name, so the message has the path alone.
        Assert.Equal("text/none.tsv: the file is missing", error.Message);
    }

    [Fact]
    public void Every_table_reports_its_own_file_when_the_game_data_lacks_it()
    {
        using var assets = new MemoryAssetsFixture();

        Assert.Contains(LocalizedTexts.TablePath, Assert.Throws<TextTableException>(LocalizedTexts.Load).Message, StringComparison.Ordinal);
        Assert.Contains(AchievementDesc.TablePath, Assert.Throws<TextTableException>(AchievementDesc.Load).Message, StringComparison.Ordinal);
        Assert.Contains(ShopDesc.TablePath, Assert.Throws<TextTableException>(ShopDesc.Load).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_icon_that_is_not_a_number_names_its_row_and_line()
    {
        // Reads the shipped table from the test output folder, so the damage is done to a copy in
        // memory.
        var real = new AssetDirectory(Path.Combine(AppContext.BaseDirectory, "assets"));
        var lines = real.ReadText(AchievementDesc.TablePath).Split('\n');
        lines[3] = lines[3].Replace("CUCUMBER\t29\t", "CUCUMBER\tx29\t", StringComparison.Ordinal);
        using var assets = new MemoryAssetsFixture().With(AchievementDesc.TablePath, lines);

        var error = Assert.Throws<TextTableException>(AchievementDesc.Load);

        Assert.Equal($"{AchievementDesc.TablePath} line 4: column icon of row CUCUMBER must be a whole number; found \"x29\"", error.Message);
    }

    /// <summary>
    /// The cases cover an unknown price table, an entry past the end, a negative entry and a table
    /// named without an entry. Each original must stand as a whole cell in the PUMPKIN_2 row; if it
    /// does not, the index is -1 and the assignment below throws.
    /// </summary>
    [Theory]
    [InlineData("PRICE_PLANT:13", "SPEC:4", "must name PRICE_PLANT, PRICE_SPEC, PRICE_COINS or MEDAL_PRICE")]
    [InlineData("PRICE_PLANT:13", "PRICE_PLANT:16", "PRICE_PLANT has no entry 16")]
    [InlineData("PRICE_PLANT:13", "PRICE_PLANT:-1", "needs a whole number")]
    [InlineData("-", "PRICE_COINS", "must name")]
    public void A_price_or_amount_cell_that_names_no_table_entry_names_its_row_and_line(string original, string broken, string problem)
    {
        var real = new AssetDirectory(Path.Combine(AppContext.BaseDirectory, "assets"));
        var lines = real.ReadText(ShopDesc.TablePath).Split('\n');
        var line = Array.FindIndex(lines, l => l.StartsWith("PUMPKIN_2\t", StringComparison.Ordinal));
        var cells = lines[line].Split('\t');
        var column = Array.IndexOf(cells, original);
        cells[column] = broken;
        lines[line] = string.Join('\t', cells);
        // The offers table is supplied undamaged, so that the broken cell is the fault that Load
        // reports.
        using var assets = new MemoryAssetsFixture()
            .With(ShopDesc.TablePath, lines)
            .WithText(ShopDesc.OffersTablePath, real.ReadText(ShopDesc.OffersTablePath));

        var error = Assert.Throws<TextTableException>(ShopDesc.Load);

        // Cells run id, icon, price, amount, so index 2 is the price column; line is an array
        // index and needs 1 added to become a file line.
        Assert.StartsWith($"{ShopDesc.TablePath} line {line + 1}: column {(column == 2 ? "price" : "amount")} of row PUMPKIN_2", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }
}
