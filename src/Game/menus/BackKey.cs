using Brambleguard.Engine.Input;

namespace Brambleguard.Game;

/// <summary>
/// The back key (Escape, the device's back key) as the interface takes it: each press is acted on once, by the
/// first taker of its frame, so the menu that a closing popup returns to, or an alert opened by that answer,
/// does not act on the same press.
/// </summary>
internal static class BackKey
{
    private static int _takenFrame = -1;

    static BackKey() => EngineState.RegisterReset(() => _takenFrame = -1);

    /// <summary>True once in a frame in which the back key went down.</summary>
    public static bool TryTake()
    {
        if (!InputState.IsKeyDown(Key.Escape) || _takenFrame == GameTime.FrameCount)
        {
            return false;
        }

        _takenFrame = GameTime.FrameCount;
        return true;
    }
}
