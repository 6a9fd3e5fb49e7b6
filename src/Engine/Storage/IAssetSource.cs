namespace Brambleguard.Engine.Storage;

/// <summary>Read-only game data (levels, texts, art, rigs, sounds, fonts) by path relative to the assets folder,
/// with forward slashes: "levels/location1/level01.txt".</summary>
public interface IAssetSource
{
    bool Exists(string path);

    /// <summary>The file's text as UTF-8. Throws <see cref="FileNotFoundException"/> for a missing file.</summary>
    string ReadText(string path);

    byte[] ReadBytes(string path);

    /// <summary>The files directly in <paramref name="folder"/> whose names end with <paramref name="extension"/>
    /// (".txt"), as asset paths in ordinal order.</summary>
    IReadOnlyList<string> List(string folder, string extension);
}
