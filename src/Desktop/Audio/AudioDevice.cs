using Brambleguard.Engine.Diagnostics;
using Raylib_cs;

namespace Brambleguard.Desktop.Audio;

/// <summary>The sound device through raylib, when the machine has one. Without one the game runs silent and
/// says so in a single log line.</summary>
internal sealed class AudioDevice : IDisposable
{
    private AudioDevice(bool ready)
    {
        IsReady = ready;
    }

    public bool IsReady { get; }

    public static AudioDevice Open()
    {
        var ready = NativeStderr.Silenced(() =>
        {
            var level = TraceLogLevel.Warning;
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitAudioDevice();
            var ok = Raylib.IsAudioDeviceReady();
            Raylib.SetTraceLogLevel(level);
            return ok;
        });
        if (!ready)
        {
            Log.Info("audio", "no sound device; the game runs silent");
        }

        return new AudioDevice(ready);
    }

    public void Dispose()
    {
        if (IsReady)
        {
            Raylib.CloseAudioDevice();
        }
    }
}
