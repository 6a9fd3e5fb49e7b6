using Brambleguard.Engine.Storage;

namespace Brambleguard.Game.Tests.Core;

/// <summary>Game data held in memory, by asset path, for tests that feed the game small files.</summary>
internal sealed class MemoryAssetSource : IAssetSource
{
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly HashSet<string> _unreadable = new(StringComparer.Ordinal);

    public MemoryAssetSource Add(string path, string text)
    {
        _texts[path] = text;
        return this;
    }

    /// <summary>A file that exists but fails to read, like one the program may not open.</summary>
    public MemoryAssetSource AddUnreadable(string path)
    {
        _texts[path] = string.Empty;
        _unreadable.Add(path);
        return this;
    }

    public bool Exists(string path) => _texts.ContainsKey(path);

    public string ReadText(string path)
    {
        if (_unreadable.Contains(path))
        {
            throw new IOException("read failed: " + path);
        }

        return _texts.TryGetValue(path, out var text) ? text : throw new FileNotFoundException(path);
    }

    public byte[] ReadBytes(string path) => System.Text.Encoding.UTF8.GetBytes(ReadText(path));

    public IReadOnlyList<string> List(string folder, string extension) => _texts.Keys
        .Where(p => p.StartsWith(folder + "/", StringComparison.Ordinal)
            && !p[(folder.Length + 1)..].Contains('/', StringComparison.Ordinal)
            && p.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
        .Order(StringComparer.Ordinal)
        .ToList();
}
