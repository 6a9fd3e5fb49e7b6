namespace Brambleguard.Engine.Storage;

/// <summary>The player's own data folder (saves and caches). Names are plain file names inside it.</summary>
public interface IDataFolder
{
    /// <summary>The folder's location, for messages and for the desktop's caches.</summary>
    string Location { get; }

    bool Exists(string fileName);

    /// <summary>Creates the file, empty, when it does not exist yet.</summary>
    void CreateEmpty(string fileName);
}

/// <summary>A data folder on disk, created on first use.</summary>
public sealed class DirectoryDataFolder(string location) : IDataFolder
{
    public string Location { get; } = Path.GetFullPath(location);

    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    public void CreateEmpty(string fileName)
    {
        var path = PathOf(fileName);
        if (!File.Exists(path))
        {
            Directory.CreateDirectory(Location);
            File.WriteAllBytes(path, []);
        }
    }

    /// <summary>The user's data folder: $XDG_DATA_HOME/brambleguard, else ~/.local/share/brambleguard.</summary>
    public static string DefaultLocation()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseFolder = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(baseFolder, "brambleguard");
    }

    private string PathOf(string fileName) =>
        fileName.IndexOfAny(['/', '\\']) < 0 && fileName is not ("." or "..") && fileName.Length > 0
            ? Path.Combine(Location, fileName)
            : throw new ArgumentException($"not a plain file name: {fileName}", nameof(fileName));
}

/// <summary>A data folder that exists only in memory, for tests.</summary>
public sealed class MemoryDataFolder : IDataFolder
{
    private readonly HashSet<string> _files = new(StringComparer.Ordinal);

    public string Location => "(memory)";

    public int CreateCount { get; private set; }

    public bool Exists(string fileName) => _files.Contains(fileName);

    public void CreateEmpty(string fileName)
    {
        if (_files.Add(fileName))
        {
            CreateCount++;
        }
    }
}
