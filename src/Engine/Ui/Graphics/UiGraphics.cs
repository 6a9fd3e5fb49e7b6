namespace Brambleguard.Engine.Ui;

/// <summary>
/// The walk a renderer makes over the UI: every live graphic of the live root canvases, in drawing order (root
/// canvases by sorting order, then hierarchy order inside each). Pending layout is done first, so the
/// rectangles are current.
/// </summary>
public static class UiGraphics
{
    /// <summary>Fills <paramref name="into"/> with the graphics to draw this frame, back to front.</summary>
    public static void CollectVisible(List<Graphic> into)
    {
        into.Clear();
        UiFrame.Prepare();
        foreach (var canvas in Canvas.RootCanvasesInDrawOrder())
        {
            CollectInTree(canvas, into);
        }
    }

    /// <summary>The live graphics of one canvas's tree in hierarchy order; inactive objects hide their subtree.</summary>
    public static void CollectInTree(Canvas canvas, List<Graphic> into) => Collect(canvas.Transform, into);

    private static void Collect(Objects.Transform node, List<Graphic> into)
    {
        if (!node.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        foreach (var component in node.SceneObject.Components)
        {
            if (component is Graphic { IsActiveAndEnabled: true } graphic)
            {
                into.Add(graphic);
            }
        }

        foreach (var child in node.Children)
        {
            Collect(child, into);
        }
    }
}
