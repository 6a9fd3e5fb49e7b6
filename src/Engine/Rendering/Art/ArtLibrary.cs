using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Storage;

namespace Brambleguard.Engine.Rendering.Art;

/// <summary>
/// The game's pictures: every atlas of assets/art/atlases with its sprites, and single SVG pictures by path.
/// It knows sizes and places only; the backend makes the pixels when a texture is first drawn.
/// </summary>
public sealed class ArtLibrary
{
    /// <summary>The folder of the SVG files, inside the assets.</summary>
    public const string ArtFolder = "art";

    /// <summary>The folder of the atlas lists, inside the assets.</summary>
    public const string AtlasFolder = "art/atlases";

    private readonly IAssetSource _assets;
    private readonly Dictionary<string, AtlasLayout> _layouts = new(StringComparer.Ordinal);
    private readonly Dictionary<Texture, AtlasLayout> _layoutByTexture = [];
    private readonly Dictionary<string, Texture> _atlasTextures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _pictures = new(StringComparer.Ordinal);

    static ArtLibrary()
    {
        // A reset forgets the library, so the next use reads the art of whatever assets are installed then.
        EngineState.RegisterReset(() => _current = null);
    }

    private ArtLibrary(IAssetSource assets)
    {
        _assets = assets;
    }

    private static ArtLibrary? _current;

    public IAssetSource Assets => _assets;

    /// <summary>The library the game draws from: loaded from <see cref="Services.Assets"/> on first use (each
    /// problem logged), or installed by the host; an engine reset forgets it.</summary>
    public static ArtLibrary Current
    {
        get
        {
            if (_current is null)
            {
                var problems = new List<string>();
                _current = Load(Services.Assets, problems);
                foreach (var problem in problems)
                {
                    Log.Error("art", problem);
                }
            }

            return _current;
        }
        set => _current = value;
    }

    public IReadOnlyCollection<AtlasLayout> Atlases => _layouts.Values;

    /// <summary>A library of no atlases, over no files.</summary>
    public static ArtLibrary Empty { get; } = new(new NoAssets());

    /// <summary>Reads and lays out every atlas list; each problem is added, naming its file. A bad sprite entry
    /// is left out of its atlas; an atlas that cannot be laid out is left out whole.</summary>
    public static ArtLibrary Load(IAssetSource assets, List<string> problems)
    {
        var library = new ArtLibrary(assets);
        foreach (var path in assets.List(AtlasFolder, ".json"))
        {
            var list = AtlasList.Parse(path, assets.ReadText(path), problems);
            if (list is null)
            {
                continue;
            }

            if (library._layouts.ContainsKey(list.Name))
            {
                problems.Add($"{path}: a second atlas named {list.Name}");
                continue;
            }

            var layout = AtlasLayout.Pack(path, list, library.SvgSizeOf, problems);
            if (layout is not null)
            {
                library.Add(layout);
            }
        }

        return library;
    }

    /// <summary>The texture of an atlas, or null when there is no such atlas.</summary>
    public Texture? AtlasTexture(string atlas) => _atlasTextures.GetValueOrDefault(atlas);

    /// <summary>The layout an atlas texture was made from, for the backend.</summary>
    public AtlasLayout? LayoutOf(Texture texture) => _layoutByTexture.GetValueOrDefault(texture);

    /// <summary>A sprite by "atlas/name", or null when there is none.</summary>
    public Sprite? Sprite(string atlasAndName) => _sprites.GetValueOrDefault(atlasAndName);

    public IEnumerable<string> SpriteNames => _sprites.Keys;

    /// <summary>
    /// A single picture by its path under assets/art without the extension ("maps/map_01"), as one texture;
    /// null (logged once) when there is no such SVG or it has no size. Asked again, it answers the same texture.
    /// </summary>
    public Texture? Picture(string path)
    {
        if (_pictures.TryGetValue(path, out var known))
        {
            return known;
        }

        var file = $"{ArtFolder}/{path}.svg";
        var size = SvgSizeOf(file);
        Texture? texture = size is { } s ? new Texture(TextureOrigin.Svg, file, s.Width, s.Height) : null;
        if (texture is null)
        {
            Log.Warning("art", $"no picture {file}");
        }

        _pictures[path] = texture;
        return texture;
    }

    private void Add(AtlasLayout layout)
    {
        var texture = new Texture(TextureOrigin.Atlas, layout.List.Name, layout.Width, layout.Height);
        _layouts[layout.List.Name] = layout;
        _layoutByTexture[texture] = layout;
        _atlasTextures[layout.List.Name] = texture;
        foreach (var picture in layout.Pictures)
        {
            _sprites[$"{layout.List.Name}/{picture.Entry.Name}"] =
                new Sprite($"{layout.List.Name}/{picture.Entry.Name}", texture, picture.Rect, picture.Entry.Pivot, layout.List.PixelsPerUnit);
        }
    }

    /// <summary>The asset path of a file named in an atlas list (relative to assets/art).</summary>
    public static string AssetPathOf(string file) =>
        file.StartsWith(ArtFolder + "/", StringComparison.Ordinal) ? file : $"{ArtFolder}/{file}";

    private (int Width, int Height)? SvgSizeOf(string file)
    {
        var path = AssetPathOf(file);
        return _assets.Exists(path) ? SvgSize.Read(_assets.ReadText(path)) : null;
    }

    private sealed class NoAssets : IAssetSource
    {
        public bool Exists(string path) => false;

        public string ReadText(string path) => throw new FileNotFoundException(path);

        public byte[] ReadBytes(string path) => throw new FileNotFoundException(path);

        public IReadOnlyList<string> List(string folder, string extension) => [];
    }
}
