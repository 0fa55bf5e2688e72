/*
 * Writes a minimal PNG: the signature, then one IHDR, one IDAT and one IEND chunk. Write
 * compresses the rows in memory first, because Chunk puts the data's length ahead of the data.
 */
using System.IO.Compression;

namespace Singletrack.Bench;

/// <summary>Writes an RGB image as a PNG, for looking at generated maps.</summary>
internal static class PngWriter
{
    /// <summary>
    /// The pixels are three bytes each, row by row from the top, so rgb must hold at least width *
    /// height * 3 bytes. An existing file is overwritten.
    /// </summary>
    public static void Write(string path, int width, int height, byte[] rgb)
    {
        using var file = File.Create(path);
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        WriteBig(header, 0, (uint)width);
        WriteBig(header, 4, (uint)height);
        // Eight bits per channel and colour type 2, plain RGB; the remaining header bytes stay 0.
        header[8] = 8;
        header[9] = 2;
        Chunk(file, "IHDR", header);
        using var raw = new MemoryStream();
        // The inner block disposes the compressor before raw is read, since its last bytes are
        // written only then; the true argument leaves raw open.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, true))
        {
            for (var y = 0; y < height; y++)
            {
                // Each PNG row starts with a filter byte; 0 means unfiltered.
                z.WriteByte(0);
                z.Write(rgb, y * width * 3, width * 3);
            }
        }

        Chunk(file, "IDAT", raw.ToArray());
        Chunk(file, "IEND", []);
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers type and data.
    /// </summary>
    private static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        WriteBig(len, 0, (uint)data.Length);
        s.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        var crc = Crc(typeBytes, data);
        var c = new byte[4];
        WriteBig(c, 0, crc);
        s.Write(c);
    }

    /// <summary>
    /// The CRC-32 that PNG uses, worked out bit by bit over both arrays as if joined.
    /// </summary>
    private static uint Crc(byte[] a, byte[] b)
    {
        var c = 0xFFFFFFFFu;
        foreach (var v in a.Concat(b))
        {
            c ^= v;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }

        return c ^ 0xFFFFFFFFu;
    }

    /// <summary>
    /// PNG numbers are big-endian: 258 is stored as 0, 0, 1, 2.
    /// </summary>
    private static void WriteBig(byte[] buffer, int offset, uint value)
    {
        buffer[offset] = (byte)(value >> 24);
        buffer[offset + 1] = (byte)(value >> 16);
        buffer[offset + 2] = (byte)(value >> 8);
        buffer[offset + 3] = (byte)value;
    }
}
