namespace Brambleguard.Engine.Rendering;

/// <summary>The passes of a frame, drawn in this order.</summary>
public enum DrawLayer
{
    /// <summary>The world through the camera (world units, y up), ordered by z: larger z farther, drawn first.</summary>
    World,

    /// <summary>Immediate quads of the after-render callbacks, in world units, over the world in the order given.</summary>
    AfterWorld,

    /// <summary>UI in logical screen pixels from the bottom-left corner, over everything, by canvas order then
    /// the order given.</summary>
    Screen,
}

/// <summary>One entry of the draw list: its pass, state, depth and place in the shared vertex and index arrays.
/// Indices count from the item's own first vertex.</summary>
public readonly record struct DrawItem(
    DrawLayer Layer,
    DrawState State,
    float Z,
    long Order,
    int Sequence,
    int FirstVertex,
    int VertexCount,
    int FirstIndex,
    int IndexCount);
