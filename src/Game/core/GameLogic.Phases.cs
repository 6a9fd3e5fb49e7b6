namespace Brambleguard.Game;

/// <summary>The phase accessors and pause.</summary>
public sealed partial class GameLogic
{
    /// <summary>Starting the level or paused; true without a controller.</summary>
    public static bool isPause => live is not { } c || c._phase is GAME_PHASE.START_LEVEL or GAME_PHASE.PAUSE;

    /// <summary>The plants are still dropping in; true without a controller.</summary>
    public static bool isStartingLevel => live is not { } c || c._phase == GAME_PHASE.START_LEVEL;

    /// <summary>The level has ended (or has not run its first frame yet); false without a controller.</summary>
    public static bool isEnd => live is { } c && c._phase is GAME_PHASE.END_LEVEL or GAME_PHASE.MENU;

    /// <summary>A level controller lives (the battle scene is loaded).</summary>
    public static bool inGame => live is not null;

    /// <summary>Play becomes pause; any other phase stays.</summary>
    public static void Pause()
    {
        if (live is { _phase: GAME_PHASE.PLAY } c)
        {
            c._phase = GAME_PHASE.PAUSE;
        }
    }

    /// <summary>Pause becomes play; any other phase stays.</summary>
    public static void UnPause()
    {
        if (live is { _phase: GAME_PHASE.PAUSE } c)
        {
            c._phase = GAME_PHASE.PLAY;
        }
    }

    public static void TogglePause()
    {
        if (isPause)
        {
            UnPause();
        }
        else
        {
            Pause();
        }
    }
}
