using Brambleguard.Desktop.Art;
using Brambleguard.Desktop.Rendering;
using Brambleguard.Desktop.Text;
using Brambleguard.Engine.Storage;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;
using EngineTexture = Brambleguard.Engine.Rendering.Texture;

namespace Brambleguard.Desktop;

/// <summary>
/// The slow part of starting: every atlas's pixels and the font, rasterized or read from the cache. It runs on
/// workers from the moment the window opens, so the first scene (the splash) shows at once and this is done
/// behind it; <see cref="Finish"/> waits for what is left and uploads it on the window's thread.
/// </summary>
internal sealed class StartUpWork
{
    private readonly GpuTextures _textures;
    private readonly Task<(EngineTexture Texture, RgbaImage? Pixels)[]> _atlases;
    private readonly Task<(BakedFont Font, byte[][] Pixels)?> _font;

    public StartUpWork(ArtLibrary art, GpuTextures textures, IAssetSource assets, IEnumerable<int> codepoints, DiskCache cache)
    {
        _textures = textures;
        var atlases = art.Atlases.Select(a => art.AtlasTexture(a.List.Name)!).ToArray();
        var wanted = Enumerable.Range(0x20, 0x7F - 0x20).Concat(codepoints).ToArray();
        _atlases = Task.Run(() => textures.Prepare(atlases));
        _font = Task.Run(() => FontLoader.Load(assets, wanted, cache) is { } baked
            ? (baked, baked.Pages.Select(GpuTextures.GrayAlpha).ToArray())
            : ((BakedFont, byte[][])?)null);
    }

    /// <summary>Everything is made and only the upload is left.</summary>
    public bool IsMade => _atlases.IsCompleted && _font.IsCompleted;

    /// <summary>Waits for the work, uploads the atlases and answers the font (measure-only when no face could be
    /// read). Call on the window's thread.</summary>
    public FontAtlas Finish()
    {
        _textures.UploadPrepared(_atlases.GetAwaiter().GetResult());
        if (_font.GetAwaiter().GetResult() is not var (baked, pixels))
        {
            return FontAtlas.MeasureOnly();
        }

        var pages = new List<EngineTexture>(baked.Pages.Count);
        for (var i = 0; i < baked.Pages.Count; i++)
        {
            var page = new EngineTexture(TextureOrigin.Generated, $"font page {i}", baked.Pages[i].Width, baked.Pages[i].Height);
            _textures.Register(page, GpuTextures.UploadCoverage(baked.Pages[i], pixels[i]));
            pages.Add(page);
        }

        return new FontAtlas(baked.BaseSize, baked.Ascent, baked.Descent, baked.LineHeight, pages, baked.Glyphs);
    }
}
