using Brambleguard.Engine.Input;
using Brambleguard.Engine.Network;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Storage;
using Brambleguard.Engine.Time;

namespace Brambleguard.Engine.Hosting;

/// <summary>
/// Runs the engine without a window, for tests: a fixed frame time, scripted input, in-memory preferences, a
/// seeded random source and a manual wall clock that moves with the frames. Creating it resets every engine
/// static; disposing it resets them again and puts the previous services back.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly IWallClock _previousClock = Services.Clock;
    private readonly IRandomSource _previousRandom = Services.Random;
    private readonly IPreferenceStore _previousPreferences = Services.Preferences;
    private readonly IDataFolder _previousDataFolder = Services.DataFolder;
    private readonly IReachability _previousNetwork = Services.Network;
    private readonly IUrlOpener _previousBrowser = Services.Browser;
    private readonly bool _previousRethrow = StepErrors.Rethrow;
    private double _clockTickRemainder;

    public HeadlessHost(HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        EngineState.Reset();
        FrameTime = options.FrameTime;
        ClockFollowsFrames = options.ClockFollowsFrames;
        Clock = new ManualWallClock(options.StartUtcTicks, options.LocalOffsetTicks);
        Random = new SeededRandom(options.Seed);
        Preferences = options.Preferences ?? new MemoryPreferenceStore();
        DataFolder = new MemoryDataFolder();
        Input = new ScriptedInput().SetScreenSize(options.ScreenWidth, options.ScreenHeight);
        Screen.SetLogicalSize(options.ScreenWidth, options.ScreenHeight);
        Loop = new GameLoop(new NullFrameRenderer(), Input);
        Services.Clock = Clock;
        Services.Random = Random;
        Services.Preferences = Preferences;
        Services.DataFolder = DataFolder;
        Services.Network = Network;
        Services.Browser = Browser;
        StepErrors.Rethrow = options.RethrowStepErrors;
        if (options.Scenes is { } scenes)
        {
            SceneManager.SetBuildList(scenes);
        }
    }

    public GameLoop Loop { get; }

    public ScriptedInput Input { get; }

    public ManualWallClock Clock { get; }

    public SeededRandom Random { get; }

    public MemoryPreferenceStore Preferences { get; }

    public MemoryDataFolder DataFolder { get; }

    /// <summary>Whether the game sees a network; unreachable until a test says otherwise.</summary>
    public FixedReachability Network { get; } = new();

    /// <summary>The web addresses the game asked to open.</summary>
    public RecordingUrlOpener Browser { get; } = new();

    /// <summary>The real time each frame reports, in seconds.</summary>
    public float FrameTime { get; set; }

    /// <summary>Whether the wall clock moves on by the frame time each frame.</summary>
    public bool ClockFollowsFrames { get; set; }

    /// <summary>Builds a scene of the build list at once, outside any frame.</summary>
    public bool LoadScene(string name, LoadMode mode = LoadMode.Single) => SceneManager.LoadNow(name, mode);

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (ClockFollowsFrames)
            {
                _clockTickRemainder += FrameTime * (double)TimeSpan.TicksPerSecond;
                var whole = (long)_clockTickRemainder;
                _clockTickRemainder -= whole;
                Clock.UtcTicks += whole;
            }

            Loop.RunFrame(FrameTime);
        }
    }

    /// <summary>Runs frames of game time until at least <paramref name="seconds"/> have passed.</summary>
    public void StepSeconds(float seconds)
    {
        var end = GameTime.TimeAsDouble + seconds - GameTime.TimeEpsilon;
        while (GameTime.TimeAsDouble < end && FrameTime > 0f)
        {
            Step();
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds, at most <paramref name="maxFrames"/>;
    /// answers whether it came true.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Presses the primary button at <paramref name="position"/> for one frame and releases it the next.</summary>
    public void Click(System.Numerics.Vector2 position)
    {
        Input.MovePointer(position).PressButton();
        Step();
        Input.ReleaseButton();
        Step();
    }

    /// <summary>Presses a key for one frame and releases it the next.</summary>
    public void TapKey(Key key)
    {
        Input.PressKey(key);
        Step();
        Input.ReleaseKey(key);
        Step();
    }

    public void Dispose()
    {
        EngineState.Reset();
        Services.Clock = _previousClock;
        Services.Random = _previousRandom;
        Services.Preferences = _previousPreferences;
        Services.DataFolder = _previousDataFolder;
        Services.Network = _previousNetwork;
        Services.Browser = _previousBrowser;
        StepErrors.Rethrow = _previousRethrow;
    }
}

/// <summary>How a <see cref="HeadlessHost"/> starts.</summary>
public sealed record HeadlessHostOptions
{
    /// <summary>Real seconds per frame; 1/60 by default.</summary>
    public float FrameTime { get; init; } = 1f / 60f;

    public int Seed { get; init; } = 1;

    /// <summary>The wall clock at start: 2025-01-01 00:00 UTC by default.</summary>
    public long StartUtcTicks { get; init; } = new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc).Ticks;

    public long LocalOffsetTicks { get; init; }

    public bool ClockFollowsFrames { get; init; } = true;

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    /// <summary>A store to use instead of a fresh in-memory one.</summary>
    public MemoryPreferenceStore? Preferences { get; init; }

    /// <summary>The build list to install.</summary>
    public IReadOnlyList<SceneDefinition>? Scenes { get; init; }

    /// <summary>Whether a failing step fails the test (true) or is only logged.</summary>
    public bool RethrowStepErrors { get; init; } = true;
}
