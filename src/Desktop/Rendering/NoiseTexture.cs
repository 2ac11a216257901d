using Raylib_cs;

namespace Ringfall.Desktop;

/// <summary>
/// A tileable grey cloud texture the lighting shader reads in world space to vary ground and rock; one
/// texture read is far cheaper on software OpenGL than working the noise out per pixel.
/// </summary>
internal static unsafe class NoiseTexture
{
    public const int Size = 256;

    /// <summary>Makes the texture: four octaves of smooth noise that wrap at the edges, with mipmaps.</summary>
    public static Texture2D Create()
    {
        var pixels = (byte*)Raylib.MemAlloc(Size * Size);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float sum = 0f;
                float weight = 0f;
                float amplitude = 1f;
                for (int octave = 0; octave < 4; octave++)
                {
                    int cells = 4 << octave;
                    sum += amplitude * Smooth(x * cells / (float)Size, y * cells / (float)Size, cells, octave);
                    weight += amplitude;
                    amplitude *= 0.5f;
                }
                pixels[y * Size + x] = (byte)Math.Clamp((int)(sum / weight * 255f), 0, 255);
            }
        }
        var image = new Image { Data = pixels, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(&texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    private static float Smooth(float x, float y, int period, int salt)
    {
        int x0 = (int)MathF.Floor(x);
        int y0 = (int)MathF.Floor(y);
        float fx = x - x0;
        float fy = y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float a = Lattice(x0, y0, period, salt);
        float b = Lattice(x0 + 1, y0, period, salt);
        float c = Lattice(x0, y0 + 1, period, salt);
        float d = Lattice(x0 + 1, y0 + 1, period, salt);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    private static float Lattice(int x, int y, int period, int salt)
    {
        x = ((x % period) + period) % period;
        y = ((y % period) + period) % period;
        uint h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)salt * 0xCB1AB31Fu;
        h ^= h >> 13;
        h *= 0x5BD1E995u;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }
}
