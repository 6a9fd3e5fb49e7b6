/*
 * Checks how a RectTransform turns anchors, pivot, position and size delta into a rectangle on the
 * screen, and how canvases affect that through scale, nesting, camera and drawing order. Most
 * expectations are screen rectangles given by their lower left corner and size, on a 1280 x 720
 * screen whose middle is (640, 360). Elements made without a parent sit directly on the fixture's
 * canvas. Placement can be read as soon as it is set; the test that resizes the screen is the one
 * that steps a frame.
 */
using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Engine.Tests.Ui;

public class RectTransformTests
{
    /// <summary>
    /// The parent panel covers x 440 to 840 and y 260 to 460. A size delta is added to the span
    /// between the anchors: stretched over 400 x 200, a delta of -20 gives 380 x 180. The position
    /// moves the pivot from the anchors: in the top-right row the pivot lands on (835, 455), and a
    /// 30 x 30 box hanging from it starts at (805, 425).
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // name, anchor min, anchor max, pivot, anchored position, size delta, screen rect
        { "centred", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new Rect(590, 335, 100, 50) },
        { "bottom-left corner", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(50, 50), new Rect(450, 280, 50, 50) },
        { "top-right corner", Vector2.One, Vector2.One, Vector2.One, new(-5, -5), new(30, 30), new Rect(805, 425, 30, 30) },
        { "stretched with a margin", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -20), new Rect(450, 270, 380, 180) },
        { "stretched across, moved up", new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f), new(0, 30), new(0, 40), new Rect(440, 370, 400, 40) },
        { "bottom band by anchors only", Vector2.Zero, new(1, 0.25f), Vector2.Zero, Vector2.Zero, Vector2.Zero, new Rect(440, 260, 400, 50) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_and_offsets_place_a_child_in_its_parent(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, Rect expected)
    {
        using var ui = new UiFixture();
        var panel = ui.Element("panel", size: new Vector2(400, 200));
        var child = ui.Element(name, panel.Transform, anchorMin, anchorMax, pivot, position, sizeDelta);

        AssertRect(expected, child.ScreenBounds);
    }

    [Fact]
    public void A_scaled_canvas_measures_in_its_own_units()
    {
        using var ui = new UiFixture(scaleFactor: 0.5f);
        var stretched = ui.Element("full", anchorMin: Vector2.Zero, anchorMax: Vector2.One, size: Vector2.Zero);
        var box = ui.Element("box", size: new Vector2(200, 100));

        // At half scale the screen holds twice as many units, 1280 / 0.5 = 2560 by 720 / 0.5 =
        // 1440, while a box of 200 x 100 units covers 100 x 50 pixels.
        Assert.Equal(new Vector2(2560, 1440), stretched.Size);
        AssertRect(new Rect(590, 335, 100, 50), box.ScreenBounds);
        Assert.Equal(0.5f, box.ScreenScale, 4);
    }

    [Fact]
    public void Setting_a_size_along_one_axis_keeps_the_anchors()
    {
        using var ui = new UiFixture();
        var panel = ui.Element("panel", size: new Vector2(400, 200));
        var band = ui.Element("band", panel.Transform, Vector2.Zero, new Vector2(1, 0), Vector2.Zero, Vector2.Zero, new Vector2(0, 30));

        band.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 100);

        Assert.Equal(new Vector2(100, 30), band.Size);
        Assert.Equal(Vector2.Zero, band.AnchorMin);
        Assert.Equal(new Vector2(1, 0), band.AnchorMax);
        // The anchors already span the panel's 400 units, so a width of 100 needs a delta of 100 -
        // 400 = -300.
        Assert.Equal(-300, band.SizeDelta.X);
    }

    [Fact]
    public void The_transform_scale_and_turn_apply_around_the_pivot_and_the_local_position_is_the_anchored_position()
    {
        using var ui = new UiFixture();
        // With the pivot at the lower left, the box grows and turns about that corner, not about
        // its middle.
        var box = ui.Element("box", pivot: Vector2.Zero, size: new Vector2(100, 50));
        box.Transform.LocalScale = new Vector3(2, 2, 1);
        box.Transform.LocalPosition = new Vector3(10, 0, 0);

        Assert.Equal(new Vector2(10, 0), box.AnchoredPosition);
        // The pivot is at 640 + 10 = 650, and the doubled size extends right and up from it.
        AssertRect(new Rect(650, 360, 200, 100), box.ScreenBounds);

        box.Transform.LocalScale = Vector3.One;
        box.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // A quarter turn counter-clockwise points the width of 100 upwards and the height of 50 to
        // the left, so the box now spans 600 to 650.
        AssertRect(new Rect(600, 360, 50, 100), box.ScreenBounds);
        Assert.True(box.ContainsScreenPoint(new Vector2(620, 440)));
        // This point lay inside the box before the turn, so the hit test must follow the rotation.
        Assert.False(box.ContainsScreenPoint(new Vector2(700, 370)));
    }

    [Fact]
    public void A_nested_canvas_is_part_of_its_root_and_keeps_the_root_scale()
    {
        using var ui = new UiFixture(scaleFactor: 0.5f);
        var inner = ui.Element("inner", size: new Vector2(400, 400));
        var nested = inner.SceneObject.AddComponent<Canvas>();
        // The factor of a nested canvas has no effect: the child's 100 units still become 50
        // pixels through the root's 0.5.
        nested.ScaleFactor = 3f;
        var child = ui.Element("child", inner.Transform, size: new Vector2(100, 100));

        Assert.False(nested.IsRootCanvas);
        Assert.Same(ui.Canvas, nested.RootCanvas);
        AssertRect(new Rect(615, 335, 50, 50), child.ScreenBounds);
    }

    [Fact]
    public void A_world_space_canvas_is_seen_through_the_main_camera()
    {
        using var ui = new UiFixture();
        new SceneObject("camera").AddComponent<Camera>();
        // Kept inactive until the render mode is set, so that the canvas becomes active already in
        // world space.
        var board = new SceneObject("board", active: false);
        board.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        board.SetActive(true);
        // Centred on world (1, 0) and 2 x 1 units large, the board spans x 0 to 2, which starts at
        // the middle of the screen.
        var sign = RectTransform.Of(board).Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(1, 0), new Vector2(2, 1));

        // The board stands at world (1, 0); 720 pixels show 6.4 world units: 112.5 pixels per unit.
        Assert.Equal(new Vector3(1, 0, 0), board.Transform.Position);
        AssertRect(new Rect(640, 360 - 56.25f, 225, 112.5f), sign.ScreenBounds);
    }

    [Fact]
    public void A_root_canvas_follows_the_screen_size_and_tells_stretched_elements()
    {
        using var ui = new UiFixture();
        var full = ui.Element("full", anchorMin: Vector2.Zero, anchorMax: Vector2.One, size: Vector2.Zero);
        var image = full.SceneObject.AddComponent<Image>();
        // Nothing is set on the image after this, so a higher version can come from the screen
        // change alone.
        var before = image.VertexVersion;

        ui.Host.Input.SetScreenSize(1920, 1080);
        ui.Host.Step();

        Assert.Equal(new Vector2(1920, 1080), full.Size);
        Assert.True(image.VertexVersion > before);
    }

    [Fact]
    public void Moving_an_element_to_the_last_sibling_draws_it_last_and_hits_it_first()
    {
        using var ui = new UiFixture();
        var first = ui.Graphic<Image>("first");
        ui.Graphic<Image>("second");
        var drawn = new List<Graphic>();

        // Hits run front to back while CollectVisible lists back to front, so the same order
        // appears reversed in the two checks below.
        Assert.Equal(["second", "first"], ui.HitsAt(new Vector2(640, 360)));

        first.RectTransform.SetAsLastSibling();
        UiGraphics.CollectVisible(drawn);

        Assert.Equal(["second", "first"], drawn.ConvertAll(g => g.Name));
        Assert.Equal(["first", "second"], ui.HitsAt(new Vector2(640, 360)));
    }

    [Fact]
    public void Root_canvases_draw_by_sorting_order_then_enabling_order()
    {
        using var ui = new UiFixture();
        ui.Graphic<Image>("on the first canvas");
        var top = new SceneObject("top canvas").AddComponent<Canvas>();
        // Despite its name this canvas starts below the fixture's, because -1 sorts first.
        top.SortingOrder = -1;
        var image = RectTransform.Create("on the top canvas", top.Transform).SceneObject.AddComponent<Image>();
        var drawn = new List<Graphic>();

        UiGraphics.CollectVisible(drawn);
        Assert.Equal(["on the top canvas", "on the first canvas"], drawn.ConvertAll(g => g.Name));

        top.SortingOrder = 1;
        // The new order counts at once, without a frame. The list is reused, and the expected two
        // names show that the call replaces its contents.
        UiGraphics.CollectVisible(drawn);
        Assert.Equal(["on the first canvas", "on the top canvas"], drawn.ConvertAll(g => g.Name));
        Assert.True(image.IsActive());
    }

    /// <summary>
    /// Compares to three decimals, since scaling and rotation leave small rounding errors.
    /// LayoutTests uses it as well.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
