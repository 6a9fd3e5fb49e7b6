using System.Runtime.ExceptionServices;
using Brambleguard.Engine.Diagnostics;

namespace Brambleguard.Engine.Objects;

/// <summary>
/// What happens when a step throws. The game logs the failure and goes on with the next behaviour, so one broken
/// object never stops the frame; test hosts rethrow instead, so a failing step fails its test.
/// </summary>
public static class StepErrors
{
    /// <summary>Rethrow step failures instead of logging them. The headless host turns this on.</summary>
    public static bool Rethrow { get; set; }

    internal static void Report(object source, Step step, Exception error) => Report(source, step.ToString(), error);

    /// <summary>A failure of <paramref name="what"/> (a step, or the kind of event a handler was given).</summary>
    internal static void Report(object source, string what, Exception error)
    {
        if (Rethrow)
        {
            if (error is StepFailedException)
            {
                ExceptionDispatchInfo.Throw(error);
            }

            throw new StepFailedException($"{source}: {what} failed: {error.Message}", error);
        }

        Log.Error(source.ToString() ?? "", $"{what} failed: {error}");
    }
}

/// <summary>A step failed while the host asked for failures to be rethrown.</summary>
public sealed class StepFailedException(string message, Exception inner) : Exception(message, inner);
