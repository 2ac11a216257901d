namespace Ringfall.Desktop;

/// <summary>
/// A connection to the X display that does nothing but stay open, so the server keeps a client while the
/// window makes its own connection; disposing closes it. Where there is no X display to hold it holds nothing.
/// </summary>
internal sealed class DisplayHold : IDisposable
{
    /// <summary>The hold on systems without an X display, where there is nothing to keep.</summary>
    public static DisplayHold None => new(0);

    private nint display;

    public DisplayHold(nint display)
    {
        this.display = display;
    }

    public void Dispose()
    {
        if (display != 0)
        {
            DisplayProbe.Close(display);
            display = 0;
        }
    }
}
