using Brambleguard.Engine;
using Brambleguard.Engine.Storage;

namespace Brambleguard.Game.Tests.Content;

/// <summary>
/// Puts a few in-memory files in place of the game data while a test runs, and puts the real data back after.
/// The shipped interface texts are read before the swap, so code that needs them (the shop's buy caption)
/// still finds them.
/// </summary>
public sealed class MemoryAssetsFixture : IAssetSource, IDisposable
{
    private readonly IAssetSource _previous;
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);

    public MemoryAssetsFixture()
    {
        _ = LocalizedTexts.values;
        _previous = Services.Assets;
        Services.Assets = this;
    }

    /// <summary>Adds a file whose lines are joined with line feeds.</summary>
    public MemoryAssetsFixture With(string path, params string[] lines)
    {
        _files[path] = string.Join('\n', lines);
        return this;
    }

    /// <summary>Adds a file with exactly this text.</summary>
    public MemoryAssetsFixture WithText(string path, string text)
    {
        _files[path] = text;
        return this;
    }

    public bool Exists(string path) => _files.ContainsKey(path);

    public string ReadText(string path) =>
        _files.TryGetValue(path, out var text) ? text : throw new FileNotFoundException(path);

    public byte[] ReadBytes(string path) => System.Text.Encoding.UTF8.GetBytes(ReadText(path));

    public IReadOnlyList<string> List(string folder, string extension) =>
        _files.Keys.Where(k => k.StartsWith(folder + "/", StringComparison.Ordinal) && k.EndsWith(extension, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).ToList();

    public void Dispose() => Services.Assets = _previous;
}
