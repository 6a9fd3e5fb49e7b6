namespace Brambleguard.Engine.Rendering;

/// <summary>Draws nothing: for the headless host and for running without a window.</summary>
public sealed class NullFrameRenderer : IFrameRenderer
{
    public void RenderWorld()
    {
    }

    public void RenderUi()
    {
    }
}
