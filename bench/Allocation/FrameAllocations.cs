using Brambleguard.Bench.Plants;
using Brambleguard.Engine.Time;
using Brambleguard.Game;
using Brambleguard.Testing;

namespace Brambleguard.Bench.Allocation;

/// <summary>
/// Managed bytes allocated by the game's own frames while location 0's first level is in play, headless at 60
/// frames a second: the scripted player aims at the nearest walker each second, outside the measured step. After
/// a second of warm-up it counts <see cref="Frames"/> frames and prints the bytes per frame, the frames that
/// allocated and the largest single frame with its number; with <c>types</c> it also lists the types the runtime's allocation
/// samples fell on.
/// </summary>
internal static class FrameAllocations
{
    private const float FrameTime = 1f / 60f;
    private const int WarmUpFrames = 60;
    private const int Frames = 3000;

    public static int Run(bool types)
    {
        using var battle = new BusyBattle(FrameTime);
        var host = battle.Host;
        var player = new NearestWalkerPlayer(host.Input, 60, fires: true);
        for (var i = 0; i < WarmUpFrames; i++)
        {
            player.Frame();
            host.Step();
        }

        using var ticks = new Ticks();
        long total = 0, largest = 0;
        var largestFrame = 0;
        int allocating = 0, counted = 0;
        for (; counted < Frames && !GameLogic.isEnd; counted++)
        {
            player.Frame();
            ticks.On = types;
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            ticks.On = false;
            total += bytes;
            if (bytes > largest)
            {
                largest = bytes;
                largestFrame = GameTime.FrameCount;
            }

            allocating += bytes > 0 ? 1 : 0;
        }

        Console.WriteLine($"headless battle: {counted} frames, {total / (double)Math.Max(1, counted):F0} bytes per frame, {allocating} frames allocated, largest {largest} bytes (frame {largestFrame})");
        foreach (var (type, samples) in ticks.ByType())
        {
            Console.WriteLine($"  {samples,4} samples  {type}");
        }

        return 0;
    }
}
