/*
 * Checks how the touch input module numbers fingers and releases them, with a scripted touch
 * screen in place of real input. A test hands TouchScript the touches of one frame and then steps
 * the host once, so the two calls go in pairs. The constructor builds the stage with one target
 * and spends the frame in which the module becomes active. Results are read from the stage's
 * journal and from the buttons that the target noted for its presses.
 */
using System.Numerics;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game.Tests.Core;

/// <summary>A touch screen: the test says which fingers touch in each frame. The module has become the
/// active one in a first frame without touches.</summary>
public sealed class SingleTouchTouchTests : IDisposable
{
    private static readonly Vector2 OnTarget = new(640, 360);
    private readonly TouchScript _touches = new();
    private readonly PointerStage _stage;
    private readonly TapTarget _target;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so tracked fingers and journal lines
    /// do not carry over.
    /// </summary>
    public SingleTouchTouchTests()
    {
        _stage = new PointerStage(input: _touches);
        _target = _stage.Target<TapTarget>("target", OnTarget);
        _stage.Host.Step();
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The number follows the largest button and not the count: with 2 and 0 tracked the next is 3,
    /// although only two pointers exist. With none tracked it is 0.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0 }, 1)]
    [InlineData(new[] { 1 }, 2)]
    [InlineData(new[] { 2, 0 }, 3)]
    public void A_new_pointer_gets_one_more_than_the_largest_tracked_button(int[] tracked, int next)
    {
        var pointers = tracked.Select(b => new PointerEventData { Button = (PointerButton)b });

        Assert.Equal(next, SingleTouchInputModule.NextButtonNumber(pointers));
    }

    [Fact]
    public void Fingers_are_numbered_from_what_is_still_tracked()
    {
        // Finger 0 gets 0 and finger 1 gets 1. Finger 2 gets 2 although finger 0 has lifted,
        // because button 1 is still tracked. Once all are gone, finger 3 starts at 0 again, so
        // numbers do not come from finger ids.
        _touches.Frame(Began(0));
        _stage.Host.Step();
        _touches.Frame(Held(0), Began(1));
        _stage.Host.Step();
        _touches.Frame(Ended(0), Held(1));
        _stage.Host.Step();
        _touches.Frame(Held(1), Began(2));
        _stage.Host.Step();
        _touches.Frame(Ended(1), Ended(2));
        _stage.Host.Step();
        _touches.Frame();
        _stage.Host.Step();
        _touches.Frame(Began(3));
        _stage.Host.Step();

        Assert.Equal([0, 1, 2, 0], _target.PressButtons);
        Assert.StartsWith("Input: Touch", _stage.Module.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Touches_that_vanish_without_ending_are_released()
    {
        _touches.Frame(Began(0));
        _stage.Host.Step();
        // Finger 0 is simply missing here, with no Ended phase. It must still give up, click and
        // exit, or the target would stay pressed.
        _touches.Frame();
        _stage.Host.Step();

        Assert.Equal(["target:enter", "target:down", "target:up", "target:click", "target:exit"], _stage.Journal);
    }

    [Fact]
    public void A_finger_whose_pressed_object_went_inactive_releases_nothing_when_it_lifts()
    {
        PressThenHideTheTargetForOneFrame();
        _touches.Frame(Held(0));
        _stage.Host.Step();
        _touches.Frame(Ended(0));
        _stage.Host.Step();

        Assert.DoesNotContain("target:up", _stage.Journal);
        Assert.DoesNotContain("target:click", _stage.Journal);
        // Showing the target again under a finger that stayed down must not count as a new press.
        Assert.Equal(1, _stage.Journal.Count(line => line == "target:down"));
    }

    [Fact]
    public void A_forced_release_keeps_the_finger_tracked_and_numbered_while_it_stays_down()
    {
        PressThenHideTheTargetForOneFrame();
        _touches.Frame(Held(0), Began(1));
        _stage.Host.Step();

        // Finger 1 getting 1 proves that finger 0 still holds 0; had the forced release dropped
        // it, the second press would have been 0 as well.
        Assert.Equal([0, 1], _target.PressButtons);
    }

    /// <summary>Finger 0 presses the target, which is hidden for the next frame (the press is forced to
    /// release) and shown again; the finger stays down.</summary>
    private void PressThenHideTheTargetForOneFrame()
    {
        _touches.Frame(Began(0));
        _stage.Host.Step();
        // The order matters: the target must be inactive while the next frame is processed, and
        // visible again only after it.
        _target.SceneObject.SetActive(false);
        _touches.Frame(Held(0));
        _stage.Host.Step();
        _target.SceneObject.SetActive(true);
    }

    private static Touch Began(int finger) => new(finger, OnTarget, TouchPhase.Began);

    private static Touch Held(int finger) => new(finger, OnTarget, TouchPhase.Stationary);

    private static Touch Ended(int finger) => new(finger, OnTarget, TouchPhase.Ended);

    /// <summary>A touch screen whose touches the test sets before each frame.</summary>
    private sealed class TouchScript : UiInput
    {
        /// <summary>
        /// Kept until the next call of Frame, so stepping the host without one repeats the same
        /// touches.
        /// </summary>
        private Touch[] _touches = [];

        public override bool TouchSupported => true;

        public override int TouchCount => _touches.Length;

        public override Touch GetTouch(int index) => _touches[index];

        public void Frame(params Touch[] touches) => _touches = touches;
    }
}
