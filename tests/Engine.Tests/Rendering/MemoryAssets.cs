/*
 * Serves assets from a dictionary of path to text, so that rendering tests need no disk; a missing
 * path throws on reading, and bytes are the UTF-8 form of the text.
 */
using System.Text;
using Brambleguard.Engine.Storage;

namespace Brambleguard.Engine.Tests.Rendering;

/// <summary>Game data held in memory: path to text.</summary>
internal sealed class MemoryAssets(Dictionary<string, string> files) : IAssetSource
{
    public bool Exists(string path) => files.ContainsKey(path);

    public string ReadText(string path) => files.TryGetValue(path, out var text) ? text : throw new FileNotFoundException(path);

    public byte[] ReadBytes(string path) => Encoding.UTF8.GetBytes(ReadText(path));

    /// <summary>
    /// Returns full paths of files directly in the folder, not in subfolders, in ordinal order so
    /// that results do not depend on dictionary order or culture.
    /// </summary>
    public IReadOnlyList<string> List(string folder, string extension) =>
        files.Keys.Where(k => k.StartsWith(folder + "/", StringComparison.Ordinal) && k.EndsWith(extension, StringComparison.Ordinal)
                && !k[(folder.Length + 1)..].Contains('/'))
            .Order(StringComparer.Ordinal).ToList();

    /// <summary>An SVG picture of the given pixel size.</summary>
    public static string Svg(int width, int height) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}' viewBox='0 0 {width} {height}'><rect width='{width}' height='{height}' fill='red'/></svg>";
}
