/*
 * Decodes an image file once into a managed array, so tests can question its pixels after raylib's
 * native memory has been released. Load is the way in, as the constructor is private, and nothing
 * changes after it returns. At turns a coordinate into an array offset; the rectangle scans clip
 * their area to the picture first and then read through At.
 */
using Raylib_cs;

namespace Ringfall.Desktop.Tests;

/// <summary>The pixels of a PNG file, read through raylib's image loader (no window needed).</summary>
internal sealed unsafe class ScreenPicture
{
    /// <summary>
    /// Four bytes per pixel in the order R, G, B, A, row after row without padding.
    /// </summary>
    private readonly byte[] rgba;

    private ScreenPicture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public static ScreenPicture Load(string path)
    {
        var image = Raylib.LoadImage(path);
        // raylib reports an unreadable file with an empty image instead of an exception, so a zero
        // width is the sign of failure.
        if (image.Width == 0)
        {
            throw new InvalidDataException(path + " is not a picture raylib can read");
        }
        try
        {
            // A second native buffer, separate from the image; its pixels are copied out before it
            // is released.
            var colors = Raylib.LoadImageColors(image);
            var bytes = new byte[image.Width * image.Height * 4];
            for (int i = 0; i < image.Width * image.Height; i++)
            {
                bytes[i * 4] = colors[i].R;
                bytes[i * 4 + 1] = colors[i].G;
                bytes[i * 4 + 2] = colors[i].B;
                bytes[i * 4 + 3] = colors[i].A;
            }
            Raylib.UnloadImageColors(colors);
            return new ScreenPicture(image.Width, image.Height, bytes);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public (int r, int g, int b) At(int x, int y)
    {
        // At 1280 wide, (10, 2) gives (2 * 1280 + 10) * 4 = 10280. The caller keeps x below Width,
        // since x = Width lands on the next row.
        int i = (y * Width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    /// <summary>Distinct colours when each channel is cut to 16 levels.</summary>
    public int DistinctColours() => DistinctColours(0, 0, Width, Height);

    /// <summary>Distinct colours in a rectangle when each channel is cut to 16 levels.</summary>
    public int DistinctColours(int left, int top, int width, int height)
    {
        var seen = new HashSet<int>();
        // Clipping both ends lets a rectangle overhang the picture: left -5 with width 20 scans x
        // from 0 to 14.
        for (int y = Math.Max(0, top); y < Math.Min(Height, top + height); y++)
        {
            for (int x = Math.Max(0, left); x < Math.Min(Width, left + width); x++)
            {
                var (r, g, b) = At(x, y);
                // The upper four bits of each channel form a 12-bit key, so near shades count
                // once: (200, 100, 50) and (203, 111, 63) both give 0xC63.
                seen.Add((r >> 4) << 8 | (g >> 4) << 4 | b >> 4);
            }
        }
        return seen.Count;
    }

    /// <summary>Pixels in a rectangle that pass a test.</summary>
    public int Count(int left, int top, int width, int height, Func<int, int, int, bool> test)
    {
        int count = 0;
        for (int y = Math.Max(0, top); y < Math.Min(Height, top + height); y++)
        {
            for (int x = Math.Max(0, left); x < Math.Min(Width, left + width); x++)
            {
                var (r, g, b) = At(x, y);
                if (test(r, g, b))
                {
                    count++;
                }
            }
        }
        return count;
    }
}
