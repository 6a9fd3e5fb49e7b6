/*
 * Checks DesktopOptions.Parse, which answers a pair of options and error with one of the two null.
 * Accepted command lines are compared by the values they set, and refused ones share a theory that
 * looks for a part of the message.
 */
namespace Brambleguard.Desktop.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void No_options_run_the_first_scene_at_1280_by_720()
    {
        var (options, error) = DesktopOptions.Parse([]);

        Assert.Null(error);
        Assert.Equal((1280, 720, null, null, false), (options!.Width, options.Height, options.Scene, options.Screenshot, options.CheckLevels));
    }

    [Fact]
    public void Every_option_is_read()
    {
        var (options, error) = DesktopOptions.Parse(["--size", "1920x1080", "--data-dir", "/tmp/d", "--scene", "interface", "--screenshot", "a.png", "--frames", "5", "--check-levels", "--check-content", "--verbose"]);

        Assert.Null(error);
        // The whole object is compared by value, so an option not listed here, such as Level, must
        // have kept its default.
        Assert.Equal(new DesktopOptions
        {
            Width = 1920, Height = 1080, DataDirectory = "/tmp/d", Scene = "interface", Screenshot = "a.png", Frames = 5, CheckLevels = true,
            CheckContent = true, Verbose = true,
        }, options);
    }

    [Fact]
    public void A_level_is_read_as_location_then_level()
    {
        var (options, error) = DesktopOptions.Parse(["--level", "2", "17"]);

        Assert.Null(error);
        // The first number is the location and the second the level, so swapped values would fail
        // here.
        Assert.Equal((2, 17), options!.Level);
    }

    /// <summary>
    /// Each row holds a name for the failure message, the command line, and a text the error must
    /// contain. The portrait size is well formed but higher than wide, so it has a reason of its
    /// own.
    /// </summary>
    [Theory]
    [InlineData("unknown option", "--fullscreen", "unknown option: --fullscreen")]
    [InlineData("size without a value", "--size", "--size needs WxH")]
    [InlineData("size not WxH", "--size 1280", "--size needs WxH")]
    [InlineData("size of zero", "--size 0x720", "--size needs WxH")]
    [InlineData("size too large", "--size 9000x720", "--size needs WxH")]
    [InlineData("negative size", "--size -5x7", "--size needs WxH")]
    [InlineData("portrait size", "--size 720x1280", "landscape")]
    [InlineData("frames not a number", "--screenshot a.png --frames many", "--frames needs")]
    [InlineData("frames of zero", "--screenshot a.png --frames 0", "--frames needs")]
    [InlineData("frames without a screenshot", "--frames 3", "--frames goes with --screenshot")]
    [InlineData("screenshot without a file", "--screenshot", "--screenshot needs a file")]
    [InlineData("screenshot named as another image kind", "--screenshot shot.jpg", "must end in .png")]
    [InlineData("level without a number", "--level 0", "--level needs")]
    [InlineData("level of a location beyond the tables", "--level 4 0", "--level needs")]
    [InlineData("level beyond a location", "--level 0 30", "--level needs")]
    [InlineData("negative level", "--level 0 -1", "--level needs")]
    [InlineData("level and scene together", "--level 0 0 --scene interface", "give one")]
    public void Bad_command_lines_are_refused_with_a_reason(string name, string line, string expected)
    {
        // Splitting at spaces turns "--level 0 30" into three arguments, so a value in these rows
        // cannot itself contain a space.
        var (options, error) = DesktopOptions.Parse(line.Split(' '));

        Assert.Null(options);
        // A missing error also fails, because the comparison then yields null instead of true.
        Assert.True(error?.Contains(expected, StringComparison.Ordinal), $"{name}: {error}");
    }
}
