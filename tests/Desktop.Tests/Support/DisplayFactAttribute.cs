namespace Ringfall.Desktop.Tests;

/// <summary>A test that needs an X display; it is skipped, with the reason, only where none can be had and none is required.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (VirtualDisplay.UnavailableReason() is string reason && !VirtualDisplay.Required)
        {
            Skip = reason;
        }
    }
}
