/*
 * Drives an animator over a two-state controller and reads back its state, its clip and the
 * position the clip writes. The constructor builds the panel, its clip player and the controller,
 * and each test then changes a parameter or the speed and moves time on. Time moves either by a
 * host step of 0.1 s or by a direct call to Advance.
 */
using Brambleguard.Engine.Animation;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Tests.Support;

namespace Brambleguard.Engine.Tests.Animation;

/// <summary>A panel whose animator slides it between a shown and a hidden clip on a boolean parameter.</summary>
public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { FrameTime = 0.1f });
    private readonly Animator _animator;
    private readonly ClipPlayer _player;

    public AnimatorTests()
    {
        // The panel stays inactive until the clips and the controller are in place, so the
        // animator comes on with everything it needs. The first test finds it in "shown" without a
        // single step.
        var panel = new SceneObject("panel", active: false);
        _player = panel.AddComponent<ClipPlayer>();
        _player.AddClip(Clip("shown", 1f, 0f));
        _player.AddClip(Clip("hidden", 0.5f, 100f));
        _animator = panel.AddComponent<Animator>();
        var controller = new AnimatorController().AddBool("isHidden");
        controller.AddState("shown", "shown");
        controller.AddState("hidden", "hidden").Speed = 2f;
        // The null source lets the transition fire whatever state is current. The two conditions
        // are opposites, so just one of them holds at a time.
        controller.AddTransition(new AnimatorTransition(null, "hidden", 0f, new AnimatorCondition("isHidden", true)));
        controller.AddTransition(new AnimatorTransition(null, "shown", 0f, new AnimatorCondition("isHidden", false)));
        _animator.Controller = controller;
        panel.SetActive(true);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_parameter_change_moves_the_state_machine_at_the_next_frame()
    {
        Assert.Equal("shown", _animator.CurrentStateName);
        _animator.SetBool("isHidden", true);
        _host.Step();

        Assert.True(_animator.GetBool("isHidden"));
        Assert.Equal("hidden", _animator.CurrentStateName);
        // The info carries the clip's own length of 0.5 s, which the state's speed of 2 does not
        // shorten.
        Assert.Equal(new AnimatorClipInfo("hidden", 0.5f), _animator.GetCurrentClip(0));
        Assert.Null(_animator.GetCurrentClip(1));
        Assert.Equal(100f, _animator.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Advancing_moves_the_clip_by_the_time_times_the_speeds()
    {
        _animator.Speed = 0.5f;
        _animator.Advance(0f);
        // Time moves by 0.4 x 0.5 = 0.2 s, the state's own speed being left at its default. The
        // player is given the resulting speed of 0.5.
        _animator.Advance(0.4f);

        Assert.Equal(0.2f, _player.Time, 4);
        Assert.Equal(0.5f, _player.GetSpeed("shown"));
    }

    [Fact]
    public void An_unknown_parameter_reads_false_is_not_set_and_is_logged_once()
    {
        using var log = new LogCapture();
        _animator.SetBool("isOpen", true);

        Assert.False(_animator.GetBool("isOpen"));
        Assert.Equal(1, log.Lines.Count("isOpen"));
    }

    /// <summary>
    /// A single key gives the same x at whatever time the clip is read, so the position alone tells
    /// which clip was applied.
    /// </summary>
    private static AnimationClip Clip(string name, float length, float x)
    {
        var clip = new AnimationClip(name, length, WrapMode.Hold);
        clip.Track(string.Empty).Position = (VectorCurve)new VectorCurve().Add(0f, new System.Numerics.Vector3(x, 0, 0));
        return clip;
    }
}
