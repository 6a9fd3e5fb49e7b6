using Brambleguard.Engine.Objects;

namespace Brambleguard.Engine.Ui;

/// <summary>Calls one kind of handler with an event; answers whether it handled it.</summary>
public delegate bool EventFunction<in T>(T handler, PointerEventData eventData);

/// <summary>
/// Sends events to the handlers of an object (every live handler component of the kind on it), or up the
/// object's parents to the first that handles it. A handler that throws is reported like a failing step: logged,
/// counting as not handled, while the other handlers still run; or, where the host rethrows step failures (the
/// headless host), thrown as a <see cref="StepFailedException"/> naming the handler and the event.
/// </summary>
public static class ExecuteEvents
{
    public static readonly EventFunction<IPointerDownHandler> PointerDown = (h, e) => h.OnPointerDown(e);
    public static readonly EventFunction<IPointerUpHandler> PointerUp = (h, e) => h.OnPointerUp(e);
    public static readonly EventFunction<IPointerClickHandler> PointerClick = (h, e) => h.OnPointerClick(e);
    public static readonly EventFunction<IPointerEnterHandler> PointerEnter = (h, e) => h.OnPointerEnter(e);
    public static readonly EventFunction<IPointerExitHandler> PointerExit = (h, e) => h.OnPointerExit(e);
    public static readonly EventFunction<IInitializePotentialDragHandler> InitializePotentialDrag = (h, e) => h.OnInitializePotentialDrag(e);
    public static readonly EventFunction<IBeginDragHandler> BeginDrag = (h, e) => h.OnBeginDrag(e);
    public static readonly EventFunction<IDragHandler> Drag = (h, e) => h.OnDrag(e);
    public static readonly EventFunction<IEndDragHandler> EndDrag = (h, e) => h.OnEndDrag(e);
    public static readonly EventFunction<IDropHandler> Drop = (h, e) => h.OnDrop(e);
    public static readonly EventFunction<IScrollHandler> Scroll = (h, e) => h.OnScroll(e);

    /// <summary>Sends the event to every live handler on <paramref name="target"/>; true when one handled it.</summary>
    public static bool Execute<T>(SceneObject? target, PointerEventData eventData, EventFunction<T> function) where T : class, IEventHandler
    {
        if (!EngineObject.Alive(target) || !target.ActiveInHierarchy)
        {
            return false;
        }

        var handled = false;
        foreach (var handler in LiveHandlers<T>(target))
        {
            try
            {
                handled |= function(handler, eventData);
            }
            catch (Exception error)
            {
                StepErrors.Report(handler, typeof(T).Name, error);
            }
        }

        return handled;
    }

    /// <summary>Sends the event up from <paramref name="root"/> through its parents; answers the object whose
    /// handler handled it, or null.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? root, PointerEventData eventData, EventFunction<T> function) where T : class, IEventHandler
    {
        for (var node = EngineObject.Alive(root) ? root.Transform : null; node is not null; node = node.Parent)
        {
            if (Execute(node.SceneObject, eventData, function))
            {
                return node.SceneObject;
            }
        }

        return null;
    }

    /// <summary>The first object from <paramref name="root"/> up its parents with a live handler of the kind.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? root) where T : class, IEventHandler
    {
        for (var node = EngineObject.Alive(root) ? root.Transform : null; node is not null; node = node.Parent)
        {
            if (CanHandle<T>(node.SceneObject))
            {
                return node.SceneObject;
            }
        }

        return null;
    }

    /// <summary>Whether the object has a live handler of the kind.</summary>
    public static bool CanHandle<T>(SceneObject target) where T : class, IEventHandler =>
        target.ActiveInHierarchy && LiveHandlers<T>(target).Count > 0;

    private static List<T> LiveHandlers<T>(SceneObject target) where T : class, IEventHandler
    {
        var handlers = target.GetComponents<T>();
        handlers.RemoveAll(handler => handler is Behaviour { IsActiveAndEnabled: false });
        return handlers;
    }
}
