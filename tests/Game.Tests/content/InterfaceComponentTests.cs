/*
 * Exercises the game's own interface components on a canvas with a simulated pointer: images that
 * let clicks through, left-only buttons and toggles, tab groups, the animated panel switch and a
 * size fitter that drives another rectangle. PointerStage supplies the host, canvas and click
 * journal for each test and is disposed after it. Cover and TabGroup build the objects, then a
 * test either calls the component directly or steps the host so that layout and input run.
 * Components that read their settings on being enabled are built under an inactive parent and
 * switched on last.
 */
using System.Numerics;
using Brambleguard.Engine.Animation;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;
using Brambleguard.Game.Tests.Core;

namespace Brambleguard.Game.Tests.Content;

public sealed class InterfaceComponentTests : IDisposable
{
    private static readonly Vector2 Middle = new(640, 360);
    private readonly PointerStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Images_without_hits_let_the_pointer_reach_what_lies_behind()
    {
        // Made before the two pictures, which then lie over it and fill the canvas; the click
        // arrives only if both let the pointer pass.
        var behind = _stage.Target<TapTarget>("behind", Middle);
        Cover<ImageNoRaycast>("picture");
        Cover<RawImageNoRaycast>("texture");
        _stage.Host.Step();

        _stage.Host.Click(Middle);

        Assert.Contains("behind:click", _stage.Journal);
        Assert.Equal([0], behind.PressButtons);
    }

    [Fact]
    public void The_pixels_per_unit_multiplier_only_asks_for_a_rebuild_when_it_changes()
    {
        var image = Cover<ImagePPU>("image");
        var plain = Cover<Image>("plain");
        var version = image.VertexVersion;

        // Assigning 0.5 must leave the vertex version alone, while 2 must raise it by exactly one,
        // so a setter that marks the mesh dirty on each write would fail here.
        image.pixelsPerUnitMul = 0.5f;
        Assert.Equal(version, image.VertexVersion);
        image.pixelsPerUnitMul = 2f;
        Assert.Equal(version + 1, image.VertexVersion);
        Assert.Equal(2f, image.pixelsPerUnitMul);
        // The multiplier leaves the mesh of this bare image equal to that of a plain Image.
        Assert.Equal(Mesh(plain), Mesh(image));
    }

    [Theory]
    [InlineData(typeof(ButtonOnlyLeft))]
    [InlineData(typeof(ToggleOnlyLeft))]
    public void A_secondary_button_hover_gives_no_highlight_but_clicks_still_work(Type kind)
    {
        // The component type is known only at run time, so the generic AddComponent is closed over
        // it by reflection.
        var control = (Selectable)typeof(SceneObject).GetMethod(nameof(SceneObject.AddComponent))!
            .MakeGenericMethod(kind).Invoke(Cover<Image>("control").SceneObject, null)!;
        // Without a fade, a change of state has no colour transition running behind it.
        control.Colors = control.Colors with { FadeDuration = 0f };
        // One of the two casts below gives null and its listener is skipped. For the toggle the
        // flag takes the new value, so it becomes true only if the click turns the toggle on.
        var clicked = false;
        (control as Button)?.OnClick.AddListener(() => clicked = true);
        (control as Toggle)?.OnValueChanged.AddListener(on => clicked = on);

        var right = new PointerEventData { Button = PointerButton.Right };
        // False reports the event as not handled, and the state must stay Normal as well.
        Assert.False(control.OnPointerEnter(right));
        Assert.Equal(SelectionState.Normal, control.CurrentSelectionState);
        ((IPointerClickHandler)control).OnPointerClick(new PointerEventData());
        Assert.True(clicked);

        control.OnPointerEnter(new PointerEventData());
        Assert.Equal(SelectionState.Highlighted, control.CurrentSelectionState);
        // The left-only rule holds for leaving too: a secondary-button exit must not clear a
        // highlight set by a primary-button hover.
        Assert.False(control.OnPointerExit(right));
        Assert.Equal(SelectionState.Highlighted, control.CurrentSelectionState);
    }

    [Fact]
    public void A_primary_button_click_through_the_input_module_presses_a_button_only_left()
    {
        var button = Cover<Image>("button").SceneObject.AddComponent<ButtonOnlyLeft>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Runs a frame before the click, so the new button has been through an update when the
        // pointer looks for it.
        _stage.Host.Step();

        _stage.Host.Click(Middle);

        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(true, 2, 2)]
    [InlineData(false, 0, 1)]
    public void A_tab_group_shows_tab_0_first_and_on_showing_again_its_default_or_the_last_tab(bool resetOnEnable, int firstShown, int shownAgain)
    {
        // With the reset on, the default tab 2 is shown at the first enable and again later. With
        // it off, the group starts at tab 0, and after Select(1) a new enable brings back tab 1.
        var (tabs, pages, buttons) = TabGroup(pages: 3, buttons: 3, defaultIndex: 2, resetOnEnable);
        Assert.Equal(firstShown, ShownPage(pages));

        tabs.Select(1);
        // Switching the group off and on runs its enable step again, which is where it chooses
        // between the default and the last tab.
        tabs.SceneObject.SetActive(false);
        tabs.SceneObject.SetActive(true);

        Assert.Equal(shownAgain, ShownPage(pages));
        // A tab's button is disabled exactly while its page is shown: with page 1 shown the
        // buttons read true, false, true.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i != shownAgain), buttons.Select(b => b.Interactable));
    }

    [Fact]
    public void A_tab_index_outside_the_pages_shows_none_and_leaves_every_button_interactable()
    {
        var (tabs, pages, buttons) = TabGroup(pages: 2, buttons: 2, defaultIndex: 0, resetOnEnable: true);

        // Index 5 matches neither of the two pages, so the old page is hidden and no new one
        // appears, with no exception thrown.
        tabs.Select(5);

        Assert.All(pages, page => Assert.False(page.ActiveSelf));
        Assert.All(buttons, button => Assert.True(button.Interactable));
    }

    [Fact]
    public void A_button_list_shorter_than_the_pages_still_switches_the_pages()
    {
        var (tabs, pages, buttons) = TabGroup(pages: 3, buttons: 1, defaultIndex: 0, resetOnEnable: true);

        // Page 2 has no button of its own; the switch must still happen without reading past the
        // one-button list, and button 0 is free because its page is hidden.
        tabs.Select(2);

        Assert.Equal(2, ShownPage(pages));
        Assert.True(buttons[0].Interactable);
    }

    [Fact]
    public void The_panel_switch_drives_the_hidden_parameter_through_its_value_step()
    {
        // Built inactive so that the animator has its controller and the isHidden parameter before
        // the panel is enabled.
        var panel = new SceneObject("panel", active: false);
        var animator = panel.AddComponent<Animator>();
        animator.Controller = new AnimatorController().AddBool("isHidden");
        var control = panel.AddComponent<CountingControl>();
        panel.SetActive(true);

        control.SetValue(true);
        // Toggle writes the opposite of the current parameter, true to false and back again.
        control.Toggle();
        Assert.False(animator.GetBool("isHidden"));
        control.Toggle();

        Assert.True(animator.GetBool("isHidden"));
        // Three recorded values for one SetValue and two Toggle calls show that Toggle goes
        // through the virtual SetValue, so an override sees those changes too.
        Assert.Equal([true, false, true], control.values);
    }

    [Fact]
    public void The_panel_switch_without_an_animator_does_nothing()
    {
        var control = new SceneObject("panel").AddComponent<ControlAnimation>();

        // There is nothing to assert: the test passes if neither call throws.
        control.Toggle();
        control.SetValue(true);
    }

    [Fact]
    public void The_target_fitter_gives_its_target_its_own_preferred_size_and_keeps_its_own()
    {
        var list = RectTransform.Create("list", _stage.Canvas.Transform).Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(300, 50));
        var column = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;
        column.Padding = new RectOffset(Left: 10, Right: 10, Top: 5, Bottom: 5);
        foreach (var height in new[] { 40f, 60f })
        {
            var row = RectTransform.Create("row", list.Transform).SceneObject.AddComponent<LayoutElement>();
            row.PreferredHeight = height;
            row.PreferredWidth = 120f;
        }

        // The target's anchors stretch over the canvas height, so its size delta differs from its
        // size; the fitter must reach the right size without moving the anchors.
        var target = RectTransform.Create("frame", _stage.Canvas.Transform).Place(Vector2.Zero, new Vector2(0, 1), Vector2.Zero, Vector2.Zero, new Vector2(10, 0));
        var fitter = list.SceneObject.AddComponent<ContentSizeFitterWithTarget>();
        fitter.targetRectTransform = target;

        _stage.Host.Step();

        // Width is the row's 120 plus 10 + 10 padding, 140; height is 40 + 60 plus 5 + 5 padding,
        // 110.
        Assert.Equal(new Vector2(140, 110), target.Size);
        Assert.Equal(new Vector2(0, 1), target.AnchorMax);
        Assert.Equal(new Vector2(300, 50), list.Size);
        // The list's own size delta is marked as driven although its size stays 300 by 50;
        // disabling the fitter must release that mark.
        Assert.Equal(DrivenTransformProperties.SizeDelta, list.DrivenProperties & DrivenTransformProperties.SizeDelta);

        fitter.Enabled = false;
        Assert.Equal(DrivenTransformProperties.None, list.DrivenProperties & DrivenTransformProperties.SizeDelta);
    }

    [Fact]
    public void The_target_fitter_without_a_target_does_nothing()
    {
        var fitter = RectTransform.Create("alone", _stage.Canvas.Transform).SceneObject.AddComponent<ContentSizeFitterWithTarget>();

        // Called directly as well as through a layout pass, so both ways in must cope with a
        // missing target and record no driven properties.
        fitter.HandleSelfFittingAlongAxis(0);
        _stage.Host.Step();

        Assert.Empty(fitter.tracker.Entries);
    }

    /// <summary>
    /// Anchors from corner to corner with zero extra size make the graphic fill the canvas, so a
    /// click at Middle falls on it.
    /// </summary>
    private T Cover<T>(string name) where T : Graphic, new() =>
        RectTransform.Create(name, _stage.Canvas.Transform).Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero)
            .SceneObject.AddComponent<T>();

    private static List<UiVertex> Mesh(Graphic graphic)
    {
        var mesh = new UiMesh();
        graphic.PopulateMesh(mesh);
        return [.. mesh.Vertices];
    }

    /// <summary>
    /// The root stays inactive until the lists, default index and reset flag are set, because
    /// activating it runs the group's enable step, which reads them. Activated first, it would
    /// choose a tab from unset fields.
    /// </summary>
    private (TabsKF Tabs, SceneObject[] Pages, Button[] Buttons) TabGroup(int pages, int buttons, int defaultIndex, bool resetOnEnable)
    {
        var root = new SceneObject("tabs", _stage.Canvas.Transform, active: false);
        var tabs = root.AddComponent<TabsKF>();
        tabs.list = [.. Enumerable.Range(0, pages).Select(i => new SceneObject("page " + i, root.Transform))];
        tabs.butttonList = [.. Enumerable.Range(0, buttons).Select(i => RectTransform.Create("tab " + i, root.Transform).SceneObject.AddComponent<Button>())];
        tabs.defaultIndex = defaultIndex;
        tabs.resetOnEnable = resetOnEnable;
        root.SetActive(true);
        return (tabs, tabs.list, tabs.butttonList);
    }

    /// <summary>
    /// Gives the index of the first active page, or −1 if none is active. It reads each page's own
    /// flag, so an inactive parent does not matter.
    /// </summary>
    private static int ShownPage(SceneObject[] pages) => Array.FindIndex(pages, page => page.ActiveSelf);

    /// <summary>
    /// Records each value before passing it on, so a test can see how often and with what SetValue
    /// was called.
    /// </summary>
    private sealed class CountingControl : ControlAnimation
    {
        public readonly List<bool> values = [];

        public override void SetValue(bool value)
        {
            values.Add(value);
            base.SetValue(value);
        }
    }
}
