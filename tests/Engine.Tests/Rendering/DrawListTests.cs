/*
 * Tests the order in which collected draw items are sorted and how sorted items are grouped into
 * batches. Items are added to a DrawList with a layer, a depth and an order number; Sorted
 * arranges them, and DrawBatches.Plan joins neighbours that share a DrawState until an index limit
 * is reached. Batching works only on neighbours, so the sort decides how many batches come out.
 * The last test fixes which material values belong to the state and which go into the vertices.
 */
using System.Numerics;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Engine.Tests.Rendering;

public class DrawListTests
{
    /// <summary>
    /// Two distinct textures are enough to force a state change; nothing here reads their pixels.
    /// </summary>
    private static readonly Texture AtlasA = new(TextureOrigin.Generated, "a", 64, 64);
    private static readonly Texture AtlasB = new(TextureOrigin.Generated, "b", 64, 64);

    /// <summary>
    /// The expected text lists the items' positions in the order they were added. World items sort
    /// by falling z, then by order number, then by when they were added: z values -1, 5, 0 give "1
    /// 2 0". After-world items ignore z, and screen items come last, sorted by order number.
    /// </summary>
    public static TheoryData<string, (DrawLayer Layer, float Z, long Order)[], string> Orders => new()
    {
        { "world far to near", [(DrawLayer.World, -1f, 1), (DrawLayer.World, 5f, 2), (DrawLayer.World, 0f, 3)], "1 2 0" },
        { "z ties keep creation order, not the order added", [(DrawLayer.World, 0f, 9), (DrawLayer.World, 0f, 3), (DrawLayer.World, 0f, 5)], "1 2 0" },
        { "equal z and creation keep the order added", [(DrawLayer.World, 1f, 4), (DrawLayer.World, 1f, 4)], "0 1" },
        { "after-render quads follow the world in the order given", [(DrawLayer.AfterWorld, 9f, 0), (DrawLayer.World, -9f, 0), (DrawLayer.AfterWorld, -9f, 0)], "1 0 2" },
        { "screen over everything, by canvas order then the order added", [(DrawLayer.Screen, 0f, 2), (DrawLayer.World, 0f, 0), (DrawLayer.Screen, 0f, 1), (DrawLayer.Screen, 0f, 1)], "1 2 3 0" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Items_sort_into_drawing_order(string name, (DrawLayer Layer, float Z, long Order)[] items, string expected)
    {
        var list = new DrawList();
        foreach (var (layer, z, order) in items)
        {
            list.AddRect(layer, DrawState.Untextured, z, order, new Vector4(0, 0, 1, 1), UvRect.Full, 0);
        }

        Assert.Equal(expected, string.Join(' ', list.Sorted().ToArray().Select(i => i.Sequence)));
    }

    [Fact]
    public void A_frame_of_300_sprites_and_50_meshes_over_two_textures_is_two_batches()
    {
        var list = new DrawList();
        for (var i = 0; i < 300; i++)
        {
            // Sprite depths run from 0 to 6 and mesh depths below from -1 to -3, so the sort puts
            // the sprites first and the two textures never alternate. Overlapping depth ranges
            // would break the runs and raise the batch count.
            list.AddRect(DrawLayer.World, DrawState.Textured(AtlasA), i % 7, i, new Vector4(i, 0, 1, 1), UvRect.Full, uint.MaxValue);
        }

        var meshMaterial = new Material(ShaderKind.Plain, AtlasB) { TextureOffset = new Vector2(0.25f, 0f) };
        for (var i = 0; i < 50; i++)
        {
            // Add reserves room for 30 vertices and 84 indices and returns spans for the caller to
            // fill. The total is 300 * 6 + 50 * 84 = 6000 indices, well under the limit of 32000,
            // so size causes no split here.
            var spans = list.Add(DrawLayer.World, DrawState.Of(meshMaterial), -1f - (i % 3), 1000 + i, 30, 84);
            spans.Indices.Clear();
        }

        var batches = new List<DrawBatch>();
        DrawBatches.Plan(list.Sorted(), 32000, batches);

        Assert.Equal(2, batches.Count);
        Assert.Equal(350, batches.Sum(b => b.ItemCount));
    }

    /// <summary>
    /// Columns are a label, the texture of each rectangle, the index limit and the expected number
    /// of batches. A rectangle takes 6 indices, so four of them under a limit of 12 make two
    /// batches. Under a limit of 3 a single rectangle is already too large, yet it is still given a
    /// batch of its own and not dropped.
    /// </summary>
    public static TheoryData<string, int[], int, int> Splits => new()
    {
        { "same texture runs join", [0, 0, 0], 100, 1 },
        { "a texture change starts a batch", [0, 1, 0], 100, 3 },
        { "a full vertex buffer starts a batch", [0, 0, 0, 0], 12, 2 },
        { "an item larger than the buffer is a batch of its own", [0, 0], 3, 2 },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void Batches_split_at_state_changes_and_buffer_size(string name, int[] textures, int maxIndices, int expected)
    {
        var list = new DrawList();
        for (var i = 0; i < textures.Length; i++)
        {
            // Equal depth with a rising order number keeps the rectangles as listed; otherwise the
            // sort could bring equal textures together and hide the split.
            list.AddRect(DrawLayer.World, DrawState.Textured(textures[i] == 0 ? AtlasA : AtlasB), 0f, i, new Vector4(0, 0, 1, 1), UvRect.Full, 0);
        }

        var batches = new List<DrawBatch>();
        DrawBatches.Plan(list.Sorted(), maxIndices, batches);

        Assert.Equal(expected, batches.Count);
    }

    [Fact]
    public void An_empty_item_inside_a_run_does_not_break_it()
    {
        var list = new DrawList();
        list.AddRect(DrawLayer.World, DrawState.Textured(AtlasA), 0f, 0, new Vector4(0, 0, 1, 1), UvRect.Full, 0);
        // Has no vertices or indices, so its different texture does not matter. It is still
        // counted in the batch's three items, because a batch is a continuous range of sorted
        // items, while the index count stays at 2 * 6 = 12.
        list.Add(DrawLayer.World, DrawState.Textured(AtlasB), 0f, 1, 0, 0);
        list.AddRect(DrawLayer.World, DrawState.Textured(AtlasA), 0f, 2, new Vector4(0, 0, 1, 1), UvRect.Full, 0);
        var batches = new List<DrawBatch>();

        DrawBatches.Plan(list.Sorted(), 100, batches);

        var batch = Assert.Single(batches);
        Assert.Equal((0, 3, 12), (batch.FirstItem, batch.ItemCount, batch.IndexCount));
    }

    [Fact]
    public void Clearing_keeps_nothing_of_the_last_frame()
    {
        var list = new DrawList();
        list.AddRect(DrawLayer.Screen, DrawState.Untextured, 0f, 0, new Vector4(0, 0, 1, 1), UvRect.Full, 0);
        list.Clear();
        // Uses another layer and position than the cleared rectangle, so leftover items, counts or
        // vertices would show up in the checks below.
        list.AddRect(DrawLayer.World, DrawState.Untextured, 0f, 0, new Vector4(2, 2, 1, 1), UvRect.Full, 0);

        var item = Assert.Single(list.Sorted().ToArray());
        Assert.Equal((DrawLayer.World, 0, 4, 6), (item.Layer, item.FirstVertex, list.VertexCount, list.IndexCount));
        Assert.Equal(new Vector2(2, 2), list.Vertices[0].Position);
    }

    [Fact]
    public void Materials_that_differ_only_in_colour_or_offset_share_a_state_but_burn_and_cutoff_values_do_not()
    {
        var plain = new Material(ShaderKind.Plain, AtlasA);
        var tinted = new Material(plain) { Color = new Color(1, 0, 0, 0.5f), TextureOffset = new Vector2(0.5f, 0f) };
        var cut = new Material(ShaderKind.AlphaCutoff, AtlasA);
        cut.SetFloat(Material.CutoffProperty, 0.3f);
        var cutMore = new Material(cut);
        cutMore.SetFloat(Material.CutoffProperty, 0.6f);
        var burn = new Material(ShaderKind.Burn, AtlasA) { TextureScale = new Vector2(1f, 0.333f), TextureOffset = new Vector2(0f, 0.666f) };
        burn.SetTexture(Material.BurnTextureProperty, AtlasB);

        Assert.Equal(DrawState.Of(plain), DrawState.Of(tinted));
        Assert.NotEqual(DrawState.Of(cut), DrawState.Of(cutMore));
        // The burn state holds texture scale and offset as (scale x, scale y, offset x, offset y),
        // so two burn materials that differ in them cannot share a batch.
        Assert.Equal(new DrawState(ShaderKind.Burn, AtlasA, AtlasB, 0f, new Vector4(1f, 0.333f, 0f, 0.666f)), DrawState.Of(burn));
        // For the plain shader the offset is baked into the vertex, 0.25 + 0.5 = 0.75, which is
        // what lets differing offsets share a state. The burn coordinates on the next line stay
        // untouched, as the state already carries that offset and applying it here too would count
        // it twice.
        Assert.Equal(new Vector2(0.75f, 0.5f), DrawState.VertexUv(tinted, new Vector2(0.25f, 0.5f)));
        Assert.Equal(new Vector2(0.25f, 0.5f), DrawState.VertexUv(burn, new Vector2(0.25f, 0.5f)));
    }
}
