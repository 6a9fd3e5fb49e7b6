namespace Brambleguard.Engine.Storage;

/// <summary>Game data read from a folder on disk. Paths may not leave the folder.</summary>
public sealed class AssetDirectory : IAssetSource
{
    public AssetDirectory(string root)
    {
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    /// <summary>The assets folder that ships beside the program (and beside every test assembly).</summary>
    public static AssetDirectory BesideProgram() => new(Path.Combine(AppContext.BaseDirectory, "assets"));

    public bool Exists(string path) => File.Exists(Resolve(path));

    public string ReadText(string path) => File.ReadAllText(Resolve(path));

    public byte[] ReadBytes(string path) => File.ReadAllBytes(Resolve(path));

    public IReadOnlyList<string> List(string folder, string extension)
    {
        var directory = Resolve(folder);
        if (!Directory.Exists(directory))
        {
            return [];
        }

        return Directory.EnumerateFiles(directory)
            .Where(f => f.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
            .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>The full path of an asset; refuses paths that would reach outside the assets folder.</summary>
    public string Resolve(string path)
    {
        var full = Path.GetFullPath(Path.Combine(Root, path));
        var inside = full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || full == Root;
        return inside ? full : throw new ArgumentException($"asset path leaves the assets folder: {path}", nameof(path));
    }
}
