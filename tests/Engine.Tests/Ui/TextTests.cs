/*
 * Builds labels through UiFixture and checks their measured size, the rectangle a size fitter
 * gives them and the point their text hangs from. Measurements are read straight after the
 * properties are set; only the fitter test steps the host before reading the result.
 */
using System.Numerics;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Engine.Tests.Ui;

/// <summary>Texts measured with the headless font: narrow characters advance 0.55 of the size, wide ones a whole
/// size; a block of n lines is size × (1 + 1.17 (n − 1)) high.</summary>
public class TextTests
{
    /// <summary>
    /// At size 20 two wide characters take 40 and two narrow ones 22. The last row wraps at width
    /// 50 into two lines, 20 × 2.17 = 43.4 high, while its preferred width stays the unwrapped 80.
    /// </summary>
    [Theory]
    [InlineData("你好", 1000f, 40f, 20f)]
    [InlineData("ab\ncd", 1000f, 22f, 43.4f)]
    [InlineData("你好世界", 50f, 80f, 43.4f)]
    public void A_text_reports_its_unwrapped_width_and_its_height_at_its_width(string content, float width, float preferredWidth, float preferredHeight)
    {
        using var ui = new UiFixture();
        var text = ui.Graphic<Text>("label", size: new Vector2(width, 10));
        text.FontSize = 20f;
        text.Content = content;

        Assert.Equal(preferredWidth, text.PreferredWidth, 3);
        Assert.Equal(preferredHeight, text.PreferredHeight, 3);
    }

    [Fact]
    public void A_size_fitter_grows_a_label_to_its_text()
    {
        using var ui = new UiFixture();
        var text = ui.Graphic<Text>("label", size: new Vector2(10, 10));
        text.FontSize = 20f;
        // Unwrapped, the four wide characters stay on one line, 4 × 20 = 80 wide, despite the
        // starting width of 10.
        text.WrapLines = false;
        var fitter = text.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;

        text.Content = "你好世界";
        ui.Host.Step();

        Assert.Equal(new Vector2(80f, 20f), text.RectTransform.Size);
    }

    /// <summary>
    /// The default 100 × 100 element centred on 1280 × 720 spans x 590 to 690 and y 310 to 410. Y
    /// grows upward, so the upper edge is 410.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 590f, 410f)]
    [InlineData(TextAnchor.MiddleCenter, 640f, 360f)]
    [InlineData(TextAnchor.LowerRight, 690f, 310f)]
    public void The_text_is_anchored_at_the_point_of_its_rectangle_its_alignment_names(TextAnchor alignment, float x, float y)
    {
        using var ui = new UiFixture();
        var text = ui.Graphic<Text>("label");
        text.Alignment = alignment;

        Assert.Equal(new Vector2(x, y), Vector2.Transform(Vector2.Zero, text.TextToScreen));
    }
}
