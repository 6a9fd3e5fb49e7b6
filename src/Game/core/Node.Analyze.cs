namespace Brambleguard.Game;

/// <summary>
/// Building the successor lists. Both passes start at the targets and work outward, so a node is only ever
/// linked to nodes that themselves lead to the target. A platform gets one link per destination platform, from
/// its cell nearest to it, and keeps the destination cell nearest to it (the shortest jump).
/// </summary>
public sealed partial class Node
{
    /// <summary>Builds every node's successor lists: the leftward pass for the enemies' three targets, then the
    /// allies' extra cells at the left edge and the rightward pass for their target.</summary>
    public static void Analyze()
    {
        AnalyzeLeftward();
        Shelf.Add(new Shelf(-1, 4, 4));
        Shelf.Add(new Shelf(-1, 6, 4));
        Sort();
        AnalyzeRightward();
    }

    private static void AnalyzeLeftward()
    {
        Sort();
        var reaches = new bool[END_COUNT];
        var seen = new HashSet<Shelf?>[END_COUNT];
        for (var i = 0; i < END_COUNT; i++)
        {
            seen[i] = [];
        }

        for (var c = 0; c < all.Count; c++)
        {
            var current = all[c];
            for (var i = 0; i < END_COUNT; i++)
            {
                reaches[i] = current == endNodes[i] || current.shelfNodes[i].Count > 0;
                seen[i].Clear();
            }

            for (var n = c + 1; n < all.Count; n++)
            {
                var next = all[n];
                if (!CanMoveFromNextNode(current, next))
                {
                    continue;
                }

                for (var i = 0; i < END_COUNT; i++)
                {
                    if (reaches[i] && seen[i].Add(next.shelf))
                    {
                        Link(next, i, current);
                    }
                }
            }
        }
    }

    private static void AnalyzeRightward()
    {
        const int target = END_COUNT;
        var seen = new HashSet<Shelf?>();
        for (var c = all.Count - 1; c >= 0; c--)
        {
            var current = all[c];
            if (current == endNodes[0] || current == endNodes[1] || current == endNodes[2])
            {
                continue;
            }

            bool reaches;
            if (current.x == 11 && current.y == 4)
            {
                endNodes[target] = current;
                reaches = true;
            }
            else
            {
                reaches = current.shelfNodes[target].Count > 0;
            }

            if (current.x == -1 && current.y == 4)
            {
                startNodes[START_COUNT] = current;
            }
            else if (current.x == -1 && current.y == 6)
            {
                startNodes[START_COUNT + 1] = current;
            }

            if (!reaches)
            {
                continue;
            }

            seen.Clear();
            for (var n = c - 1; n >= 0; n--)
            {
                var next = all[n];
                if (CanMoveFromNextNodeReverse(current, next) && seen.Add(next.shelf))
                {
                    Link(next, target, current);
                }
            }
        }
    }

    /// <summary>Makes <paramref name="destination"/> the one successor of <paramref name="from"/> on its platform
    /// for <paramref name="target"/>.</summary>
    private static void Link(Node from, int target, Node destination)
    {
        var list = from.shelfNodes[target];
        list.RemoveAll(node => node.shelf == destination.shelf);
        list.Add(destination);
    }
}
