namespace Brambleguard.Engine.Ui;

/// <summary>
/// The walk a renderer makes over the UI: every live graphic of the live root canvases, in drawing order (root
/// canvases by sorting order, then hierarchy order inside each). Pending layout is done first, so the
/// rectangles are current.
/// </summary>
public static class UiGraphics
{
    private static readonly List<Canvas> _roots = [];

    /// <summary>Fills <paramref name="into"/> with the graphics to draw this frame, back to front.</summary>
    public static void CollectVisible(List<Graphic> into)
    {
        into.Clear();
        UiFrame.Prepare();
        Canvas.RootCanvasesInDrawOrder(_roots);
        foreach (var canvas in _roots)
        {
            CollectInTree(canvas, into);
        }

        _roots.Clear();
    }

    /// <summary>The live graphics of one canvas's tree in hierarchy order; inactive objects hide their subtree.</summary>
    public static void CollectInTree(Canvas canvas, List<Graphic> into) => Collect(canvas.Transform, into);

    private static void Collect(Objects.Transform node, List<Graphic> into)
    {
        if (!node.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // Index loops: this walk runs over the whole UI several times a frame, and a foreach over the read-only
        // lists would allocate an enumerator at every node.
        var components = node.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                into.Add(graphic);
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i], into);
        }
    }
}
