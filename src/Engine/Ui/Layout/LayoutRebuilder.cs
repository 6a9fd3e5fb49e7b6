using Brambleguard.Engine.Objects;

namespace Brambleguard.Engine.Ui;

/// <summary>
/// Rebuild marks and the layout pass. A mark on a rectangle climbs to the topmost parent in an unbroken chain of
/// layout groups and queues that root; pending roots are rebuilt when the frame prepares the UI (before pointer
/// events and before drawing): layout inputs children first, then controllers parents first (self controllers
/// before groups on each object), the horizontal axis before the vertical one.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Rounds of rebuilding in one preparation; marks made by the last round wait for the next frame.</summary>
    private const int MaxRounds = 8;

    private static readonly List<RectTransform> _pending = [];

    static LayoutRebuilder() => EngineState.RegisterReset(_pending.Clear);

    public static void MarkLayoutForRebuild(RectTransform? rect)
    {
        if (!EngineObject.Alive(rect))
        {
            return;
        }

        var root = rect;
        for (var parent = rect.ParentRect; parent is not null && HasLiveGroup(parent); parent = parent.ParentRect)
        {
            root = parent;
        }

        if (!_pending.Contains(root))
        {
            _pending.Add(root);
        }
    }

    /// <summary>Lays out the rectangle's tree now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        _pending.Remove(rect);
        Rebuild(rect);
    }

    /// <summary>Rebuilds every pending root, again for the marks the rebuilding makes, a few rounds at most.</summary>
    internal static void RebuildPending()
    {
        for (var round = 0; round < MaxRounds && _pending.Count > 0; round++)
        {
            var roots = _pending.ToArray();
            _pending.Clear();
            foreach (var root in roots)
            {
                if (EngineObject.Alive(root) && root.SceneObject.ActiveInHierarchy)
                {
                    Rebuild(root);
                }
            }
        }
    }

    private static void Rebuild(RectTransform root)
    {
        Calculate(root, element => element.CalculateLayoutInputHorizontal());
        Control(root, controller => controller.SetLayoutHorizontal());
        Calculate(root, element => element.CalculateLayoutInputVertical());
        Control(root, controller => controller.SetLayoutVertical());
    }

    private static void Calculate(RectTransform rect, Action<ILayoutElement> calculate)
    {
        foreach (var child in ActiveChildRects(rect))
        {
            Calculate(child, calculate);
        }

        foreach (var element in LayoutUtility.LiveElements(rect))
        {
            calculate(element);
        }
    }

    private static void Control(RectTransform rect, Action<ILayoutController> control)
    {
        var controllers = rect.SceneObject.GetComponents<ILayoutController>();
        controllers.RemoveAll(controller => controller is Behaviour { IsActiveAndEnabled: false });
        foreach (var controller in controllers.Where(c => c is ILayoutSelfController).Concat(controllers.Where(c => c is not ILayoutSelfController)))
        {
            control(controller);
        }

        foreach (var child in ActiveChildRects(rect))
        {
            Control(child, control);
        }
    }

    private static List<RectTransform> ActiveChildRects(RectTransform rect)
    {
        var children = new List<RectTransform>();
        foreach (var child in rect.Transform.Children)
        {
            if (child.SceneObject.ActiveInHierarchy && child.SceneObject.GetComponent<RectTransform>() is { } childRect)
            {
                children.Add(childRect);
            }
        }

        return children;
    }

    private static bool HasLiveGroup(RectTransform rect) =>
        rect.SceneObject.GetComponents<ILayoutGroup>().Exists(group => group is Behaviour { IsActiveAndEnabled: true });
}
