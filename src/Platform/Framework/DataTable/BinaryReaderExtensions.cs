using System.Text;

namespace Platform.Framework.DataTable;

/// <summary>
/// Readers for the binary row form: 7-bit varints (7 bits per byte, least significant first, high bit on every
/// byte but the last, at most 5 bytes), strings as a varint byte length and UTF-8 bytes.
/// </summary>
public static class BinaryReaderExtensions
{
    public const string InvalidVarintMessage = "7 bit encoded int is invalid.";

    public static int Read7BitEncodedInt32(this BinaryReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        uint value = 0;
        for (int shift = 0; shift < 35; shift += 7)
        {
            byte next = reader.ReadByte();
            value |= (uint)(next & 0x7F) << shift;
            if ((next & 0x80) == 0) return (int)value;
        }
        throw new FormatException(InvalidVarintMessage);
    }

    public static uint Read7BitEncodedUInt32(this BinaryReader reader) => (uint)Read7BitEncodedInt32(reader);

    /// <summary>A varint read straight from a byte array (used to find row boundaries).</summary>
    public static int Read7BitEncodedInt32(byte[] bytes, ref int position)
    {
        uint value = 0;
        for (int shift = 0; shift < 35; shift += 7)
        {
            if (position >= bytes.Length) throw new FormatException(InvalidVarintMessage);
            byte next = bytes[position++];
            value |= (uint)(next & 0x7F) << shift;
            if ((next & 0x80) == 0) return (int)value;
        }
        throw new FormatException(InvalidVarintMessage);
    }

    /// <summary>A string: varint byte length, then UTF-8 bytes.</summary>
    public static string ReadVarString(this BinaryReader reader)
    {
        int length = Read7BitEncodedInt32(reader);
        if (length < 0) throw new FormatException($"String length {length} is invalid.");
        // ReadBytes allocates the whole length first: a damaged length must not ask for a gigabyte.
        Stream stream = reader.BaseStream;
        if (stream.CanSeek && length > stream.Length - stream.Position)
            throw new EndOfStreamException($"A string of {length} bytes runs past the end of the row.");
        byte[] bytes = reader.ReadBytes(length);
        if (bytes.Length != length) throw new EndOfStreamException($"A string of {length} bytes runs past the end of the row.");
        return Encoding.UTF8.GetString(bytes);
    }

    public static void Write7BitEncodedInt32(this BinaryWriter writer, int value)
    {
        ArgumentNullException.ThrowIfNull(writer);
        uint remaining = (uint)value;
        while (remaining >= 0x80)
        {
            writer.Write((byte)(remaining | 0x80));
            remaining >>= 7;
        }
        writer.Write((byte)remaining);
    }

    public static void WriteVarString(this BinaryWriter writer, string value)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(value);
        Write7BitEncodedInt32(writer, bytes.Length);
        writer.Write(bytes);
    }
}
