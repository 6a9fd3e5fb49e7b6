using Brambleguard.Engine;
using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Storage;
using Brambleguard.Engine.Time;

namespace Brambleguard.Game.Tests.Progress;

/// <summary>
/// A clean process for the progress stores: a headless engine with in-memory preferences, a settable UTC clock
/// that only moves when told, a data folder in memory and a recording log. <see cref="Restart"/> stands for
/// quitting and starting the game again on the same saved data. Everything is put back on dispose.
/// </summary>
public sealed class ProgressFixture : IDisposable
{
    /// <summary>2025-03-01 12:00 UTC.</summary>
    public static readonly long StartTicks = new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc).Ticks;

    private readonly HeadlessHost _host = new(new HeadlessHostOptions { StartUtcTicks = StartTicks, ClockFollowsFrames = false });
    private readonly ILogSink _oldSink = Log.Sink;
    private readonly Func<string?> _oldDeviceId = Upgrade.platformDeviceId;
    private readonly List<Action<int>> _coinHandlers = [];
    private readonly List<Action<int>> _medalHandlers = [];

    public ProgressFixture()
    {
        Log.Sink = LogSink;
        Restart();
    }

    public MemoryPreferenceStore Preferences => _host.Preferences;

    public ManualWallClock Clock => _host.Clock;

    public MemoryDataFolder DataFolder => _host.DataFolder;

    public HeadlessHost Host => _host;

    public RecordingLogSink LogSink { get; } = new();

    /// <summary>Every coin balance announced, in order.</summary>
    public List<int> CoinEvents { get; } = [];

    /// <summary>Every medal balance announced, in order.</summary>
    public List<int> MedalEvents { get; } = [];

    /// <summary>A new process on the same saved data: every engine object and every in-memory store is forgotten
    /// and builds again on use.</summary>
    public void Restart()
    {
        EngineState.Reset();
        Tolvek_Progress.Unload();
        Upgrade.Unload();
    }

    /// <summary>Records the economy's change events from now on.</summary>
    public void ListenToBalances()
    {
        Action<int> coins = CoinEvents.Add;
        Action<int> medals = MedalEvents.Add;
        Upgrade.onChangeCoins += coins;
        Upgrade.onChangeMedals += medals;
        _coinHandlers.Add(coins);
        _medalHandlers.Add(medals);
    }

    /// <summary>Puts the current level of the level controller on a location and level (-1, -1: the intro).</summary>
    public static void PlayLevel(int locationNumber, int levelNumber) =>
        GameLogic.SetLevelLocationNumber(levelNumber, locationNumber);

    /// <summary>A level controller comes to life in the battle scene (its level start waits for a frame).</summary>
    public static void EnterBattle() => new SceneObject("battle").AddComponent<GameLogic>();

    public void Dispose()
    {
        _coinHandlers.ForEach(h => Upgrade.onChangeCoins -= h);
        _medalHandlers.ForEach(h => Upgrade.onChangeMedals -= h);
        Upgrade.platformDeviceId = _oldDeviceId;
        Restart();
        _host.Dispose();
        Log.Sink = _oldSink;
    }
}
