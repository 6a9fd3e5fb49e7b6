/*
 * Runs the camera shake, the drawings chained after the world and the sliding fog on a headless
 * host with frames of 0.05 s, so that durations become frame counts. CameraDebug.Shake and
 * onPostRenderCallback are static: a shake goes to the camera that exists when it is requested, so
 * a test creates the camera before asking. Shake positions are read after stepping the host, while
 * Fog.Show places its bank within the call.
 */
using System.Numerics;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Content;

public sealed class CameraAndFogTests
{
    private const float FrameTime = 0.05f;

    /// <summary>
    /// The shake must end at exactly this position; the tests compare with equality, not with a
    /// tolerance.
    /// </summary>
    private static readonly Vector3 _rest = new(0f, 0f, -10f);

    private static CameraDebug Camera() => new SceneObject("Main Camera").AddComponent<CameraDebug>();

    /// <summary>Frames until the camera stands still at rest again, counted from the request.</summary>
    private static float ShakeSeconds(HeadlessHost host, CameraDebug camera)
    {
        var frames = 0;
        // Steps before testing, so the count is at least one frame. The limit of 200 frames, 10
        // seconds, ends the loop when a shake never settles, and the caller's comparison then
        // fails.
        do
        {
            host.Step();
            frames++;
        }
        while (camera.Transform.Position != _rest && frames < 200);

        return frames * FrameTime;
    }

    /// <summary>
    /// The first row has 1.5 s left when the default request arrives and must drop to 0.5 s; the
    /// second has 0.25 s left and must grow to 3 s. Together they rule out keeping the longer time,
    /// keeping the shorter one or adding the two.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Requests => new()
    {
        // first shake, seconds later, second shake's time (0 for the half-second default), seconds shaken after it
        { "a default request cuts a long shake to half a second", 2f, 0.5f, 0f, 0.5f },
        { "a long request lengthens a short shake", 0.5f, 0.25f, 3f, 3f },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_new_shake_replaces_the_one_in_progress_and_ends_exactly_at_rest(string request, float first, float after, float second, float shaken)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameTime = FrameTime });
        var camera = Camera();
        CameraDebug.Shake(first);
        host.StepSeconds(after);
        Assert.NotEqual(_rest, camera.Transform.Position);

        if (second > 0f)
        {
            CameraDebug.Shake(second);
        }
        else
        {
            CameraDebug.Shake();
        }

        // Allows one and a half frames, 0.075 s, because the end of a shake can only be seen on a
        // whole frame.
        Assert.True(MathF.Abs(shaken - ShakeSeconds(host, camera)) < FrameTime * 1.5f, request);
        Assert.Equal(_rest, camera.Transform.Position);
        // Further frames must not move the camera again once it has come to rest.
        host.Step(3);
        Assert.Equal(_rest, camera.Transform.Position);
    }

    /// <summary>
    /// The sine takes radians: sin(80) is about -0.994, so y is about -0.0795, below the rest
    /// height. X and z must stay untouched.
    /// </summary>
    [Fact]
    public void The_shake_swings_up_and_down_along_a_shrinking_sine()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameTime = FrameTime });
        var camera = Camera();
        CameraDebug.Shake(1f);

        host.StepSeconds(0.2f);

        // 0.8 s left: 0.1 × sin(80) × 0.8.
        Assert.Equal(0.1f * MathF.Sin(80f) * 0.8f, camera.Transform.Position.Y, 3);
        Assert.Equal((0f, -10f), (camera.Transform.Position.X, camera.Transform.Position.Z));
    }

    [Fact]
    public void A_shake_asked_for_without_a_camera_is_dropped()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameTime = FrameTime });
        CameraDebug.Shake(1f);
        // The camera is created after the request on purpose: the shake must not be kept and
        // started later.
        var camera = Camera();

        host.StepSeconds(0.3f);

        Assert.Equal(_rest, camera.Transform.Position);
    }

    [Fact]
    public void After_the_world_is_drawn_the_chain_runs_in_the_order_added_and_skips_drawings_whose_object_is_gone()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameTime = FrameTime });
        Camera();
        var calls = new List<string>();
        var first = new SceneObject("first").AddComponent<Drawer>();
        first.onDraw = () => calls.Add("first");
        var gone = new SceneObject("gone").AddComponent<Drawer>();
        gone.onDraw = () => calls.Add("gone");
        CameraDebug.onPostRenderCallback.Add(first.Draw);
        CameraDebug.onPostRenderCallback.Add(gone.Draw);
        // This lambda belongs to no scene object, unlike the two Draw methods bound to a Drawer,
        // and must go on being called.
        CameraDebug.onPostRenderCallback.Add(() => calls.Add("plain"));

        host.Step();
        Assert.Equal(["first", "gone", "plain"], calls);
        EngineObject.Destroy(gone.SceneObject);
        // The calls of the first frame after Destroy are cleared, so only the second frame has to
        // be free of the destroyed object's drawing.
        host.Step();
        calls.Clear();
        host.Step();

        Assert.Equal(["first", "plain"], calls);
    }

    [Fact]
    public void Fog_0_hides_the_bank_and_fog_2_slides_it_in_by_the_square_of_the_time_left_over_five_seconds()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameTime = FrameTime });
        var fog = FloatingTemplates.Fog();
        var start = new Vector3(0.6893929f, 0.008822109f, 0.2f);
        var end = new Vector3(0.213f, 0f, 0.2f);

        fog.Show(2);
        Assert.True(fog.SceneObject.ActiveSelf);
        Assert.Equal(start, fog.child!.LocalPosition);
        host.StepSeconds(2.5f);
        // Half the time left: a quarter of the way from the start remains.
        AssertNear((start * 0.25f) + (end * 0.75f), fog.child.LocalPosition);
        // 2.5 + 2.6 = 5.1 s passes the five seconds, so the bank must stand at its end and not
        // overshoot.
        host.StepSeconds(2.6f);
        AssertNear(end, fog.child.LocalPosition);

        // Showing again sends the bank back to its start at once, without waiting for a frame.
        fog.Show(1);
        Assert.Equal(start, fog.child.LocalPosition);
        fog.Show(0);
        Assert.False(fog.SceneObject.ActiveSelf);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{expected} != {actual}");

    /// <summary>
    /// Gives a drawing an owner that can be destroyed: a delegate to Draw has this component as its
    /// target.
    /// </summary>
    private sealed class Drawer : Behaviour
    {
        public Action? onDraw;

        public void Draw() => onDraw?.Invoke();
    }
}
