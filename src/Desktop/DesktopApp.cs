using Brambleguard.Desktop.Art;
using Brambleguard.Desktop.Audio;
using Brambleguard.Desktop.Input;
using Brambleguard.Desktop.Rendering;
using Brambleguard.Desktop.Text;
using Brambleguard.Desktop.Window;
using Brambleguard.Engine;
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Network;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Storage;

namespace Brambleguard.Desktop;

/// <summary>
/// The engine's desktop backend, set up: the window, the art and font made (or read from the cache), the
/// renderer, input and sound, and the frame loop. <see cref="RunFrame()"/> runs one game frame and shows it.
/// </summary>
internal sealed class DesktopApp : IDisposable
{
    private readonly DrawListFrameRenderer _frame = new();
    private readonly GpuTextures _textures;
    private readonly DrawListRenderer _renderer;
    private readonly AudioDevice _audio;
    private readonly RaylibAudioOutput? _output;
    private bool _closeRequested;

    private DesktopApp(DesktopOptions options, IEnumerable<int> codepoints)
    {
        var dataFolder = new DirectoryDataFolder(options.DataDirectory ?? DirectoryDataFolder.DefaultLocation());
        Services.DataFolder = dataFolder;
        Services.Network = new SystemReachability();
        Services.Browser = new DesktopUrlOpener();
        Services.Preferences = FilePreferenceStore.InFolder(dataFolder.Location);
        Screen.SetLogicalSize(options.Width, options.Height);
        var assets = Services.Assets;
        var cache = new DiskCache(Path.Combine(dataFolder.Location, "cache"));

        Window = new DesktopWindow(options.Width, options.Height);
        var problems = new List<string>();
        var art = ArtLibrary.Load(assets, problems);
        foreach (var problem in problems)
        {
            Log.Error("art", problem);
        }

        ArtLibrary.Current = art;
        _textures = new GpuTextures(art, new AtlasBaker(assets, cache), cache);
        _textures.Preload(art.Atlases.Select(a => art.AtlasTexture(a.List.Name)!));
        Fonts.Current = LoadFont(assets, codepoints, cache);
        _renderer = new DrawListRenderer(_textures);
        _audio = AudioDevice.Open();
        if (_audio.IsReady)
        {
            _output = new RaylibAudioOutput();
            AudioListener.Output = _output;
        }

        Loop = new GameLoop(_frame, new RaylibInput(Window));
    }

    public DesktopWindow Window { get; }

    public GameLoop Loop { get; }

    /// <summary>The draw list of the last frame.</summary>
    public DrawList LastFrame => _frame.List;

    /// <summary>Draw calls the last frame took.</summary>
    public int LastBatchCount => _renderer.LastBatchCount;

    /// <summary>Asks the game to close at the next frame, as closing the window does (safe from any thread: a
    /// terminal's Ctrl+C or a termination signal).</summary>
    public void RequestClose() => Volatile.Write(ref _closeRequested, true);

    /// <summary>Opens the window and makes everything the game draws with. The font holds printable ASCII and
    /// the given codepoints.</summary>
    public static DesktopApp Start(DesktopOptions options, IEnumerable<int> codepoints) => new(options, codepoints);

    /// <summary>
    /// One frame: window focus and minimising become application pause and resume, the game runs a frame, and
    /// the frame is drawn and shown. Answers false once the window was asked to close (the game has then quit).
    /// </summary>
    public bool RunFrame() => RunFrame(DesktopWindow.FrameSeconds);

    /// <summary>One frame that lasts <paramref name="frameSeconds"/> of game time whatever the real time was, so a
    /// scripted run plays the same on a busy machine.</summary>
    public bool RunFrame(float frameSeconds)
    {
        if (Loop.HasQuit)
        {
            return false;
        }

        if (Window.CloseRequested || Volatile.Read(ref _closeRequested))
        {
            Loop.Quit();
            return false;
        }

        Loop.SetApplicationPaused(!Window.InForeground);
        Loop.RunFrame(frameSeconds);
        _output?.Update();
        Window.BeginFrame();
        _renderer.Draw(_frame.List);
        Window.Present();
        return true;
    }

    public void Dispose()
    {
        Loop.Quit();
        _renderer.Dispose();
        _textures.Dispose();
        Fonts.Current = FontAtlas.MeasureOnly();
        if (_output is not null)
        {
            AudioListener.Output = new NullAudioOutput();
            _output.Dispose();
        }

        _audio.Dispose();
        Window.Dispose();
    }

    private FontAtlas LoadFont(IAssetSource assets, IEnumerable<int> codepoints, DiskCache cache)
    {
        var wanted = Enumerable.Range(0x20, 0x7F - 0x20).Concat(codepoints);
        if (FontLoader.Load(assets, wanted, cache) is not { } baked)
        {
            return FontAtlas.MeasureOnly();
        }

        var pages = new List<Engine.Rendering.Texture>(baked.Pages.Count);
        for (var i = 0; i < baked.Pages.Count; i++)
        {
            var page = new Engine.Rendering.Texture(TextureOrigin.Generated, $"font page {i}", baked.Pages[i].Width, baked.Pages[i].Height);
            _textures.Register(page, GpuTextures.UploadCoverage(baked.Pages[i]));
            pages.Add(page);
        }

        return new FontAtlas(baked.BaseSize, baked.Ascent, baked.Descent, baked.LineHeight, pages, baked.Glyphs);
    }
}
