/*
 * Checks the static PathClass methods that turn grid cells into world coordinates and back, and
 * those that compute straight and thrown flight paths. The expected numbers describe a grid of 12
 * columns by 8 rows centred on the world origin, with y pointing up and row 0 at the top. The
 * tests that convert cells hold a GridScope open while they do so; the flight paths are computed
 * without one.
 */
using System.Numerics;

namespace Brambleguard.Game.Tests.Core;

public class PathClassConversionTests
{
    private const float W = GridScope.Width;
    private const float H = GridScope.Height;

    /// <summary>
    /// Delegates put off each conversion until the test body has opened its GridScope. Row -2.25
    /// lies above the grid and must survive the round trip without clamping or rounding.
    /// </summary>
    public static TheoryData<string, Func<float>, float> Conversions => new()
    {
        { "centre of column 0", () => PathClass.XToCellCenterX(0), -5.5f * W },
        { "centre of column 11", () => PathClass.XToCellCenterX(11), 5.5f * W },
        { "left edge of the grid", () => PathClass.XToCellLeftX(0), -6f * W },
        { "right edge of the grid", () => PathClass.XToCellRightX(11), 6f * W },
        { "centre of row 0", () => PathClass.YToCellCenterY(0), 3.5f * H },
        { "bottom edge of the grid", () => PathClass.YToCellBottomY(7), -4f * H },
        { "top edge of the grid", () => PathClass.YToCellTopY(0), 4f * H },
        { "world x back to a fractional column", () => PathClass.CellCenterXToX(PathClass.XToCellCenterX(10.75f)), 10.75f },
        { "world y back to a fractional row", () => PathClass.CellCenterYToY(PathClass.YToCellCenterY(-2.25f)), -2.25f },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void Cell_and_world_coordinates_convert(string name, Func<float> convert, float expected)
    {
        using var grid = new GridScope();
        Assert.True(Math.Abs(expected - convert()) < 1e-5f, name);
    }

    [Fact]
    public void A_cell_bottom_is_the_middle_of_its_lower_edge()
    {
        using var grid = new GridScope();
        var node = new Node(3, 4, null);

        // Column 3 gives 3 - 5.5 = -2.5 widths and row 4 gives 3.5 - 4 = -0.5 heights; the bottom
        // is half a cell lower.
        Assert.Equal(new Vector3(-2.5f * W, -1f * H, 0f), PathClass.NodeToCellBottom(node));
        Assert.Equal(new Vector3(-2.5f * W, -0.5f * H, 0f), PathClass.NodeToCellCenter(node));
    }

    [Fact]
    public void Paths_start_at_their_start_and_a_dropped_body_falls_half_of_gravity_in_the_first_second()
    {
        var start = new Vector3(1f, 2f, -7f);
        var velocity = new Vector3(3f, 4f, 0f);

        Assert.Equal(start, PathClass.CalculatePositionParabola(start, velocity, 0f));
        Assert.Equal(start + (2f * velocity), PathClass.CalculatePositionLine(start, velocity, 2f));
        Assert.Equal(-4.905f, PathClass.CalculatePositionParabola(Vector3.Zero, Vector3.Zero, 1f).Y, 5);
        var thrown = PathClass.CalculatePositionParabola(start, velocity, 1f);
        Assert.Equal(4f, thrown.X, 5);
        // Start 2 plus velocity 4, less half of 9.81, leaves 1.095.
        Assert.Equal(6f - 4.905f, thrown.Y, 4);
        Assert.Equal(-7f, thrown.Z);
    }
}
