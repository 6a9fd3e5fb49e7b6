/*
 * Turns changes of activity and destroys into behaviour steps, run at once inside the call that
 * caused them. RefreshActivity and DestroyObjectNow first collect the affected nodes into a list,
 * then set flags on all of them, and only then run steps, so a step sees the whole tree in its new
 * state. Steps may re-enter this code, so each flag is set before its step runs and the waking and
 * enabling passes check state again for each behaviour. Call catches what a step throws, so one
 * failing behaviour does not cut a pass short.
 */
namespace Brambleguard.Engine.Objects;

/// <summary>Wake, enable, disable and destroy: the steps that run inside SetActive, AddComponent and destroys.</summary>
internal static partial class World
{
    /// <summary>Brings the subtree's hierarchy activity in line with its own flags and its parent's: a tree that
    /// becomes active wakes every behaviour not yet awake (parents first), then enables the enabled ones; a tree
    /// that becomes inactive disables its live behaviours and ends their routines.</summary>
    public static void RefreshActivity(SceneObject root)
    {
        var parent = root.Transform.Parent;
        var shouldBeActive = !root.IsDestroyed && root.ActiveSelf && (parent is null || parent.SceneObject.ActiveInHierarchy);
        // An unchanged root means unchanged descendants, so the walk is skipped; switching on an
        // object under an inactive parent ends here.
        if (shouldBeActive == root.ActiveInHierarchy)
        {
            return;
        }

        var turning = ScratchLists<SceneObject>.Take();
        CollectShown(root, turning);
        foreach (var node in turning)
        {
            node.ActiveInHierarchy = shouldBeActive;
        }

        if (shouldBeActive)
        {
            // Two passes, so every Awake in the tree has run before the first OnEnable.
            WakeAll(turning);
            EnableAll(turning);
        }
        else
        {
            DisableAll(turning);
        }

        ScratchLists<SceneObject>.Give(turning);
    }

    /// <summary>Wakes and enables a behaviour added to an object that is already active.</summary>
    public static void ActivateAdded(Behaviour behaviour)
    {
        Wake(behaviour);
        // Awake may itself have disabled, destroyed, deactivated or already enabled the behaviour;
        // the IsLive test prevents a second OnEnable.
        if (behaviour.Enabled && !behaviour.IsLive && !behaviour.IsDestroyed && behaviour.SceneObject.ActiveInHierarchy)
        {
            Enable(behaviour);
        }
    }

    public static void Enable(Behaviour behaviour)
    {
        behaviour.IsLive = true;
        Call(behaviour, Step.OnEnable);
    }

    public static void Disable(Behaviour behaviour)
    {
        behaviour.IsLive = false;
        Call(behaviour, Step.OnDisable);
    }

    public static void DestroyObjectNow(SceneObject root)
    {
        if (root.IsDestroyed)
        {
            return;
        }

        var tree = ScratchLists<SceneObject>.Take();
        CollectAll(root, tree);
        foreach (var node in tree)
        {
            node.MarkDestroyed();
        }

        // Lets the next SweepDead compact the registries; until then the entries stay, so passes
        // walking them by index do not shift.
        _hasDeadEntries = true;
        // Every OnDisable in the tree runs before the first OnDestroy.
        DisableAll(tree);
        foreach (var node in tree)
        {
            foreach (var component in node.ComponentSnapshot())
            {
                EndComponent(component);
            }
        }

        ScratchLists<SceneObject>.Give(tree);
        // Detached last, so the disable and destroy steps can still reach the parent.
        root.Transform.DetachFromParent();
    }

    public static void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (component is Transform transform)
        {
            Diagnostics.Log.Warning("DestroyImmediate", $"a transform cannot be destroyed on its own; destroy '{transform.Name}' instead");
            return;
        }

        component.ComponentDestroyed = true;
        _hasDeadEntries = true;
        if (component is Behaviour { IsLive: true } behaviour)
        {
            Disable(behaviour);
        }

        EndComponent(component);
        // Removed only after its steps, which therefore still run with the component on its
        // object.
        component.SceneObject.RemoveComponent(component);
    }

    private static void EndComponent(Component component)
    {
        if (component is not Behaviour behaviour)
        {
            return;
        }

        Routines.StopAll(behaviour);
        DelayedCalls.CancelAll(behaviour);
        // A behaviour that never woke, such as one on an object that was never active, gets no
        // OnDestroy.
        if (behaviour.IsAwake)
        {
            Call(behaviour, Step.OnDestroy);
        }
    }

    private static void WakeAll(List<SceneObject> nodes)
    {
        foreach (var node in nodes)
        {
            foreach (var component in node.ComponentSnapshot())
            {
                // Enabled is not tested: a disabled behaviour still wakes with its object, and
                // only EnableAll passes it over.
                if (component is Behaviour { IsAwake: false } behaviour && !behaviour.IsDestroyed && node.ActiveInHierarchy)
                {
                    Wake(behaviour);
                }
            }
        }
    }

    private static void EnableAll(List<SceneObject> nodes)
    {
        foreach (var node in nodes)
        {
            foreach (var component in node.ComponentSnapshot())
            {
                if (component is Behaviour { IsAwake: true, IsLive: false, Enabled: true } behaviour
                    && !behaviour.IsDestroyed && node.ActiveInHierarchy)
                {
                    Enable(behaviour);
                }
            }
        }
    }

    private static void DisableAll(List<SceneObject> nodes)
    {
        foreach (var node in nodes)
        {
            foreach (var component in node.ComponentSnapshot())
            {
                if (component is Behaviour behaviour)
                {
                    if (behaviour.IsLive)
                    {
                        Disable(behaviour);
                    }

                    // Comes after OnDisable, so routines started there end too, and covers
                    // behaviours that were not live. Delayed calls are left pending; only
                    // EndComponent cancels them.
                    Routines.StopAll(behaviour);
                }
            }
        }
    }

    private static void Wake(Behaviour behaviour)
    {
        behaviour.IsAwake = true;
        Call(behaviour, Step.Awake);
    }

    /// <summary>The root and every descendant that shows when the root shows, parents before children.</summary>
    private static void CollectShown(SceneObject node, List<SceneObject> into)
    {
        into.Add(node);
        foreach (var child in node.Transform.Children)
        {
            // A child switched off itself is skipped with its whole subtree: with root > A (off) >
            // B (on), only root is collected, and B stays inactive either way.
            if (child.SceneObject.ActiveSelf)
            {
                CollectShown(child.SceneObject, into);
            }
        }
    }

    /// <summary>
    /// Unlike CollectShown, includes switched-off children, since a destroy must reach them too.
    /// </summary>
    private static void CollectAll(SceneObject node, List<SceneObject> into)
    {
        into.Add(node);
        foreach (var child in node.Transform.Children)
        {
            CollectAll(child.SceneObject, into);
        }
    }
}
