namespace Brambleguard.Game;

/// <summary>
/// One cell of the path graph: its column, row and platform, a reservation flag for units that occupy a cell
/// for a while, and per target the cells a unit standing here may move to next. Lists 0, 1 and 2 lead left
/// toward <see cref="endNodes"/> 0, 1 and 2; list 3 leads right toward <see cref="endNodes"/> 3.
/// </summary>
public sealed partial class Node
{
    /// <summary>Entry cells of the enemies coming from the right.</summary>
    public const int START_COUNT = 3;

    /// <summary>Target cells of the enemies going left.</summary>
    public const int END_COUNT = 3;

    /// <summary>Entry cells: 0 (12, 2), 1 (12, 4), 2 (12, 6) from the right; 3 (-1, 4), 4 (-1, 6) from the left.
    /// Kept from one build to the next until a build overwrites them.</summary>
    public static readonly Node?[] startNodes = new Node?[START_COUNT + 2];

    /// <summary>Target cells: 0 (2, 4) before sack 0, 1 (2, 6) before sack 1, 2 (1, 2), 3 (11, 4) for the allies.</summary>
    public static readonly Node?[] endNodes = new Node?[END_COUNT + 1];

    /// <summary>Every node of the current level.</summary>
    public static readonly List<Node> all = [];

    public int x;
    public int y;
    public Shelf? shelf;

    /// <summary>Set by a unit that holds the cell; the graph never reads it.</summary>
    public bool isBusy;

    /// <summary>Successors per target.</summary>
    public readonly List<Node>[] shelfNodes = [[], [], [], []];

    static Node() => EngineState.RegisterReset(() =>
    {
        all.Clear();
        Array.Clear(startNodes);
        Array.Clear(endNodes);
    });

    public Node(int x, int y, Shelf? shelf)
    {
        this.x = x;
        this.y = y;
        this.shelf = shelf;
    }

    /// <summary>Registers the node in <see cref="all"/>.</summary>
    public static Node Add(Node node)
    {
        all.Add(node);
        return node;
    }

    /// <summary>Orders <see cref="all"/> by column, keeping the order of nodes within a column.</summary>
    public static void Sort()
    {
        // A stable sort, so a build is the same every time for the same level.
        var sorted = all.Order(CompareNode.instance).ToArray();
        all.Clear();
        all.AddRange(sorted);
    }

    /// <summary>Drops every node of the current level.</summary>
    public static void Clear() => all.Clear();

    public override string ToString() => "Node(x = " + x + ", y = " + y + ")";

    /// <summary>Compares two nodes by column.</summary>
    public sealed class CompareNode : IComparer<Node>
    {
        public static readonly CompareNode instance = new();

        public int Compare(Node? a, Node? b) => a!.x - b!.x;
    }
}
