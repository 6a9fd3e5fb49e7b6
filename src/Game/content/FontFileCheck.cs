using System.Text;

namespace Brambleguard.Game;

/// <summary>Checks the font faces: each face the game draws with is there beside its licence and reads as a
/// face, and every character of the game's texts has a glyph in one of them; a character without one is named
/// at the first line of a text table that uses it.</summary>
internal static class FontFileCheck
{
    public static IEnumerable<ContentProblem> CheckAll(IAssetSource assets, IEnumerable<int> codepoints)
    {
        var problems = new List<ContentProblem>();
        var faces = new List<FontFace>();
        foreach (var path in GameFonts.Faces)
        {
            if (!assets.Exists(path))
            {
                problems.Add(new ContentProblem(path, 0, "", "the game draws with this face, but it is missing"));
                continue;
            }

            if (!assets.Exists(GameFonts.LicenceOf(path)))
            {
                problems.Add(new ContentProblem(path, 0, "", $"its licence {GameFonts.LicenceOf(path)} is missing"));
            }

            if (FontFace.Read(assets.ReadBytes(path), out var unreadable) is { } face)
            {
                faces.Add(face);
            }
            else
            {
                problems.Add(new ContentProblem(path, 0, "", unreadable!));
            }
        }

        if (faces.Count == GameFonts.Faces.Count)
        {
            var missing = codepoints.Where(c => !faces.Exists(face => face.HasGlyph(c))).ToHashSet();
            problems.AddRange(missing.Select(c => WhereUsed(assets, c)));
        }

        return problems;
    }

    /// <summary>The first line of a text table that holds <paramref name="codepoint"/>, or the faces when none does.</summary>
    private static ContentProblem WhereUsed(IAssetSource assets, int codepoint)
    {
        var character = new Rune(codepoint).ToString();
        var message = $"U+{codepoint:X4} \"{character}\" has a glyph in no font face";
        foreach (var path in assets.List(TextFileCheck.Folder, ".tsv"))
        {
            var lines = assets.ReadText(path).Split('\n');
            var line = Array.FindIndex(lines, l => l.Contains(character, StringComparison.Ordinal));
            if (line >= 0)
            {
                return new ContentProblem(path, line + 1, "text", message);
            }
        }

        return new ContentProblem(GameFonts.Faces[0], 0, "glyph", message);
    }
}
