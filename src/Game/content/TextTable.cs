using System.Globalization;

namespace Brambleguard.Game;

/// <summary>One row of a text table: its id, its fixed cells and its ten texts (none for a placeholder row).</summary>
internal sealed record TextTableRow(int Line, string Id, string[] Cells, string[]? Texts);

/// <summary>
/// Reads the game's text tables (assets/text/*.tsv, described in assets/text/README.md). A table is UTF-8 text,
/// one row a line, cells separated by tabs. The first line names the columns: "id", the table's fixed columns,
/// then the ten languages by their <see cref="LANGUAGE"/> names. Every row starts with its id; rows come in id
/// order, one per id. Inside a cell "\n" is a line break, "\t" a tab and "\\" a backslash. Where a table allows
/// it, a line holding only the id is a placeholder row without text. Anything else is an error naming the file
/// and the line, so a missing cell can never shift the columns after it.
/// </summary>
internal static class TextTable
{
    private const char Separator = '\t';

    private static readonly string[] _languageColumns =
        Enumerable.Range(0, (int)LANGUAGE.ALL).Select(l => ((LANGUAGE)l).ToString()).ToArray();

    /// <summary>Reads a table from <see cref="Services.Assets"/>.</summary>
    /// <param name="path">the asset path, which every error names</param>
    /// <param name="ids">the ids of the rows, in order</param>
    /// <param name="fixedColumns">the names of the cells between the id and the ten texts</param>
    /// <param name="allowPlaceholders">whether a line holding only its id is a row without text</param>
    public static IReadOnlyList<TextTableRow> Read(string path, IReadOnlyList<string> ids,
        IReadOnlyList<string> fixedColumns, bool allowPlaceholders)
    {
        if (!Services.Assets.Exists(path))
        {
            throw new TextTableException(path, 0, "the file is missing");
        }

        var lines = ReadLines(path);
        string[] header = ["id", .. fixedColumns, .. _languageColumns];
        var found = StripReturn(lines[0]);
        if (found != string.Join(Separator, header))
        {
            throw new TextTableException(path, 1,
                $"the header must name the columns {string.Join(", ", header)}; found \"{found}\"", "header");
        }

        var rows = new List<TextTableRow>(ids.Count);
        for (var i = 1; i < lines.Length; i++)
        {
            var text = StripReturn(lines[i]);
            if (text.Length == 0)
            {
                continue;
            }

            var lineNumber = i + 1;
            if (rows.Count == ids.Count)
            {
                throw new TextTableException(path, lineNumber, $"a row after the last row {ids[^1]}", "id");
            }

            rows.Add(ReadRow(path, lineNumber, text, ids[rows.Count], header, fixedColumns.Count, allowPlaceholders));
        }

        if (rows.Count < ids.Count)
        {
            throw new TextTableException(path, lines.Length,
                $"the file ends before row {ids[rows.Count]}; {ids.Count - rows.Count} of {ids.Count} rows are missing", "id");
        }

        return rows;
    }

    /// <summary>The names of an enum's values 0 to <paramref name="count"/> - 1, the ids of a table's rows.</summary>
    public static IReadOnlyList<string> IdsOf<T>(int count)
        where T : struct, Enum
    {
        return Enumerable.Range(0, count)
            .Select(i => Enum.GetName(typeof(T), i) ?? throw new ArgumentOutOfRangeException(nameof(count)))
            .ToArray();
    }

    /// <summary>The fixed cell <paramref name="index"/> of a row as a decimal integer.</summary>
    public static int ReadInt(string path, TextTableRow row, int index, string column)
    {
        return int.TryParse(row.Cells[index], NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new TextTableException(path, row.Line,
                $"column {column} of row {row.Id} must be a whole number; found \"{row.Cells[index]}\"", column);
    }

    private static TextTableRow ReadRow(string path, int line, string text, string expectedId,
        string[] header, int fixedCount, bool allowPlaceholders)
    {
        var cells = text.Split(Separator);
        if (cells[0] != expectedId)
        {
            throw new TextTableException(path, line, $"expected row {expectedId}, found \"{cells[0]}\"", "id");
        }

        if (cells.Length == 1 && allowPlaceholders)
        {
            return new TextTableRow(line, expectedId, [], null);
        }

        if (cells.Length != header.Length)
        {
            var placeholder = allowPlaceholders ? " (or the id alone for a row without text)" : "";
            throw new TextTableException(path, line,
                $"row {expectedId} has {cells.Length} cells; expected {header.Length}{placeholder}", "cells");
        }

        var values = new string[cells.Length - 1];
        for (var c = 1; c < cells.Length; c++)
        {
            values[c - 1] = Unescape(cells[c], path, line, header[c]);
        }

        return new TextTableRow(line, expectedId, values[..fixedCount], values[fixedCount..]);
    }

    private static string Unescape(string cell, string path, int line, string column)
    {
        if (!cell.Contains('\\', StringComparison.Ordinal))
        {
            return cell;
        }

        var result = new System.Text.StringBuilder(cell.Length);
        for (var i = 0; i < cell.Length; i++)
        {
            if (cell[i] != '\\')
            {
                result.Append(cell[i]);
                continue;
            }

            var next = i + 1 < cell.Length ? cell[i + 1] : '\0';
            result.Append(next switch
            {
                'n' => '\n',
                't' => '\t',
                '\\' => '\\',
                _ => throw new TextTableException(path, line,
                    $"column {column}: unknown escape \"\\{(next == '\0' ? "" : next.ToString())}\"; use \\n, \\t or \\\\", column),
            });
            i++;
        }

        return result.ToString();
    }

    private static string[] ReadLines(string path)
    {
        try
        {
            return Services.Assets.ReadText(path).TrimStart('\uFEFF').Split('\n');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TextTableException(path, 0, "the file cannot be read: " + e.Message);
        }
    }

    private static string StripReturn(string line) => line.EndsWith('\r') ? line[..^1] : line;
}
