using Brambleguard.Engine.Objects;

namespace Brambleguard.Engine.Ui;

/// <summary>
/// Turns input into pointer events. An event system on the same object asks its modules each frame which one is
/// active, lets that one <see cref="Process"/> and updates all of them. A game replaces the module with its own
/// (it derives from this, or from <see cref="PointerInputModule"/> for the pointer bookkeeping).
/// </summary>
public abstract class BaseInputModule : Behaviour
{
    /// <summary>Reusable room for raycast hits.</summary>
    protected List<RaycastResult> RaycastResultCache { get; } = [];

    /// <summary>Where the module reads the mouse and touches.</summary>
    public UiInput Input { get; set; } = new();

    /// <summary>The event system on the module's object.</summary>
    protected EventSystem? EventSystem => GetComponent<EventSystem>();

    /// <summary>The per-frame processing step of the active module.</summary>
    public abstract void Process();

    /// <summary>Whether the module wants to become the active one; a module that is not live never does.</summary>
    public virtual bool ShouldActivateModule() => IsActiveAndEnabled;

    /// <summary>The module stops being the active one.</summary>
    public virtual void DeactivateModule()
    {
    }

    /// <summary>The module becomes the active one.</summary>
    public virtual void ActivateModule()
    {
    }

    /// <summary>Runs every frame for every module, active or not, before the active one processes.</summary>
    public virtual void UpdateModule()
    {
    }

    /// <summary>Whether the module can work on this device.</summary>
    public virtual bool IsModuleSupported() => true;

    /// <summary>Whether the pointer is over an object that takes hits.</summary>
    public virtual bool IsPointerOverGameObject(int pointerId) => false;

    /// <summary>The first hit of a front-to-back list, or none.</summary>
    protected static RaycastResult FindFirstRaycast(List<RaycastResult> candidates)
    {
        foreach (var candidate in candidates)
        {
            if (candidate.IsValid)
            {
                return candidate;
            }
        }

        return default;
    }

    /// <summary>
    /// Moves the pointer's hover to <paramref name="newEnter"/>: objects it leaves (from the old one up to the
    /// first parent the two share) receive exit, objects it comes to (from the new one up to that parent) enter.
    /// Going to nothing exits every hovered object.
    /// </summary>
    protected static void HandlePointerExitAndEnter(PointerEventData eventData, SceneObject? newEnter)
    {
        if (!Alive(newEnter) || eventData.PointerEnter is null)
        {
            foreach (var hovered in eventData.Hovered.ToArray())
            {
                ExecuteEvents.Execute(hovered, eventData, ExecuteEvents.PointerExit);
            }

            eventData.Hovered.Clear();
            if (!Alive(newEnter))
            {
                eventData.PointerEnter = null;
                return;
            }
        }

        if (eventData.PointerEnter == newEnter)
        {
            return;
        }

        var shared = SharedParent(eventData.PointerEnter, newEnter);
        for (var node = Alive(eventData.PointerEnter) ? eventData.PointerEnter.Transform : null; node is not null && node != shared; node = node.Parent)
        {
            ExecuteEvents.Execute(node.SceneObject, eventData, ExecuteEvents.PointerExit);
            eventData.Hovered.Remove(node.SceneObject);
        }

        eventData.PointerEnter = newEnter;
        for (var node = newEnter.Transform; node != shared && node is not null; node = node.Parent)
        {
            ExecuteEvents.Execute(node.SceneObject, eventData, ExecuteEvents.PointerEnter);
            eventData.Hovered.Add(node.SceneObject);
        }
    }

    /// <summary>The nearest transform that is <paramref name="a"/> or one of its parents and also
    /// <paramref name="b"/> or one of its parents.</summary>
    private static Transform? SharedParent(SceneObject? a, SceneObject b)
    {
        if (!Alive(a))
        {
            return null;
        }

        for (var node = b.Transform; node is not null; node = node.Parent)
        {
            if (a.Transform.IsChildOf(node))
            {
                return node;
            }
        }

        return null;
    }
}
