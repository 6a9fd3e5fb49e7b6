using System.Numerics;

namespace Brambleguard.Engine.Ui;

/// <summary>
/// The part of a unit square a filled image shows, as a convex polygon (counter-clockwise, a fan from its first
/// point) in 0..1 coordinates across and up the image.
/// </summary>
internal static class FillPolygon
{
    private static readonly Vector2[] Corners = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];

    /// <summary>The whole square; answers the number of points.</summary>
    public static int Whole(Span<Vector2> points)
    {
        Corners.CopyTo(points);
        return 4;
    }

    /// <summary>The shown part for a fill; answers the number of points (0 when nothing shows).</summary>
    public static int Of(FillMethod method, int origin, bool clockwise, float amount, Span<Vector2> points)
    {
        if (amount <= 0f)
        {
            return 0;
        }

        switch (method)
        {
            case FillMethod.Horizontal:
                return Band(0, origin == 1, amount, points);
            case FillMethod.Vertical:
                return Band(1, origin == 1, amount, points);
            default:
                var (pivot, start, range) = Radial(method, origin);
                return Wedge(pivot, start, range, clockwise, amount, points);
        }
    }

    private static int Band(int axis, bool fromEnd, float amount, Span<Vector2> points)
    {
        var low = fromEnd ? 1f - amount : 0f;
        var high = fromEnd ? 1f : amount;
        Whole(points);
        for (var i = 0; i < 4; i++)
        {
            points[i][axis] = points[i][axis] == 0f ? low : high;
        }

        return 4;
    }

    /// <summary>The turning point, the angle (degrees) a clockwise fill starts at, and the angle it covers.</summary>
    private static (Vector2 Pivot, float Start, float Range) Radial(FillMethod method, int origin) => method switch
    {
        FillMethod.Radial90 => origin switch
        {
            0 => (new Vector2(0f, 0f), 90f, 90f),
            1 => (new Vector2(0f, 1f), 0f, 90f),
            2 => (new Vector2(1f, 1f), -90f, 90f),
            _ => (new Vector2(1f, 0f), 180f, 90f),
        },
        FillMethod.Radial180 => origin switch
        {
            0 => (new Vector2(0.5f, 0f), 180f, 180f),
            1 => (new Vector2(0f, 0.5f), 90f, 180f),
            2 => (new Vector2(0.5f, 1f), 0f, 180f),
            _ => (new Vector2(1f, 0.5f), -90f, 180f),
        },
        _ => origin switch
        {
            0 => (new Vector2(0.5f, 0.5f), -90f, 360f),
            1 => (new Vector2(0.5f, 0.5f), 0f, 360f),
            2 => (new Vector2(0.5f, 0.5f), 90f, 360f),
            _ => (new Vector2(0.5f, 0.5f), 180f, 360f),
        },
    };

    /// <summary>The pivot, where the wedge's edges meet the square's border, and the corners between them.</summary>
    private static int Wedge(Vector2 pivot, float start, float range, bool clockwise, float amount, Span<Vector2> points)
    {
        var sweep = amount * range;
        var low = clockwise ? start - sweep : start - range;
        var high = low + sweep;
        var count = 0;
        points[count++] = pivot;
        points[count++] = BorderPoint(pivot, low);
        Span<float> cornerAngles = stackalloc float[4];
        Span<int> order = stackalloc int[4];
        var corners = 0;
        for (var i = 0; i < 4; i++)
        {
            var offset = Corners[i] - pivot;
            if (offset.LengthSquared() < 1e-8f)
            {
                continue;
            }

            var angle = MathF.Atan2(offset.Y, offset.X) * (180f / MathF.PI);
            while (angle <= low)
            {
                angle += 360f;
            }

            while (angle > low + 360f)
            {
                angle -= 360f;
            }

            if (angle < high)
            {
                var at = corners++;
                while (at > 0 && cornerAngles[at - 1] > angle)
                {
                    cornerAngles[at] = cornerAngles[at - 1];
                    order[at] = order[at - 1];
                    at--;
                }

                cornerAngles[at] = angle;
                order[at] = i;
            }
        }

        for (var i = 0; i < corners; i++)
        {
            points[count++] = Corners[order[i]];
        }

        points[count++] = BorderPoint(pivot, high);
        return count;
    }

    /// <summary>Where the ray from the pivot at <paramref name="degrees"/> leaves the square.</summary>
    private static Vector2 BorderPoint(Vector2 pivot, float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var distance = float.PositiveInfinity;
        for (var axis = 0; axis < 2; axis++)
        {
            if (MathF.Abs(direction[axis]) > 1e-6f)
            {
                var edge = direction[axis] > 0f ? 1f : 0f;
                distance = MathF.Min(distance, (edge - pivot[axis]) / direction[axis]);
            }
        }

        return Vector2.Clamp(pivot + (direction * distance), Vector2.Zero, Vector2.One);
    }
}
