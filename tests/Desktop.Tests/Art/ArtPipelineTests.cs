/*
 * Checks the way from SVG files to finished atlas images. ArtLibrary reads the layouts,
 * SvgRasterizer draws a single picture, and AtlasBaker puts pictures into their cells and keeps
 * the result in a DiskCache. WriteAtlas builds an atlas of one picture in a temporary asset
 * folder, and a second temporary folder holds the cache, whose file some tests alter between two
 * bakes. Rgba reads one pixel of the result as a packed integer. One test works on the art shipped
 * beside the program instead.
 */
using Brambleguard.Desktop.Art;
using Brambleguard.Desktop.Tests.Support;
using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Storage;

namespace Brambleguard.Desktop.Tests.Art;

public sealed class ArtPipelineTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly TempFolder _assets = new();

    public void Dispose()
    {
        _data.Dispose();
        _assets.Dispose();
    }

    /// <summary>
    /// Only the left half is painted, so one picture gives both an opaque and a clear area to
    /// check.
    /// </summary>
    private const string Square = "<svg xmlns='http://www.w3.org/2000/svg' width='20' height='10'><rect x='0' y='0' width='10' height='10' fill='#ff0000'/></svg>";

    /// <summary>
    /// A second call overwrites the same two files, so a changed SVG keeps its atlas name and cell.
    /// The cell is x, y, width, height: the 20 by 10 picture is doubled to 40 by 20 with its corner
    /// at (4, 2).
    /// </summary>
    private AtlasLayout WriteAtlas(string svg)
    {
        Directory.CreateDirectory(System.IO.Path.Combine(_assets.Path, "art", "atlases"));
        File.WriteAllText(System.IO.Path.Combine(_assets.Path, "art", "pic.svg"), svg);
        File.WriteAllText(System.IO.Path.Combine(_assets.Path, "art", "atlases", "test.json"), """{ "width": 64, "height": 32, "sprites": [ { "file": "pic.svg", "cell": [4, 2, 40, 20] } ] }""");
        var problems = new List<string>();
        var art = ArtLibrary.Load(new AssetDirectory(_assets.Path), problems);
        Assert.Empty(problems);
        return Assert.Single(art.Atlases);
    }

    /// <summary>
    /// Four bytes a pixel, row after row. On a little-endian machine red is the lowest byte, so
    /// opaque red reads 0xFF0000FF and opaque blue 0xFFFF0000.
    /// </summary>
    private static int Rgba(RgbaImage image, int x, int y) => BitConverter.ToInt32(image.Pixels, ((y * image.Width) + x) * 4);

    [Fact]
    public void Every_shipped_atlas_lays_out_and_every_picture_rasterizes_with_something_drawn()
    {
        var assets = AssetDirectory.BesideProgram();
        var problems = new List<string>();
        var art = ArtLibrary.Load(assets, problems);

        Assert.Empty(problems);
        Assert.Contains("splash/logo", art.SpriteNames);
        foreach (var picture in art.Atlases.SelectMany(a => a.Pictures))
        {
            var image = SvgRasterizer.Rasterize(assets.ReadText(ArtLibrary.AssetPathOf(picture.Entry.File)), picture.Rect.Width, picture.Rect.Height, picture.Entry.File);
            // Every fourth byte, at index 3, 7, 11 and so on, is an alpha value, and a single one
            // above 200 is enough.
            Assert.True(image.Pixels.Where((_, i) => i % 4 == 3).Any(a => a > 200), $"{picture.Entry.File} draws nothing opaque");
        }
    }

    [Fact]
    public void A_picture_is_stretched_into_its_cell_with_straight_alpha_and_the_rest_stays_clear()
    {
        var baker = new AtlasBaker(new AssetDirectory(_assets.Path), new DiskCache(_data.Path));

        var atlas = baker.Bake(WriteAtlas(Square));

        Assert.Equal((64, 32), (atlas.Width, atlas.Height));
        // The red half fills x 4 to 23 of the atlas and the clear half x 24 to 43, so (14, 12) is
        // red and (34, 12) is clear. (1, 1) lies outside the cell.
        Assert.Equal(unchecked((int)0xFF0000FF), Rgba(atlas, 4 + 10, 2 + 10));
        Assert.Equal(0, Rgba(atlas, 4 + 30, 2 + 10));
        Assert.Equal(0, Rgba(atlas, 1, 1));
    }

    [Fact]
    public void A_second_bake_reads_the_cache_and_a_changed_picture_makes_a_fresh_one()
    {
        var cache = new DiskCache(_data.Path);
        var baker = new AtlasBaker(new AssetDirectory(_assets.Path), cache);
        baker.Bake(WriteAtlas(Square));
        var cached = Assert.Single(Directory.GetFiles(_data.Path));

        // A marker in the cached file proves the next bake reads it instead of drawing again.
        var marked = new RgbaImage(64, 32);
        // The marker has the atlas's own size of 64 by 32, because a cached picture of another
        // size is drawn again.
        Array.Fill(marked.Pixels, (byte)0x7F);
        File.WriteAllBytes(cached, SkiaPixels.EncodePng(marked));
        // The SVG is written anew with the same text and still hits the cache, while the next line
        // changes one colour and must miss it.
        var again = baker.Bake(WriteAtlas(Square));
        var changed = baker.Bake(WriteAtlas(Square.Replace("#ff0000", "#0000ff", StringComparison.Ordinal)));

        Assert.Equal(0x7F7F7F7F, Rgba(again, 14, 12));
        Assert.Equal(unchecked((int)0xFFFF0000), Rgba(changed, 14, 12));
        // One file under a new name means the fresh bake also removed the outdated one.
        Assert.NotEqual(cached, Assert.Single(Directory.GetFiles(_data.Path)));
    }

    /// <summary>
    /// Each text names its test case and picks the branch in Damaged, where the last one falls to
    /// the default.
    /// </summary>
    public static TheoryData<string> CacheDamages => new() { "garbage", "half a file", "a header of 40000 by 40000", "a picture of another size" };

    /// <summary>The cached file's bytes after <paramref name="damage"/>.</summary>
    private static byte[] Damaged(byte[] png, string damage)
    {
        switch (damage)
        {
            case "garbage":
                return [1, 2, 3];
            case "half a file":
                return png[..(png.Length / 2)];
            case "a header of 40000 by 40000":
                // The width and height of the PNG header, big-endian, after the signature and the chunk's length and name.
                System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), 40000);
                // The width sits at 16, after 8 bytes of signature, 4 of length and 4 of name, and
                // the height follows at 20. The chunk's checksum stays as it was and no longer
                // matches.
                System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), 40000);
                return png;
            default:
                // A valid PNG that decodes without trouble, so only a comparison of sizes can
                // reject it.
                return SkiaPixels.EncodePng(new RgbaImage(8, 8));
        }
    }

    [Theory]
    [MemberData(nameof(CacheDamages))]
    public void A_damaged_cache_file_is_drawn_again_and_written_anew(string damage)
    {
        var cache = new DiskCache(_data.Path);
        var baker = new AtlasBaker(new AssetDirectory(_assets.Path), cache);
        baker.Bake(WriteAtlas(Square));
        var file = Assert.Single(Directory.GetFiles(_data.Path));
        File.WriteAllBytes(file, Damaged(File.ReadAllBytes(file), damage));

        var atlas = baker.Bake(WriteAtlas(Square));

        Assert.Equal(unchecked((int)0xFF0000FF), Rgba(atlas, 14, 12));
        // Reads the same path again to show the damaged file was replaced. A file that does not
        // decode gives (0, 0) and fails the comparison.
        Assert.Equal((64, 32), SkiaPixels.DecodePng(File.ReadAllBytes(file)) is { } again ? (again.Width, again.Height) : default);
    }

    [Fact]
    public void A_broken_picture_leaves_its_cell_empty_and_is_logged()
    {
        // The sink is static, so it is put back in the finally block even when an assertion fails.
        var previous = Log.Sink;
        var log = new RecordingLogSink();
        Log.Sink = log;
        try
        {
            var baker = new AtlasBaker(new AssetDirectory(_assets.Path), new DiskCache(_data.Path));

            // The SVG text breaks off inside a tag, so it is not well-formed XML. Bake must still
            // answer an atlas.
            var atlas = baker.Bake(WriteAtlas("<svg xmlns='http://www.w3.org/2000/svg' width='20' height='10'><rect"));

            // Row 12 runs through the middle of the cell, and x 0 to 63 is the atlas's full width.
            Assert.All(Enumerable.Range(0, 64), x => Assert.Equal(0, Rgba(atlas, x, 12)));
            Assert.True(log.Count("atlas test") > 0);
        }
        finally
        {
            Log.Sink = previous;
        }
    }
}
