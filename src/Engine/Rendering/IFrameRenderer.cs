namespace Brambleguard.Engine.Rendering;

/// <summary>What the frame loop asks of the renderer: draw the world (before the after-render steps), then the
/// UI on top.</summary>
public interface IFrameRenderer
{
    void RenderWorld();

    void RenderUi();
}
