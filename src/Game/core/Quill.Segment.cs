using System.Numerics;

namespace Brambleguard.Game;

public static partial class Quill
{
    /// <summary>A line segment from <see cref="start"/> to <see cref="end"/>.</summary>
    public readonly struct Segment
    {
        private readonly Vector2 _start;
        private readonly Vector2 _end;
        private readonly Vector2 _center;

        public Segment(Vector2 start, Vector2 end)
        {
            _start = start;
            _end = end;
            _center = (start + end) / 2f;
        }

        public Vector2 start => _start;

        public Vector2 end => _end;

        public Vector2 center => _center;

        /// <summary>(distance, k): the signed distance of the point from the segment's line, positive to the left
        /// of the direction from start to end, and the place of its projection along the segment, 0 at start and
        /// 1 at end, not limited. A segment of length 0 has no direction: it answers the point's distance from
        /// it and k 0.</summary>
        public Vector2 GetDistanceK(Vector2 point)
        {
            var d = _end - _start;
            var p = point - _start;
            var lengthSquared = d.LengthSquared();
            if (lengthSquared == 0f)
            {
                return new Vector2(p.Length(), 0f);
            }

            var distance = ((d.X * p.Y) - (p.X * d.Y)) / MathF.Sqrt(lengthSquared);
            var k = ((d.X * p.X) + (d.Y * p.Y)) / lengthSquared;
            return new Vector2(distance, k);
        }

        /// <summary>The point at k along the segment: (1 - k) × start + k × end.</summary>
        public Vector2 GetPoint(float k) => ((1f - k) * _start) + (k * _end);
    }
}
