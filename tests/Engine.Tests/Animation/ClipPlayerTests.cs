/*
 * Plays clips on a parent object and reads the pose they give its child "arm". The sliding clips
 * run x from 0 to 10 in one second, so x is ten times the clip's time and one 0.1 s frame is worth
 * 1 unit. The idle clip holds y at 5 instead, which lets a blend of the two be read on separate
 * axes. A test calls Play or CrossFade first and then steps the host, since the pose is written
 * during a frame.
 */
using System.Numerics;
using Brambleguard.Engine.Animation;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Tests.Support;

namespace Brambleguard.Engine.Tests.Animation;

public sealed class ClipPlayerTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { FrameTime = 0.1f });
    private readonly LogCapture _log = new();
    private readonly ClipPlayer _player;
    private readonly Transform _arm;

    public ClipPlayerTests()
    {
        var unit = new SceneObject("unit");
        _arm = new SceneObject("arm", unit.Transform).Transform;
        _player = unit.AddComponent<ClipPlayer>();
        _player.AddClip(Slide("walk", 1f, WrapMode.Loop));
        _player.AddClip(Slide("die", 1f, WrapMode.Hold));
        var idle = new AnimationClip("idle", 2f);
        idle.Track("arm").Position = (VectorCurve)new VectorCurve().Add(0f, new Vector3(0, 5, 0));
        _player.AddClip(idle);
    }

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void A_clip_plays_from_the_given_time_and_moves_on_with_the_frames()
    {
        _player.Play("walk", 0.25f);
        _host.Step();
        // The first frame shows the start time itself, 0.25 s giving 2.5, and time moves on only
        // from the second.
        Assert.Equal(2.5f, _arm.LocalPosition.X, 3);

        _host.Step();
        Assert.Equal(3.5f, _arm.LocalPosition.X, 3);
        Assert.Equal(0.35f, _player.Time, 3);
        Assert.Equal("walk", _player.CurrentClip);
    }

    /// <summary>
    /// At 1.5 s the loop wraps to 0.5 s and x 5, while the held clip stays at its end and x 10.
    /// Inside the length, at 0.95 s, the wrap mode makes no difference.
    /// </summary>
    [Theory]
    [InlineData("walk", 1.5f, 5f)]
    [InlineData("die", 1.5f, 10f)]
    [InlineData("walk", 0.95f, 9.5f)]
    [InlineData("die", 0.95f, 9.5f)]
    public void A_looping_clip_starts_over_and_a_held_clip_keeps_its_last_pose(string clip, float time, float x)
    {
        _player.Play(clip, time);
        _host.Step();

        Assert.Equal(x, _arm.LocalPosition.X, 3);
    }

    [Fact]
    public void A_clip_keeps_its_speed_across_plays()
    {
        _player.SetSpeed("walk", 2f);
        _player.Play("walk");
        _host.Step();
        _player.Play("idle");
        _host.Step();
        _player.Play("walk");
        _host.Step(2);

        Assert.Equal(2f, _player.GetSpeed("walk"));
        Assert.Equal(1f, _player.GetSpeed("idle"));
        // The first of the two frames shows time 0 and the second 0.1 x 2 = 0.2 s, so x is 2. At
        // normal speed it would be 1.
        Assert.Equal(2f, _arm.LocalPosition.X, 3);
    }

    [Fact]
    public void A_late_step_overrides_the_clip_pose()
    {
        // The clip alone would leave x between 5 and 6. Reading 99 shows that the pose is written
        // before the late updates of the same frame, so game code can correct it there.
        _arm.SceneObject.AddComponent<PinArm>();
        _player.Play("walk", 0.5f);

        _host.Step(2);

        Assert.Equal(99f, _arm.LocalPosition.X);
    }

    [Fact]
    public void A_cross_fade_blends_the_two_clips_by_weight_and_then_drops_the_old_one()
    {
        _player.Play("idle");
        _host.Step();
        _player.CrossFade("walk", 0.4f);
        _host.Step(2);

        // Two frames of fading: walk at weight 0.5 and time 0.1 (x 1), idle at weight 0.5 (x 0, y 5).
        Assert.Equal(0.5f, _arm.LocalPosition.X, 2);
        Assert.Equal(2.5f, _arm.LocalPosition.Y, 2);

        // Five frames make 0.5 s, past the 0.4 s of the fade. Idle was the one clip that moved y,
        // so y at 0 means it no longer has any weight.
        _host.Step(3);
        Assert.Equal(0f, _arm.LocalPosition.Y, 2);
        Assert.Equal("walk", _player.CurrentClip);
    }

    [Fact]
    public void Tint_and_sprite_frame_land_on_the_part_pose()
    {
        var flash = new AnimationClip("flash", 1f, WrapMode.Hold);
        var track = flash.Track("arm");
        track.Tint = (ColorCurve)new ColorCurve().Add(0f, Color.White).Add(1f, new Color(1, 0, 0, 0.5f));
        track.SpriteFrame = (FrameCurve)new FrameCurve().Add(0f, 0).Add(0.5f, 3);
        _player.AddClip(flash);

        _player.Play("flash", 0.5f);
        _host.Step();

        var pose = _arm.SceneObject.GetComponent<PartPose>()!;
        // Halfway from white to (1, 0, 0, 0.5), green and blue are 0.5 and alpha is 0.75. Colours
        // blend between keys, whereas the sprite frame jumps to 3 as soon as its key at 0.5 s is
        // reached.
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.75f), pose.Tint);
        Assert.Equal(3, pose.SpriteFrame);
    }

    [Fact]
    public void A_missing_clip_has_length_zero_and_is_reported_once_per_name()
    {
        Assert.False(_player.Has("jump"));
        Assert.Equal(0f, _player.GetLength("jump"));
        _player.Play("jump");
        _player.CrossFade("jump", 0.2f);
        Assert.Equal(0f, _player.GetLength("fly"));

        Assert.Equal(1f, _player.GetLength("walk"));
        // Three calls asked for "jump" and left one line, so a missing clip requested every frame
        // does not flood the log. A second name still gets a line of its own.
        Assert.Equal(1, _log.Lines.Count("NO ANIMATION: jump"));
        Assert.Equal(1, _log.Lines.Count("NO ANIMATION: fly"));
        Assert.False(_player.IsPlaying);
    }

    [Fact]
    public void A_stopped_or_disabled_player_leaves_the_pose_alone()
    {
        _player.Play("walk", 0.5f);
        _host.Step();
        _player.Stop();
        _host.Step();
        // A clip still running would have reached 6 in this frame. Stopping neither moves the arm
        // on nor puts it back to its rest position.
        Assert.Equal(5f, _arm.LocalPosition.X, 3);

        _player.Play("walk", 0.5f);
        _player.Enabled = false;
        _host.Step();
        Assert.Equal(5f, _arm.LocalPosition.X, 3);
        Assert.Equal(0.5f, _player.Time, 3);
    }

    private static AnimationClip Slide(string name, float length, WrapMode wrap)
    {
        var clip = new AnimationClip(name, length, wrap);
        clip.Track("arm").Position = (VectorCurve)new VectorCurve().Add(0f, Vector3.Zero).Add(1f, new Vector3(10, 0, 0));
        return clip;
    }

    /// <summary>
    /// Writes the arm's position in the late step, where it competes with the clip for the same
    /// value.
    /// </summary>
    private sealed class PinArm : Behaviour
    {
        protected override void LateUpdate() => Transform.LocalPosition = new Vector3(99, 0, 0);
    }
}
