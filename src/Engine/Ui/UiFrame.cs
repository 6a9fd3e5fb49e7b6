namespace Brambleguard.Engine.Ui;

/// <summary>
/// Brings the UI up to date: canvases follow the screen's size, layout groups whose children changed are
/// marked, and pending layout is rebuilt. Runs at the frame's pointer-event point and before the UI is drawn;
/// code that needs current rectangles at another time may call it.
/// </summary>
public static class UiFrame
{
    /// <summary>The live canvases of the pass under way, copied so a size change may add or remove one.</summary>
    private static readonly List<Canvas> _canvases = [];

    public static void Prepare()
    {
        _canvases.Clear();
        _canvases.AddRange(Canvas.Live);
        foreach (var canvas in _canvases)
        {
            if (canvas.IsRootCanvas)
            {
                canvas.CheckScreenSize();
            }
        }

        _canvases.Clear();

        LayoutGroup.MarkChangedChildren();
        LayoutRebuilder.RebuildPending();
    }
}
