using Brambleguard.Desktop.Art;
using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Storage;
using Brambleguard.Game;

namespace Brambleguard.Desktop.Text;

/// <summary>Builds the game's font from the faces in assets/fonts, or reads it from the disk cache when the faces
/// and the codepoints are the same as last time.</summary>
internal static class FontLoader
{
    private const string Version = "font-1";

    /// <summary>The font, or null (logged) when no face can be read: the game then runs without drawn text
    /// rather than not at all. A missing face is logged and the others are used.</summary>
    public static BakedFont? Load(IAssetSource assets, IEnumerable<int> codepoints, DiskCache cache)
    {
        var faces = new List<byte[]>();
        foreach (var face in GameFonts.Faces)
        {
            if (assets.Exists(face))
            {
                faces.Add(assets.ReadBytes(face));
            }
            else
            {
                Log.Error("font", $"{face} is missing");
            }
        }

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

        try
        {
            var baked = FontBaker.Bake(faces, wanted);
            cache.Write("font", key, ".bin", FontCacheFile.Write(baked));
            return baked;
        }
        catch (InvalidDataException e)
        {
            Log.Error("font", $"{e.Message}; texts are not drawn");
            return null;
        }
    }
}
