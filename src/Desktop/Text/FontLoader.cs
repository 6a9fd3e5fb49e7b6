using Brambleguard.Desktop.Art;
using Brambleguard.Engine.Storage;

namespace Brambleguard.Desktop.Text;

/// <summary>Builds the game's font from the faces in assets/fonts, or reads it from the disk cache when the faces
/// and the codepoints are the same as last time.</summary>
internal static class FontLoader
{
    /// <summary>The faces in the order glyphs are looked for: Latin and Cyrillic first, then CJK.</summary>
    public static readonly IReadOnlyList<string> Faces = ["fonts/DejaVuSans.ttf", "fonts/DroidSansFallback.ttf"];

    private const string Version = "font-1";

    public static BakedFont Load(IAssetSource assets, IEnumerable<int> codepoints, DiskCache cache)
    {
        var faces = Faces.Select(assets.ReadBytes).ToArray();
        var wanted = codepoints.Distinct().Order().ToArray();
        var key = DiskCache.Key(
        [
            DiskCache.Text($"{Version} {FontBaker.BaseSize} {FontBaker.PageSide}"),
            wanted.SelectMany(BitConverter.GetBytes).ToArray(),
            .. faces.Select(f => (ReadOnlyMemory<byte>)f),
        ]);
        if (cache.TryRead("font", key, ".bin") is { } bytes && FontCacheFile.Read(bytes) is { } cached)
        {
            return cached;
        }

        var baked = FontBaker.Bake(faces, wanted);
        cache.Write("font", key, ".bin", FontCacheFile.Write(baked));
        return baked;
    }
}
