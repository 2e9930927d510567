/*
 * Builds a PNG in memory: Encode lays out the rows, compresses them and emits the header, data and
 * end chunks in that order through Chunk, which adds the length and checksum to each.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Somara.ModelBuilder.Preview;

/// <summary>Minimal RGB PNG encoder for preview pictures.</summary>
public static class PngWriter
{
    /// <summary>
    /// Computed once; Chunk uses it to advance the checksum a whole byte at a time.
    /// </summary>
    private static readonly uint[] crcTable = BuildCrcTable();

    public static byte[] Encode(int width, int height, byte[] rgb) => Encode(width, height, rgb, 3);

    /// <summary>Pixels of 3 (RGB) or 4 (RGBA) bytes each.</summary>
    public static byte[] Encode(int width, int height, byte[] pixels, int channels)
    {
        var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            // Every PNG row starts with a filter type; 0 means the pixels follow unchanged.
            raw.WriteByte(0);
            raw.Write(pixels, y * width * channels, width * channels);
        }
        var compressed = new MemoryStream();
        // Disposing the zlib stream writes its last block and checksum, so compressed is read only
        // after this statement.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
            z.Write(raw.ToArray());

        var png = new MemoryStream();
        png.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        // The last three bytes stay zero: deflate compression, standard filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bit depth
        header[9] = (byte)(channels == 4 ? 6 : 2); // RGBA or RGB
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    /// <summary>
    /// The length counts the data alone, 13 for IHDR, whereas the checksum covers type and data.
    /// </summary>
    private static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        png.Write(typeBytes);
        png.Write(data);
        var crc = 0xFFFFFFFFu;
        foreach (var b in typeBytes.Concat(data))
            crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        var crcBytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crcBytes, crc ^ 0xFFFFFFFFu);
        png.Write(crcBytes);
    }

    /// <summary>
    /// Entry n is the CRC-32 remainder of byte n, worked out bit by bit from the lowest bit with
    /// the reflected polynomial.
    /// </summary>
    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
