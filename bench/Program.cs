// Run from this folder, in Release and in-process (the generated project would look for a project file named
// after the assembly):
//   dotnet run -c Release -- --filter "*FrameLoop*" --job short --inProcess
// Frame times of the real window (needs a display, e.g. under xvfb-run), outside BenchmarkDotNet:
//   dotnet run -c Release -- frames
// The time from the window opening to the first splash frame, and pictures of the splash every 50 ms:
//   dotnet run -c Release -- splash [FOLDER]
// Every shipped level played by the tests' scripted player, its best points against its three-star threshold:
//   dotnet run -c Release -- levels [1-05 2-17 intro ...]
// Managed bytes allocated per frame of a level in play:
//   dotnet run -c Release -- allocations [types]
using BenchmarkDotNet.Running;

if (args is ["frames", ..])
{
    return Brambleguard.Bench.Rendering.FrameTimes.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 600);
}

if (args is ["splash", ..])
{
    return Brambleguard.Bench.Rendering.SplashStart.Run(args.Length > 1 ? args[1] : null);
}

if (args is ["levels", ..])
{
    return Brambleguard.Bench.Levels.LevelProofs.Run(args[1..]);
}

if (args is ["allocations", ..])
{
    return Brambleguard.Bench.Allocation.FrameAllocations.Run(args is [_, "types"]);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
