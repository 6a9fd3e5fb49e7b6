using Brambleguard.Desktop.Art;
using Brambleguard.Desktop.Text;
using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;
using Raylib_cs;
using EngineTexture = Brambleguard.Engine.Rendering.Texture;

namespace Brambleguard.Desktop.Rendering;

/// <summary>
/// The GPU side of the engine's textures: atlases and single pictures are rasterized (or read from the cache)
/// the first time they are drawn, or ahead by <see cref="Prepare"/> and <see cref="UploadPrepared"/>; generated textures are registered by
/// whoever made them. A texture that cannot be made draws as plain white and is logged once.
/// </summary>
internal sealed class GpuTextures(ArtLibrary art, AtlasBaker baker, DiskCache cache) : IDisposable
{
    private readonly Dictionary<int, Texture2D> _textures = [];
    private readonly HashSet<int> _failed = [];

    /// <summary>The GL texture id to draw an engine texture with; 0 means none (untextured).</summary>
    public uint IdOf(EngineTexture? texture)
    {
        if (texture is null)
        {
            return Rlgl.GetTextureIdDefault();
        }

        if (_textures.TryGetValue(texture.Id, out var known))
        {
            return known.Id;
        }

        if (_failed.Contains(texture.Id))
        {
            return Rlgl.GetTextureIdDefault();
        }

        var image = Make(texture);
        if (image is null)
        {
            _failed.Add(texture.Id);
            return Rlgl.GetTextureIdDefault();
        }

        return Register(texture, UploadRgba(image)).Id;
    }

    /// <summary>Makes the pixels of the given textures in parallel, for <see cref="UploadPrepared"/>; safe to run off the
    /// window's thread, since it touches no GPU state. A texture that cannot be made has no pixels.</summary>
    public (EngineTexture Texture, RgbaImage? Pixels)[] Prepare(IEnumerable<EngineTexture> textures)
    {
        var pending = textures.Where(t => t.Origin != TextureOrigin.Generated).ToArray();
        var made = new (EngineTexture, RgbaImage?)[pending.Length];
        Parallel.For(0, pending.Length, i => made[i] = (pending[i], Make(pending[i])));
        return made;
    }

    /// <summary>Uploads prepared pixels, on the window's thread; a texture already made on first use stays.</summary>
    public void UploadPrepared(IEnumerable<(EngineTexture Texture, RgbaImage? Pixels)> prepared)
    {
        foreach (var (texture, pixels) in prepared)
        {
            if (_textures.ContainsKey(texture.Id))
            {
                continue;
            }

            if (pixels is not null)
            {
                Register(texture, UploadRgba(pixels));
            }
            else
            {
                _failed.Add(texture.Id);
            }
        }
    }

    public Texture2D Register(EngineTexture texture, Texture2D gpu)
    {
        if (_textures.Remove(texture.Id, out var old))
        {
            Raylib.UnloadTexture(old);
        }

        _textures[texture.Id] = gpu;
        return gpu;
    }

    /// <summary>Uploads straight-alpha pixels, filtered bilinearly and repeating outside 0..1.</summary>
    public static Texture2D UploadRgba(RgbaImage image)
    {
        var texture = Upload(image.Pixels, image.Width, image.Height, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    /// <summary>Uploads a page of glyph coverage as white with that alpha, with mipmaps so small text stays smooth.</summary>
    /// <summary>A coverage page as the white, coverage-alpha pixels its texture is made of; needs no window, so
    /// start-up workers do it.</summary>
    public static byte[] GrayAlpha(CoveragePage page)
    {
        var grayAlpha = new byte[page.Coverage.Length * 2];
        for (var i = 0; i < page.Coverage.Length; i++)
        {
            grayAlpha[2 * i] = 255;
            grayAlpha[(2 * i) + 1] = page.Coverage[i];
        }

        return grayAlpha;
    }

    /// <summary>Uploads a coverage page made into pixels by <see cref="GrayAlpha"/>. Call on the window's thread.</summary>
    public static Texture2D UploadCoverage(CoveragePage page, byte[] grayAlpha)
    {
        var texture = Upload(grayAlpha, page.Width, page.Height, PixelFormat.UncompressedGrayAlpha);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static unsafe Texture2D Upload(byte[] pixels, int width, int height, PixelFormat format)
    {
        fixed (byte* data = pixels)
        {
            return new Texture2D
            {
                Id = Rlgl.LoadTexture(data, width, height, format, 1),
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = format,
            };
        }
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        _textures.Clear();
    }

    private RgbaImage? Make(EngineTexture texture)
    {
        try
        {
            switch (texture.Origin)
            {
                case TextureOrigin.Atlas when art.LayoutOf(texture) is { } layout:
                    return baker.Bake(layout);
                case TextureOrigin.Svg:
                    return Picture(texture);
                default:
                    Log.Error("render", $"no pixels for {texture}");
                    return null;
            }
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error("render", $"{texture}: {e.Message}");
            return null;
        }
    }

    private RgbaImage? Picture(EngineTexture texture)
    {
        var source = art.Assets.ReadText(texture.Source);
        var name = "svg-" + texture.Source.Replace('/', '_').Replace('.', '_');
        var key = DiskCache.Key([DiskCache.Text($"svg-1 {texture.Width}x{texture.Height}"), DiskCache.Text(source)]);
        if (cache.TryRead(name, key, ".png") is { } png && SkiaPixels.DecodePng(png, (texture.Width, texture.Height)) is { } cached)
        {
            return cached;
        }

        var image = SvgRasterizer.Rasterize(source, texture.Width, texture.Height, texture.Source);
        cache.Write(name, key, ".png", SkiaPixels.EncodePng(image));
        return image;
    }
}
