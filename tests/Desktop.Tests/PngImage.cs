/*
 * Decodes a PNG file into plain RGBA bytes so that tests can check its size, count its colours or
 * compare pixels. Read walks the chunks, takes the size and colour type from IHDR, joins the IDAT
 * data, inflates it and undoes the row filters from the top down, since a row may build on the one
 * above. The result has four bytes per pixel and no row padding, so pixel (x, y) starts at (y *
 * Width + x) * 4.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Desktop.Tests;

/// <summary>Just enough PNG reading to look at a screenshot: 8-bit RGB or RGBA, any filter.</summary>
public sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    public static PngImage Read(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        if (file.Length < 8 || file[1] != 'P' || file[2] != 'N' || file[3] != 'G') throw new InvalidDataException("not a PNG");
        int width = 0, height = 0, colorType = 0;
        using var compressed = new MemoryStream();
        for (int at = 8; at + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            ReadOnlySpan<byte> data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8) throw new InvalidDataException("only 8-bit channels");
                colorType = data[9];
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split over several IDAT chunks, so the pieces are joined
                // before inflating.
                compressed.Write(data);
            }

            // The length counts only the data; the other 12 bytes are the length itself, the type
            // and a checksum, four bytes each.
            at += 12 + length;
        }

        // Type 2 is RGB and 6 is RGBA. A file with no IHDR leaves 0 here and is refused too.
        int channels = colorType switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {colorType}") };
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        byte[] bytes = raw.ToArray();

        int stride = width * channels;
        // The first row has no row above it, and the format counts that as zeros, which a new
        // array holds.
        var previous = new byte[stride];
        var line = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // A filter byte precedes each row: 540 RGB pixels take 1 + 1620 bytes.
            int row = y * (stride + 1);
            byte filter = bytes[row];
            for (int x = 0; x < stride; x++)
            {
                // The neighbours to the left, above and above left are one whole pixel away, so
                // the same channel is compared. They are bytes already decoded, which is why x
                // must run upwards.
                int a = x >= channels ? line[x - channels] : 0;
                int b = previous[x];
                int c = x >= channels ? previous[x - channels] : 0;
                int value = bytes[row + 1 + x];
                value += filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // Filters work modulo 256, and the cast keeps the low byte: 250 + 10 = 260 becomes
                // 4.
                line[x] = (byte)value;
            }

            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                rgba[o] = line[x * channels];
                rgba[o + 1] = line[x * channels + 1];
                rgba[o + 2] = line[x * channels + 2];
                rgba[o + 3] = channels == 4 ? line[x * channels + 3] : (byte)255;
            }

            (previous, line) = (line, previous);
        }

        return new PngImage(width, height, rgba);
    }

    /// <summary>How many different colours appear, counting each channel in steps of 16 so noise does not count.</summary>
    public int DistinctColors()
    {
        var seen = new HashSet<int>();
        // The top four bits of red, green and blue are packed into one 12-bit key; alpha is left
        // out.
        for (int i = 0; i < Rgba.Length; i += 4) seen.Add((Rgba[i] >> 4) << 8 | (Rgba[i + 1] >> 4) << 4 | Rgba[i + 2] >> 4);
        return seen.Count;
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Ties must go to a, then b, then c, as the format demands, or rows would decode wrongly.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
