using System.Buffers.Binary;
using System.Text;

namespace Engine.Desktop;

/// <summary>
/// Reads the values of named symbols from the full symbol table of a 64-bit little-endian ELF file
/// (a shared library that was not stripped), hidden ones included. In a shared library a value is
/// the symbol's offset from the address the library is loaded at.
/// </summary>
public static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int SymbolSize = 24;

    /// <summary>The value of each name found; names the file does not hold are left out.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var file = File.ReadAllBytes(path);
        if (file.Length < 64 || !file.AsSpan(0, 4).SequenceEqual("\u007fELF"u8) || file[4] != 2 || file[5] != 1)
            return found;
        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(0x28));
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(0x3A));
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(0x3C));
        if (sectionSize < 64 || !Fits(sectionsAt, (long)sectionSize * sectionCount, file))
            return found;
        var wanted = names.ToHashSet(StringComparer.Ordinal);
        for (var i = 0; i < sectionCount; i++)
        {
            var section = file.AsSpan((int)sectionsAt + (i * sectionSize), sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable)
                continue;
            var (symbols, symbolsLength) = Range(section);
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            if (link >= sectionCount || !Fits(symbols, symbolsLength, file))
                return found;
            var (strings, stringsLength) = Range(file.AsSpan((int)sectionsAt + (link * sectionSize), sectionSize));
            if (!Fits(strings, stringsLength, file))
                return found;
            var text = file.AsSpan((int)strings, (int)stringsLength);
            for (var at = symbols; at + SymbolSize <= symbols + symbolsLength; at += SymbolSize)
            {
                var symbol = file.AsSpan((int)at, SymbolSize);
                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (nameAt >= text.Length)
                    continue;
                var name = text[nameAt..];
                var end = name.IndexOf((byte)0);
                var key = Encoding.ASCII.GetString(end < 0 ? name : name[..end]);
                if (wanted.Contains(key))
                    found[key] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
        return found;
    }

    private static bool Fits(long offset, long length, byte[] file) =>
        offset >= 0 && length >= 0 && offset <= file.Length && length <= file.Length - offset;

    private static (long Offset, long Length) Range(ReadOnlySpan<byte> section) =>
        ((long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]));
}
