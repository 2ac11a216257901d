namespace Ringfall.Engine;

/// <summary>An image the UI draws: RGBA pixels, row by row from the top, made by the content or read from a file.</summary>
public sealed class Sprite
{
    /// <summary>Wraps pixels (4 bytes a pixel, rows from the top); the array is kept, not copied.</summary>
    public Sprite(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException("a sprite needs width x height x 4 bytes", nameof(rgba));
        }
        this.name = name;
        this.width = width;
        this.height = height;
        this.rgba = rgba;
    }

    /// <summary>The sprite's name (its resource path, usually).</summary>
    public string name { get; }

    /// <summary>Width in pixels.</summary>
    public int width { get; }

    /// <summary>Height in pixels.</summary>
    public int height { get; }

    /// <summary>The pixels, RGBA, rows from the top.</summary>
    public byte[] rgba { get; }

    /// <summary>Bumped by whoever changes the pixels, so a host knows to upload them again.</summary>
    public int version { get; set; }
}
