using Brambleguard.Engine.Time;

namespace Brambleguard.Engine.Objects;

/// <summary>
/// Every live object and behaviour, in creation order, and the queue of destroys waiting for the frame end.
/// Destroyed entries are only flagged while the frame walks the lists, and swept out at the destroy point.
/// </summary>
internal static partial class World
{
    private static readonly List<SceneObject> _objects = [];
    private static readonly List<Behaviour> _behaviours = [];
    private static readonly List<(EngineObject Target, double Due)> _pendingDestroys = [];
    private static bool _hasDeadEntries;
    private static long _createdCount;

    public static IReadOnlyList<SceneObject> Objects => _objects;

    public static IReadOnlyList<Behaviour> Behaviours => _behaviours;

    public static long NextCreationOrder() => ++_createdCount;

    public static void Register(SceneObject sceneObject) => _objects.Add(sceneObject);

    public static void Register(Behaviour behaviour) => _behaviours.Add(behaviour);

    /// <summary>Forgets everything without running any step.</summary>
    public static void Reset()
    {
        _objects.Clear();
        _behaviours.Clear();
        _pendingDestroys.Clear();
        _hasDeadEntries = false;
        _createdCount = 0;
        Routines.Reset();
        DelayedCalls.Reset();
    }

    public static void QueueDestroy(EngineObject? target, float delaySeconds)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        if (target is Transform)
        {
            Diagnostics.Log.Warning("Destroy", $"a transform cannot be destroyed on its own; destroy '{((Transform)target).Name}' instead");
            return;
        }

        _pendingDestroys.Add((target, GameTime.TimeAsDouble + Math.Max(0f, delaySeconds)));
    }

    /// <summary>The frame-end destroy point: destroys whatever is due, including what their destroy steps queue
    /// (those join the end of the queue and are reached in the same walk). The entries not yet due move down over
    /// the ones done, so the walk is linear however many go at once.</summary>
    public static void RunDueDestroys()
    {
        if (_pendingDestroys.Count > 0)
        {
            var now = GameTime.TimeAsDouble + GameTime.TimeEpsilon;
            var kept = 0;
            for (var i = 0; i < _pendingDestroys.Count; i++)
            {
                var entry = _pendingDestroys[i];
                if (entry.Due <= now)
                {
                    EngineObject.DestroyImmediate(entry.Target);
                }
                else
                {
                    _pendingDestroys[kept++] = entry;
                }
            }

            _pendingDestroys.RemoveRange(kept, _pendingDestroys.Count - kept);
        }

        SweepDead();
    }

    /// <summary>Drops destroyed entries from the registries, keeping creation order.</summary>
    public static void SweepDead()
    {
        if (!_hasDeadEntries)
        {
            return;
        }

        _hasDeadEntries = false;
        Compact(_objects);
        Compact(_behaviours);
    }

    private static void Compact<T>(List<T> list) where T : EngineObject
    {
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (!list[i].IsDestroyed)
            {
                list[kept++] = list[i];
            }
        }

        list.RemoveRange(kept, list.Count - kept);
    }
}
