namespace Brambleguard.Engine.Ui;

/// <summary>
/// Brings the UI up to date: canvases follow the screen's size, layout groups whose children changed are
/// marked, and pending layout is rebuilt. Runs at the frame's pointer-event point and before the UI is drawn;
/// code that needs current rectangles at another time may call it.
/// </summary>
public static class UiFrame
{
    public static void Prepare()
    {
        foreach (var canvas in Canvas.Live.ToArray())
        {
            if (canvas.IsRootCanvas)
            {
                canvas.CheckScreenSize();
            }
        }

        LayoutGroup.MarkChangedChildren();
        LayoutRebuilder.RebuildPending();
    }
}
