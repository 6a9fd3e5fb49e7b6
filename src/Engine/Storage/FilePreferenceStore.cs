using Brambleguard.Engine.Diagnostics;

namespace Brambleguard.Engine.Storage;

/// <summary>
/// Preferences kept in one JSON file. Values live in memory and reach the file on <see cref="IPreferenceStore.Flush"/>,
/// which writes a temporary file beside it and renames it over the old one, so a crash mid-write leaves the last
/// good file. A file that cannot be read is set aside under a new name with a warning, and the store starts with
/// what could be read; nothing is thrown. A failed write is logged and retried at the next flush.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    /// <summary>The file's name inside the player's data folder.</summary>
    public const string DefaultFileName = "preferences.json";

    private const string DamagedSuffix = ".damaged";

    public FilePreferenceStore(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        var values = new List<KeyValuePair<string, PreferenceValue>>();
        var setAside = ReadFile(values);
        Load(values);
        if (setAside && values.Count > 0)
        {
            // The readable values go back under the usual name at once, so they do not wait for a flush.
            OnFlush();
        }
    }

    public string Path { get; }

    /// <summary>The store in <paramref name="folder"/>/preferences.json.</summary>
    public static FilePreferenceStore InFolder(string folder) => new(System.IO.Path.Combine(folder, DefaultFileName));

    protected override void OnFlush()
    {
        var temporary = Path + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                PreferenceJson.Write(stream, Snapshot());
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, Path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("FilePreferenceStore", $"could not save {Path}: {error.Message}; the values stay in memory");
        }
    }

    /// <summary>Reads the file's values into <paramref name="values"/>; answers whether the file was damaged
    /// and set aside.</summary>
    private bool ReadFile(List<KeyValuePair<string, PreferenceValue>> values)
    {
        string? problem;
        try
        {
            if (Directory.Exists(Path))
            {
                problem = "a folder stands under its name";
            }
            else if (!File.Exists(Path))
            {
                return false;
            }
            else
            {
                problem = PreferenceJson.Read(File.ReadAllBytes(Path), values);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = "could not be read: " + error.Message;
        }

        if (problem is null)
        {
            return false;
        }

        SetAside(problem, values.Count);
        return true;
    }

    /// <summary>Moves a damaged file out of the way under a name no other file has, so it is never overwritten.</summary>
    private void SetAside(string problem, int kept)
    {
        var aside = Path + DamagedSuffix;
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = $"{Path}{DamagedSuffix}.{n}";
        }

        try
        {
            if (Directory.Exists(Path))
            {
                Directory.Move(Path, aside);
            }
            else
            {
                File.Move(Path, aside);
            }

            Log.Warning("FilePreferenceStore", $"{Path} is damaged ({problem}); set aside as {aside}, {kept} values kept");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("FilePreferenceStore", $"{Path} is damaged ({problem}) and could not be set aside: {error.Message}");
        }
    }
}
