using Raylib_cs;
using Ringfall.Content;
using Ringfall.Engine;

namespace Ringfall.Desktop;

/// <summary>
/// Paints the level selection's pictures once, at start-up: each level's floor and scenery is built in a world of
/// its own, drawn from above into an off-screen texture and read back into the level's picture.
/// </summary>
internal static unsafe class LevelPictureRenderer
{
    /// <summary>Paints every level picture with a renderer that has no layers yet; the session's world is current again afterwards.</summary>
    public static void PaintAll(WorldRenderer renderer, World session)
    {
        var pictures = LevelPictures.All;
        var target = Raylib.LoadRenderTexture(LevelPictures.Width, LevelPictures.Height);
        try
        {
            for (int i = 0; i < pictures.Length; i++)
            {
                // A world of its own: the level's pieces never meet the running scene, and go with it.
                var stage = new World();
                LevelPictures.Stage(i + 1);
                // A couple of frames wake the pieces and leave the hero's ground ring, which no hero here sets, stale.
                stage.Frame(1f / 60f);
                stage.Frame(1f / 60f);
                Raylib.BeginTextureMode(target);
                renderer.DrawWorld(stage, LevelPictures.Width, LevelPictures.Height);
                Raylib.EndTextureMode();
                ReadBack(target, pictures[i]);
                Clear(stage);
            }
        }
        finally
        {
            session.MakeCurrent();
            Raylib.UnloadRenderTexture(target);
        }
    }

    // Destroyed properly, so nothing of the stage stays in a list that outlives its world.
    private static void Clear(World stage)
    {
        var roots = stage.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            SceneObject.Destroy(roots[i]);
        }
        stage.Frame(1f / 60f);
    }

    private static void ReadBack(RenderTexture2D target, Sprite picture)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        // Off-screen textures come back bottom row first.
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        int bytes = picture.width * picture.height * 4;
        if (image.Width == picture.width && image.Height == picture.height)
        {
            new ReadOnlySpan<byte>(image.Data, bytes).CopyTo(picture.rgba);
            // Drawn over the fog colour, which may carry any alpha: the picture is opaque.
            for (int p = 3; p < bytes; p += 4)
            {
                picture.rgba[p] = 255;
            }
            picture.version++;
        }
        Raylib.UnloadImage(image);
    }
}
