using System.Security.Cryptography;
using System.Text;
using Brambleguard.Engine.Diagnostics;

namespace Brambleguard.Desktop.Art;

/// <summary>
/// Files made from game data and kept under the data folder so the next start is fast (rasterized atlases,
/// font pages). A file is named after what it holds and a key that hashes everything it was made from, so a
/// changed source never reads a stale file. Files are written to a temporary name and renamed, and a cache that
/// cannot be read or written only costs time.
/// </summary>
internal sealed class DiskCache(string folder)
{
    public string Folder { get; } = folder;

    /// <summary>A short hex key over the given parts (texts and bytes, in order).</summary>
    public static string Key(IEnumerable<ReadOnlyMemory<byte>> parts)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var part in parts)
        {
            hash.AppendData(BitConverter.GetBytes(part.Length));
            hash.AppendData(part.Span);
        }

        return Convert.ToHexString(hash.GetHashAndReset(), 0, 12).ToLowerInvariant();
    }

    public static ReadOnlyMemory<byte> Text(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>The bytes stored for this name and key, or null.</summary>
    public byte[]? TryRead(string name, string key, string extension)
    {
        var path = PathOf(name, key, extension);
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("cache", $"cannot read {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>Stores the bytes, removing the files an older key of the same name left.</summary>
    public void Write(string name, string key, string extension, byte[] bytes)
    {
        var path = PathOf(name, key, extension);
        try
        {
            Directory.CreateDirectory(Folder);
            foreach (var stale in Directory.EnumerateFiles(Folder, $"{name}-*{extension}"))
            {
                if (stale != path && Path.GetFileName(stale).Length == Path.GetFileName(path).Length)
                {
                    File.Delete(stale);
                }
            }

            var temporary = path + ".tmp";
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("cache", $"cannot write {path}: {e.Message}");
        }
    }

    private string PathOf(string name, string key, string extension) => Path.Combine(Folder, $"{name}-{key}{extension}");
}
