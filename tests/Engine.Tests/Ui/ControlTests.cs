/*
 * Drives buttons, toggles and sliders by calling their pointer handlers and setters directly, then
 * checks state, tint, notifications and layout. UiFixture supplies the host and the elements, and
 * is disposed at the end of each test. The Button helper builds a button with an image, and Apply
 * turns the step words in Sequences into pointer events. Only the fade test steps the host, as the
 * other results are there as soon as the call returns.
 */
using Brambleguard.Engine.Ui;

namespace Brambleguard.Engine.Tests.Ui;

public class ControlTests
{
    /// <summary>
    /// With no fade time a tint reaches its target at once, and the four colours differ, so the
    /// tint alone identifies the state.
    /// </summary>
    private static readonly ColorBlock Instant = new(
        new Color(1, 1, 1), new Color(0.9f, 0.9f, 0.9f), new Color(0.5f, 0.5f, 0.5f), new Color(0.2f, 0.2f, 0.2f), FadeDuration: 0f);

    /// <summary>
    /// Steps run from left to right. A held press outlasts the pointer leaving, so "exit" before
    /// "up" still reads Pressed. The right button doesn't press, and Disabled wins over a pointer
    /// that is still on the button.
    /// </summary>
    public static TheoryData<string, string[], SelectionState> Sequences => new()
    {
        { "nothing", [], SelectionState.Normal },
        { "pointer over", ["enter"], SelectionState.Highlighted },
        { "pressed", ["enter", "down"], SelectionState.Pressed },
        { "released over it", ["enter", "down", "up"], SelectionState.Highlighted },
        { "left while held", ["enter", "down", "exit"], SelectionState.Pressed },
        { "left after release", ["enter", "down", "up", "exit"], SelectionState.Normal },
        { "right button press", ["enter", "right down"], SelectionState.Highlighted },
        { "made not interactable", ["enter", "off"], SelectionState.Disabled },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void A_button_tints_its_graphic_by_state(string name, string[] steps, SelectionState expected)
    {
        using var ui = new UiFixture();
        var button = Button(ui);
        foreach (var step in steps)
        {
            Apply(button, step);
        }

        Assert.Equal(expected, button.CurrentSelectionState);
        Assert.Equal(Instant.For(expected), button.TargetGraphic!.Tint);
        Assert.NotNull(name);
    }

    [Fact]
    public void A_tint_fades_over_the_fade_time_in_unscaled_time()
    {
        using var ui = new UiFixture();
        // Each frame covers half of the 0.1 fade, so red goes from 1 through 0.95 to 0.9, the
        // highlighted colour.
        ui.Host.FrameTime = 0.05f;
        var button = Button(ui);
        button.Colors = Instant with { FadeDuration = 0.1f };
        button.OnPointerEnter(new PointerEventData());

        ui.Host.Step();
        Assert.Equal(0.95f, button.TargetGraphic!.Tint.R, 3);
        ui.Host.Step();
        Assert.Equal(0.9f, button.TargetGraphic.Tint.R, 3);
    }

    [Fact]
    public void A_click_runs_the_bindings_with_their_arguments_only_for_the_primary_button_of_an_interactable_button()
    {
        using var ui = new UiFixture();
        var button = Button(ui);
        var calls = new List<string>();
        button.OnClick.AddListener(() => calls.Add("plain"));
        // The argument is fixed when the listener is added and handed over on each click. Only the
        // first of the three clicks below gets through, and it runs the listeners in the order
        // they were added.
        button.OnClick.AddListener(i => calls.Add("tab " + i), 2);
        button.OnClick.AddListener(b => calls.Add("sound " + b), false);

        button.OnPointerClick(new PointerEventData { Button = PointerButton.Left });
        button.OnPointerClick(new PointerEventData { Button = PointerButton.Right });
        button.Interactable = false;
        button.OnPointerClick(new PointerEventData { Button = PointerButton.Left });

        Assert.Equal(["plain", "tab 2", "sound False"], calls);
    }

    [Fact]
    public void A_button_without_a_graphic_still_works()
    {
        using var ui = new UiFixture();
        var button = ui.Element("bare").SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        button.OnPointerEnter(new PointerEventData());
        button.OnPointerDown(new PointerEventData());
        // Switching off and on again forces state changes while there is no graphic to tint, and
        // leaves the button able to take the click.
        button.Interactable = false;
        button.Interactable = true;
        button.OnPointerClick(new PointerEventData());

        Assert.Null(button.TargetGraphic);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Two changes are heard: the first set to true and the click that turns it on again. Repeating
    /// true changes nothing, the silent set updates the mark but not the listener, and the middle
    /// button is ignored. Event data with no button given acts as a primary click.
    /// </summary>
    [Fact]
    public void A_toggle_notifies_changes_unless_told_not_to_and_shows_its_mark_while_on()
    {
        using var ui = new UiFixture();
        var toggle = ui.Element("toggle").SceneObject.AddComponent<Toggle>();
        var mark = ui.Graphic<Image>("mark", toggle.Transform);
        toggle.Graphic = mark;
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);

        toggle.IsOn = true;
        toggle.IsOn = true;
        Assert.True(mark.Enabled);
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(mark.Enabled);
        toggle.OnPointerClick(new PointerEventData());
        toggle.OnPointerClick(new PointerEventData { Button = PointerButton.Middle });

        Assert.Equal([true, true], heard);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void A_toggle_without_a_mark_still_switches()
    {
        using var ui = new UiFixture();
        var toggle = ui.Element("toggle").SceneObject.AddComponent<Toggle>();

        toggle.OnPointerClick(new PointerEventData());

        Assert.True(toggle.IsOn);
    }

    /// <summary>
    /// The value 2 of 8 is a quarter. Directions starting at the low end fill 0 to 0.25, the
    /// reversed ones 0.75 to 1. Axis 0 is horizontal and 1 vertical; across the direction the fill
    /// always spans the full 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0f, 0.25f, 0, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, 0.75f, 1f, 0, 0.25f)]
    [InlineData(SliderDirection.BottomToTop, 0f, 0.25f, 1, 0.25f)]
    [InlineData(SliderDirection.TopToBottom, 0.75f, 1f, 1, 0.25f)]
    public void A_slider_fill_covers_its_value_along_its_direction(SliderDirection direction, float start, float end, int axis, float normalized)
    {
        using var ui = new UiFixture();
        var slider = ui.Element("slider", size: new(200, 20)).SceneObject.AddComponent<Slider>();
        var fill = ui.Element("fill", slider.Transform);
        slider.FillRect = fill;
        slider.Direction = direction;
        // The range is set before the value, since a value is clamped to the range in force when
        // it is set.
        slider.MaxValue = 8f;

        slider.Value = 2f;

        Assert.Equal(normalized, slider.NormalizedValue);
        Assert.Equal(start, fill.AnchorMin[axis]);
        Assert.Equal(end, fill.AnchorMax[axis]);
        Assert.Equal(0f, fill.AnchorMin[1 - axis]);
        Assert.Equal(1f, fill.AnchorMax[1 - axis]);
    }

    /// <summary>
    /// Values are rounded and clamped before they are compared with the current one: 3.6 becomes 4,
    /// so setting 4 next is no change, 25 becomes 10 and -1 becomes 0. The listener is added after
    /// the range is set up, so it hears only these.
    /// </summary>
    [Fact]
    public void A_slider_keeps_its_value_in_range_and_reports_only_changes()
    {
        using var ui = new UiFixture();
        var slider = ui.Element("slider").SceneObject.AddComponent<Slider>();
        slider.WholeNumbers = true;
        slider.MaxValue = 10f;
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        slider.Value = 3.6f;
        slider.Value = 4f;
        slider.Value = 25f;
        slider.Value = -1f;
        slider.SetValueWithoutNotify(5f);

        Assert.Equal([4f, 10f, 0f], heard);
        Assert.Equal(5f, slider.Value);
    }

    [Fact]
    public void Pressing_a_slider_sets_its_value_from_the_pointer()
    {
        using var ui = new UiFixture();
        var slider = ui.Element("slider", size: new(200, 20)).SceneObject.AddComponent<Slider>();
        slider.FillRect = ui.Element("fill", slider.Transform);

        // A slider 200 wide and centred on x 640 spans 540 to 740, so 690 lies (690 - 540) / 200 =
        // 0.75 along it. The number depends on where the fixture places its elements.
        slider.OnPointerDown(new PointerEventData { Position = new(690, 360) });

        Assert.Equal(0.75f, slider.Value, 4);
    }

    /// <summary>
    /// Nothing here assigns TargetGraphic, yet the tests expect one: the button picks up the Image
    /// on its own object.
    /// </summary>
    private static Button Button(UiFixture ui)
    {
        var image = ui.Graphic<Image>("button");
        var button = image.SceneObject.AddComponent<Button>();
        button.Colors = Instant;
        return button;
    }

    /// <summary>
    /// A word not listed leaves the button as it is, so a new step in Sequences needs its own case
    /// here.
    /// </summary>
    private static void Apply(Button button, string step)
    {
        var left = new PointerEventData { Button = PointerButton.Left };
        switch (step)
        {
            case "enter": button.OnPointerEnter(left); break;
            case "exit": button.OnPointerExit(left); break;
            case "down": button.OnPointerDown(left); break;
            case "up": button.OnPointerUp(left); break;
            case "right down": button.OnPointerDown(new PointerEventData { Button = PointerButton.Right }); break;
            case "off": button.Interactable = false; break;
        }
    }
}
