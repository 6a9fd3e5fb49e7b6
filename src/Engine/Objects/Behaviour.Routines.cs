using System.Collections;
using Brambleguard.Engine.Diagnostics;

namespace Brambleguard.Engine.Objects;

/// <summary>Routines and named delayed calls, owned by the behaviour and ended with it.</summary>
public abstract partial class Behaviour
{
    internal int RoutineCount { get; set; }

    internal int DelayedCallCount { get; set; }

    /// <summary>Starts a routine: it runs now up to its first yield. Hiding or destroying the object ends it.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
        {
            routine.Stop();
        }
    }

    public void StopAllRoutines() => Routines.StopAll(this);

    /// <summary>Calls the method of that name, which takes no argument, after <paramref name="delaySeconds"/>
    /// of game time. A name with no such method logs a line and schedules nothing.</summary>
    public void Invoke(string methodName, float delaySeconds) => Schedule(methodName, delaySeconds, 0f);

    /// <summary>Calls the method after <paramref name="delaySeconds"/>, then every <paramref name="intervalSeconds"/>
    /// until cancelled.</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float intervalSeconds)
    {
        if (intervalSeconds <= 0f)
        {
            Log.Warning(ToString(), $"InvokeRepeating '{methodName}' needs an interval above 0");
            return;
        }

        Schedule(methodName, delaySeconds, intervalSeconds);
    }

    public bool IsInvoking(string methodName) => DelayedCalls.IsPending(this, methodName);

    public bool IsInvoking() => DelayedCalls.IsPending(this, null);

    public void CancelInvoke(string methodName) => DelayedCalls.Cancel(this, methodName);

    public void CancelInvoke() => DelayedCalls.Cancel(this, null);

    private void Schedule(string methodName, float delaySeconds, float intervalSeconds)
    {
        var method = MethodLookup.FindParameterless(GetType(), methodName);
        if (method is null)
        {
            Log.Warning(ToString(), $"Invoke found no method '{methodName}' without arguments");
            return;
        }

        DelayedCalls.Schedule(this, method, delaySeconds, intervalSeconds);
    }
}
