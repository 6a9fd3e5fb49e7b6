/*
 * Tests the path from font faces to glyph pages: baking chosen codepoints, turning the result into
 * bytes and back, and loading it through a cache on disk. The baking and file tests call FontBaker
 * and FontCacheFile directly on the shipped faces, while the loader tests go through FontLoader
 * with a DiskCache in a temporary folder. The damage tests overwrite four bytes of a valid file,
 * then expect null from the reader or a rebuilt font from the loader.
 */
using Brambleguard.Desktop.Art;
using Brambleguard.Desktop.Tests.Support;
using Brambleguard.Desktop.Text;
using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Storage;
using Brambleguard.Game;

namespace Brambleguard.Desktop.Tests.Text;

public sealed class FontPipelineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so a case starts with an empty cache folder.
    /// </summary>
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>Latin, Cyrillic, simplified and traditional Chinese, kana, hangul, a space, and a private-use
    /// codepoint no face has.</summary>
    private static readonly int[] Wanted = ['A', 'ж', '荆', '衛', 'か', '한', ' ', 0xF8FF];

    [Fact]
    public void Glyphs_come_from_the_first_face_that_has_them_and_missing_ones_are_left_out()
    {
        var assets = AssetDirectory.BesideProgram();
        var faces = GameFonts.Faces.Select(assets.ReadBytes).ToArray();

        var font = FontBaker.Bake(faces, Wanted);
        var glyphs = font.Glyphs.ToDictionary(g => g.Codepoint);

        Assert.Equal(Wanted.Length - 1, glyphs.Count);
        Assert.DoesNotContain(0xF8FF, glyphs.Keys);
        // A space has nothing to draw, so it sits on no page, but it must keep its advance or
        // words would run together.
        Assert.Equal(-1, glyphs[' '].Page);
        Assert.True(glyphs[' '].Advance > 10f);
        foreach (var c in Wanted[..6])
        {
            var g = glyphs[c];
            Assert.True(g.Page == 0 && g.Rect.Width > 10 && g.Rect.Height > 10, $"{char.ConvertFromUtf32(c)}: {g}");
            var page = font.Pages[g.Page];
            var inked = 0;
            for (var y = g.Rect.Y; y < g.Rect.Bottom; y++)
            {
                for (var x = g.Rect.X; x < g.Rect.Right; x++)
                {
                    // Coverage runs row by row across the whole page, so the index steps by the
                    // page's width, not the glyph's; only values above 128 count as ink.
                    inked += page.Coverage[(y * page.Width) + x] > 128 ? 1 : 0;
                }
            }

            Assert.True(inked > 20, $"{char.ConvertFromUtf32(c)} has {inked} inked pixels");
        }

        Assert.True(glyphs['荆'].Advance > glyphs['A'].Advance);
        Assert.True(font.LineHeight > font.Ascent && font.Ascent > 40f);
    }

    [Fact]
    public void A_font_file_round_trips_and_damaged_bytes_read_as_none()
    {
        var assets = AssetDirectory.BesideProgram();
        var font = FontBaker.Bake([assets.ReadBytes(GameFonts.Faces[0])], ['a', 'b', ' ']);

        var bytes = FontCacheFile.Write(font);
        var back = FontCacheFile.Read(bytes)!;

        Assert.Equal(font.Glyphs, back.Glyphs);
        Assert.Equal((font.Ascent, font.Descent, font.LineHeight), (back.Ascent, back.Descent, back.LineHeight));
        Assert.Equal(font.Pages[0].Coverage, back.Pages[0].Coverage);
        // Half a file is cut off in the middle, and five bytes end before the glyph count at
        // offset 20; both must give null rather than throw.
        Assert.Null(FontCacheFile.Read(bytes[..(bytes.Length / 2)]));
        Assert.Null(FontCacheFile.Read([9, 9, 9, 9, 9]));
    }

    /// <summary>Where the fields of a file for 'a', 'b' and ' ' (three glyphs, one page) lie.</summary>
    private const int GlyphCountAt = 20;
    private const int FirstGlyphAt = GlyphCountAt + 4;
    /// <summary>
    /// A glyph takes 36 bytes and a count or size four, so with three glyphs the first glyph is at
    /// 24, the page count at 132, the page width at 136, the height at 140 and the packed length at
    /// 144.
    /// </summary>
    private const int PageCountAt = FirstGlyphAt + (3 * 36);
    private const int PageWidthAt = PageCountAt + 4;
    private const int PageHeightAt = PageWidthAt + 4;
    private const int PackedLengthAt = PageHeightAt + 4;

    /// <summary>
    /// Each row damages one field of a valid file. Some values are absurd in themselves, while
    /// others, such as a glyph count of 4, are wrong only against the three glyphs that the file
    /// holds.
    /// </summary>
    public static TheoryData<string, int, int> DamagedCounts => new()
    {
        // name, where the four bytes lie, the value written there
        { "a glyph count of two thousand million", GlyphCountAt, int.MaxValue },
        { "a glyph count one above what the file holds", GlyphCountAt, 4 },
        { "a negative glyph count", GlyphCountAt, -1 },
        { "a page count of two thousand million", PageCountAt, int.MaxValue },
        { "a negative page count", PageCountAt, -7 },
        { "a page width beyond any texture", PageWidthAt, 1 << 20 },
        { "a page height of 0", PageHeightAt, 0 },
        { "a page height that overflows width times height", PageHeightAt, int.MaxValue },
        { "a packed length beyond the file", PackedLengthAt, int.MaxValue },
        { "a negative packed length", PackedLengthAt, -1 },
        { "a glyph on a page that does not exist", FirstGlyphAt + 4, 5 },
        { "a glyph reaching past its page", FirstGlyphAt + 8, 1 << 30 },
    };

    [Theory]
    [MemberData(nameof(DamagedCounts))]
    public void A_damaged_count_or_size_in_a_font_file_reads_as_none(string name, int at, int value)
    {
        var assets = AssetDirectory.BesideProgram();
        var bytes = FontCacheFile.Write(FontBaker.Bake([assets.ReadBytes(GameFonts.Faces[0])], ['a', 'b', ' ']));
        // Checks that the offsets still match the layout; if a field moved, the damage could land
        // elsewhere and the row would no longer test what its name says.
        Assert.Equal(3, BitConverter.ToInt32(bytes, GlyphCountAt));
        Assert.Equal(1, BitConverter.ToInt32(bytes, PageCountAt));

        BitConverter.TryWriteBytes(bytes.AsSpan(at), value);

        Assert.True(FontCacheFile.Read(bytes) is null, name);
    }

    [Fact]
    public void A_damaged_font_cache_is_rebuilt_and_written_again()
    {
        var assets = AssetDirectory.BesideProgram();
        var cache = new DiskCache(_data.Path);
        var first = FontLoader.Load(assets, ['x', 'y'], cache)!;
        var file = Assert.Single(Directory.GetFiles(_data.Path));
        var bytes = File.ReadAllBytes(file);
        // The glyph count lies before the glyphs, so its offset also holds for this two-glyph
        // file; the page offsets would not.
        BitConverter.TryWriteBytes(bytes.AsSpan(GlyphCountAt), int.MaxValue);
        File.WriteAllBytes(file, bytes);

        var second = FontLoader.Load(assets, ['x', 'y'], cache)!;

        Assert.Equal(first.Glyphs, second.Glyphs);
        // Read gives null for the damaged bytes, so this passes only if the second load replaced
        // them on disk.
        Assert.Equal(first.Glyphs, FontCacheFile.Read(File.ReadAllBytes(file))!.Glyphs);
    }

    [Fact]
    public void The_second_load_with_the_same_codepoints_reads_the_cache()
    {
        var assets = AssetDirectory.BesideProgram();
        var cache = new DiskCache(_data.Path);
        var first = FontLoader.Load(assets, ['x', 'y'], cache)!;
        var file = Assert.Single(Directory.GetFiles(_data.Path));
        var stamp = File.GetLastWriteTimeUtc(file);

        // The same set in another order and with a duplicate must find the same cache entry; the
        // unchanged write time shows that the file was not written again.
        var second = FontLoader.Load(assets, ['y', 'x', 'x'], cache)!;

        Assert.Equal(first.Glyphs, second.Glyphs);
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(file));

        var more = FontLoader.Load(assets, ['x', 'y', 'z'], cache)!;

        Assert.Equal(3, more.Glyphs.Count);
        // Another set of codepoints gets another file name, and Single shows that the earlier file
        // is gone.
        Assert.NotEqual(file, Assert.Single(Directory.GetFiles(_data.Path)));
    }

    [Fact]
    public void A_missing_face_is_logged_and_the_other_used_and_with_no_face_there_is_no_font()
    {
        using var assets = new TempFolder();
        Directory.CreateDirectory(Path.Combine(assets.Path, "fonts"));
        var previous = Log.Sink;
        var log = new RecordingLogSink();
        Log.Sink = log;
        try
        {
            var none = FontLoader.Load(new AssetDirectory(assets.Path), ['a'], new DiskCache(_data.Path));
            File.Copy(Path.Combine(AppContext.BaseDirectory, "assets", GameFonts.Faces[0]), Path.Combine(assets.Path, GameFonts.Faces[0]));
            // Three bytes are no font, so this face exists but does not load; '荆' then has no face
            // to come from and is left out, while 'a' still bakes from the first.
            File.WriteAllBytes(Path.Combine(assets.Path, GameFonts.Faces[1]), [1, 2, 3]);
            var latinOnly = FontLoader.Load(new AssetDirectory(assets.Path), ['a', '荆'], new DiskCache(_data.Path));

            Assert.Null(none);
            Assert.Equal(['a'], latinOnly!.Glyphs.Select(g => g.Codepoint));
            Assert.Equal(2, log.Count("is missing"));
            Assert.Equal(1, log.Count("does not load"));
        }
        finally
        {
            Log.Sink = previous;
        }
    }
}
