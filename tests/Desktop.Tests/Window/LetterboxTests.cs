/*
 * Checks how a letterbox fits a logical frame into a window of another shape, and how it turns
 * window positions, with y down, into logical ones, with y up.
 */
using System.Numerics;
using Brambleguard.Desktop.Window;

namespace Brambleguard.Desktop.Tests.Window;

public class LetterboxTests
{
    /// <summary>
    /// In the top-bar row the scale is 1 and each bar is (1000 - 720) / 2 = 140 high, so y = 10
    /// lies 130 above the frame and maps to 720 + 130 = 850, without clamping.
    /// </summary>
    [Theory]
    [InlineData("same size: y flips", 1280, 720, 1280, 720, 100, 20, 100, 700)]
    [InlineData("twice the size", 2560, 1440, 1280, 720, 200, 40, 100, 700)]
    [InlineData("wider window: bars left and right", 1920, 720, 1280, 720, 320, 0, 0, 720)]
    [InlineData("wider window: the frame's right edge", 1920, 720, 1280, 720, 1600, 720, 1280, 0)]
    [InlineData("taller window: bars top and bottom", 1280, 1000, 1280, 720, 640, 500, 640, 360)]
    [InlineData("on the top bar: above the frame", 1280, 1000, 1280, 720, 0, 10, 0, 850)]
    [InlineData("smaller logical size", 1280, 720, 640, 360, 640, 360, 320, 180)]
    public void Window_positions_map_to_logical_pixels_from_the_bottom_left(
        string name, float windowW, float windowH, float logicalW, float logicalH, float x, float y, float expectedX, float expectedY)
    {
        var box = new Letterbox(new Vector2(windowW, windowH), new Vector2(logicalW, logicalH));

        var logical = box.ToLogical(new Vector2(x, y));

        Assert.True(Vector2.Distance(new Vector2(expectedX, expectedY), logical) < 1e-3f, $"{name}: {logical}");
    }

    [Fact]
    public void The_frame_is_centred_at_the_largest_whole_scale()
    {
        var box = new Letterbox(new Vector2(1000, 1000), new Vector2(1280, 720));

        // The width limits the scale to 1000 / 1280 = 0.78125, so the frame is 562.5 high with a
        // bar of 218.75 above and below.
        Assert.Equal(new Vector4(0f, 218.75f, 1000f, 562.5f), box.Destination);
        Assert.False(box.Contains(box.ToLogical(new Vector2(500, 100))));
        Assert.True(box.Contains(box.ToLogical(new Vector2(500, 500))));
    }

    [Fact]
    public void A_minimised_window_with_no_area_maps_to_the_centre()
    {
        var box = new Letterbox(Vector2.Zero, new Vector2(1280, 720));

        // The scale is zero here and cannot be divided by, so half the logical size is expected
        // instead.
        Assert.Equal(new Vector2(640, 360), box.ToLogical(new Vector2(5, 5)));
    }
}
