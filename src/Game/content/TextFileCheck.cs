namespace Brambleguard.Game;

/// <summary>Checks the text tables: each table the game reads is read as the game reads it (ids, columns,
/// escapes, the catalogue's prices and amounts); any other table of assets/text keeps its header's number of
/// cells on every row.</summary>
internal static class TextFileCheck
{
    public const string Folder = "text";

    /// <summary>The tables the game reads, each read below by its own reader.</summary>
    private static readonly string[] _readByGame =
    [
        LocalizedTexts.TablePath, AchievementDesc.TablePath, ShopDesc.TablePath, ShopDesc.OffersTablePath,
        AllBriefing.CaptionsTablePath, AllBriefing.TextsTablePath,
    ];

    /// <summary>The problems, and the characters of the tables the game reads (null when one cannot be read).</summary>
    public static (List<ContentProblem> Problems, IReadOnlyList<int>? Codepoints) CheckAll(IAssetSource assets)
    {
        var problems = new List<ContentProblem>();
        var interfaceTexts = Read(LocalizedTexts.Load, problems);
        var achievements = Read(AchievementDesc.Load, problems);
        var shop = Read(ShopDesc.Load, problems);
        var briefings = Read(AllBriefing.Build, problems);
        foreach (var path in assets.List(Folder, ".tsv").Except(_readByGame))
        {
            problems.AddRange(CellCounts(path, assets.ReadText(path)));
        }

        var codepoints = interfaceTexts is null || achievements is null || shop is null || briefings is null
            ? null
            : TextCodepoints.Of(interfaceTexts, achievements, shop, AllBriefing.TextsOf(briefings));
        // The catalogue's reader reads the interface table too, so a fault of that table may come twice.
        return ([.. problems.Distinct()], codepoints);
    }

    private static T? Read<T>(Func<T> read, List<ContentProblem> problems)
        where T : class
    {
        try
        {
            return read();
        }
        catch (TextTableException e)
        {
            problems.Add(new ContentProblem(e.path, e.line, e.field, e.problem));
            return null;
        }
    }

    /// <summary>Rows of a table the game does not read whose cells do not match its header.</summary>
    private static IEnumerable<ContentProblem> CellCounts(string path, string text)
    {
        var lines = text.TrimStart('\uFEFF').Split('\n').Select(line => line.TrimEnd('\r')).ToArray();
        var columns = lines[0].Split('\t').Length;
        for (var i = 1; i < lines.Length; i++)
        {
            var cells = lines[i].Split('\t').Length;
            if (lines[i].Length > 0 && cells != columns)
            {
                yield return new ContentProblem(path, i + 1, "cells", $"the row has {cells} cells; the header names {columns} columns");
            }
        }
    }
}
