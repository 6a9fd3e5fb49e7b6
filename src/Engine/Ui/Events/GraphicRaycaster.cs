using Brambleguard.Engine.Rendering;

namespace Brambleguard.Engine.Ui;

/// <summary>
/// Makes a canvas's graphics take pointer hits. It tests the graphics of its canvas's tree front to back, except
/// those under a deeper canvas that has a raycaster of its own. A hit needs a live graphic with its hit-test flag
/// on whose hit test accepts the point.
/// </summary>
public sealed class GraphicRaycaster : BaseRaycaster
{
    /// <summary>Room for each root canvas's graphics in the depth order.</summary>
    private const int DepthPerCanvas = 1_000_000;

    private readonly List<Graphic> _graphics = [];
    private readonly List<Canvas> _roots = [];

    public override void Raycast(PointerEventData eventData, List<RaycastResult> results)
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is not { IsActiveAndEnabled: true })
        {
            return;
        }

        var root = canvas.RootCanvas;
        Canvas.RootCanvasesInDrawOrder(_roots);
        var rank = _roots.IndexOf(root);
        _roots.Clear();
        if (rank < 0)
        {
            return;
        }

        var camera = root.RenderMode == CanvasRenderMode.WorldSpace ? (Alive(root.WorldCamera) ? root.WorldCamera : Camera.Main) : null;
        UiGraphics.CollectInTree(root, _graphics);
        for (var i = _graphics.Count - 1; i >= 0; i--)
        {
            var graphic = _graphics[i];
            if (!graphic.RaycastTarget || OwnerOf(graphic) != this || !graphic.Raycast(eventData.Position, camera))
            {
                continue;
            }

            results.Add(new RaycastResult(
                graphic.SceneObject,
                this,
                UiPriority,
                (rank * DepthPerCanvas) + i,
                0f,
                eventData.Position,
                default));
        }

        _graphics.Clear();
    }

    /// <summary>The raycaster of the nearest canvas above the graphic that has one.</summary>
    private static GraphicRaycaster? OwnerOf(Graphic graphic)
    {
        for (var node = graphic.Transform; node is not null; node = node.Parent)
        {
            if (node.SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true } &&
                node.SceneObject.GetComponent<GraphicRaycaster>() is { IsActiveAndEnabled: true } raycaster)
            {
                return raycaster;
            }
        }

        return null;
    }
}
