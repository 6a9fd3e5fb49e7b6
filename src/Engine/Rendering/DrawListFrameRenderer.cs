using System.Numerics;
using Brambleguard.Engine.Input;

namespace Brambleguard.Engine.Rendering;

/// <summary>
/// The frame loop's renderer when there is something to draw on: it fills <see cref="List"/> each frame with the
/// world through <see cref="Camera.Main"/>, the after-render quads and the screen layers. A backend draws the
/// list once the frame has run.
/// </summary>
public sealed class DrawListFrameRenderer : IFrameRenderer
{
    public DrawList List { get; } = new();

    public void RenderWorld()
    {
        var list = List;
        list.Clear();
        list.ScreenSize = new Vector2(Screen.Width, Screen.Height);
        var camera = Camera.Main;
        list.Camera = camera?.View ?? CameraView.Default;
        list.Background = camera?.Background ?? Color.Black;
        // Index loops: a foreach over the read-only registries would allocate an enumerator every frame.
        var renderers = RenderRegistry.Live;
        for (var i = 0; i < renderers.Count; i++)
        {
            renderers[i].Collect(list);
        }

        // The after-render steps run between this and RenderUi.
        ImmediateDraw.Target = list;
    }

    public void RenderUi()
    {
        ImmediateDraw.Target = null;
        var layers = ScreenLayers.All;
        for (var i = 0; i < layers.Count; i++)
        {
            layers[i].DrawScreen(List);
        }
    }
}
