using System.Numerics;
using System.Runtime.InteropServices;

namespace Brambleguard.Engine.Rendering;

/// <summary>One vertex of the draw list: a position in its layer's space, a texture coordinate (v up) and a
/// colour packed by <see cref="ColorPacking.ToRgba32"/>.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct DrawVertex(Vector2 position, Vector2 uv, uint color)
{
    public Vector2 Position = position;
    public Vector2 Uv = uv;
    public uint Color = color;
}
