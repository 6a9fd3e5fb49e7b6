namespace Brambleguard.Engine.Ui;

/// <summary>Clips everything below it to its rectangle: drawing and hit tests alike. A scroll view's viewport
/// carries one, so content scrolled out of view neither shows nor takes presses.</summary>
public sealed class RectMask2D : UiBehaviour
{
    /// <summary>The screen area every live clipping rectangle above <paramref name="graphic"/> leaves it, or
    /// null when none clips it.</summary>
    internal static Rect? ClipFor(Graphic graphic)
    {
        Rect? clip = null;
        for (var node = graphic.Transform; node is not null; node = node.Parent)
        {
            if (node.SceneObject.GetComponent<RectMask2D>() is { IsActiveAndEnabled: true } mask)
            {
                var area = mask.RectTransform.ScreenBounds;
                clip = clip is { } inner ? inner.Intersect(area) : area;
            }
        }

        return clip;
    }
}
