// Run from this folder, in Release and in-process (the generated project would look for a project file named
// after the assembly):
//   dotnet run -c Release -- --filter "*FrameLoop*" --job short --inProcess
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
