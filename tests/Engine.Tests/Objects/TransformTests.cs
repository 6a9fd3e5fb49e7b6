/*
 * Checks the arithmetic of the transform hierarchy: world and local poses, reparenting, Euler
 * angles, degenerate scales and sibling order. The tests build small parent and child trees of
 * scene objects, change one property and read the derived ones back, without stepping the host.
 * The host is still created for each test and disposed after it. Vector results go through
 * AssertClose, because composing rotation and scale leaves small rounding errors.
 */
using System.Numerics;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Engine.Tests.Objects;

public sealed class TransformTests : IDisposable
{
    /// <summary>
    /// Largest distance, in world units, at which two vectors still count as equal; the comparison
    /// is strict.
    /// </summary>
    private const float Tolerance = 1e-4f;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Parent position, turn about z in degrees, and scale. In each pose the x and y scales have
    /// the same magnitude, so a child turned about z can be expressed under the parent without
    /// shear. A pose with unequal x and y would have no exact local rotation and scale for the
    /// item, and the test could not demand an unchanged corner.
    /// </summary>
    public static TheoryData<string, Vector3, float, Vector3> ParentPoses => new()
    {
        { "moved", new Vector3(3, -2, 1), 0f, Vector3.One },
        { "turned and doubled", new Vector3(1, 1, 0), 90f, new Vector3(2, 2, 1) },
        { "mirrored in x", new Vector3(-4, 0, 2), 30f, new Vector3(-1, 1, 1) },
        { "squashed", Vector3.Zero, -45f, new Vector3(0.5f, 0.5f, 3) },
    };

    [Theory]
    [MemberData(nameof(ParentPoses))]
    public void Reparenting_keeps_the_world_pose(string pose, Vector3 parentPosition, float parentAngle, Vector3 parentScale)
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = parentPosition;
        parent.LocalEulerAngles = new Vector3(0, 0, parentAngle);
        parent.LocalScale = parentScale;
        var item = new SceneObject("item").Transform;
        item.LocalPosition = new Vector3(5, 6, -7);
        item.LocalEulerAngles = new Vector3(0, 0, 10);
        item.LocalScale = new Vector3(2, 2, 1);
        // Position alone would not reveal a wrong rotation or scale, so an off-centre point is
        // recorded in world space before the move and compared after it.
        var corner = item.TransformPoint(new Vector3(1, 1, 0));

        item.SetParent(parent);

        AssertClose(new Vector3(5, 6, -7), item.Position, pose);
        AssertClose(corner, item.TransformPoint(new Vector3(1, 1, 0)), pose);
        Assert.Same(parent, item.Parent);

        // Going back to no parent makes local and world values the same, so the starting local
        // position, scale and angle must reappear after the round trip.
        item.SetParent(null);

        AssertClose(new Vector3(5, 6, -7), item.LocalPosition, pose);
        AssertClose(new Vector3(2, 2, 1), item.LocalScale, pose);
        Assert.Equal(10f, item.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Reparenting_without_keeping_the_pose_keeps_the_local_values()
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        var item = new SceneObject("item").Transform;
        item.LocalPosition = new Vector3(1, 2, 3);

        item.SetParent(parent, keepWorldPose: false);

        AssertClose(new Vector3(1, 2, 3), item.LocalPosition, "local");
        // The local (1, 2, 3) is now read relative to the parent at x = 10, so the world position
        // jumps to x = 11.
        AssertClose(new Vector3(11, 2, 3), item.Position, "world");
    }

    [Fact]
    public void World_position_follows_a_moved_parent_and_composes_rotation_and_scale()
    {
        var parent = new SceneObject("parent").Transform;
        var child = new SceneObject("child", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, -2);
        AssertClose(new Vector3(1, 0, -2), child.Position, "before");

        parent.LocalPosition = new Vector3(0, 5, 1);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(3, 3, 1);

        // Scale applies first, then rotation, then translation: (1, 0, -2) becomes (3, 0, -2), a
        // quarter turn makes it (0, 3, -2), and adding (0, 5, 1) gives (0, 8, -1). Another order
        // would give a different point.
        AssertClose(new Vector3(0, 8, -1), child.Position, "after");
        Assert.Equal(90f, child.EulerAngles.Z, 3);
        AssertClose(new Vector3(3, 3, 1), child.LossyScale, "scale");

        // The target is the parent's own position, so the inverse mapping must give a local
        // position of zero whatever the turn and scale.
        child.Position = new Vector3(0, 5, 1);
        AssertClose(new Vector3(0, 0, 0), child.LocalPosition, "set world");
    }

    /// <summary>
    /// Angles read back within one turn: -90 + 360 = 270 and 450 - 360 = 90. The tiny negative
    /// angle must come back just under 360; a result of 0 would fail the comparison.
    /// </summary>
    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(450f, 90f)]
    [InlineData(-0.0001f, 359.9999f)]
    [InlineData(0f, 0f)]
    public void Euler_angles_read_back_in_whole_turns(float set, float read)
    {
        var item = new SceneObject("item").Transform;

        item.LocalEulerAngles = new Vector3(0, 0, set);

        Assert.Equal(read, item.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Euler_angles_survive_a_trip_through_the_quaternion()
    {
        var item = new SceneObject("item").Transform;
        var angles = new Vector3(20, 35, 80);
        item.LocalEulerAngles = angles;

        // The self-assignment is the point of the test: it sends the pose through the quaternion
        // getter and setter, so the angles read afterwards have to agree with that rotation.
        item.LocalRotation = item.LocalRotation;

        AssertClose(angles, item.LocalEulerAngles, "euler");
    }

    [Fact]
    public void A_zero_scale_collapses_children_and_a_negative_one_mirrors_them()
    {
        var parent = new SceneObject("parent").Transform;
        var child = new SceneObject("child", parent).Transform;
        child.LocalPosition = new Vector3(2, 1, 0);

        parent.LocalScale = new Vector3(-1, 1, 1);
        AssertClose(new Vector3(-2, 1, 0), child.Position, "mirrored");

        parent.LocalScale = Vector3.Zero;
        AssertClose(Vector3.Zero, child.Position, "collapsed");
        // With a parent scale of zero, any local position maps to the same world point, so the
        // assignment has no inverse. The rule is that the local position stays as it was instead
        // of turning into infinity or NaN.
        child.Position = new Vector3(9, 9, 9);
        AssertClose(new Vector3(2, 1, 0), child.LocalPosition, "unreachable world position leaves the local one");
    }

    [Fact]
    public void Children_keep_their_order_and_sibling_index_moves_them()
    {
        var parent = new SceneObject("parent").Transform;
        var a = new SceneObject("a", parent).Transform;
        var b = new SceneObject("b", parent).Transform;
        var c = new SceneObject("c", parent).Transform;

        // From a, b, c, moving a to the end gives b, c, a; setting c to index 0 then gives c, b,
        // a. The others close up and keep their relative order.
        a.SetAsLastSibling();
        Assert.Equal([b, c, a], parent.Children);
        Assert.Equal(2, a.SiblingIndex);

        c.SiblingIndex = 0;
        Assert.Equal([c, b, a], parent.Children);
        Assert.Same(b, parent.GetChild(1));
        Assert.Same(a, parent.Find("a"));
        Assert.Null(parent.Find("missing"));
    }

    [Fact]
    public void A_parent_cannot_move_under_its_own_child()
    {
        var parent = new SceneObject("parent").Transform;
        var child = new SceneObject("child", parent).Transform;

        // Accepting this call would make a cycle, and a walk up the parents would never end. The
        // request is ignored without an exception and both existing links stay.
        parent.SetParent(child);

        Assert.Null(parent.Parent);
        Assert.Same(parent, child.Parent);
    }

    /// <summary>
    /// A NaN component also fails here, since a comparison with NaN is false. The label tells which
    /// pose or step failed.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, string what) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"{what}: expected {expected}, got {actual}");
}
