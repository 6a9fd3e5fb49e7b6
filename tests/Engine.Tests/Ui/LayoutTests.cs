/*
 * Checks where layout groups, layout elements and the size fitter put their rectangles. A test
 * builds a group and its children with Group and Child, sets the options, and then steps the host,
 * because the layout is worked out during a frame and not when a property is set. Results are read
 * as screen rectangles, with y pointing up and the group centred at (640, 360), or as sizes in
 * canvas units.
 */
using System.Numerics;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Engine.Tests.Ui;

public class LayoutTests
{
    [Fact]
    public void A_column_stacks_its_children_from_the_top_inside_its_padding()
    {
        using var ui = new UiFixture();
        var column = Group<VerticalLayoutGroup>(ui, new Vector2(200, 400));
        column.Padding = new RectOffset(Left: 5, Right: 5, Top: 10);
        column.Spacing = 4;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        // Without expansion the 400 - 164 = 236 spare units stay empty below the children, which
        // keep their preferred heights.
        column.ChildForceExpandHeight = false;
        var first = Child(ui, column, "first", preferredHeight: 50);
        var second = Child(ui, column, "second", preferredHeight: 100);

        ui.Host.Step();

        // The column's top edge is at 360 + 200 = 560, its left edge at 640 - 100 = 540.
        RectTransformTests.AssertRect(new Rect(545, 500, 190, 50), first.ScreenBounds);
        // The first child ends at 560 - 10 - 50 = 500; the second lies 4 lower and is 100 high, so
        // it starts at 500 - 4 - 100 = 396. Both are 200 - 5 - 5 = 190 wide.
        RectTransformTests.AssertRect(new Rect(545, 396, 190, 100), second.ScreenBounds);
        // Top padding 10, heights 50 and 100, and one gap of 4.
        Assert.Equal(164f, LayoutUtility.GetPreferredSize(column.RectTransform, RectAxis.Vertical));
        Assert.Equal(DrivenTransformProperties.Anchors | DrivenTransformProperties.AnchoredPosition | DrivenTransformProperties.SizeDelta, first.DrivenProperties);
    }

    [Fact]
    public void A_row_shares_the_room_left_by_flexible_sizes()
    {
        using var ui = new UiFixture();
        var row = Group<HorizontalLayoutGroup>(ui, new Vector2(300, 50));
        row.ChildControlWidth = true;
        row.ChildControlHeight = true;
        var fixedChild = Child(ui, row, "fixed", preferredWidth: 60);
        var elastic = Child(ui, row, "elastic", preferredWidth: 40);
        // With flexible widths of 0 and 1, the room left over, 300 - 60 - 40 = 200, goes entirely
        // to the elastic child, which grows from 40 to 240.
        fixedChild.SceneObject.GetComponent<LayoutElement>()!.FlexibleWidth = 0f;
        row.ChildForceExpandWidth = false;
        elastic.SceneObject.GetComponent<LayoutElement>()!.FlexibleWidth = 1f;

        ui.Host.Step();

        Assert.Equal(new Vector2(60, 50), fixedChild.Size);
        Assert.Equal(new Vector2(240, 50), elastic.Size);
        // The row's left edge is at 640 - 150 = 490, and the fixed child takes the next 60.
        Assert.Equal(550f, elastic.ScreenBounds.X, 3);
    }

    [Fact]
    public void Children_the_group_does_not_size_keep_their_size_and_follow_the_alignment()
    {
        using var ui = new UiFixture();
        var row = Group<HorizontalLayoutGroup>(ui, new Vector2(300, 100));
        row.ChildForceExpandWidth = false;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        var box = ui.Element("box", row.Transform, size: new Vector2(40, 20));

        ui.Host.Step();

        // The box is centred on both axes: 640 - 20 = 620 and 360 - 10 = 350.
        RectTransformTests.AssertRect(new Rect(620, 350, 40, 20), box.ScreenBounds);
    }

    [Fact]
    public void Hiding_a_child_marks_its_group_and_the_next_frame_closes_the_gap()
    {
        using var ui = new UiFixture();
        var column = Group<VerticalLayoutGroup>(ui, new Vector2(200, 400));
        column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;
        var first = Child(ui, column, "first", preferredHeight: 50);
        var second = Child(ui, column, "second", preferredHeight: 50);
        // Lays out both children first, so that the next step has a gap to close.
        ui.Host.Step();

        first.SceneObject.SetActive(false);
        ui.Host.Step();

        // The second child moves up to the column's top edge at 560 and reaches down to 510; with
        // the first still counted it would start at 460.
        Assert.Equal(510f, second.ScreenBounds.Y, 3);
    }

    [Fact]
    public void A_size_fitter_fits_its_rectangle_to_the_content_of_its_group()
    {
        using var ui = new UiFixture();
        var column = Group<VerticalLayoutGroup>(ui, new Vector2(200, 10));
        column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;
        column.Spacing = 10;
        column.Padding = new RectOffset(Top: 3, Bottom: 7);
        var fitter = column.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        Child(ui, column, "a", preferredHeight: 30);
        Child(ui, column, "b", preferredHeight: 30);

        ui.Host.Step();

        // The height of 10 given above is replaced by 3 + 30 + 10 + 30 + 7 = 80. The width stays
        // at 200 because a fit is set for the vertical axis alone.
        Assert.Equal(new Vector2(200, 80), column.RectTransform.Size);
        Assert.True(column.RectTransform.DrivenProperties.HasFlag(DrivenTransformProperties.SizeDeltaY));
    }

    [Fact]
    public void A_child_that_ignores_layout_is_left_where_it_is()
    {
        using var ui = new UiFixture();
        var column = Group<VerticalLayoutGroup>(ui, new Vector2(200, 400));
        var badge = ui.Element("badge", column.Transform, position: new Vector2(70, 150), size: new Vector2(20, 20));
        badge.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;

        ui.Host.Step();

        Assert.Equal(new Vector2(70, 150), badge.AnchoredPosition);
        // The group claims no property of the badge, so its position remains free to set.
        Assert.Equal(DrivenTransformProperties.None, badge.DrivenProperties);
    }

    private static T Group<T>(UiFixture ui, Vector2 size) where T : LayoutGroup, new() =>
        ui.Element(typeof(T).Name, size: size).SceneObject.AddComponent<T>();

    /// <summary>
    /// An axis left at -1 states no preferred size. In a column, for example, just the height is
    /// given and the width is left to the group.
    /// </summary>
    private static RectTransform Child(UiFixture ui, LayoutGroup group, string name, float preferredWidth = -1f, float preferredHeight = -1f)
    {
        var child = ui.Element(name, group.Transform);
        var element = child.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = preferredWidth;
        element.PreferredHeight = preferredHeight;
        return child;
    }
}
