using System.Buffers.Binary;
using System.Text;

namespace Brambleguard.Desktop.Input;

/// <summary>
/// Reads the full symbol table of a 64-bit little-endian ELF shared library, the one that also lists the
/// functions it does not export. Answers a function's address relative to where the library is loaded.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTableSection = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>The offset of <paramref name="name"/> in the library at <paramref name="path"/>, or null when the
    /// file is not such a library, has no full symbol table (it was stripped) or does not name it.</summary>
    public static ulong? Find(string path, string name)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        try
        {
            return Find(file, name);
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    private static ulong? Find(ReadOnlySpan<byte> span, string name)
    {
        if (span.Length < 64 || !span[..4].SequenceEqual("\u007fELF"u8) || span[4] != 2 || span[5] != 1)
        {
            return null;
        }

        var sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        var wanted = Encoding.ASCII.GetBytes(name + "\0");
        for (var i = 0; i < count; i++)
        {
            var header = span.Slice((int)(sections + (i * SectionHeaderSize)), SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableSection)
            {
                continue;
            }

            var strings = span.Slice((int)(sections + (BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]) * SectionHeaderSize)), SectionHeaderSize);
            var stringsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            var symbolsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            var symbolsSize = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            for (var at = symbolsAt; at + SymbolSize <= symbolsAt + symbolsSize; at += SymbolSize)
            {
                var nameAt = stringsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(span[at..]);
                if (nameAt + wanted.Length <= span.Length && span.Slice(nameAt, wanted.Length).SequenceEqual(wanted))
                {
                    return BinaryPrimitives.ReadUInt64LittleEndian(span[(at + 8)..]);
                }
            }
        }

        return null;
    }
}
