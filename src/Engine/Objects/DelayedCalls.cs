using System.Reflection;
using Brambleguard.Engine.Time;

namespace Brambleguard.Engine.Objects;

/// <summary>Methods called by name after a delay, owned by their behaviour and cancelled with it. They fire at
/// the routine point of the frame in which their time has come, whether or not the object is shown.</summary>
internal static class DelayedCalls
{
    private static readonly List<DelayedCall> _pending = [];

    public static void Reset() => _pending.Clear();

    public static void Schedule(Behaviour owner, MethodInfo method, float delay, float interval)
    {
        if (owner.IsDestroyed)
        {
            return;
        }

        owner.DelayedCallCount++;
        _pending.Add(new DelayedCall(owner, method, GameTime.TimeAsDouble + Math.Max(0f, delay), interval));
    }

    public static bool IsPending(Behaviour owner, string? name)
    {
        if (owner.DelayedCallCount == 0)
        {
            return false;
        }

        foreach (var call in _pending)
        {
            if (call.IsPending && call.Owner == owner && (name is null || call.Method.Name == name))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Cancels the owner's calls of that name, or all of them when <paramref name="name"/> is null.</summary>
    public static void Cancel(Behaviour owner, string? name)
    {
        if (owner.DelayedCallCount == 0)
        {
            return;
        }

        foreach (var call in _pending)
        {
            if (call.IsPending && call.Owner == owner && (name is null || call.Method.Name == name))
            {
                call.Cancel();
            }
        }
    }

    public static void CancelAll(Behaviour owner) => Cancel(owner, null);

    public static void RunDue()
    {
        if (_pending.Count == 0)
        {
            return;
        }

        var now = GameTime.TimeAsDouble + GameTime.TimeEpsilon;
        var count = _pending.Count;
        for (var i = 0; i < count; i++)
        {
            var call = _pending[i];
            if (call.IsPending && call.Due <= now)
            {
                call.Fire();
            }
        }

        _pending.RemoveAll(call => !call.IsPending);
    }

    private sealed class DelayedCall(Behaviour owner, MethodInfo method, double due, float interval)
    {
        public Behaviour Owner { get; } = owner;

        public MethodInfo Method { get; } = method;

        public double Due { get; private set; } = due;

        public bool IsPending { get; private set; } = true;

        public void Cancel()
        {
            IsPending = false;
            Owner.DelayedCallCount--;
        }

        public void Fire()
        {
            // A repeating call stays pending while it runs, so the method itself can cancel it.
            if (interval > 0f)
            {
                Due += interval;
            }
            else
            {
                Cancel();
            }

            try
            {
                Method.Invoke(Owner, null);
            }
            catch (TargetInvocationException error)
            {
                StepErrors.Report(Owner, Step.DelayedCall, error.InnerException ?? error);
            }
        }
    }
}
