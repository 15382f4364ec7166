using System.Text;

namespace Korvane;

/// <summary>Readers for the binary row form: 7-bit varint integers, little-endian floats,
/// varint-length UTF-8 strings and arrays with a fixed 4-byte count.</summary>
public static class BinaryReaderExtension
{
    public const string InvalidVarintMessage = "7 bit encoded int is invalid.";

    private const int MaxVarintBytes = 5;

    public static int Read7BitEncodedInt32(this BinaryReader binaryReader)
    {
        uint value = 0;
        for (int i = 0; i < MaxVarintBytes; i++)
        {
            byte b = binaryReader.ReadByte();
            value |= (uint)(b & 0x7F) << (7 * i);
            if ((b & 0x80) == 0)
            {
                return (int)value;
            }
        }

        throw new FormatException(InvalidVarintMessage);
    }

    public static string ReadUtf8String(this BinaryReader binaryReader)
    {
        int length = binaryReader.Read7BitEncodedInt32();
        if (length < 0)
        {
            throw new FormatException($"String length {length} is negative.");
        }

        if (length == 0)
        {
            return string.Empty;
        }

        EnsureRemaining(binaryReader, length);
        byte[] bytes = binaryReader.ReadBytes(length);
        return Encoding.UTF8.GetString(bytes);
    }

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
            result[i] = binaryReader.ReadUtf8String();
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
