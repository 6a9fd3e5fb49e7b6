namespace Brambleguard.Engine.Diagnostics;

/// <summary>
/// Writes the lines at or above a level to the console: debug and info lines to standard output, warnings and
/// errors, marked as such, to standard error. By default only the game's trace (debug) is left out.
/// </summary>
public sealed class ConsoleLogSink(LogLevel minimum = LogLevel.Info, TextWriter? output = null, TextWriter? errors = null) : ILogSink
{
    public LogLevel Minimum => minimum;

    public void Write(LogLevel level, string message)
    {
        if (level < minimum)
        {
            return;
        }

        switch (level)
        {
            case LogLevel.Debug or LogLevel.Info:
                (output ?? Console.Out).WriteLine(message);
                break;
            case LogLevel.Warning:
                (errors ?? Console.Error).WriteLine("warning: " + message);
                break;
            default:
                (errors ?? Console.Error).WriteLine("error: " + message);
                break;
        }
    }
}
