namespace Brambleguard.Engine.Ui;

/// <summary>The sizes layout reads off a rectangle's live layout elements.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, RectAxis axis) =>
        axis == RectAxis.Horizontal ? GetLayoutProperty(rect, e => e.MinWidth) : GetLayoutProperty(rect, e => e.MinHeight);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, RectAxis axis) => axis == RectAxis.Horizontal
        ? MathF.Max(GetLayoutProperty(rect, e => e.MinWidth), GetLayoutProperty(rect, e => e.PreferredWidth))
        : MathF.Max(GetLayoutProperty(rect, e => e.MinHeight), GetLayoutProperty(rect, e => e.PreferredHeight));

    public static float GetFlexibleSize(RectTransform rect, RectAxis axis) =>
        axis == RectAxis.Horizontal ? GetLayoutProperty(rect, e => e.FlexibleWidth) : GetLayoutProperty(rect, e => e.FlexibleHeight);

    /// <summary>The value of the live elements with the highest priority that give one (the largest among
    /// equals), or 0 when none does.</summary>
    public static float GetLayoutProperty(RectTransform rect, Func<ILayoutElement, float> property)
    {
        var best = 0f;
        var bestPriority = int.MinValue;
        foreach (var element in LiveElements(rect))
        {
            var value = property(element);
            if (value < 0f)
            {
                continue;
            }

            if (element.LayoutPriority > bestPriority)
            {
                best = value;
                bestPriority = element.LayoutPriority;
            }
            else if (element.LayoutPriority == bestPriority && value > best)
            {
                best = value;
            }
        }

        return best;
    }

    internal static List<ILayoutElement> LiveElements(RectTransform rect)
    {
        var elements = rect.SceneObject.GetComponents<ILayoutElement>();
        elements.RemoveAll(element => element is Objects.Behaviour { IsActiveAndEnabled: false });
        return elements;
    }
}
