namespace Brambleguard.Engine.Hosting;

/// <summary>The game's own way out (its exit prompt): a request that the frame loop carries out at the end of
/// the frame in which it was made, with the same quit steps as closing the window.</summary>
public static class ApplicationQuit
{
    static ApplicationQuit() => EngineState.RegisterReset(() => Requested = false);

    public static bool Requested { get; private set; }

    public static void Request() => Requested = true;
}
