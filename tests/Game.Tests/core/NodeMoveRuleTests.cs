/*
 * Pins the two move rules of Node, CanMoveFromNextNode for moves to the left and
 * CanMoveFromNextNodeReverse for moves to the right, with a table of cell pairs for each. Cells
 * turns a row of a table into two nodes on one shared platform or on two, without running
 * Node.Analyze, so a rule is judged on the pair alone. Rows are numbered downward: a smaller y
 * lies higher.
 */
namespace Brambleguard.Game.Tests.Core;

public class NodeMoveRuleTests
{
    /// <summary>Moves from the cell a unit stands on (from) to a cell of the same platform ("same") or of another
    /// platform ("other").</summary>
    public static TheoryData<string, int, int, int, int, bool, bool> LeftwardMoves => new()
    {
        { "one cell left along a platform", 5, 4, 4, 4, true, true },
        { "two cells left along a platform", 5, 4, 3, 4, true, false },
        { "one cell right along a platform", 4, 4, 5, 4, true, false },
        { "from the entry column one cell left onto another platform", 12, 4, 11, 4, false, true },
        { "from the entry column two cells left", 12, 4, 10, 4, false, false },
        { "from the entry column one row up", 12, 4, 11, 3, false, false },
        { "same row, one column", 11, 4, 10, 4, false, false },
        { "same row, two columns", 11, 4, 9, 4, false, true },
        { "same row, three columns", 11, 4, 8, 4, false, true },
        { "same row, four columns", 11, 4, 7, 4, false, false },
        { "one row up, one column", 11, 4, 10, 3, false, true },
        { "one row up, three columns", 11, 4, 8, 3, false, true },
        { "one row up, four columns", 11, 4, 7, 3, false, false },
        { "two rows up, two columns", 11, 4, 9, 2, false, true },
        { "two rows up, three columns", 11, 4, 8, 2, false, false },
        { "one row down, one column", 11, 4, 10, 5, false, false },
        { "one row down, two columns", 11, 4, 9, 5, false, true },
        { "two rows down, one column", 11, 4, 10, 6, false, true },
        { "two rows down, three columns", 11, 4, 8, 6, false, false },
        { "three rows up", 11, 4, 10, 1, false, false },
        { "landing in column 11", 13, 4, 11, 4, false, false },
        { "landing in column 1", 3, 4, 1, 4, false, true },
        { "landing in column 0", 2, 4, 0, 4, false, false },
    };

    /// <summary>
    /// This is no plain mirror of the leftward table, as the edge columns differ. A jump of two
    /// columns in one row is allowed from 1 to 3 but refused from 0 to 2, while the leftward rule
    /// lets a unit land in column 1. The single step onto another platform that column 12 has to
    /// the left is missing here.
    /// </summary>
    public static TheoryData<string, int, int, int, int, bool, bool> RightwardMoves => new()
    {
        { "one cell right along a platform", 3, 4, 4, 4, true, true },
        { "one cell left along a platform", 4, 4, 3, 4, true, false },
        { "same row, two columns, landing in column 3", 1, 4, 3, 4, false, true },
        { "same row, two columns, landing in column 2", 0, 4, 2, 4, false, false },
        { "same row, one column", 5, 4, 6, 4, false, false },
        { "one row up, one column", 2, 6, 3, 5, false, true },
        { "one row up, three columns", 5, 4, 8, 3, false, true },
        { "one row up, four columns", 5, 4, 9, 3, false, false },
        { "two rows down, two columns", 5, 4, 7, 6, false, true },
        { "two rows down, three columns", 5, 4, 8, 6, false, false },
        { "a leftward jump", 5, 4, 3, 4, false, false },
        { "the entry column has no rule of its own", 12, 4, 13, 4, false, false },
    };

    [Theory]
    [MemberData(nameof(LeftwardMoves))]
    public void Leftward_moves_follow_the_jump_table(string name, int fromX, int fromY, int toX, int toY, bool samePlatform, bool allowed)
    {
        using var grid = new GridScope();
        var (from, to) = Cells(fromX, fromY, toX, toY, samePlatform);
        // The destination is the first argument and the cell the unit stands on the second;
        // swapped, the table would test the opposite direction.
        Assert.Equal(allowed, Node.CanMoveFromNextNode(to, from));
    }

    [Theory]
    [MemberData(nameof(RightwardMoves))]
    public void Rightward_moves_follow_the_jump_table(string name, int fromX, int fromY, int toX, int toY, bool samePlatform, bool allowed)
    {
        using var grid = new GridScope();
        var (from, to) = Cells(fromX, fromY, toX, toY, samePlatform);
        Assert.Equal(allowed, Node.CanMoveFromNextNodeReverse(to, from));
    }

    private static (Node From, Node To) Cells(int fromX, int fromY, int toX, int toY, bool samePlatform)
    {
        // Spans both columns, so that one platform can hold both nodes: from 5 to 3 it starts at 3
        // and is 3 wide. It lies in the row of the start cell, so rows marked as the same platform
        // must keep y unchanged.
        var fromShelf = new Shelf(Math.Min(fromX, toX), fromY, Math.Abs(fromX - toX) + 1, false);
        // In a move along one row the second platform lies on top of the first one's end, yet it
        // is a different object. The pair therefore counts as two platforms by identity and not by
        // the cells covered.
        var toShelf = samePlatform ? fromShelf : new Shelf(toX, toY, 1, false);
        return (new Node(fromX, fromY, fromShelf), new Node(toX, toY, toShelf));
    }
}
