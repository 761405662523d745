/*
 * Walks the section headers of an ELF image held in memory and compares the names in its symbol
 * table with the wanted one; the first match gives the result. MouseButtonHook adds that value to
 * raylib's load address to get a function pointer, and takes 0 as not found. Section ranges go
 * through Slice, whose InvalidDataException makes the hook fall back to polled state.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quorvale.Desktop.Input;

/// <summary>Looks a name up in the full symbol table (.symtab) of a 64-bit little-endian ELF file.</summary>
public static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int SymbolSize = 24;
    private const int SectionHeaderSize = 64;

    /// <summary>The symbol's value (its offset from the load address in a shared library), or 0 when absent.</summary>
    public static ulong Find(ReadOnlySpan<byte> file, string name)
    {
        // The length check covers the whole 64-byte file header, so the fixed-offset reads after
        // it stay in bounds.
        if (file.Length < 64 || !file[..4].SequenceEqual("\u007fELF"u8) || file[4] != 2 || file[5] != 1)
            throw new InvalidDataException("not a 64-bit little-endian ELF file");
        var sectionsAt = checked((int)U64(file, 0x28));
        var sectionCount = U16(file, 0x3C);
        var wanted = Encoding.ASCII.GetBytes(name);
        for (var i = 0; i < sectionCount; i++)
        {
            var header = Slice(file, sectionsAt + i * SectionHeaderSize, SectionHeaderSize);
            if (U32(header, 4) != SymbolTable) continue;
            var symbols = Slice(file, checked((int)U64(header, 0x18)), checked((int)U64(header, 0x20)));
            // A symbol holds only an offset to its name; the field at 0x28 is the index of the
            // section with the text.
            var namesHeader = Slice(file, sectionsAt + (int)U32(header, 0x28) * SectionHeaderSize, SectionHeaderSize);
            var names = Slice(file, checked((int)U64(namesHeader, 0x18)), checked((int)U64(namesHeader, 0x20)));
            // A partial entry at the end is skipped: 50 bytes give entries at 0 and 24 only.
            for (var s = 0; s + SymbolSize <= symbols.Length; s += SymbolSize)
            {
                var at = (int)U32(symbols, s);
                if (at >= names.Length) continue;
                var rest = names[at..];
                var end = rest.IndexOf((byte)0);
                if (end >= 0 && rest[..end].SequenceEqual(wanted)) return U64(symbols, s + 8);
            }
        }
        return 0;
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, int start, int length)
    {
        // Subtracting keeps the test from overflowing, as start + length could.
        if (start < 0 || length < 0 || start > file.Length - length) throw new InvalidDataException("ELF section out of bounds");
        return file.Slice(start, length);
    }

    private static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b[at..]);

    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b[at..]);

    private static ulong U64(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt64LittleEndian(b[at..]);
}
