using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brambleguard.Desktop.Tests.Support;

/// <summary>
/// An X display for window tests: the one in DISPLAY when there is one, else a private Xvfb started on a free
/// display number (Xvfb picks it and reports it when it is ready) and stopped when the tests are done.
/// </summary>
public sealed partial class XvfbDisplay : IDisposable
{
    private readonly Process? _server;
    private readonly string? _previous = Environment.GetEnvironmentVariable("DISPLAY");

    public XvfbDisplay()
    {
        if (!string.IsNullOrEmpty(_previous))
        {
            Name = _previous;
            return;
        }

        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(arg);
        }

        _server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        var number = _server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            throw new InvalidOperationException("Xvfb reported no display number");
        }

        Name = ":" + number.Trim();
        SetDisplay(Name);
    }

    /// <summary>The display, as DISPLAY spells it.</summary>
    public string Name { get; }

    /// <summary>Sets DISPLAY for this process and for the native window library, which reads the C
    /// environment rather than .NET's copy of it.</summary>
    private static void SetDisplay(string? value)
    {
        Environment.SetEnvironmentVariable("DISPLAY", value);
        if (value is null)
        {
            UnsetEnv("DISPLAY");
        }
        else
        {
            SetEnv("DISPLAY", value, 1);
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);

    public void Dispose()
    {
        if (_server is null)
        {
            return;
        }

        SetDisplay(_previous);
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }

        _server.Dispose();
    }
}

/// <summary>Every test that needs a display shares one, and they never run at the same time.</summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<XvfbDisplay>
{
    public const string Name = "display";
}
