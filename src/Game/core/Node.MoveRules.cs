namespace Brambleguard.Game;

/// <summary>Which moves between two cells a walker may make: along a platform one cell at a time, or by a jump
/// whose reach depends on how many rows it climbs or drops.</summary>
public sealed partial class Node
{
    /// <summary>Whether a unit on <paramref name="nextNode"/> may move left to <paramref name="currentNode"/>.</summary>
    public static bool CanMoveFromNextNode(Node currentNode, Node nextNode)
    {
        if (currentNode.shelf == nextNode.shelf || nextNode.x == 12)
        {
            return currentNode.y == nextNode.y && currentNode.x == nextNode.x - 1;
        }

        return currentNode.x is >= 1 and <= 10
            && CanJump(nextNode.y - currentNode.y, nextNode.x - currentNode.x);
    }

    /// <summary>Whether a unit on <paramref name="nextNode"/> may move right to <paramref name="currentNode"/>.</summary>
    public static bool CanMoveFromNextNodeReverse(Node currentNode, Node nextNode)
    {
        if (currentNode.shelf == nextNode.shelf)
        {
            return currentNode.y == nextNode.y && currentNode.x == nextNode.x + 1;
        }

        return currentNode.x >= 3 && CanJump(nextNode.y - currentNode.y, currentNode.x - nextNode.x);
    }

    /// <summary>The columns a jump between platforms may cover for <paramref name="rowsUp"/> rows climbed (negative:
    /// dropped).</summary>
    private static bool CanJump(int rowsUp, int columns) => rowsUp switch
    {
        2 or -2 => columns is 1 or 2,
        1 => columns is >= 1 and <= 3,
        0 or -1 => columns is 2 or 3,
        _ => false,
    };
}
