// Run from this folder, in Release and in-process (the generated project would look for a project file named
// after the assembly):
//   dotnet run -c Release -- --filter "*FrameLoop*" --job short --inProcess
// Frame times of the real window (needs a display, e.g. under xvfb-run), outside BenchmarkDotNet:
//   dotnet run -c Release -- frames
using BenchmarkDotNet.Running;

if (args is ["frames", ..])
{
    return Brambleguard.Bench.Rendering.FrameTimes.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 600);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
