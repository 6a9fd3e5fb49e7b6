namespace Brambleguard.Engine.Rendering.Art;

/// <summary>A picture of an atlas list at its place in the atlas.</summary>
public readonly record struct PlacedPicture(AtlasEntry Entry, PixelRect Rect);

/// <summary>Where every picture of an atlas list lands, and the atlas's size.</summary>
public sealed record AtlasLayout(AtlasList List, int Width, int Height, IReadOnlyList<PlacedPicture> Pictures)
{
    /// <summary>The largest atlas side the packer tries.</summary>
    public const int MaxSide = 4096;

    /// <summary>
    /// Places the pictures: fixed cells where the list puts them, the rest on shelves from the top-left, tallest
    /// first, kept <see cref="AtlasList.Padding"/> pixels apart and clear of the fixed cells. Problems (a cell
    /// outside the atlas, overlapping cells, a picture without a size, no room) are added naming the list. A
    /// picture without a size is left out and the rest packed; overlapping cells, two sprites of one name or no
    /// room leave the whole atlas out.
    /// </summary>
    public static AtlasLayout? Pack(string path, AtlasList list, Func<string, (int Width, int Height)?> svgSize, List<string> problems)
    {
        var fixedCells = list.Entries.Where(e => e.Cell is not null).Select(e => new PlacedPicture(e, e.Cell!.Value)).ToList();
        var loose = new List<(AtlasEntry Entry, int Width, int Height)>();
        foreach (var entry in list.Entries.Where(e => e.Cell is null))
        {
            var size = entry.Size ?? svgSize(entry.File);
            if (size is null)
            {
                problems.Add($"{path}: sprite {entry.Name}: {entry.File} is missing or has no size");
                continue;
            }

            loose.Add((entry, size.Value.Width, size.Value.Height));
        }

        var count = problems.Count;
        for (var i = 0; i < fixedCells.Count; i++)
        {
            for (var j = i + 1; j < fixedCells.Count; j++)
            {
                if (fixedCells[i].Rect.Overlaps(fixedCells[j].Rect))
                {
                    problems.Add($"{path}: cells of {fixedCells[i].Entry.Name} and {fixedCells[j].Entry.Name} overlap");
                }
            }
        }

        var duplicate = list.Entries.GroupBy(e => e.Name).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null)
        {
            problems.Add($"{path}: two sprites named {duplicate.Key}");
        }

        if (problems.Count > count)
        {
            return null;
        }

        loose.Sort((a, b) => b.Height != a.Height ? b.Height.CompareTo(a.Height) : b.Width != a.Width ? b.Width.CompareTo(a.Width) : string.CompareOrdinal(a.Entry.Name, b.Entry.Name));
        foreach (var (width, height) in Sizes(list))
        {
            if (fixedCells.Any(c => !c.Rect.Inside(width, height)))
            {
                continue;
            }

            var placed = Shelves(loose, fixedCells, list.Padding, width, height);
            if (placed is not null)
            {
                return new AtlasLayout(list, width, height, [.. fixedCells, .. placed]);
            }
        }

        problems.Add(list.Width is not null && list.Height is not null
            ? $"{path}: the pictures do not fit in {list.Width}x{list.Height} (or a cell lies outside it)"
            : $"{path}: the pictures do not fit in {MaxSide}x{MaxSide}");
        return null;
    }

    private static IEnumerable<(int Width, int Height)> Sizes(AtlasList list)
    {
        if (list.Width is { } w && list.Height is { } h)
        {
            yield return (w, h);
            yield break;
        }

        for (var side = 64; side <= MaxSide; side *= 2)
        {
            yield return (side, side / 2);
            yield return (side, side);
        }
    }

    private static List<PlacedPicture>? Shelves(List<(AtlasEntry Entry, int Width, int Height)> loose, List<PlacedPicture> fixedCells, int padding, int width, int height)
    {
        var placed = new List<PlacedPicture>(loose.Count);
        var x = padding;
        var shelfTop = padding;
        var shelfHeight = 0;
        foreach (var (entry, w, h) in loose)
        {
            while (true)
            {
                if (x + w + padding > width)
                {
                    shelfTop += Math.Max(1, shelfHeight + padding);
                    x = padding;
                    shelfHeight = 0;
                }

                if (shelfTop + h + padding > height || w + (2 * padding) > width)
                {
                    return null;
                }

                var rect = new PixelRect(x, shelfTop, w, h);
                var padded = new PixelRect(x - padding, shelfTop - padding, w + (2 * padding), h + (2 * padding));
                var blocker = fixedCells.FirstOrDefault(c => c.Rect.Overlaps(padded));
                if (blocker.Entry is null)
                {
                    placed.Add(new PlacedPicture(entry, rect));
                    x += w + padding;
                    shelfHeight = Math.Max(shelfHeight, h);
                    break;
                }

                x = blocker.Rect.Right + padding;
                shelfHeight = Math.Max(shelfHeight, Math.Min(h, blocker.Rect.Bottom - shelfTop));
            }
        }

        return placed;
    }
}
