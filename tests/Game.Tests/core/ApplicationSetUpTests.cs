/*
 * Tests the screen measurement that the first BaseMenu makes and the cell geometry it derives.
 * Each test starts a headless host with a given screen, adds a menu component and reads the static
 * values in BaseMenu and CONST. These are written once by the first menu and then kept, so each
 * case depends on being measured anew under its own host.
 */
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Core;

public sealed class ApplicationSetUpTests
{
    /// <summary>
    /// The expected pixel size is 6.4 divided by the shorter side. Cells are whole pixels: 1920 /
    /// 12 = 160 and 1080 / 8 = 135 on wide screens, with 12.8 and 9.6 as divisors at a ratio of
    /// 1.35 or the 4:3 sizes. At 800 by 600 both quotients are 62.5 and become 62, and 62 *
    /// 0.0106667 = 0.66133. The radius is the mean of cell width and height.
    /// </summary>
    public static TheoryData<string, int, int, float, float, float, float, float> Screens => new()
    {
        // case, width, height, pixel size, cell width, cell height, cell radius, steepest aim (degrees)
        { "full HD landscape", 1920, 1080, 0.0059259f, 0.94815f, 0.8f, 0.87407f, 78.196f },
        { "full HD held upright", 1080, 1920, 0.0059259f, 0.94815f, 0.8f, 0.87407f, 78.196f },
        { "4:3 tablet", 1024, 768, 0.0083333f, 0.66667f, 0.66667f, 0.66667f, 80.0f },
        { "ratio of exactly 1.35 divides by 12.8 and 9.6", 1350, 1000, 0.0064f, 0.672f, 0.6656f, 0.6688f, 79.906f },
        { "ultra-wide", 2560, 1080, 0.0059259f, 1.26222f, 0.8f, 1.03111f, 74.453f },
        { "4:3 at 960 lines: 960 / 9.6 is a whole 100 pixels", 1280, 960, 0.0066667f, 0.66667f, 0.66667f, 0.66667f, 80.0f },
        { "4:3 at 1200 lines: 1200 / 9.6 is a whole 125 pixels", 1600, 1200, 0.0053333f, 0.66667f, 0.66667f, 0.66667f, 80.0f },
        { "an odd 4:3 size floors both sides", 800, 600, 0.0106667f, 0.66133f, 0.66133f, 0.66133f, 80.0f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_first_menu_measures_the_screen_and_writes_the_cell_geometry(
        string screen, int width, int height, float pixelSize, float cellWidth, float cellHeight, float radius,
        float maxAngle)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = width, ScreenHeight = height });
        host.Step();

        new SceneObject("menu").AddComponent<BaseMenu>();

        Assert.True(BaseMenu._inited, screen);
        // The longer side is taken as X however the device is held, which is why the upright case
        // expects the landscape numbers.
        Assert.Equal(Math.Max(width, height), BaseMenu._dimentions.X);
        Assert.Equal(Math.Min(width, height), BaseMenu._dimentions.Y);
        Assert.Equal(pixelSize, BaseMenu.pixelSize, 6);
        Assert.Equal(cellWidth, CONST.CELL_SIZE.X, 4);
        Assert.Equal(cellHeight, CONST.CELL_SIZE.Y, 4);
        Assert.Equal(radius, CONST.CELL_RADIUS, 4);
        Assert.Equal(radius / 0.8f, CONST.CHARACTER_SIZE_MULTIPLIER, 4);
        Assert.Equal(maxAngle, CONST.MAX_ANGLE, 2);
    }

    [Fact]
    public void A_later_menu_changes_nothing_even_on_another_screen()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 1920, ScreenHeight = 1080 });
        host.Step();
        new SceneObject("title").AddComponent<BaseMenu>();

        host.Input.SetScreenSize(1024, 768);
        host.Step();
        new SceneObject("map").AddComponent<BaseMenu>();

        // Still 1920 / 1080; measuring again at 1024 by 768 would have given a ratio of 1.3333 and
        // a cell width of 0.66667.
        Assert.Equal(1.7778f, BaseMenu.ratio, 4);
        Assert.Equal(0.94815f, CONST.CELL_SIZE.X, 4);
    }
}
