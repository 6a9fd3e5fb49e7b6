using System.Numerics;

namespace Brambleguard.Game;

/// <summary>
/// A platform: a run of cells on one row that walkers stand on and projectiles hit. Its collider is the bottom
/// line of its row, from the left edge of its first cell to the right edge of its last.
/// </summary>
public sealed class Shelf
{
    /// <summary>Every platform of the current level, built-in ones first, in order of addition.</summary>
    public static readonly List<Shelf> all = [];

    public int x;
    public int y;
    public int width;
    public Quill.Segment _collider;

    static Shelf() => EngineState.RegisterReset(all.Clear);

    /// <summary>A platform of <paramref name="width"/> cells from column <paramref name="x"/> on row
    /// <paramref name="y"/>; with <paramref name="mustGenerateNodes"/>, one registered path node per cell.</summary>
    public Shelf(int x, int y, int width, bool mustGenerateNodes)
    {
        if (width > 0 && mustGenerateNodes)
        {
            for (var column = x; column < x + width; column++)
            {
                Node.Add(new Node(column, y, this));
            }
        }

        this.x = x;
        this.y = y;
        this.width = width;
        _collider = new Quill.Segment(
            new Vector2(PathClass.XToCellLeftX(x), PathClass.YToCellBottomY(y)),
            new Vector2(PathClass.XToCellLeftX(x + width), PathClass.YToCellBottomY(y)));
    }

    public Shelf(int x, int y, int width)
        : this(x, y, width, true)
    {
    }

    /// <summary>Appends the platform; the first platform of a level brings the built-in platforms and nodes
    /// before it.</summary>
    public static Shelf Add(Shelf shelf)
    {
        EnsureBuiltIn();
        all.Add(shelf);
        return shelf;
    }

    /// <summary>Drops every platform of the current level.</summary>
    public static void Clear() => all.Clear();

    /// <summary>The built-in platforms and nodes, when the current level has none yet: the cells before the two
    /// sacks and above them, and the three entry platforms at the right edge.</summary>
    public static void EnsureBuiltIn()
    {
        if (all.Count == 0)
        {
            AddBuiltIn();
        }
    }

    /// <summary>Whether a circle meets the platform line from above or from its level.</summary>
    public Quill.IntersectResult IsCollision(Quill.Circle circle) =>
        circle.center.Y < _collider.center.Y
            ? Quill.IntersectResult.noExist
            : Quill.CollisionClass.GetIntersect(circle, _collider);

    /// <summary>Where a segment crosses the platform line, as a point of the segment.</summary>
    public Quill.IntersectResult IsCollision(Quill.Segment segment) =>
        Quill.CollisionClass.GetIntersect(segment, _collider);

    public override string ToString() => "Shelf(x = " + x + ", y = " + y + ", width = " + width + ")";

    private static void AddBuiltIn()
    {
        var sack0 = BuiltIn(2, 4, 1);
        Node.endNodes[0] = Node.Add(new Node(2, 4, sack0));
        var sack1 = BuiltIn(2, 6, 1);
        Node.endNodes[1] = Node.Add(new Node(2, 6, sack1));
        Node.endNodes[2] = Node.Add(new Node(1, 2, sack1));
        for (var entry = 0; entry < Node.START_COUNT; entry++)
        {
            var row = 2 + (2 * entry);
            var shelf = BuiltIn(11, row, 2);
            Node.Add(new Node(11, row, shelf));
            Node.startNodes[entry] = Node.Add(new Node(12, row, shelf));
        }
    }

    private static Shelf BuiltIn(int x, int y, int width)
    {
        var shelf = new Shelf(x, y, width, false);
        all.Add(shelf);
        return shelf;
    }
}
