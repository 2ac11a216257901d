using Raylib_cs;
using Ringfall.Engine;

namespace Ringfall.Desktop;

/// <summary>Saves what has been drawn this frame as a PNG file.</summary>
internal static class Screenshot
{
    /// <summary>Reads the frame being drawn (call before EndDrawing) and writes it; false with a logged reason on failure.</summary>
    public static bool Save(string path)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("screenshot: cannot make the folder for " + path + ": " + e.Message);
            return false;
        }
        // Everything queued must reach the frame before it is read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved)
        {
            Log.Info("screenshot saved to " + path);
        }
        else
        {
            Log.Error("screenshot: cannot write " + path);
        }
        return saved;
    }
}
