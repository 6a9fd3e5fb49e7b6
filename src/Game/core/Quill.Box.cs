using System.Numerics;
using System.Runtime.CompilerServices;

namespace Brambleguard.Game;

public static partial class Quill
{
    /// <summary>The four corners of a box, in the order top left, top right, bottom left, bottom right.</summary>
    [InlineArray(4)]
    public struct BoxCorners
    {
        private Vector2 _corner;
    }

    /// <summary>The four edges of a box, in the order top, right, bottom, left.</summary>
    [InlineArray(4)]
    public struct BoxSegments
    {
        private Segment _segment;
    }

    /// <summary>
    /// An axis-aligned box: enemy colliders and tap targets. The edges run clockwise (top left to top right, top
    /// right to bottom right, bottom right to bottom left, bottom left to top left), so the outside of the box lies
    /// to the left of each edge's direction. Corners and edges follow from the two stored corners, so a box is a
    /// small value and making one allocates nothing.
    /// </summary>
    public readonly struct Box
    {
        /// <summary>The box from (0, 0) to (0, 0).</summary>
        public static readonly Box zero = new(Vector2.Zero, Vector2.Zero);

        private readonly Vector2 _start;
        private readonly Vector2 _end;
        private readonly Vector2 _center;

        /// <summary>A box from any two opposite corners.</summary>
        public Box(Vector2 start, Vector2 end)
        {
            _start = Vector2.Min(start, end);
            _end = Vector2.Max(start, end);
            _center = (_start + _end) / 2f;
        }

        /// <summary>The lower-left corner.</summary>
        public Vector2 start => _start;

        /// <summary>The upper-right corner.</summary>
        public Vector2 end => _end;

        public Vector2 center => _center;

        public Vector2 topLeft => new(_start.X, _end.Y);

        public Vector2 topRight => _end;

        public Vector2 bottomLeft => _start;

        public Vector2 bottomRight => new(_end.X, _start.Y);

        public Segment top => new(topLeft, topRight);

        public Segment right => new(topRight, bottomRight);

        public Segment bottom => new(bottomRight, bottomLeft);

        public Segment left => new(bottomLeft, topLeft);

        public BoxCorners corners
        {
            get
            {
                var corners = default(BoxCorners);
                corners[0] = topLeft;
                corners[1] = topRight;
                corners[2] = bottomLeft;
                corners[3] = bottomRight;
                return corners;
            }
        }

        public BoxSegments segments
        {
            get
            {
                var segments = default(BoxSegments);
                segments[0] = top;
                segments[1] = right;
                segments[2] = bottom;
                segments[3] = left;
                return segments;
            }
        }

        /// <summary>A box of zero width or height: a line or a point, which has no inside.</summary>
        public bool isDegenerate => _end.X == _start.X || _end.Y == _start.Y;

        /// <summary>Whether the point lies in the box, the border included.</summary>
        public bool IsIn(Vector2 point) =>
            _start.X <= point.X && point.X <= _end.X && _start.Y <= point.Y && point.Y <= _end.Y;
    }
}
