using Raylib_cs;
using Ringfall.Engine;

namespace Ringfall.Desktop;

/// <summary>
/// The GPU copies of the sprites the UI and the effects draw: each sprite is uploaded the first time it is drawn
/// and again when its version changes; sprites no longer drawn for a while are let go.
/// </summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    // A sprite not drawn for this many frames gives its texture back.
    private const int IdleFrames = 600;

    private sealed class Entry
    {
        public Texture2D texture;
        public int version;
        public int lastUsed;
    }

    private readonly Dictionary<Sprite, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> stale = new();
    private int frame;

    /// <summary>Marks the start of a frame's drawing; lets go of textures idle for long.</summary>
    public void BeginFrame()
    {
        frame++;
        if (frame % IdleFrames != 0)
        {
            return;
        }
        foreach (var (sprite, entry) in entries)
        {
            if (frame - entry.lastUsed > IdleFrames)
            {
                stale.Add(sprite);
            }
        }
        for (int i = 0; i < stale.Count; i++)
        {
            Raylib.UnloadTexture(entries[stale[i]].texture);
            entries.Remove(stale[i]);
        }
        stale.Clear();
    }

    /// <summary>The texture id of a sprite, uploading it when new or changed.</summary>
    public uint Get(Sprite sprite)
    {
        if (!entries.TryGetValue(sprite, out var entry))
        {
            entry = new Entry { texture = Upload(sprite), version = sprite.version };
            entries.Add(sprite, entry);
        }
        else if (entry.version != sprite.version)
        {
            fixed (byte* pixels = sprite.rgba)
            {
                Raylib.UpdateTexture(entry.texture, pixels);
            }
            Raylib.GenTextureMipmaps(ref entry.texture);
            entry.version = sprite.version;
        }
        entry.lastUsed = frame;
        return entry.texture.Id;
    }

    private static Texture2D Upload(Sprite sprite)
    {
        Texture2D texture;
        fixed (byte* pixels = sprite.rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = sprite.width,
                Height = sprite.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        // Icons are drawn smaller than they are made: mipmaps keep them smooth.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            Raylib.UnloadTexture(entry.texture);
        }
        entries.Clear();
    }
}
