namespace Brambleguard.Engine.Objects;

/// <summary>The per-frame passes over every behaviour, in creation order, and the application steps.</summary>
internal static partial class World
{
    /// <summary>Runs the start step of every live behaviour that has not started, in creation order. A behaviour
    /// that becomes live during this pass (a start before it enables it or activates its object) starts in this
    /// same pass when it comes later in the order, and at the next frame's pass when it comes earlier; behaviours
    /// created during the pass wait for the next frame's, since the pass ends at the count it began with.</summary>
    public static void RunStarts()
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = _behaviours[i];
            if (behaviour.IsLive && !behaviour.IsStarted)
            {
                behaviour.IsStarted = true;
                Call(behaviour, Step.Start);
            }
        }
    }

    public static void RunUpdates() => RunFrameStep(StepMask.Update, Step.Update);

    public static void RunLateUpdates() => RunFrameStep(StepMask.LateUpdate, Step.LateUpdate);

    public static void RunFixedUpdates() => RunFrameStep(StepMask.FixedUpdate, Step.FixedUpdate);

    public static void RunAfterRender() => RunFrameStep(StepMask.AfterRender, Step.AfterRender);

    /// <summary>Tells every live behaviour that the application was paused or resumed.</summary>
    public static void SendApplicationPause(bool paused) =>
        RunApplicationStep(paused ? Step.ApplicationPause : Step.ApplicationResume);

    public static void SendApplicationQuit() => RunApplicationStep(Step.ApplicationQuit);

    /// <summary>Destroys every root object now, as at quit.</summary>
    public static void DestroyAll(bool keepKept)
    {
        foreach (var sceneObject in _objects.ToArray())
        {
            if (sceneObject.Transform.Parent is null && !sceneObject.IsDestroyed && !(keepKept && sceneObject.IsKeptAcrossScenes))
            {
                DestroyObjectNow(sceneObject);
            }
        }

        SweepDead();
    }

    private static void RunFrameStep(StepMask mask, Step step)
    {
        // Behaviours added during the pass have not started, so the pass ends at the count it began with.
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = _behaviours[i];
            if (behaviour.IsLive && behaviour.IsStarted && (behaviour.OverriddenSteps & mask) != 0)
            {
                Call(behaviour, step);
            }
        }
    }

    private static void RunApplicationStep(Step step)
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = _behaviours[i];
            if (behaviour.IsLive)
            {
                Call(behaviour, step);
            }
        }
    }

    internal static void Call(Behaviour behaviour, Step step)
    {
        try
        {
            behaviour.RunStep(step);
        }
        catch (Exception error)
        {
            StepErrors.Report(behaviour, step, error);
        }
    }
}
