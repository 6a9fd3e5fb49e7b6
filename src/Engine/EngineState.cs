using Brambleguard.Engine.Animation;
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Time;

namespace Brambleguard.Engine;

/// <summary>
/// The one entry point that puts every engine static back to its start state: objects, scenes, time, input,
/// routines and whatever the game registered. Hosts call it when they start and when they stop, so tests that
/// share the process never see each other's objects.
/// </summary>
public static class EngineState
{
    private static readonly List<Action> _resetActions = [];

    /// <summary>Adds a reset step, run by every later <see cref="Reset"/>. Registrations themselves are never
    /// cleared, so a static constructor may register once for the whole process.</summary>
    public static void RegisterReset(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (_resetActions)
        {
            _resetActions.Add(reset);
        }
    }

    /// <summary>Forgets every object without running its steps, puts the engine's clocks, scenes and input back
    /// to their start, then runs every registered reset step.</summary>
    public static void Reset()
    {
        World.Reset();
        ClipPlayer.ResetAll();
        AudioListener.Reset();
        SceneManager.Reset();
        GameTime.Reset();
        InputState.Reset();
        PointerEvents.Processor = null;

        Action[] actions;
        lock (_resetActions)
        {
            actions = [.. _resetActions];
        }

        foreach (var action in actions)
        {
            action();
        }
    }
}
