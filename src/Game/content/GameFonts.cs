namespace Brambleguard.Game;

/// <summary>The font faces the game draws its texts with, in the order glyphs are looked for: Latin and Cyrillic
/// first, then CJK. Each ships beside its licence, "NAME-LICENSE.txt".</summary>
public static class GameFonts
{
    public static readonly IReadOnlyList<string> Faces = ["fonts/DejaVuSans.ttf", "fonts/DroidSansFallback.ttf"];

    /// <summary>The asset path of a face's licence.</summary>
    public static string LicenceOf(string face) => face[..face.LastIndexOf('.')] + "-LICENSE.txt";
}
