/*
 * Walks an ELF image's section headers to its symbol table and matches function symbols against
 * the wanted names, which are read from the string table linked to it. Addresses come back in the
 * order the names were given, and one missing name makes the whole result null. Section headers
 * and contents are cut out through Slice, which answers an empty span for a range outside the
 * file.
 */
using System.Buffers.Binary;
using System.Text;

namespace Pairu.Desktop.Window;

/// <summary>Reads the addresses of named functions from the full symbol table of a 64-bit little-endian ELF file.</summary>
public static class ElfSymbols
{
    /// <summary>
    /// Type 2 is the full table, which stripping removes; the dynamic symbol table has type 11 and
    /// is passed over.
    /// </summary>
    private const int SymbolTableType = 2;
    private const int FunctionType = 2;
    private const int SymbolSize = 24;

    /// <summary>The functions' addresses relative to the library's load base; null when the file is not such an ELF or lacks one.</summary>
    public static ulong[]? Find(ReadOnlySpan<byte> elf, params string[] names)
    {
        // The 64 bytes are a whole ELF64 header, so the fixed offsets read below lie inside the
        // span.
        if (elf.Length < 64 || !elf[..4].SequenceEqual("\u007fELF"u8) || elf[4] != 2 || elf[5] != 1) return null;
        long sectionsAt = BinaryPrimitives.ReadInt64LittleEndian(elf[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        var wanted = Array.ConvertAll(names, Encoding.ASCII.GetBytes);
        var found = new ulong[names.Length];
        int missing = names.Length;
        for (int s = 0; s < sectionCount && missing > 0; s++)
        {
            var section = Slice(elf, sectionsAt + (long)s * sectionSize, 64);
            if (section.IsEmpty || BinaryPrimitives.ReadInt32LittleEndian(section[4..]) != SymbolTableType) continue;
            var symbols = Contents(elf, section);
            int link = BinaryPrimitives.ReadInt32LittleEndian(section[0x28..]);
            var stringsHeader = Slice(elf, sectionsAt + (long)link * sectionSize, 64);
            if (stringsHeader.IsEmpty) return null;
            var strings = Contents(elf, stringsHeader);
            for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                // The low four bits hold the type and the high four the binding, so 0x12 (global)
                // and 0x02 (local) both pass.
                if ((symbol[4] & 0xF) != FunctionType) continue;
                int nameAt = BinaryPrimitives.ReadInt32LittleEndian(symbol);
                if (nameAt <= 0 || nameAt >= strings.Length) continue;
                var name = strings[nameAt..];
                // With no terminator IndexOf gives -1, and Max turns that into an empty name.
                name = name[..Math.Max(0, name.IndexOf((byte)0))];
                for (int n = 0; n < wanted.Length; n++)
                {
                    if (found[n] != 0 || !name.SequenceEqual(wanted[n])) continue;
                    found[n] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                    missing--;
                }
            }
        }
        return missing == 0 ? found : null;
    }

    /// <summary>The bytes a section header points at.</summary>
    private static ReadOnlySpan<byte> Contents(ReadOnlySpan<byte> elf, ReadOnlySpan<byte> header) =>
        Slice(elf, BinaryPrimitives.ReadInt64LittleEndian(header[0x18..]), BinaryPrimitives.ReadInt64LittleEndian(header[0x20..]));

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> data, long start, long length) =>
        start < 0 || length < 0 || start + length > data.Length ? default : data.Slice((int)start, (int)length);
}
