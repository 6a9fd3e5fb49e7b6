using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Storage;

namespace Brambleguard.Desktop.Art;

/// <summary>Makes the pixels of atlases: each picture rasterized into its cell, or the whole atlas read back from
/// the disk cache when nothing it is made from has changed.</summary>
internal sealed class AtlasBaker(IAssetSource assets, DiskCache cache)
{
    /// <summary>Changes whenever the way atlases are drawn changes, so older cached files are not used.</summary>
    private const string Version = "atlas-1";

    /// <summary>The atlas's pixels. A picture that is missing or broken leaves its cell empty and is logged.</summary>
    public RgbaImage Bake(AtlasLayout layout)
    {
        var name = "atlas-" + layout.List.Name;
        var sources = layout.Pictures.Select(p => ReadSource(layout, p)).ToArray();
        var key = DiskCache.Key(KeyParts(layout, sources));
        if (cache.TryRead(name, key, ".png") is { } png && SkiaPixels.DecodePng(png, (layout.Width, layout.Height)) is { } cached)
        {
            return cached;
        }

        var atlas = new RgbaImage(layout.Width, layout.Height);
        var rasters = new RgbaImage?[layout.Pictures.Count];
        Parallel.For(0, layout.Pictures.Count, i => rasters[i] = Rasterize(layout, layout.Pictures[i], sources[i]));
        for (var i = 0; i < rasters.Length; i++)
        {
            if (rasters[i] is { } raster)
            {
                atlas.Blit(raster, layout.Pictures[i].Rect.X, layout.Pictures[i].Rect.Y);
            }
        }

        cache.Write(name, key, ".png", SkiaPixels.EncodePng(atlas));
        return atlas;
    }

    private static IEnumerable<ReadOnlyMemory<byte>> KeyParts(AtlasLayout layout, string?[] sources)
    {
        yield return DiskCache.Text($"{Version} {layout.List.Name} {layout.Width}x{layout.Height}");
        for (var i = 0; i < layout.Pictures.Count; i++)
        {
            yield return DiskCache.Text($"{layout.Pictures[i].Entry.File} {layout.Pictures[i].Rect}");
            yield return DiskCache.Text(sources[i] ?? "(missing)");
        }
    }

    private string? ReadSource(AtlasLayout layout, PlacedPicture picture)
    {
        var path = ArtLibrary.AssetPathOf(picture.Entry.File);
        if (assets.Exists(path))
        {
            return assets.ReadText(path);
        }

        Log.Error("art", $"atlas {layout.List.Name}: {path} is missing");
        return null;
    }

    private static RgbaImage? Rasterize(AtlasLayout layout, PlacedPicture picture, string? source)
    {
        if (source is null)
        {
            return null;
        }

        try
        {
            return SvgRasterizer.Rasterize(source, picture.Rect.Width, picture.Rect.Height, picture.Entry.File);
        }
        catch (Exception e) when (e is InvalidDataException or System.Xml.XmlException or ArgumentException)
        {
            Log.Error("art", $"atlas {layout.List.Name}: {e.Message}");
            return null;
        }
    }
}
