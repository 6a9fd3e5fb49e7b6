/*
 * Checks the plane geometry in Quill: segments, circles and boxes, the hit tests between them, and
 * the number padding of ToStringMy. The short factories V, S, C and B build the shapes, and the
 * table in Cases feeds one theory that covers the GetIntersect overloads. A hit test answers with
 * an IntersectResult, whose isExist tells a contact from a miss and whose position is zero on a
 * miss. The last test runs the overloads many times to show that they allocate no memory.
 */
using System.Numerics;
using static Brambleguard.Game.Quill;

namespace Brambleguard.Game.Tests.Core;

public class QuillTests
{
    /// <summary>
    /// Stands for an expected miss; a typed null keeps it distinct from a contact at (0, 0).
    /// </summary>
    private static readonly Vector2? None = null;

    private static Vector2 V(float x, float y) => new(x, y);

    private static Segment S(float x1, float y1, float x2, float y2) => new(V(x1, y1), V(x2, y2));

    private static Circle C(float x, float y, float radius) => new(V(x, y), radius);

    private static Box B(float x1, float y1, float x2, float y2) => new(V(x1, y1), V(x2, y2));

    /// <summary>
    /// The argument order picks the test. Circle then segment gives the segment's point nearest the
    /// circle's centre, while segment then circle gives the point where the segment enters, so a
    /// start inside is a miss. Touching counts for some pairs only: circles at distance 2 with
    /// radii 1 and 1 miss, but boxes sharing an edge hit. A circle centred inside a box gives the
    /// nearest border point: (3.5, 1) in a box 4 wide is 0.5 from the right edge, hence (4, 1).
    /// Corner distance is exact: from (3, 3) to (2, 2) is about 1.414, beyond a radius of 1.41.
    /// </summary>
    public static TheoryData<string, Func<IntersectResult>, Vector2?> Cases => new()
    {
        { "segments crossing in their middles", () => CollisionClass.GetIntersect(S(0, 0, 2, 2), S(0, 2, 2, 0)), V(1, 1) },
        { "segments meeting at the end of the first", () => CollisionClass.GetIntersect(S(0, 0, 2, 0), S(2, -1, 2, 1)), V(2, 0) },
        { "segments whose lines cross beyond the second", () => CollisionClass.GetIntersect(S(0, 0, 2, 0), S(1, 1, 1, 3)), None },
        { "collinear overlapping segments", () => CollisionClass.GetIntersect(S(0, 0, 2, 0), S(1, 0, 3, 0)), None },
        { "circle beyond the segment's end at exactly its radius", () => CollisionClass.GetIntersect(C(2, 0, 1), S(0, 0, 1, 0)), V(1, 0) },
        { "circle before the segment's start", () => CollisionClass.GetIntersect(C(-0.5f, 0.5f, 1), S(0, 0, 1, 0)), V(0, 0) },
        { "circle over the segment's middle", () => CollisionClass.GetIntersect(C(0.5f, 0.75f, 1), S(0, 0, 1, 0)), V(0.5f, 0) },
        { "circle too far above the segment", () => CollisionClass.GetIntersect(C(0.5f, 2, 1), S(0, 0, 1, 0)), None },
        { "circle covering a segment of length 0", () => CollisionClass.GetIntersect(C(0.5f, 0, 1), S(0, 0, 0, 0)), V(0, 0) },
        { "circle away from a segment of length 0", () => CollisionClass.GetIntersect(C(5, 5, 1), S(0, 0, 0, 0)), None },
        { "segment entering a circle", () => CollisionClass.GetIntersect(S(-2, 0, 0, 0), C(0, 0, 1)), V(-1, 0) },
        { "segment starting inside a circle", () => CollisionClass.GetIntersect(S(0, 0, 2, 0), C(0, 0, 1)), None },
        { "segment tangent to a circle", () => CollisionClass.GetIntersect(S(-2, 1, 2, 1), C(0, 0, 1)), None },
        { "segment of length 0 and a circle", () => CollisionClass.GetIntersect(S(0, 0, 0, 0), C(0, 0, 1)), None },
        { "circles that only touch", () => CollisionClass.GetIntersect(C(0, 0, 1), C(2, 0, 1)), None },
        { "overlapping circles", () => CollisionClass.GetIntersect(C(0, 0, 1), C(1.5f, 0, 1)), V(0.5f, 0) },
        { "circles with one centre", () => CollisionClass.GetIntersect(C(1, 1, 1), C(1, 1, 2)), V(1, 1) },
        { "segment starting on the box border", () => CollisionClass.GetIntersect(S(0, 1, -1, 1), B(0, 0, 2, 2)), V(0, 1) },
        { "vertical segment moving up into the box", () => CollisionClass.GetIntersect(S(1, -1, 1, 1), B(0, 0, 2, 2)), V(1, 0) },
        { "vertical segment moving down into the box", () => CollisionClass.GetIntersect(S(1, 3, 1, 1.5f), B(0, 0, 2, 2)), V(1, 2) },
        { "segment crossing the left edge", () => CollisionClass.GetIntersect(S(-1, -0.5f, 1, 1.5f), B(0, 0, 2, 2)), V(0, 0.5f) },
        { "segment moving left into the box", () => CollisionClass.GetIntersect(S(4, 1, 1, 1), B(0, 0, 2, 2)), V(2, 1) },
        { "segment stopping short of the box", () => CollisionClass.GetIntersect(S(-2, 1, -1, 1), B(0, 0, 2, 2)), None },
        { "segment moving away from the box", () => CollisionClass.GetIntersect(S(3, 1, 4, 1), B(0, 0, 2, 2)), None },
        { "boxes sharing one edge", () => CollisionClass.GetIntersect(B(0, 0, 1, 1), B(1, 0, 2, 1)), V(0, 0) },
        { "boxes overlapping", () => CollisionClass.GetIntersect(B(0, 0, 2, 2), B(1, 1, 3, 3)), V(0, 0) },
        { "boxes apart", () => CollisionClass.GetIntersect(B(0, 0, 1, 1), B(1.5f, 0, 2, 1)), None },
        { "circle centre inside the box nearest the right edge", () => CollisionClass.GetIntersect(C(3.5f, 1, 0.1f), B(0, 0, 4, 2)), V(4, 1) },
        { "circle centre at the centre of a square box", () => CollisionClass.GetIntersect(C(1, 1, 0.1f), B(0, 0, 2, 2)), V(1, 2) },
        { "circle centre inside nearest the left edge", () => CollisionClass.GetIntersect(C(0.25f, 1, 0.1f), B(0, 0, 2, 2)), V(0, 1) },
        { "circle above the top edge", () => CollisionClass.GetIntersect(C(1, 2.5f, 1), B(0, 0, 2, 2)), V(1, 2) },
        { "circle below the bottom edge", () => CollisionClass.GetIntersect(C(0.5f, -0.5f, 1), B(0, 0, 2, 2)), V(0.5f, 0) },
        { "circle covering the top right corner", () => CollisionClass.GetIntersect(C(2.5f, 2.5f, 1), B(0, 0, 2, 2)), V(2, 2) },
        { "circle covering the bottom left corner", () => CollisionClass.GetIntersect(C(-0.5f, -0.5f, 1), B(0, 0, 2, 2)), V(0, 0) },
        { "circle outside a corner just beyond its radius", () => CollisionClass.GetIntersect(C(3, 3, 1.41f), B(0, 0, 2, 2)), None },
        { "circle too far right of the box", () => CollisionClass.GetIntersect(C(4, 1, 1), B(0, 0, 2, 2)), None },
        { "the zero box and a circle away from its point", () => CollisionClass.GetIntersect(C(5, 5, 1), Box.zero), None },
        { "the zero box inside a circle", () => CollisionClass.GetIntersect(C(0.5f, 0, 1), Box.zero), V(0, 0) },
        { "a box of zero width and a circle beside it", () => CollisionClass.GetIntersect(C(1.5f, 1, 1), B(1, 0, 1, 2)), V(1, 1) },
        { "a box of zero height and a circle far from it", () => CollisionClass.GetIntersect(C(1, 3, 1), B(0, 1, 2, 1)), None },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Hit_tests(string name, Func<IntersectResult> test, Vector2? contact)
    {
        var result = test();
        // Checked apart from the position, because a real contact at (0, 0) has the same position
        // as a miss.
        Assert.Equal(result.isExist, contact.HasValue);
        // On a miss the position must be zero, so a leftover value from an abandoned calculation
        // fails here.
        Assert.True(Vector2.Distance(result.position, contact ?? Vector2.Zero) < 1e-5f, $"{name}: {result}");
    }

    [Theory]
    [InlineData("two weights on the second segment", 0, 0, 2, 0, 1, -1, 1, 1, 0.5f)]
    [InlineData("crossing beyond the first segment", 0, 0, 1, 0, 3, -1, 3, 1, -2f)]
    [InlineData("crossing beyond the second segment", 0, 0, 2, 0, 1, 1, 1, 3, -1f)]
    [InlineData("parallel segments", 0, 0, 2, 0, 0, 1, 2, 1, -1f)]
    public void GetK_is_the_weight_of_the_first_start(string name, float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, float k)
    {
        // The crossing point is k * start + (1 - k) * end of the first segment, so k is 1 at its
        // start and 0 at its end. In the second case the lines cross at x = 3 on a segment from 0
        // to 1: 1 - k = 3 gives k = -2. A crossing outside the second segment gives -1, as do
        // parallel segments.
        Assert.True(MathF.Abs(CollisionClass.GetK(S(ax, ay, bx, by), S(cx, cy, dx, dy)) - k) < 1e-6f, name);
    }

    [Fact]
    public void Distance_is_positive_left_of_the_direction_and_k_runs_from_start_to_end()
    {
        var segment = S(0, 0, 2, 0);
        // The result packs two values: X is the signed distance from the line and Y is k. Here k
        // is 0 at the start and 1 at the end, the reverse of GetK.
        Assert.Equal(V(1, 0.5f), segment.GetDistanceK(V(1, 1)));
        // Three to the right of the line gives -3, and x = 3 on a segment of length 2 gives k =
        // 1.5: k is not clamped to the segment.
        Assert.Equal(V(-3, 1.5f), segment.GetDistanceK(V(3, -3)));
        Assert.Equal(V(0.5f, 0), segment.GetPoint(0.25f));
        Assert.Equal(V(1, 0), segment.center);
    }

    [Fact]
    public void A_box_orders_its_corners_and_runs_its_edges_clockwise()
    {
        // The corners are passed in the wrong order on purpose; start must become the lowest x and
        // y, and end the highest.
        var box = B(2, 3, 0, 1);
        Assert.Equal((V(0, 1), V(2, 3), V(1, 2)), (box.start, box.end, box.center));
        var corners = box.corners;
        // Corners are stored by rows, top left, top right, bottom left, bottom right, so their
        // indexes do not follow the path of the edges, which goes from corner 1 to 3 and then to
        // 2.
        Assert.Equal([V(0, 3), V(2, 3), V(0, 1), V(2, 1)], [corners[0], corners[1], corners[2], corners[3]]);
        var segments = box.segments;
        Assert.Equal((V(0, 3), V(2, 3)), (segments[0].start, segments[0].end));
        Assert.Equal((V(2, 3), V(2, 1)), (segments[1].start, segments[1].end));
        Assert.Equal((V(2, 1), V(0, 1)), (segments[2].start, segments[2].end));
        Assert.Equal((V(0, 1), V(0, 3)), (segments[3].start, segments[3].end));
        foreach (var edge in segments)
        {
            // Follows from the clockwise order, as distance is positive on the left. For the top
            // edge, from (0, 3) to (2, 3), the centre (1, 2) gives -1. Reversing an edge would
            // flip the sign.
            Assert.True(edge.GetDistanceK(V(1, 2)).X < 0f, "the box centre lies right of every edge");
        }
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 2, true)]
    [InlineData(1, 0, true)]
    [InlineData(2.001f, 1, false)]
    [InlineData(1, -0.001f, false)]
    public void IsIn_counts_the_border_as_inside(float x, float y, bool inside)
    {
        // Points on a corner or an edge count, and 0.001 beyond the border is already outside.
        Assert.Equal(inside, B(0, 0, 2, 2).IsIn(V(x, y)));
    }

    [Fact]
    public void An_intersect_result_becomes_a_contact_when_its_position_is_set()
    {
        // Passing a position to the constructor does not make a contact; only the assignment below
        // turns isExist on.
        var result = new IntersectResult(V(1, 2));
        Assert.False(result.isExist);
        Assert.Equal("IntersectResult: no exist.", result.ToString());
        result.position = V(1.5f, -2);
        Assert.True(result.isExist);
        Assert.Equal("IntersectResult: (1.5, -2).", result.ToString());
        Assert.Equal((false, Vector2.Zero), (IntersectResult.noExist.isExist, IntersectResult.noExist.position));
    }

    [Theory]
    [InlineData(5, "00", "05")]
    [InlineData(-5, "00", "-05")]
    [InlineData(123, "0", "123")]
    [InlineData(0, "", "0")]
    [InlineData(0, "00", "00")]
    [InlineData(7, "abc", "007")]
    [InlineData(int.MinValue, "0", "-2147483648")]
    public void ToStringMy_pads_the_digits_to_the_length_of_the_format(int value, string format, string text)
    {
        // Only the format's length matters, not its characters: "abc" asks for three digits, so 7
        // becomes 007. The minus sign is not counted, longer numbers are not cut, and an empty
        // format still prints 0. int.MinValue is included because its absolute value does not fit
        // in an int.
        Assert.Equal(text, value.ToStringMy(format));
    }

    [Fact]
    public void The_hit_tests_allocate_nothing()
    {
        var box = B(0, 0, 2, 2);
        var circle = C(1.5f, 1.5f, 1);
        var segment = S(-1, 1, 3, 1);
        // A first run outside the measurement takes any one-time cost, such as static
        // initialisation, so that it is not counted as an allocation of the hit tests.
        RunAllForms(box, circle, segment);
        // The counter covers this thread only, so allocations by tests running on other threads do
        // not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            RunAllForms(box, circle, segment);
        }

        // The total must be exactly zero, so a single small object or boxed value in any of the
        // 1000 rounds fails the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Calls the overloads once each on shapes made by the caller, plus the zero box and a newly
    /// built box. The count makes use of every result; the caller ignores it.
    /// </summary>
    private static int RunAllForms(Box box, Circle circle, Segment segment)
    {
        var hits = 0;
        hits += CollisionClass.GetIntersect(segment, segment).isExist ? 1 : 0;
        hits += CollisionClass.GetIntersect(segment, circle).isExist ? 1 : 0;
        hits += CollisionClass.GetIntersect(circle, segment).isExist ? 1 : 0;
        hits += CollisionClass.GetIntersect(circle, circle).isExist ? 1 : 0;
        hits += CollisionClass.GetIntersect(segment, box).isExist ? 1 : 0;
        hits += CollisionClass.GetIntersect(box, box).isExist ? 1 : 0;
        hits += CollisionClass.GetIntersect(circle, box).isExist ? 1 : 0;
        hits += CollisionClass.GetIntersect(circle, Box.zero).isExist ? 1 : 0;
        // Builds a box from swapped corners, so that the ordering and the corner list are measured
        // too. The top left corner has x = 0, so this adds nothing to the count.
        hits += new Box(V(1, 1), V(0, 0)).corners[0].X > 0 ? 1 : 0;
        return hits;
    }
}
