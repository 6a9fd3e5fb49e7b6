/*
 * Reads a font face's bytes far enough to tell which characters it can draw. Read is the entry: it
 * walks the table directory, finds the character map and lets the format readers fill a new face,
 * handing back either the face or a reason. Offsets are followed without separate bounds checks; a
 * read outside the data throws, and Read turns that into a problem text. Once returned, a face no
 * longer changes and only answers HasGlyph.
 */
using System.Buffers.Binary;

namespace Brambleguard.Game;

/// <summary>
/// What the content check needs of a TrueType or OpenType face: that its table directory holds together, and
/// which characters its character map gives a glyph (the Unicode subtables of format 4 and 12).
/// </summary>
public sealed class FontFace
{
    private const uint TrueTypeVersion = 0x00010000;
    private const uint OpenTypeTag = 0x4F54544F; // "OTTO"
    private const uint AppleTrueTypeTag = 0x74727565; // "true"
    private const uint CmapTag = 0x636D6170; // "cmap"

    /// <summary>
    /// Format 4 characters are tested one by one and stored singly; format 12 groups are stored as
    /// inclusive ranges, so a huge group costs one entry.
    /// </summary>
    private readonly HashSet<int> _glyphs = [];
    private readonly List<(int First, int Last)> _ranges = [];

    private FontFace()
    {
    }

    /// <summary>Reads a face; a face that cannot be used answers null with the reason.</summary>
    public static FontFace? Read(byte[] bytes, out string? problem)
    {
        problem = null;
        try
        {
            return ReadTables(bytes, ref problem);
        }
        catch (ArgumentOutOfRangeException)
        {
            problem = "a table reaches past the end of the file";
            return null;
        }
    }

    /// <summary>Whether the character map gives <paramref name="codepoint"/> a glyph.</summary>
    public bool HasGlyph(int codepoint) =>
        _glyphs.Contains(codepoint) || _ranges.Exists(r => codepoint >= r.First && codepoint <= r.Last);

    private static FontFace? ReadTables(ReadOnlySpan<byte> bytes, ref string? problem)
    {
        // The length test must come first: the directory header takes 12 bytes, and a shorter
        // input would throw at the version read or later.
        if (bytes.Length < 12 || U32(bytes, 0) is not (TrueTypeVersion or OpenTypeTag or AppleTrueTypeTag))
        {
            problem = "not a TrueType or OpenType face";
            return null;
        }

        int? cmap = null;
        for (var i = 0; i < U16(bytes, 4); i++)
        {
            var record = 12 + (16 * i);
            var (offset, length) = (U32(bytes, record + 8), U32(bytes, record + 12));
            // Summed in 64 bits because two 32-bit values can wrap: 0xFFFFFFF0 + 0x20 would become
            // 0x10 and pass. Passing also means the offset fits the int cast below.
            if ((ulong)offset + length > (ulong)bytes.Length)
            {
                problem = $"table {i} reaches past the end of the file";
                return null;
            }

            cmap = U32(bytes, record) == CmapTag ? (int)offset : cmap;
        }

        var face = new FontFace();
        if (cmap is not { } start || !face.ReadCharacterMap(bytes, start))
        {
            problem = "no Unicode character map of format 4 or 12";
            return null;
        }

        return face;
    }

    /// <summary>Takes the ranges of every Unicode subtable (platform 0, or Windows Unicode 3/1 and 3/10).</summary>
    private bool ReadCharacterMap(ReadOnlySpan<byte> bytes, int cmap)
    {
        var found = false;
        for (var i = 0; i < U16(bytes, cmap + 2); i++)
        {
            var record = cmap + 4 + (8 * i);
            var (platform, encoding) = (U16(bytes, record), U16(bytes, record + 2));
            if (platform != 0 && !(platform == 3 && encoding is 1 or 10))
            {
                continue;
            }

            // Subtable offsets count from the start of the character map, not of the file.
            // Subtables of other formats leave found untouched.
            var table = cmap + (int)U32(bytes, record + 4);
            switch (U16(bytes, table))
            {
                case 4:
                    ReadFormat4(bytes, table);
                    found = true;
                    break;
                case 12:
                    for (var g = 0; g < (int)U32(bytes, table + 12); g++)
                    {
                        var group = table + 16 + (12 * g);
                        _ranges.Add(((int)U32(bytes, group), (int)U32(bytes, group + 4)));
                    }

                    found = true;
                    break;
            }
        }

        return found;
    }

    /// <summary>Segments of the two-byte map; a character of a segment has a glyph unless it maps to glyph 0.</summary>
    private void ReadFormat4(ReadOnlySpan<byte> bytes, int table)
    {
        // The field holds twice the segment count. The extra 2 in starts skips a padding word
        // after the end codes: with 3 segments, ends lie at 14, starts at 22, deltas at 28 and
        // range offsets at 34.
        var segments = U16(bytes, table + 6) / 2;
        var ends = table + 14;
        var starts = ends + (2 * segments) + 2;
        var deltas = starts + (2 * segments);
        var rangeOffsets = deltas + (2 * segments);
        for (var s = 0; s < segments; s++)
        {
            var (first, last) = (U16(bytes, starts + (2 * s)), U16(bytes, ends + (2 * s)));
            var delta = U16(bytes, deltas + (2 * s));
            var rangeOffset = U16(bytes, rangeOffsets + (2 * s));
            // 0xFFFF only closes the segment list and is no character.
            for (var c = first; c <= last && c != 0xFFFF; c++)
            {
                // Deltas work modulo 65536: 0x41 with delta 0xFFC3 gives 0x10004, masked to glyph
                // 4. A non-zero range offset counts in bytes from its own slot.
                var glyph = rangeOffset == 0
                    ? (c + delta) & 0xFFFF
                    : GlyphFromArray(bytes, rangeOffsets + (2 * s) + rangeOffset + (2 * (c - first)), delta);
                if (glyph != 0)
                {
                    _glyphs.Add(c);
                }
            }
        }
    }

    private static int GlyphFromArray(ReadOnlySpan<byte> bytes, int at, int delta)
    {
        var glyph = U16(bytes, at);
        // Zero means no glyph and must be caught before the delta is added, which would turn it
        // into a real glyph number.
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    private static int U16(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt16BigEndian(bytes[at..]);

    private static uint U32(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt32BigEndian(bytes[at..]);
}
