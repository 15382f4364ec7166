/*
 * Looks up function addresses in the symbol tables of the shipped libraylib.so and compares one of
 * them with the address the system loader gives. The refusal tests hand byte arrays to Parse and
 * expect null together with a reason. Their damaged inputs are edited copies of the real library,
 * so that file must lie under runtimes/linux-x64/native beside the tests.
 */
using Desktop.RaylibBackend;

namespace Desktop.Tests;

/// <summary>The symbol reader on the Raylib library the program ships with, and on files it must refuse.</summary>
public sealed class ElfSymbolReaderTests
{
    private static string RaylibLibrary => Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void FindsGlfwFunctionsThatRaylibDoesNotExport()
    {
        ElfSymbolReader? reader = ElfSymbolReader.Open(RaylibLibrary, out string? problem);

        Assert.True(reader is not null, problem);
        ulong? setter = reader.FindFunction("glfwSetMouseButtonCallback");
        ulong? cursor = reader.FindFunction("glfwGetCursorPos");
        ulong? exported = reader.FindFunction("InitWindow");
        Assert.NotNull(setter);
        Assert.NotNull(cursor);
        Assert.NotNull(exported);
        Assert.NotEqual(setter, cursor);
        Assert.Null(reader.FindFunction("glfwSetMouseButtonCallbackX")); // names match whole, not by prefix
        Assert.Null(reader.FindFunction("no_such_function"));
    }

    [Fact]
    public void AnAddressReadFromTheFileLandsOnTheLoadedFunction()
    {
        IntPtr library = System.Runtime.InteropServices.NativeLibrary.Load(RaylibLibrary);
        IntPtr exported = System.Runtime.InteropServices.NativeLibrary.GetExport(library, "InitWindow");

        Assert.True(LoadedLibrary.TryLocate(exported, out string path, out IntPtr loadBase));
        // Opens the path found from the loaded address, not RaylibLibrary, so that value and
        // loadBase describe the same file.
        ElfSymbolReader? reader = ElfSymbolReader.Open(path, out string? problem);
        Assert.True(reader is not null, problem);
        ulong value = reader.FindFunction("InitWindow") ?? 0;
        // Symbol values count from the file's first load address, so that is taken off before
        // adding the base: base 0x7000, value 0x1500 and first address 0x1000 give 0x7500.
        Assert.Equal((ulong)exported, (ulong)loadBase + value - reader.FirstLoadAddress);
    }

    [Theory]
    [InlineData(new byte[0], "not an ELF file")]
    [InlineData(new byte[] { 0x4D, 0x5A, 0x90, 0x00 }, "not an ELF file")]
    public void RefusesWhatIsNotElf(byte[] start, string reason)
    {
        Assert.Null(ElfSymbolReader.Parse(Padded(start), out string? problem));
        Assert.Equal(reason, problem);
    }

    [Fact]
    public void RefusesA32BitFileAndDamagedOrStrippedOnes()
    {
        byte[] real = File.ReadAllBytes(RaylibLibrary);

        byte[] thirtyTwo = (byte[])real.Clone();
        // Byte 4 of an ELF header is the class: 2 is 64-bit, 1 is 32-bit.
        thirtyTwo[4] = 1;
        Assert.Null(ElfSymbolReader.Parse(thirtyTwo, out string? problem));
        Assert.Equal("not a 64-bit little-endian ELF file", problem);

        byte[] cut = real.AsSpan(0, 4096).ToArray(); // the section headers sit at the end
        Assert.Null(ElfSymbolReader.Parse(cut, out problem));
        Assert.Equal("damaged ELF headers", problem);

        byte[] stripped = (byte[])real.Clone();
        MarkSymbolTablesAsOther(stripped);
        Assert.Null(ElfSymbolReader.Parse(stripped, out problem));
        Assert.Contains("stripped", problem);
    }

    /// <summary>
    /// Fills up to 64 bytes, the size of a 64-bit ELF header, so a wrong start is refused for its
    /// bytes and not for its length. An empty input stays empty to keep that case.
    /// </summary>
    private static byte[] Padded(byte[] start)
    {
        var bytes = new byte[Math.Max(start.Length, 64)];
        start.CopyTo(bytes, 0);
        return start.Length == 0 ? Array.Empty<byte>() : bytes;
    }

    /// <summary>
    /// Walks the section headers: their offset is at 0x28, the entry size at 0x3A, the count at
    /// 0x3C, and the type sits 4 bytes into each entry. Type 2 (symbol table) becomes 1 (plain
    /// data); the dynamic symbol table is type 11 and stays, so exported names alone must not
    /// satisfy the reader.
    /// </summary>
    private static void MarkSymbolTablesAsOther(byte[] file)
    {
        int offset = (int)BitConverter.ToUInt64(file, 0x28);
        int size = BitConverter.ToUInt16(file, 0x3A);
        int count = BitConverter.ToUInt16(file, 0x3C);
        for (int i = 0; i < count; i++)
        {
            int type = offset + i * size + 4;
            if (BitConverter.ToUInt32(file, type) == 2) BitConverter.TryWriteBytes(file.AsSpan(type), 1u);
        }
    }
}
