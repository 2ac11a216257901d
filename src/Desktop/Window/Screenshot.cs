using Raylib_cs;
using Ringfall.Engine;

namespace Ringfall.Desktop;

/// <summary>Saves what has been drawn this frame as a PNG file, written by the game's own file writes.</summary>
internal static class Screenshot
{
    /// <summary>Why the path cannot take a screenshot, or null when it can; asked before the window opens.</summary>
    public static string? Problem(string path) => AtomicFile.WriteProblem(path);

    /// <summary>Reads the frame being drawn (call before EndDrawing) and writes it; false with a logged reason on failure.</summary>
    public static bool Save(string path)
    {
        // Everything queued must reach the frame before it is read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        byte[]? png = Encode(image);
        Raylib.UnloadImage(image);
        if (png == null)
        {
            Log.Error("screenshot: the frame could not be encoded as PNG");
            return false;
        }
        try
        {
            AtomicFile.WriteAllBytes(path, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("screenshot: cannot write " + Log.Safe(path) + ": " + Log.Safe(e.Message));
            return false;
        }
        Log.Info("screenshot saved to " + Log.Safe(path));
        return true;
    }

    // Encoded in memory, so the file is written (and its failure told) by the game, not by the graphics library.
    private static unsafe byte[]? Encode(Image image)
    {
        int size = 0;
        sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
        byte* data = Raylib.ExportImageToMemory(image, type, &size);
        if (data == null || size <= 0)
        {
            return null;
        }
        var bytes = new ReadOnlySpan<byte>(data, size).ToArray();
        Raylib.MemFree(data);
        return bytes;
    }
}
