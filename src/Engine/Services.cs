using Brambleguard.Engine.Network;
using Brambleguard.Engine.Storage;
using Brambleguard.Engine.Time;

namespace Brambleguard.Engine;

/// <summary>
/// The replaceable services the game reads instead of the machine: the wall clock, the random source, the
/// preference store, the game data, the player's data folder, whether a network is reachable, and the browser that opens web addresses. The desktop program installs the real ones;
/// tests and the headless host install in-memory ones.
/// </summary>
public static class Services
{
    public static IWallClock Clock { get; set; } = new SystemWallClock();

    public static IRandomSource Random { get; set; } = new SeededRandom(Environment.TickCount);

    public static IPreferenceStore Preferences { get; set; } = new MemoryPreferenceStore();

    public static IAssetSource Assets { get; set; } = AssetDirectory.BesideProgram();

    public static IDataFolder DataFolder { get; set; } = new MemoryDataFolder();

    public static IReachability Network { get; set; } = new FixedReachability();

    public static IUrlOpener Browser { get; set; } = new RecordingUrlOpener();
}
