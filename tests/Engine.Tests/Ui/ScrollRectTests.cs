/*
 * Checks scrolling by normalized position, drag, coasting and wheel. The test framework makes a
 * new instance for each test case, so the constructor builds a fresh view and Dispose tears it
 * down. Tests call the ScrollRect's handlers directly and step the host where a result depends on
 * a frame, such as clamping a set position, springing back, slowing down or raising the change
 * event. The shared list _heard records the values of that event.
 */
using System.Numerics;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Engine.Tests.Ui;

/// <summary>A 400 x 300 viewport in the middle of the screen over a content three views wide.</summary>
public sealed class ScrollRectTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;
    private readonly List<Vector2> _heard = [];

    public ScrollRectTests()
    {
        var view = _ui.Element("view", size: new Vector2(400, 300));
        view.SceneObject.AddComponent<RectMask2D>();
        // Anchor and pivot are both at the left edge, so the x position is the offset of the
        // content's left side: 0 at the start and 400 - 1200 = -800 at the far end.
        _content = _ui.Element("content", view.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(1200, 300));
        _scroll = view.SceneObject.AddComponent<ScrollRect>();
        _scroll.Content = _content;
        _scroll.Vertical = false;
        _scroll.MovementType = ScrollMovementType.Clamped;
        _scroll.OnValueChanged.AddListener(_heard.Add);

        // The first frame reports the content the view was given.
        _ui.Host.Step();
        Assert.Equal([Vector2.Zero], _heard);
        // Drops the report of the first frame, so that a test sees just the changes it causes.
        _heard.Clear();
    }

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, -400f)]
    [InlineData(1f, -800f)]
    public void The_normalized_position_places_the_content(float position, float contentX)
    {
        _scroll.HorizontalNormalizedPosition = position;

        // The position scales the 800 units of travel, so 0.5 gives -400, and no frame is needed
        // for it.
        Assert.Equal(contentX, _content.AnchoredPosition.X, 3);
        Assert.Equal(position, _scroll.HorizontalNormalizedPosition, 4);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    public void A_clamped_view_brings_a_position_past_the_edges_back_and_reports_it(float asked, float settled)
    {
        // Leaves the start first. Otherwise asking for -0.5 would settle back at the initial 0,
        // and there might be no change to report.
        _scroll.HorizontalNormalizedPosition = 0.5f;
        _ui.Host.Step();
        _scroll.HorizontalNormalizedPosition = asked;
        _ui.Host.Step();

        Assert.Equal(settled, _scroll.HorizontalNormalizedPosition, 4);
        Assert.Equal(new Vector2(settled, 0f), _heard[^1]);
    }

    [Fact]
    public void The_value_changed_event_comes_once_per_frame_that_moved_the_content()
    {
        _ui.Host.Step(3);
        Assert.Empty(_heard);

        _scroll.HorizontalNormalizedPosition = 0.25f;
        _ui.Host.Step(3);

        // Three frames pass but the content moved before the first of them, so one value is heard.
        Assert.Equal([new Vector2(0.25f, 0f)], _heard);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_but_never_past_a_clamped_edge()
    {
        var drag = Drag(from: new(640, 360), to: new(540, 370));
        // The pointer also rose by 10, which is ignored because vertical scrolling is off.
        Assert.Equal(new Vector2(-100, 0), _content.AnchoredPosition);

        // This is 260 to the right of where the drag began, which would pull the content off its
        // left edge, so it stops at 0.
        drag.Position = new Vector2(900, 360);
        _scroll.OnDrag(drag);
        Assert.Equal(Vector2.Zero, _content.AnchoredPosition);
    }

    [Fact]
    public void An_elastic_view_stretches_past_its_edge_and_springs_back_after_the_drag()
    {
        _scroll.MovementType = ScrollMovementType.Elastic;
        var drag = Drag(from: new(640, 360), to: new(740, 360));
        var pulled = _content.AnchoredPosition.X;
        _scroll.OnEndDrag(drag);
        _ui.Host.Step(60);

        // The pointer moved 100 past the edge; the content follows, but by less than that.
        Assert.InRange(pulled, 1f, 99f);
        Assert.Equal(0f, _content.AnchoredPosition.X, 0);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
    }

    [Fact]
    public void After_a_fast_drag_the_content_coasts_slowing_down_until_it_stops()
    {
        var drag = Drag(from: new(640, 360), to: new(620, 360));
        for (var i = 0; i < 5; i++)
        {
            // Moves 20 to the left before each frame, so the view has a steady motion from which
            // to take a speed.
            drag.Position -= new Vector2(20, 0);
            _scroll.OnDrag(drag);
            _ui.Host.Step();
        }

        _scroll.OnEndDrag(drag);
        var released = _content.AnchoredPosition.X;
        var speed = _scroll.Velocity.X;
        _ui.Host.Step();
        var firstStep = released - _content.AnchoredPosition.X;
        _ui.Host.StepSeconds(10);

        Assert.True(speed < -600f, $"speed {speed}");
        Assert.True(firstStep > 5f, $"first step {firstStep}");
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
        // The upper bound is the position after the first coasting frame: the content went on to
        // the left from there without passing the far edge at -800.
        Assert.InRange(_content.AnchoredPosition.X, -800f, released - firstStep);
    }

    [Fact]
    public void The_mouse_wheel_scrolls_a_sideways_view_sideways()
    {
        _scroll.OnScroll(new PointerEventData { ScrollDelta = new Vector2(0, -2) });
        // The vertical wheel moves the content sideways here, 40 units per step of the wheel.
        Assert.Equal(-80f, _content.AnchoredPosition.X);

        _scroll.OnScroll(new PointerEventData { ScrollDelta = new Vector2(0, 5) });
        // Five steps back would give -80 + 200 = 120, which the clamped edge cuts to 0.
        Assert.Equal(0f, _content.AnchoredPosition.X);
    }

    [Fact]
    public void Without_content_a_scroll_view_does_nothing()
    {
        _scroll.Content = null;

        // False means not handled, so an event sent up the hierarchy could still reach a parent.
        Assert.False(_scroll.OnBeginDrag(new PointerEventData()));
        Assert.False(_scroll.OnScroll(new PointerEventData { ScrollDelta = Vector2.One }));
        // No assertion follows: the test passes if neither setting the position nor the frame
        // throws.
        _scroll.HorizontalNormalizedPosition = 1f;
        _ui.Host.Step();
    }

    /// <summary>
    /// Begins the drag while the pointer is still at its starting point, so the whole way from
    /// there to the target counts as movement. The drag is left open; a caller moves the returned
    /// event further or ends it with OnEndDrag.
    /// </summary>
    private PointerEventData Drag(Vector2 from, Vector2 to)
    {
        var drag = new PointerEventData { Position = from, PressPosition = from };
        _scroll.OnInitializePotentialDrag(drag);
        _scroll.OnBeginDrag(drag);
        drag.Position = to;
        _scroll.OnDrag(drag);
        return drag;
    }
}
