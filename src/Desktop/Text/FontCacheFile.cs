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

    /// <summary>The font, or null when the bytes are not a whole, sound font file.</summary>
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
            var glyphs = new Glyph[reader.ReadInt32()];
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

            var pages = new CoveragePage[reader.ReadInt32()];
            for (var i = 0; i < pages.Length; i++)
            {
                var width = reader.ReadInt32();
                var height = reader.ReadInt32();
                var packed = reader.ReadBytes(reader.ReadInt32());
                var coverage = new byte[checked(width * height)];
                using var inflate = new ZLibStream(new MemoryStream(packed), CompressionMode.Decompress);
                inflate.ReadExactly(coverage);
                pages[i] = new CoveragePage(width, height, coverage);
            }

            return new BakedFont(baseSize, ascent, descent, lineHeight, glyphs, pages);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or OverflowException or ArgumentException)
        {
            return null;
        }
    }
}
