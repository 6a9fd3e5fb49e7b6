using Brambleguard.Engine.Animation;
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Time;

namespace Brambleguard.Engine.Hosting;

/// <summary>
/// One frame of the game, in a fixed order, each pass over objects in creation order:
/// input poll, pointer events, fixed steps (50 Hz, at most 5 to catch up), start steps due, per-frame steps,
/// routines and delayed calls, clip sampling, late steps, render world, after-render steps, render UI (then the
/// sources' play time moves on), end-of-frame routines,
/// destroys, and scene loads. The desktop calls <see cref="RunFrame"/> once per window frame; the headless host
/// calls it with a fixed frame time.
/// </summary>
public sealed class GameLoop(IFrameRenderer renderer, IInputBackend input)
{
    public IFrameRenderer Renderer { get; set; } = renderer;

    public IInputBackend Input { get; set; } = input;

    public bool IsApplicationPaused { get; private set; }

    public bool HasQuit { get; private set; }

    /// <summary>Runs one frame that took <paramref name="realSeconds"/> of real time (clamped for the game).</summary>
    public void RunFrame(float realSeconds)
    {
        if (HasQuit)
        {
            return;
        }

        GameTime.BeginFrame(realSeconds);
        InputState.Poll(Input);
        PointerEvents.Processor?.ProcessPointerEvents();
        RunFixedSteps();
        World.RunStarts();
        World.RunUpdates();
        Routines.RunFramePass();
        DelayedCalls.RunDue();
        ClipPlayer.SampleAll(GameTime.DeltaTime);
        World.RunLateUpdates();
        Renderer.RenderWorld();
        World.RunAfterRender();
        Renderer.RenderUi();
        AudioSource.UpdateAll(GameTime.UnscaledDeltaTime);
        Routines.RunEndOfFramePass();
        World.RunDueDestroys();
        SceneManager.CompleteDueLoads();
        if (ApplicationQuit.Requested)
        {
            Quit();
        }
    }

    /// <summary>The application lost focus or was minimised (true), or came back (false). Pausing flushes the
    /// preferences, as the player may never come back.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (HasQuit || paused == IsApplicationPaused)
        {
            return;
        }

        IsApplicationPaused = paused;
        World.SendApplicationPause(paused);
        if (paused)
        {
            Services.Preferences.Flush();
        }
    }

    /// <summary>Quits: quit steps, then every object is destroyed (destroy steps run), then the preferences are
    /// flushed. Later frames do nothing.</summary>
    public void Quit()
    {
        if (HasQuit)
        {
            return;
        }

        World.SendApplicationQuit();
        World.DestroyAll(keepKept: false);
        HasQuit = true;
        Services.Preferences.Flush();
    }

    private static void RunFixedSteps()
    {
        var steps = GameTime.TakeFixedSteps();
        for (var i = 0; i < steps; i++)
        {
            GameTime.BeginFixedStep();
            World.RunFixedUpdates();
            GameTime.EndFixedStep();
        }
    }
}
