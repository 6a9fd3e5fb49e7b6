using System.Diagnostics;
using Brambleguard.Desktop.Art;
using Brambleguard.Desktop.Audio;
using Brambleguard.Desktop.Input;
using Brambleguard.Desktop.Rendering;
using Brambleguard.Desktop.Window;
using Brambleguard.Engine;
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Network;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Storage;

namespace Brambleguard.Desktop;

/// <summary>
/// The engine's desktop backend, set up: the window, the art and font made (or read from the cache), the
/// renderer, input and sound, and the frame loop. <see cref="RunFrame()"/> runs one game frame and shows it.
/// <para>
/// Making the atlases and the font is the slow part of starting. Started behind the first scene, the window shows
/// that scene (the splash, which needs neither) at once while they are made on workers; they are uploaded, waited
/// for if need be, when that scene asks for the next one, so they are in place before it is built.
/// </para>
/// </summary>
internal sealed class DesktopApp : IDisposable
{
    private readonly DrawListFrameRenderer _frame = new();
    private readonly GpuTextures _textures;
    private readonly DrawListRenderer _renderer;
    private readonly AudioDevice _audio;
    private readonly RaylibAudioOutput? _output;
    private Func<StartUpWork>? _beginStartUp;
    private StartUpWork? _startUp;
    private bool _closeRequested;

    private DesktopApp(DesktopOptions options, IEnumerable<int> codepoints, bool behindFirstScene)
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
        _beginStartUp = () => new StartUpWork(art, _textures, assets, codepoints, cache);
        if (!behindFirstScene)
        {
            FinishStartUp();
        }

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
    /// the given codepoints. With <paramref name="behindFirstScene"/> the atlases and the font are made while
    /// the first scene runs (it must need neither); otherwise they are ready when this returns.</summary>
    public static DesktopApp Start(DesktopOptions options, IEnumerable<int> codepoints, bool behindFirstScene = false) =>
        new(options, codepoints, behindFirstScene);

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

        // Uploading takes a moment, so it waits for the first scene to ask for the next, while the loading
        // indicator shows, rather than stall the first scene's fades.
        if (_startUp is not null && SceneManager.IsLoading)
        {
            FinishStartUp();
        }

        Loop.SetApplicationPaused(!Window.InForeground);
        Loop.RunFrame(frameSeconds);
        _output?.Update();
        Window.BeginFrame();
        _renderer.Draw(_frame.List);
        Window.Present();

        // The work starts once the first frame is up, so it does not hold that frame back.
        if (_beginStartUp is { } begin)
        {
            _startUp = begin();
            _beginStartUp = null;
        }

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

    private void FinishStartUp()
    {
        var work = _startUp ?? _beginStartUp!();
        var made = work.IsMade;
        var clock = Stopwatch.StartNew();
        Fonts.Current = work.Finish();
        Log.Debug("start", $"atlases and font in place ({(made ? "made ahead" : "waited for")}, {clock.ElapsedMilliseconds} ms on the window's thread)");
        _startUp = null;
        _beginStartUp = null;
    }
}
