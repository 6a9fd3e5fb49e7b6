using System.Collections;
using Brambleguard.Engine.Diagnostics;

namespace Brambleguard.Engine.Objects;

/// <summary>Every running routine, in start order, stepped at the routine point and at the end of the frame.</summary>
internal static class Routines
{
    private static readonly List<Routine> _running = [];

    public static void Reset() => _running.Clear();

    public static Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        owner.RoutineCount++;
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning(owner.ToString(), $"a routine cannot start on an object that is inactive or destroyed");
            routine.Stop();
            return routine;
        }

        _running.Add(routine);
        routine.Advance(inEndOfFramePass: false);
        return routine;
    }

    public static void StopAll(Behaviour owner)
    {
        if (owner.RoutineCount == 0)
        {
            return;
        }

        foreach (var routine in _running)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    /// <summary>The routine point of the frame (after the per-frame steps).</summary>
    public static void RunFramePass() => RunPass(endOfFrame: false);

    /// <summary>The end of the frame, after the UI is drawn.</summary>
    public static void RunEndOfFramePass() => RunPass(endOfFrame: true);

    private static void RunPass(bool endOfFrame)
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _running[i];
            if (routine.IsRunning && routine.IsDue(endOfFrame))
            {
                routine.Advance(endOfFrame);
            }
        }

        _running.RemoveAll(routine => !routine.IsRunning);
    }
}
