namespace Brambleguard.Engine.Rendering;

/// <summary>A run of consecutive sorted items that one draw call can draw: same layer, same state.</summary>
public readonly record struct DrawBatch(DrawLayer Layer, DrawState State, int FirstItem, int ItemCount, int IndexCount);

/// <summary>Groups the sorted items of a draw list into batches, as the backend issues them.</summary>
public static class DrawBatches
{
    /// <summary>
    /// Consecutive items that share layer and state join one batch until it would hold more than
    /// <paramref name="maxIndices"/> indices (the backend's vertex buffer); an item larger than that is a batch
    /// of its own. Items with no indices draw nothing: they never start a batch, and one inside a run stays in
    /// its range without breaking it.
    /// </summary>
    public static void Plan(ReadOnlySpan<DrawItem> sorted, int maxIndices, List<DrawBatch> batches)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxIndices, 3);
        batches.Clear();
        var open = false;
        DrawBatch current = default;
        for (var i = 0; i < sorted.Length; i++)
        {
            var item = sorted[i];
            if (item.IndexCount == 0)
            {
                if (open)
                {
                    current = current with { ItemCount = current.ItemCount + 1 };
                }

                continue;
            }

            var joins = open
                && current.Layer == item.Layer
                && current.State == item.State
                && current.IndexCount + item.IndexCount <= maxIndices;
            if (joins)
            {
                current = current with { ItemCount = current.ItemCount + 1, IndexCount = current.IndexCount + item.IndexCount };
                continue;
            }

            if (open)
            {
                batches.Add(current);
            }

            current = new DrawBatch(item.Layer, item.State, i, 1, item.IndexCount);
            open = true;
        }

        if (open)
        {
            batches.Add(current);
        }
    }
}
