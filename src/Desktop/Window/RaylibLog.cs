using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brambleguard.Engine.Diagnostics;
using Raylib_cs;

namespace Brambleguard.Desktop.Window;

/// <summary>
/// raylib's own messages go through the game's log instead of straight to standard output: its information
/// (the GL driver, the window, the textures it loads) as trace lines, which the log file keeps and the console
/// shows only with --verbose; its warnings and errors as ours.
/// </summary>
internal static unsafe class RaylibLog
{
    private const string Source = "raylib";

    /// <summary>Routes raylib's messages from now on, its information included.</summary>
    public static void Route()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        switch ((TraceLogLevel)level)
        {
            case TraceLogLevel.Warning:
                Log.Warning(Source, message);
                break;
            case TraceLogLevel.Error or TraceLogLevel.Fatal:
                Log.Error(Source, message);
                break;
            default:
                Log.Debug(Source, message);
                break;
        }
    }
}
