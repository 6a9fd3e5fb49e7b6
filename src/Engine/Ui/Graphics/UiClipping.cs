using System.Numerics;

namespace Brambleguard.Engine.Ui;

/// <summary>Cuts triangles to a screen rectangle, carrying texture coordinates and colours along the cut.</summary>
internal static class UiClipping
{
    /// <summary>The part of the triangle inside <paramref name="clip"/> as a convex polygon written to
    /// <paramref name="output"/> (room for 7 points); answers its point count, below 3 when nothing is left.</summary>
    public static int ClipTriangle(UiVertex a, UiVertex b, UiVertex c, Rect clip, Span<UiVertex> output)
    {
        Span<UiVertex> first = stackalloc UiVertex[8];
        Span<UiVertex> second = stackalloc UiVertex[8];
        first[0] = a;
        first[1] = b;
        first[2] = c;
        var count = 3;
        count = ClipEdge(first, count, second, 0, clip.X, keepAbove: true);
        count = ClipEdge(second, count, first, 0, clip.XMax, keepAbove: false);
        count = ClipEdge(first, count, second, 1, clip.Y, keepAbove: true);
        count = ClipEdge(second, count, first, 1, clip.YMax, keepAbove: false);
        first[..count].CopyTo(output);
        return count;
    }

    private static int ClipEdge(Span<UiVertex> input, int count, Span<UiVertex> output, int axis, float edge, bool keepAbove)
    {
        var written = 0;
        for (var i = 0; i < count; i++)
        {
            var current = input[i];
            var next = input[(i + 1) % count];
            var currentIn = Inside(current, axis, edge, keepAbove);
            var nextIn = Inside(next, axis, edge, keepAbove);
            if (currentIn)
            {
                output[written++] = current;
            }

            if (currentIn != nextIn)
            {
                var t = (edge - current.Position[axis]) / (next.Position[axis] - current.Position[axis]);
                output[written++] = new UiVertex(
                    Vector2.Lerp(current.Position, next.Position, t),
                    Vector2.Lerp(current.Uv, next.Uv, t),
                    Color.Lerp(current.Color, next.Color, t));
            }
        }

        return written;
    }

    private static bool Inside(UiVertex vertex, int axis, float edge, bool keepAbove) =>
        keepAbove ? vertex.Position[axis] >= edge : vertex.Position[axis] <= edge;
}
