namespace Brambleguard.Game;

/// <summary>
/// Checks every kind of file the game ships before anyone plays it: the level texts, the unit files with the
/// clips the game plays, the atlas lists and their pictures, the text tables, the sound recipes and the font
/// faces with the glyphs the texts need. Each problem names the file, the line and the field.
/// </summary>
public static class ContentCheck
{
    /// <summary>Every problem of the game data the services serve, by kind in the order above; empty when all
    /// of it is sound.</summary>
    public static IReadOnlyList<ContentProblem> CheckAll()
    {
        var assets = Services.Assets;
        var (artProblems, art) = ArtFileCheck.CheckAll(assets);
        var (textProblems, codepoints) = TextFileCheck.CheckAll(assets);
        return
        [
            .. LevelFileCheck.CheckAll(assets),
            .. UnitFileCheck.CheckAll(assets, art),
            .. artProblems,
            .. textProblems,
            .. SoundFileCheck.CheckAll(assets),

            // Which characters need a glyph is known only once the tables read.
            .. FontFileCheck.CheckAll(assets, codepoints is null ? [] : TextCodepoints.ShownWith(codepoints)),
        ];
    }
}
