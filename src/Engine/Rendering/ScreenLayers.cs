namespace Brambleguard.Engine.Rendering;

/// <summary>Something that draws on the screen layer after the world: a UI canvas. It adds its items with
/// <see cref="DrawLayer.Screen"/>, in logical pixels from the bottom-left, passing its canvas order as the order.</summary>
public interface IScreenLayer
{
    void DrawScreen(DrawList list);
}

/// <summary>The screen layers that draw this frame, in the order they were added.</summary>
public static class ScreenLayers
{
    private static readonly List<IScreenLayer> _layers = [];

    static ScreenLayers()
    {
        EngineState.RegisterReset(_layers.Clear);
    }

    public static IReadOnlyList<IScreenLayer> All => _layers;

    public static void Add(IScreenLayer layer)
    {
        if (!_layers.Contains(layer))
        {
            _layers.Add(layer);
        }
    }

    public static void Remove(IScreenLayer layer) => _layers.Remove(layer);
}
