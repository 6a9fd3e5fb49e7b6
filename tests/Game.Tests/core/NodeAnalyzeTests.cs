/*
 * Checks the graph of cells that Node.Analyze builds over the platforms in Shelf.all: which nodes
 * exist, and which successors each one lists for each target. Platforms and nodes live in static
 * lists, so a test opens a GridScope first, then adds its platforms and analyzes them through
 * Build. Fixed layouts pin single links, and random layouts are walked by FollowAll to show that a
 * way, once begun, reaches its target. Two tests look at the collision of a platform alone.
 */
using Brambleguard.Engine.Time;

namespace Brambleguard.Game.Tests.Core;

public class NodeAnalyzeTests
{
    /// <summary>
    /// Takes the first node on the cell, though platforms that overlap can put two there; throws
    /// when the cell has none.
    /// </summary>
    private static Node At(int x, int y) => Node.all.First(n => n.x == x && n.y == y);

    private static string Cells(IEnumerable<Node> nodes) => string.Join(" ", nodes.Select(n => $"({n.x},{n.y})"));

    private static void Build(params (int X, int Y, int Width)[] platforms)
    {
        foreach (var (x, y, width) in platforms)
        {
            Shelf.Add(new Shelf(x, y, width));
        }

        // Comes after the last Add, since the links of a cell depend on the other platforms around
        // it.
        Node.Analyze();
    }

    [Fact]
    public void The_first_platform_brings_the_built_in_platforms_and_nodes_first()
    {
        using var grid = new GridScope();

        Build((5, 4, 3));

        // One Add gives eight platforms: five built-in ones go before the added one and two behind
        // it. The order matters to code that uses an index, such as Shelf.all[3] below.
        Assert.Equal(
            ["Shelf(x = 2, y = 4, width = 1)", "Shelf(x = 2, y = 6, width = 1)", "Shelf(x = 11, y = 2, width = 2)",
             "Shelf(x = 11, y = 4, width = 2)", "Shelf(x = 11, y = 6, width = 2)", "Shelf(x = 5, y = 4, width = 3)",
             "Shelf(x = -1, y = 4, width = 4)", "Shelf(x = -1, y = 6, width = 4)"],
            Shelf.all.Select(s => s.ToString()));
        Assert.Equal("(12,2) (12,4) (12,6) (-1,4) (-1,6)", Cells(Node.startNodes!));
        // The position in this list is the target number used with shelfNodes, so target 0 is
        // (2,4) and target 3 is (11,4).
        Assert.Equal("(2,4) (2,6) (1,2) (11,4)", Cells(Node.endNodes!));
        // The node at (1,2) hangs on the platform of row 6, so a node's own row need not be that
        // of its platform.
        Assert.Same(Node.endNodes[1]!.shelf, Node.endNodes[2]!.shelf);
        Assert.Same(Shelf.all[3], Node.endNodes[3]!.shelf);
        Assert.Equal(Node.all.OrderBy(n => n.x).Select(n => n.x), Node.all.Select(n => n.x));
    }

    /// <summary>
    /// Each row gives the added platforms as (x, y, width), the cell asked about, the target number
    /// and the expected successors. A platform (5, 4, 3) covers columns 5 to 7. Its cell 5 reaches
    /// the sack cell in column 2 with a jump of three columns, and cell 7 walks to 6. From column
    /// 11 the nearest cell is 7, four columns away, so that list stays empty.
    /// </summary>
    public static TheoryData<string, (int, int, int)[], int, int, int, string> Links => new()
    {
        { "the entry cell steps to the cell beside it", [(4, 4, 2), (7, 4, 2)], 12, 4, 0, "(11,4)" },
        { "no link leads to a cell without a way on", [(5, 4, 3)], 12, 4, 0, "" },
        { "a lone platform's leftmost cell jumps to the sack cell", [(5, 4, 3)], 5, 4, 0, "(2,4)" },
        { "the other cells of a platform walk along it", [(5, 4, 3)], 7, 4, 0, "(6,4)" },
        { "four columns is too far to jump", [(5, 4, 3)], 11, 4, 0, "" },
        { "only the leftmost cell that may jump gets the link", [(3, 4, 3)], 4, 4, 0, "(2,4)" },
        { "the cell beside it walks to it", [(3, 4, 3)], 5, 4, 0, "(4,4)" },
        { "a cell one column from the sack cell has no way there", [(3, 4, 3)], 3, 4, 0, "" },
        { "the sack 0 cell leads on past the sack to (1, 2)", [(5, 4, 3)], 2, 4, 2, "(1,2)" },
        { "two rows down to the sack 1 cell", [(4, 4, 2)], 4, 4, 1, "(2,6)" },
        { "one link per destination platform: the nearest cell", [(4, 4, 2), (7, 4, 2)], 7, 4, 0, "(5,4)" },
        { "a platform links to another from its cell nearest to it", [(4, 4, 2), (7, 4, 2)], 8, 4, 0, "(7,4)" },
        { "one list holds a cell of each platform that leads on", [(4, 4, 1), (4, 2, 1), (6, 3, 1)], 6, 3, 0, "(4,4) (4,2)" },
        { "the allies' cells take no part in the leftward pass", [(5, 4, 3)], 1, 6, 1, "" },
        { "the allies' entry walks right", [(5, 4, 3), (9, 4, 1)], -1, 4, 3, "(0,4)" },
        { "the allies' last cell jumps right onto a platform", [(5, 4, 3), (9, 4, 1)], 2, 4, 3, "(5,4)" },
        { "the allies' target is the cell before the right entry", [(5, 4, 3), (9, 4, 1)], 9, 4, 3, "(11,4)" },
        { "the allies have no way when nothing reaches their target", [(5, 4, 3)], -1, 4, 3, "" },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void Successor_lists_lead_toward_their_targets(string name, (int, int, int)[] platforms, int x, int y,
        int target, string expected)
    {
        using var grid = new GridScope();
        Build(platforms);

        // Column 2 holds both a sack platform and the end of an allies' platform. For target 3 the
        // allies' node is meant, which is the last one on that cell.
        var node = x is >= -1 and <= 2 && target == 3
            ? Node.all.Last(n => n.x == x && n.y == y)
            : At(x, y);

        // Compares the order of the successors too; an empty list becomes an empty string.
        Assert.Equal(expected, Cells(node.shelfNodes[target]));
    }

    [Fact]
    public void A_platform_of_width_0_makes_no_nodes_and_no_segment_crosses_it()
    {
        using var grid = new GridScope();
        var shelf = new Shelf(4, 4, 0);

        Assert.Empty(Node.all);
        var crossing = new Quill.Segment(new(PathClass.XToCellLeftX(4), 0f), new(PathClass.XToCellLeftX(4), -5f));
        Assert.False(shelf.IsCollision(crossing).isExist);
    }

    [Fact]
    public void A_circle_meets_a_platform_only_from_above_or_level_with_it()
    {
        using var grid = new GridScope();
        var shelf = new Shelf(3, 4, 2);
        var line = PathClass.YToCellBottomY(4);

        Assert.Equal(new(PathClass.XToCellLeftX(3), line), shelf._collider.start);
        // Width 2 from column 3 ends with column 4, so the line runs to the right edge of that
        // cell.
        Assert.Equal(new(PathClass.XToCellRightX(4), line), shelf._collider.end);
        Assert.True(shelf.IsCollision(new Quill.Circle(new(-2f, line + 0.1f), 0.2f)).isExist);
        Assert.True(shelf.IsCollision(new Quill.Circle(new(-2f, line), 0.2f)).isExist);
        // The circle still overlaps the line here, but its centre lies 0.001 below it, and the
        // centre decides.
        Assert.False(shelf.IsCollision(new Quill.Circle(new(-2f, line - 0.001f), 0.2f)).isExist);
    }

    [Fact]
    public void Every_way_from_every_node_ends_at_its_target_without_a_cycle_on_random_fields()
    {
        using var grid = new GridScope();
        // The fixed seed gives the same fields in each run, so a failure can be repeated.
        var random = new SeededRandom(20240611);
        for (var field = 0; field < 200; field++)
        {
            // Both lists are emptied, so that the first platform of the next field brings the
            // built-in ones again.
            Shelf.Clear();
            Node.Clear();
            var platforms = new List<(int, int, int)>();
            // The added 1 gives each field a platform of its own; without an Add the built-in
            // platforms would be missing.
            for (var count = random.NextInt(6) + 1; count > 0; count--)
            {
                platforms.Add((random.NextInt(10) + 1, random.NextInt(8), random.NextInt(4) + 1));
            }

            Build([.. platforms]);

            // The upper bound is included, so the slot at END_COUNT is checked as well.
            for (var target = 0; target <= Node.END_COUNT; target++)
            {
                // A node with an empty list has no way to this target, which is allowed; one that
                // lists a successor must get there.
                foreach (var node in Node.all.Where(n => n.shelfNodes[target].Count > 0))
                {
                    var problem = FollowAll(node, target, []);
                    Assert.True(problem is null, $"field {string.Join(" ", platforms)}, target {target}: {problem}");
                }
            }
        }
    }

    /// <summary>Follows every successor of <paramref name="node"/>; null when all ways end at the target's cell
    /// (a level platform may hold a second node on that cell).</summary>
    private static string? FollowAll(Node node, int target, List<Node> way)
    {
        // Tested before the dead end below, because a node on the target's cell may have no
        // successors.
        var end = Node.endNodes[target]!;
        if (node.x == end.x && node.y == end.y)
        {
            return null;
        }

        // The list holds just the nodes between the start and here, so meeting one again means a
        // cycle.
        if (way.Contains(node))
        {
            return "a cycle through " + Cells(way);
        }

        if (node.shelfNodes[target].Count == 0)
        {
            return "a dead end at " + node + " after " + Cells(way);
        }

        way.Add(node);
        foreach (var next in node.shelfNodes[target])
        {
            if (FollowAll(next, target, way) is { } problem)
            {
                return problem;
            }
        }

        // Taken off again so that another branch may pass through this node without being called a
        // cycle. After a problem the list is left as it is, since the search ends there and each
        // start gets a new list.
        way.RemoveAt(way.Count - 1);
        return null;
    }
}
