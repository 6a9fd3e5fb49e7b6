using System.Runtime.InteropServices;

namespace Brambleguard.Desktop.Audio;

/// <summary>
/// Silences the process's standard error while a native call runs. The sound libraries print pages of probing
/// messages when a machine has no sound card; the game reports that case in one line of its own instead.
/// </summary>
internal static partial class NativeStderr
{
    private const int StderrFd = 2;

    public static T Silenced<T>(Func<T> call)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return call();
        }

        var saved = Dup(StderrFd);
        var devNull = Open("/dev/null", 1);
        if (saved < 0 || devNull < 0)
        {
            return call();
        }

        Dup2(devNull, StderrFd);
        Close(devNull);
        try
        {
            return call();
        }
        finally
        {
            Dup2(saved, StderrFd);
            Close(saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
