using System.Buffers.Binary;
using System.Text;

namespace Desktop.RaylibBackend;

/// <summary>
/// Reads a function's address from the full symbol table (.symtab) of a 64-bit little-endian ELF file. Raylib's
/// native library links GLFW in statically without exporting it, but ships unstripped, so the local symbols are
/// still listed there.
/// </summary>
public sealed class ElfSymbolReader
{
    private const int SectionTypeSymbolTable = 2;
    private const int ProgramTypeLoad = 1;
    private const int SymbolTypeFunction = 2;
    private const int SymbolSize = 24;
    private const int PageSize = 4096;

    private readonly byte[] _file;
    private readonly int _symbolsOffset;
    private readonly int _symbolCount;
    private readonly int _namesOffset;
    private readonly int _namesSize;

    private ElfSymbolReader(byte[] file, int symbolsOffset, int symbolCount, int namesOffset, int namesSize, ulong firstLoadAddress)
    {
        _file = file;
        _symbolsOffset = symbolsOffset;
        _symbolCount = symbolCount;
        _namesOffset = namesOffset;
        _namesSize = namesSize;
        FirstLoadAddress = firstLoadAddress;
    }

    /// <summary>
    /// The page-aligned virtual address of the first loadable segment: the loader maps the file's start there, so a
    /// symbol lives at load base + (value - this).
    /// </summary>
    public ulong FirstLoadAddress { get; }

    /// <summary>Opens a file; null with the reason when it is not a readable ELF64 file with a symbol table.</summary>
    public static ElfSymbolReader? Open(string path, out string? problem)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"'{path}' cannot be read: {e.Message}";
            return null;
        }

        return Parse(file, out problem);
    }

    /// <summary>Parses the bytes of an ELF file; null with the reason when they are not what is needed.</summary>
    public static ElfSymbolReader? Parse(byte[] file, out string? problem)
    {
        problem = null;
        ReadOnlySpan<byte> bytes = file;
        if (bytes.Length < 64 || bytes[0] != 0x7F || bytes[1] != (byte)'E' || bytes[2] != (byte)'L' || bytes[3] != (byte)'F')
        {
            problem = "not an ELF file";
            return null;
        }

        if (bytes[4] != 2 || bytes[5] != 1)
        {
            problem = "not a 64-bit little-endian ELF file";
            return null;
        }

        ulong programOffset = BinaryPrimitives.ReadUInt64LittleEndian(bytes[0x20..]);
        ulong sectionOffset = BinaryPrimitives.ReadUInt64LittleEndian(bytes[0x28..]);
        int programEntrySize = BinaryPrimitives.ReadUInt16LittleEndian(bytes[0x36..]);
        int programCount = BinaryPrimitives.ReadUInt16LittleEndian(bytes[0x38..]);
        int sectionEntrySize = BinaryPrimitives.ReadUInt16LittleEndian(bytes[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(bytes[0x3C..]);
        if (sectionEntrySize < 64 || !Fits(bytes, sectionOffset, (ulong)sectionEntrySize * (ulong)sectionCount)
            || (programCount > 0 && (programEntrySize < 56 || !Fits(bytes, programOffset, (ulong)programEntrySize * (ulong)programCount))))
        {
            problem = "damaged ELF headers";
            return null;
        }

        ulong? firstLoad = null;
        for (int i = 0; i < programCount; i++)
        {
            ReadOnlySpan<byte> header = bytes.Slice((int)programOffset + i * programEntrySize, programEntrySize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != ProgramTypeLoad) continue;
            ulong address = BinaryPrimitives.ReadUInt64LittleEndian(header[0x10..]);
            if (firstLoad is null || address < firstLoad) firstLoad = address;
        }

        for (int i = 0; i < sectionCount; i++)
        {
            ReadOnlySpan<byte> header = bytes.Slice((int)sectionOffset + i * sectionEntrySize, sectionEntrySize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[0x04..]) != SectionTypeSymbolTable) continue;

            ulong symbolsOffset = BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            ulong symbolsSize = BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            uint link = BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            if (link >= sectionCount || !Fits(bytes, symbolsOffset, symbolsSize))
            {
                problem = "damaged symbol table";
                return null;
            }

            ReadOnlySpan<byte> names = bytes.Slice((int)sectionOffset + (int)link * sectionEntrySize, sectionEntrySize);
            ulong namesOffset = BinaryPrimitives.ReadUInt64LittleEndian(names[0x18..]);
            ulong namesSize = BinaryPrimitives.ReadUInt64LittleEndian(names[0x20..]);
            if (!Fits(bytes, namesOffset, namesSize))
            {
                problem = "damaged symbol names";
                return null;
            }

            ulong pageMask = ~(ulong)(PageSize - 1);
            return new ElfSymbolReader(file, (int)symbolsOffset, (int)(symbolsSize / SymbolSize), (int)namesOffset, (int)namesSize, (firstLoad ?? 0) & pageMask);
        }

        problem = "no symbol table (the library is stripped)";
        return null;
    }

    /// <summary>The address (st_value) of the named function, or null when the table has no such function.</summary>
    public ulong? FindFunction(string name)
    {
        ReadOnlySpan<byte> bytes = _file;
        ReadOnlySpan<byte> names = bytes.Slice(_namesOffset, _namesSize);
        byte[] wanted = Encoding.ASCII.GetBytes(name);
        for (int i = 0; i < _symbolCount; i++)
        {
            ReadOnlySpan<byte> symbol = bytes.Slice(_symbolsOffset + i * SymbolSize, SymbolSize);
            if ((symbol[4] & 0xF) != SymbolTypeFunction) continue;
            uint nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            if (value == 0 || nameAt >= names.Length) continue;

            ReadOnlySpan<byte> rest = names[(int)nameAt..];
            int end = rest.IndexOf((byte)0);
            if (end >= 0 && rest[..end].SequenceEqual(wanted)) return value;
        }

        return null;
    }

    private static bool Fits(ReadOnlySpan<byte> bytes, ulong offset, ulong size) =>
        offset <= (ulong)bytes.Length && size <= (ulong)bytes.Length - offset;
}
