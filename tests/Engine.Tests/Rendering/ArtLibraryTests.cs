/*
 * Tests how atlas lists and SVG pictures become packed sprites and textures, and how mistakes in
 * them are reported. Load puts one atlas list and some pictures into a MemoryAssets and hands it
 * to ArtLibrary, which adds messages to a list of problems instead of throwing. The tests then
 * look sprites up as "atlas/sprite" or pictures by path, and read layouts, rectangles and texture
 * coordinates. One test swaps the global asset source and has to restore it. The last tests cover
 * reading a pixel size from SVG text alone.
 */
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Engine.Tests.Rendering;

public class ArtLibraryTests
{
    /// <summary>
    /// Builds a library from one list stored as sheet.json. Picture paths are given relative to the
    /// art folder, as the lists themselves write them; a path given twice keeps the last text. The
    /// caller owns the problem list and can inspect it after loading.
    /// </summary>
    private static ArtLibrary Load(string atlasJson, List<string> problems, params (string Path, string Svg)[] pictures)
    {
        var files = new Dictionary<string, string> { ["art/atlases/sheet.json"] = atlasJson };
        foreach (var (path, svg) in pictures)
        {
            files["art/" + path] = svg;
        }

        return ArtLibrary.Load(new MemoryAssets(files), problems);
    }

    [Fact]
    public void Fixed_cells_stay_where_the_list_puts_them_so_texture_offsets_land_on_them()
    {
        var problems = new List<string>();
        var art = Load("""
            { "name": "sheet", "width": 256, "height": 256, "sprites": [
              { "name": "intact", "file": "s/a.svg", "cell": [0, 0, 64, 256] },
              { "name": "damaged", "file": "s/b.svg", "cell": [64, 0, 64, 256] } ] }
            """, problems, ("s/a.svg", MemoryAssets.Svg(10, 10)), ("s/b.svg", MemoryAssets.Svg(10, 10)));

        Assert.Empty(problems);
        var intact = art.Sprite("sheet/intact")!;
        var damaged = art.Sprite("sheet/damaged")!;
        Assert.Equal(new PixelRect(64, 0, 64, 256), damaged.Rect);
        // Both cells are 64 pixels wide in a 256 pixel atlas, so moving a texture offset by 64 /
        // 256 = 0.25 goes from one picture to the other. That only works while the packer leaves
        // fixed cells exactly where the list puts them.
        Assert.Equal(0.25f, damaged.Uv.X - intact.Uv.X, 5);
        Assert.Same(art.AtlasTexture("sheet"), damaged.Texture);
        Assert.Equal(new UvRect(0.25f, 0f, 0.25f, 1f), damaged.Uv);
    }

    [Fact]
    public void Loose_pictures_are_packed_apart_clear_of_fixed_cells_in_the_smallest_atlas_that_holds_them()
    {
        var problems = new List<string>();
        // Mixes one fixed cell with four loose sprites and gives no atlas size, so the packer has
        // to choose one. "sized" reuses the 90x20 picture but asks for 30x12, which must win over
        // the size in the SVG.
        var art = Load("""
            { "name": "sheet", "padding": 2, "sprites": [
              { "name": "fixed", "file": "f.svg", "cell": [0, 0, 40, 40] },
              { "name": "big", "file": "big.svg" },
              { "name": "wide", "file": "wide.svg" },
              { "name": "sized", "file": "wide.svg", "size": [30, 12] },
              { "name": "small", "file": "small.svg", "pivot": [0.5, 0] } ] }
            """, problems,
            ("f.svg", MemoryAssets.Svg(8, 8)), ("big.svg", MemoryAssets.Svg(60, 50)), ("wide.svg", MemoryAssets.Svg(90, 20)), ("small.svg", MemoryAssets.Svg(16, 16)));

        Assert.Empty(problems);
        var layout = Assert.Single(art.Atlases);
        Assert.Equal((128, 128), (layout.Width, layout.Height));
        var rects = layout.Pictures.Select(p => p.Rect).ToArray();
        foreach (var a in rects)
        {
            Assert.True(a.Inside(layout.Width, layout.Height), $"{a} outside the atlas");
            foreach (var b in rects.Where(r => r != a))
            {
                // Growing one rectangle by 2 on its four sides, hence 4 on width and height, turns
                // "at least the padding apart" into a plain overlap test. Neighbours closer than
                // that could bleed into each other when the texture is filtered.
                var padded = new PixelRect(a.X - 2, a.Y - 2, a.Width + 4, a.Height + 4);
                Assert.False(padded.Overlaps(b), $"{a} and {b} are closer than the padding");
            }
        }

        Assert.Equal((60, 50), (art.Sprite("sheet/big")!.Rect.Width, art.Sprite("sheet/big")!.Rect.Height));
        Assert.Equal((30, 12), (art.Sprite("sheet/sized")!.Rect.Width, art.Sprite("sheet/sized")!.Rect.Height));
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0f), art.Sprite("sheet/small")!.Pivot);
    }

    /// <summary>
    /// Columns are a label, the list text, a fragment of the expected message and the number of
    /// atlases that survive. A fault confined to one entry, such as a missing picture or a
    /// malformed cell, drops that entry and keeps the atlas, so the count is 1 even when no sprite
    /// is left. Faults in the list or its layout, and clashing or invalid names, reject the whole
    /// atlas, so the count is 0. The pivot of 1e39 is valid JSON but exceeds the largest float,
    /// about 3.4e38.
    /// </summary>
    public static TheoryData<string, string, string, int> BadLists => new()
    {
        { "not JSON", "{ nope", "art/atlases/sheet.json:", 0 },
        { "no sprites", """{ "name": "sheet" }""", "no \"sprites\" array", 0 },
        { "a sprite without a file", """{ "sprites": [ { "name": "x" } ] }""", "without \"file\"", 1 },
        { "a bad cell", """{ "sprites": [ { "file": "a.svg", "cell": [0, 0, 0, 5] } ] }""", "\"cell\" must be", 1 },
        { "a missing picture", """{ "sprites": [ { "file": "gone.svg" } ] }""", "gone.svg is missing", 1 },
        { "overlapping cells", """{ "sprites": [ { "name": "p", "file": "a.svg", "cell": [0, 0, 10, 10] }, { "name": "q", "file": "a.svg", "cell": [5, 5, 10, 10] } ] }""", "overlap", 0 },
        { "a cell outside a fixed size", """{ "width": 32, "height": 32, "sprites": [ { "file": "a.svg", "cell": [20, 0, 16, 16] } ] }""", "do not fit in 32x32", 0 },
        { "too big for any atlas", """{ "sprites": [ { "file": "a.svg", "size": [5000, 10] } ] }""", "do not fit in 4096x4096", 0 },
        { "two sprites of one name", """{ "sprites": [ { "file": "a.svg" }, { "file": "a.svg" } ] }""", "two sprites named a", 0 },
        { "a list that is an array", "[1]", "must be an object", 0 },
        { "a sprite that is a number", """{ "sprites": [ 7, { "file": "a.svg" } ] }""", "without \"file\"", 1 },
        { "a file that is a number", """{ "sprites": [ { "file": 7 } ] }""", "without \"file\"", 1 },
        { "a name of half a surrogate pair", """{ "sprites": [ { "file": "a.svg", "name": "\ud800" } ] }""", "\"name\" is not valid text", 0 },
        { "a pivot of texts", """{ "sprites": [ { "file": "a.svg", "pivot": ["left", "top"] } ] }""", "\"pivot\" must be [x, y]", 1 },
        { "a pivot beyond the float range", """{ "sprites": [ { "file": "a.svg", "pivot": [1e39, 0] } ] }""", "\"pivot\" must be [x, y]", 1 },
        { "a cell of texts", """{ "sprites": [ { "file": "a.svg", "cell": ["0", 0, 8, 8] } ] }""", "\"cell\" must be", 1 },
        { "an atlas wider than any texture", """{ "width": 100000, "height": 64, "sprites": [ { "file": "a.svg" } ] }""", "\"width\" must be a whole number from 1 to 4096", 0 },
        { "a height that is a text", """{ "width": 64, "height": "64", "sprites": [ { "file": "a.svg" } ] }""", "\"height\" must be a whole number", 0 },
        { "a negative padding", """{ "padding": -3, "sprites": [ { "file": "a.svg" } ] }""", "\"padding\" must be a whole number from 0", 0 },
        { "pixels per unit as text", """{ "pixelsPerUnit": "many", "sprites": [ { "file": "a.svg" } ] }""", "\"pixelsPerUnit\" must be a number", 0 },
        { "no pixels per unit", """{ "pixelsPerUnit": 0, "sprites": [ { "file": "a.svg" } ] }""", "\"pixelsPerUnit\" must be above 0", 0 },
    };

    [Theory]
    [MemberData(nameof(BadLists))]
    public void A_bad_atlas_list_is_reported_naming_its_file(string name, string json, string expected, int atlasesLeft)
    {
        var problems = new List<string>();

        var art = Load(json, problems, ("a.svg", MemoryAssets.Svg(8, 8)));

        // One and the same message must hold the fragment and start with the list's path, so a
        // user can tell which file to open. Other messages may be present too.
        Assert.True(problems.Any(p => p.Contains(expected, StringComparison.Ordinal) && p.StartsWith("art/atlases/sheet.json", StringComparison.Ordinal)), $"{name}: {string.Join(" | ", problems)}");
        Assert.Equal(atlasesLeft, art.Atlases.Count);
    }

    [Fact]
    public void A_bad_entry_leaves_the_rest_of_its_atlas_in_place()
    {
        var problems = new List<string>();

        // Neither the list nor its entries carry a name: the atlas takes "sheet" from its own file
        // name and the sprite takes "a" from a.svg.
        var art = Load("""{ "sprites": [ { "file": "gone.svg" }, { "file": "a.svg" } ] }""", problems, ("a.svg", MemoryAssets.Svg(8, 8)));

        Assert.Single(problems);
        Assert.NotNull(art.Sprite("sheet/a"));
        Assert.Null(art.Sprite("sheet/gone"));
    }

    [Fact]
    public void A_single_picture_is_one_texture_of_its_svg_size_asked_for_again_the_same()
    {
        var art = Load("""{ "sprites": [] }""", [], ("maps/map_01.svg", MemoryAssets.Svg(300, 200)));

        var texture = art.Picture("maps/map_01");

        Assert.NotNull(texture);
        Assert.Equal((TextureOrigin.Svg, "art/maps/map_01.svg", 300, 200), (texture.Origin, texture.Source, texture.Width, texture.Height));
        // The same instance is required, not merely an equal one, so repeated requests do not
        // create further textures.
        Assert.Same(texture, art.Picture("maps/map_01"));
        Assert.Null(art.Picture("maps/none"));
    }

    [Fact]
    public void An_engine_reset_forgets_the_installed_library_and_the_next_use_reads_the_assets_in_force()
    {
        // The asset source is global, so it is saved here and put back in the finally block even
        // when an assertion fails.
        var previous = Services.Assets;
        try
        {
            ArtLibrary.Current = Load("""{ "sprites": [ { "file": "a.svg" } ] }""", [], ("a.svg", MemoryAssets.Svg(8, 8)));
            Services.Assets = new MemoryAssets(new Dictionary<string, string>
            {
                ["art/atlases/other.json"] = """{ "sprites": [ { "file": "b.svg" } ] }""",
                ["art/b.svg"] = MemoryAssets.Svg(4, 4),
            });

            // The reset drops the installed library but leaves Services.Assets as set above, so
            // the next read of Current builds from other.json and no longer knows "sheet/a".
            EngineState.Reset();

            Assert.NotNull(ArtLibrary.Current.Sprite("other/b"));
            Assert.Null(ArtLibrary.Current.Sprite("sheet/a"));
        }
        finally
        {
            // The source goes back before the reset, so a library built afterwards reads the
            // restored assets and not this test's.
            Services.Assets = previous;
            EngineState.Reset();
        }
    }

    /// <summary>
    /// Width and height win when they are usable numbers, with or without px. Fractions round up,
    /// 10.5 to 11, so the picture is not cut off. A percentage says nothing about pixels, so the
    /// last two viewBox numbers are used, separated by spaces or commas.
    /// </summary>
    [Theory]
    [InlineData("width and height", "<svg xmlns='http://www.w3.org/2000/svg' width='120' height='80'/>", 120, 80)]
    [InlineData("sizes in px, rounded up", "<svg xmlns='http://www.w3.org/2000/svg' width='10.5px' height='7px'/>", 11, 7)]
    [InlineData("viewBox only", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 32'/>", 64, 32)]
    [InlineData("percent sizes fall back to the viewBox", "<svg xmlns='http://www.w3.org/2000/svg' width='100%' height='100%' viewBox='0,0,48,24'/>", 48, 24)]
    public void Svg_sizes_come_from_width_and_height_or_the_view_box(string name, string svg, int width, int height)
    {
        Assert.Equal((width, height), SvgSize.Read(svg));
    }

    /// <summary>
    /// A null result covers a wrong root element, text that is not XML, absent sizes, and numbers
    /// that are not finite or are too large, in width and height as well as in the viewBox. Bad
    /// text must not throw.
    /// </summary>
    [Theory]
    [InlineData("<html/>")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg'/>")]
    [InlineData("not xml at all <")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='1e39' height='10'/>")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='100000' height='10'/>")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='NaN' height='10' viewBox='0 0 Infinity 10'/>")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 1e30'/>")]
    public void Svg_text_without_a_size_has_none(string svg) => Assert.Null(SvgSize.Read(svg));
}
