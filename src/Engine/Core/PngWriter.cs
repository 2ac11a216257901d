/*
 * Builds the PNG in memory as a signature and three chunks: IHDR for size and pixel format, one
 * IDAT with the compressed rows, and an empty IEND. WriteChunk frames each chunk with its length
 * and checksum. Write finishes encoding before it calls AtomicFile, so a wrong-sized buffer throws
 * before any file work starts.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Ringfall.Engine;

/// <summary>Encodes RGBA pixels (8 bits a channel, rows from the top) as a PNG file.</summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static uint[]? crcTable;

    /// <summary>The PNG bytes of the image.</summary>
    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException("a PNG needs width x height x 4 bytes", nameof(rgba));
        }
        using var output = new MemoryStream();
        output.Write(Signature);

        // Bytes 10 to 12 stay zero: the standard compression and filter methods, and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        WriteChunk(output, "IHDR", header);

        using (var compressed = new MemoryStream())
        {
            // Must be disposed before compressed is read, because closing it writes the last
            // deflate data and the zlib checksum.
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
            {
                int stride = width * 4;
                for (int y = 0; y < height; y++)
                {
                    // Each row starts with its filter type, so a row 2 pixels wide takes 1 + 8
                    // bytes before compression.
                    zlib.WriteByte(0); // no filter on this row
                    zlib.Write(rgba, y * stride, stride);
                }
            }
            WriteChunk(output, "IDAT", compressed.ToArray());
        }
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>Writes the image to a PNG file, atomically.</summary>
    public static void Write(string path, int width, int height, byte[] rgba)
    {
        byte[] bytes = Encode(width, height, rgba);
        AtomicFile.Write(path, stream => stream.Write(bytes, 0, bytes.Length));
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = new byte[] { (byte)type[0], (byte)type[1], (byte)type[2], (byte)type[3] };
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length. Passing the first result in as the
        // next seed gives the same value as one run over both arrays joined.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        var table = crcTable ??= BuildCrcTable();
        foreach (byte b in data)
        {
            crc = table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                // Works from the low bit up. For n = 128, seven plain shifts leave 1, and the
                // eighth gives 0xEDB88320.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
