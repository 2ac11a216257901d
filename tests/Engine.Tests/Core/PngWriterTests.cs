/*
 * Checks the PNG encoder by taking its output apart independently. The main test walks the chunks
 * after the signature, verifies each checksum with its own CRC, then inflates the image data and
 * compares it row by row with the input pixels. A second test covers a buffer whose length does
 * not match the dimensions.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Ringfall.Engine.Tests;

public class PngWriterTests
{
    /// <summary>
    /// Bitwise CRC-32 in its reflected form, as PNG uses it, written without a table so that it
    /// shares nothing with the encoder.
    /// </summary>
    private static uint Crc(byte[] data, int start, int length)
    {
        uint crc = 0xFFFFFFFFu;
        for (int i = start; i < start + length; i++)
        {
            crc ^= data[i];
            for (int k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }
        return crc ^ 0xFFFFFFFFu;
    }

    [Fact]
    public void Encoded_image_reads_back_chunk_by_chunk()
    {
        const int Width = 3, Height = 2;
        var rgba = new byte[Width * Height * 4];
        for (int i = 0; i < rgba.Length; i++)
        {
            // The largest value is 23 * 11 = 253, so nothing wraps and all 24 bytes differ; a
            // swapped channel or pixel would show.
            rgba[i] = (byte)(i * 11);
        }

        byte[] png = PngWriter.Encode(Width, Height, rgba);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = new List<(string type, byte[] data)>();
        int at = 8;
        while (at < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = Encoding.ASCII.GetString(png, at + 4, 4);
            // The checksum covers the four type bytes and the data but not the length field, hence
            // the start at + 4 and the length + 4.
            Assert.Equal(Crc(png, at + 4, length + 4), BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)));
            chunks.Add((type, png[(at + 8)..(at + 8 + length)]));
            // 12 is the length, type and checksum fields at 4 bytes each.
            at += 12 + length;
        }
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.type));

        var header = chunks[0].data;
        Assert.Equal(Width, BinaryPrimitives.ReadInt32BigEndian(header));
        Assert.Equal(Height, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        // 8 bits per channel, colour type 6 (RGBA), then the standard compression and filter
        // methods and no interlacing.
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, header[8..]);

        using var inflate = new ZLibStream(new MemoryStream(chunks[1].data), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        var rows = raw.ToArray();
        // Each row is one filter byte plus 3 * 4 pixel bytes: 2 * 13 = 26.
        Assert.Equal(Height * (1 + Width * 4), rows.Length);
        for (int y = 0; y < Height; y++)
        {
            int row = y * (1 + Width * 4);
            Assert.Equal(0, rows[row]);
            Assert.Equal(rgba[(y * Width * 4)..((y + 1) * Width * 4)], rows[(row + 1)..(row + 1 + Width * 4)]);
        }
    }

    [Fact]
    public void A_buffer_of_the_wrong_size_is_refused()
    {
        // 2 * 2 * 4 = 16 bytes are needed, so 15 is one short.
        Assert.Throws<ArgumentException>(() => PngWriter.Encode(2, 2, new byte[15]));
    }
}
