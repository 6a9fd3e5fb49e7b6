using System.Numerics;

namespace Brambleguard.Game;

public static partial class Quill
{
    /// <summary>
    /// The hit tests. Where a test answers a point of a segment it is t × start + (1 - t) × end, t being the
    /// weight of the segment's start (1 at the start, 0 at the end). A test that finds nothing answers
    /// <see cref="IntersectResult.noExist"/>.
    /// </summary>
    public static class CollisionClass
    {
        /// <summary>The weight of segment1's start at the crossing of the two segments' lines, when the crossing
        /// lies on segment2 (its ends included); -1 when it does not or the lines are parallel. The weight itself
        /// is not limited to segment1.</summary>
        public static float GetK(in Segment segment1, in Segment segment2)
        {
            var a = segment1.start - segment1.end;
            var b = segment2.end - segment2.start;
            var c = segment2.end - segment1.end;
            var det = (a.X * b.Y) - (a.Y * b.X);
            if (det == 0f)
            {
                return -1f;
            }

            var t = ((b.Y * c.X) - (b.X * c.Y)) / det;
            var u = ((a.X * c.Y) - (a.Y * c.X)) / det;
            return IsWeight(u) ? t : -1f;
        }

        /// <summary>The crossing of two segments; touching at an end counts, parallel segments never cross.</summary>
        public static IntersectResult GetIntersect(in Segment segment1, in Segment segment2)
        {
            var t = GetK(segment1, segment2);
            return IsWeight(t) ? Found(PointAt(segment1, t)) : IntersectResult.noExist;
        }

        /// <summary>Where the segment enters the circle: the crossing of the rim nearer the segment's start. A
        /// segment that starts inside, only touches or misses answers nothing.</summary>
        public static IntersectResult GetIntersect(in Segment segment, in Circle circle)
        {
            var d = segment.start - segment.end;
            var f = segment.end - circle.center;
            var a = Vector2.Dot(d, d);
            var b = 2f * Vector2.Dot(d, f);
            var c = Vector2.Dot(f, f) - circle.sqrRadius;
            var disc = (b * b) - (4f * a * c);
            if (disc <= 0f)
            {
                return IntersectResult.noExist;
            }

            var t = (MathF.Sqrt(disc) - b) / (2f * a);
            return IsWeight(t) ? Found(PointAt(segment, t)) : IntersectResult.noExist;
        }

        /// <summary>The point of the segment nearest the circle's centre, when the circle covers it.</summary>
        public static IntersectResult GetIntersect(in Circle circle, in Segment segment)
        {
            var distanceK = segment.GetDistanceK(circle.center);
            var k = distanceK.Y;
            if (k < 0f)
            {
                return Covers(circle, segment.start);
            }

            if (k > 1f)
            {
                return Covers(circle, segment.end);
            }

            return distanceK.X * distanceK.X <= circle.sqrRadius
                ? Found(segment.GetPoint(k))
                : IntersectResult.noExist;
        }

        /// <summary>The point of circle2's rim toward circle1's centre, when the circles overlap; circles that
        /// only touch do not meet.</summary>
        public static IntersectResult GetIntersect(in Circle circle1, in Circle circle2)
        {
            var between = circle1.center - circle2.center;
            var reach = circle1.radius + circle2.radius;
            if (between.LengthSquared() >= reach * reach)
            {
                return IntersectResult.noExist;
            }

            var length = between.Length();
            return Found(length > 0f ? circle2.center + (circle2.radius / length * between) : circle2.center);
        }

        /// <summary>The segment's start when it lies in the box; else the crossing with an edge that faces the
        /// segment's direction (of two, the one nearer the segment's end).</summary>
        public static IntersectResult GetIntersect(in Segment segment, in Box box)
        {
            if (box.IsIn(segment.start))
            {
                return Found(segment.start);
            }

            var v = segment.end - segment.start;
            var k1 = v.X > 0f ? GetK(segment, box.left) : v.X < 0f ? GetK(segment, box.right) : -1f;
            var c = IsWeight(k1) ? k1 : -1f;
            var k2 = v.Y > 0f ? GetK(segment, box.bottom) : v.Y < 0f ? GetK(segment, box.top) : k1;
            if (IsWeight(k2))
            {
                c = IsWeight(c) ? MathF.Min(c, k2) : k2;
            }

            return IsWeight(c) ? Found(PointAt(segment, c)) : IntersectResult.noExist;
        }

        /// <summary>Whether two boxes overlap, touching included; the position is always (0, 0).</summary>
        public static IntersectResult GetIntersect(in Box box1, in Box box2)
        {
            var width1 = box1.end.X - box1.start.X;
            var height1 = box1.end.Y - box1.start.Y;
            var width2 = box2.end.X - box2.start.X;
            var height2 = box2.end.Y - box2.start.Y;
            var meet = MathF.Abs(box2.center.X - box1.center.X) <= (width1 + width2) / 2f
                && MathF.Abs(box2.center.Y - box1.center.Y) <= (height1 + height2) / 2f;
            return new IntersectResult(meet, Vector2.Zero);
        }

        /// <summary>
        /// The contact of a circle with a box: outside the box the nearest point of its border (a corner or the
        /// foot on an edge), inside it the foot on the nearest edge. A box of zero width or height is a line or a
        /// point: it meets the circle only where the circle covers it.
        /// </summary>
        public static IntersectResult GetIntersect(in Circle circle, in Box box)
        {
            if (box.isDegenerate)
            {
                return GetIntersect(circle, new Segment(box.start, box.end));
            }

            var top = box.top.GetDistanceK(circle.center);
            var right = box.right.GetDistanceK(circle.center);
            var bottom = box.bottom.GetDistanceK(circle.center);
            var left = box.left.GetDistanceK(circle.center);
            var radius = circle.radius;
            if (top.X > radius || right.X > radius || bottom.X > radius || left.X > radius)
            {
                return IntersectResult.noExist;
            }

            if (top.X >= 0f && right.X >= 0f)
            {
                return Covers(circle, box.topRight);
            }

            if (right.X >= 0f && bottom.X >= 0f)
            {
                return Covers(circle, box.bottomRight);
            }

            if (bottom.X >= 0f && left.X >= 0f)
            {
                return Covers(circle, box.bottomLeft);
            }

            if (left.X >= 0f && top.X >= 0f)
            {
                return Covers(circle, box.topLeft);
            }

            if (top.X >= 0f)
            {
                return Found(box.top.GetPoint(top.Y));
            }

            if (right.X >= 0f)
            {
                return Found(box.right.GetPoint(right.Y));
            }

            if (bottom.X >= 0f)
            {
                return Found(box.bottom.GetPoint(bottom.Y));
            }

            if (left.X >= 0f)
            {
                return Found(box.left.GetPoint(left.Y));
            }

            return Found(NearestEdgeFoot(box, top, right, bottom, left));
        }

        /// <summary>For a centre inside the box: the foot on the edge with the greatest (least negative)
        /// distance; on a tie the earlier of top, right, bottom, left.</summary>
        private static Vector2 NearestEdgeFoot(in Box box, Vector2 top, Vector2 right, Vector2 bottom, Vector2 left)
        {
            var foot = box.top.GetPoint(top.Y);
            var best = top.X;
            if (right.X > best)
            {
                best = right.X;
                foot = box.right.GetPoint(right.Y);
            }

            if (bottom.X > best)
            {
                best = bottom.X;
                foot = box.bottom.GetPoint(bottom.Y);
            }

            if (left.X > best)
            {
                foot = box.left.GetPoint(left.Y);
            }

            return foot;
        }

        private static IntersectResult Covers(in Circle circle, Vector2 point) =>
            (circle.center - point).LengthSquared() <= circle.sqrRadius ? Found(point) : IntersectResult.noExist;

        private static bool IsWeight(float t) => t >= 0f && t <= 1f;

        private static Vector2 PointAt(in Segment segment, float t) => (t * segment.start) + ((1f - t) * segment.end);

        private static IntersectResult Found(Vector2 point) => new(true, point);
    }
}
