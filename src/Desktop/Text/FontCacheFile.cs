using System.IO.Compression;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Desktop.Text;

/// <summary>A baked font as one file: metrics, glyph table and the coverage pages, deflated.</summary>
internal static class FontCacheFile
{
    private const int Magic = 0x42474631; // "BGF1"

    public static byte[] Write(BakedFont font)
    {
        using var memory = new MemoryStream();
        using (var writer = new BinaryWriter(memory, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(font.BaseSize);
            writer.Write(font.Ascent);
            writer.Write(font.Descent);
            writer.Write(font.LineHeight);
            writer.Write(font.Glyphs.Count);
            foreach (var g in font.Glyphs)
            {
                writer.Write(g.Codepoint);
                writer.Write(g.Page);
                writer.Write(g.Rect.X);
                writer.Write(g.Rect.Y);
                writer.Write(g.Rect.Width);
                writer.Write(g.Rect.Height);
                writer.Write(g.OffsetX);
                writer.Write(g.OffsetY);
                writer.Write(g.Advance);
            }

            writer.Write(font.Pages.Count);
            foreach (var page in font.Pages)
            {
                writer.Write(page.Width);
                writer.Write(page.Height);
                using var packed = new MemoryStream();
                using (var deflate = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
                {
                    deflate.Write(page.Coverage);
                }

                writer.Write((int)packed.Length);
                writer.Write(packed.GetBuffer(), 0, (int)packed.Length);
            }
        }

        return memory.ToArray();
    }

    /// <summary>Bytes one glyph takes: nine four-byte fields.</summary>
    private const int GlyphBytes = 9 * 4;

    /// <summary>Bytes a page takes at least: its width, height and packed length.</summary>
    private const int PageHeaderBytes = 3 * 4;

    /// <summary>The widest page any texture can hold.</summary>
    private const int MaxPageSide = 8192;

    /// <summary>The font, or null when the bytes are not a whole, sound font file. Every count and size is checked
    /// against what the file can hold before anything is made of it, so a damaged count costs a rebuild, never
    /// the memory of the machine.</summary>
    public static BakedFont? Read(byte[] bytes)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes));
            if (reader.ReadInt32() != Magic)
            {
                return null;
            }

            var baseSize = reader.ReadSingle();
            var ascent = reader.ReadSingle();
            var descent = reader.ReadSingle();
            var lineHeight = reader.ReadSingle();
            var glyphs = new Glyph[ReadCount(reader, GlyphBytes)];
            for (var i = 0; i < glyphs.Length; i++)
            {
                glyphs[i] = new Glyph(
                    reader.ReadInt32(),
                    reader.ReadInt32(),
                    new PixelRect(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32()),
                    reader.ReadSingle(),
                    reader.ReadSingle(),
                    reader.ReadSingle());
            }

            var pages = new CoveragePage[ReadCount(reader, PageHeaderBytes)];
            for (var i = 0; i < pages.Length; i++)
            {
                var width = ReadSide(reader);
                var height = ReadSide(reader);
                var packed = reader.ReadBytes(ReadCount(reader, 1));
                var coverage = new byte[width * height];
                using var inflate = new ZLibStream(new MemoryStream(packed), CompressionMode.Decompress);
                inflate.ReadExactly(coverage);
                pages[i] = new CoveragePage(width, height, coverage);
            }

            return glyphs.All(g => OnItsPage(g, pages)) && AllFinite(baseSize, ascent, descent, lineHeight)
                ? new BakedFont(baseSize, ascent, descent, lineHeight, glyphs, pages)
                : null;
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>A count of items of at least <paramref name="bytesEach"/> bytes that the rest of the file can hold.</summary>
    private static int ReadCount(BinaryReader reader, int bytesEach)
    {
        var count = reader.ReadInt32();
        var left = reader.BaseStream.Length - reader.BaseStream.Position;
        return count >= 0 && count <= left / bytesEach ? count : throw new InvalidDataException($"a count of {count}");
    }

    private static int ReadSide(BinaryReader reader)
    {
        var side = reader.ReadInt32();
        return side is >= 1 and <= MaxPageSide ? side : throw new InvalidDataException($"a page side of {side}");
    }

    /// <summary>A glyph with ink lies inside its page; one without (a space) has page -1 and no rectangle.</summary>
    private static bool OnItsPage(Glyph glyph, CoveragePage[] pages) =>
        AllFinite(glyph.OffsetX, glyph.OffsetY, glyph.Advance) && (glyph.Page == -1
            ? glyph.Rect == default
            : glyph.Page >= 0 && glyph.Page < pages.Length
              && glyph.Rect is { X: >= 0, Y: >= 0, Width: >= 0, Height: >= 0 } rect
              && rect.X <= pages[glyph.Page].Width - rect.Width && rect.Y <= pages[glyph.Page].Height - rect.Height);

    private static bool AllFinite(params float[] values) => values.All(float.IsFinite);
}
