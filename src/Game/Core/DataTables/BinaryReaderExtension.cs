using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>Readers for the array columns of the binary row form: a fixed 4-byte count, then the items.</summary>
public static class BinaryReaderExtension
{
    // Integers and strings use the framework's varint readers; only the array forms are the game's own.
    public static float[] ReadSingleArray(this BinaryReader binaryReader)
    {
        int count = ReadArrayCount(binaryReader, 4);
        var result = new float[count];
        for (int i = 0; i < count; i++)
        {
            result[i] = binaryReader.ReadSingle();
        }

        return result;
    }

    public static int[] ReadInt32Array(this BinaryReader binaryReader)
    {
        int count = ReadArrayCount(binaryReader, 4);
        var result = new int[count];
        for (int i = 0; i < count; i++)
        {
            result[i] = binaryReader.ReadInt32();
        }

        return result;
    }

    public static string[] ReadStringArray(this BinaryReader binaryReader)
    {
        int count = ReadArrayCount(binaryReader, 1);
        var result = new string[count];
        for (int i = 0; i < count; i++)
        {
            result[i] = binaryReader.ReadVarString();
        }

        return result;
    }

    // The count is a plain little-endian int, not a varint; zero or below means empty.
    private static int ReadArrayCount(BinaryReader binaryReader, int minBytesPerItem)
    {
        int count = binaryReader.ReadInt32();
        if (count <= 0)
        {
            return 0;
        }

        // A damaged count must not allocate a huge array before the read runs out of bytes.
        EnsureRemaining(binaryReader, (long)count * minBytesPerItem);
        return count;
    }

    private static void EnsureRemaining(BinaryReader binaryReader, long needed)
    {
        Stream stream = binaryReader.BaseStream;
        if (stream.CanSeek && stream.Length - stream.Position < needed)
        {
            throw new EndOfStreamException($"The row needs {needed} more bytes than it has.");
        }
    }
}
