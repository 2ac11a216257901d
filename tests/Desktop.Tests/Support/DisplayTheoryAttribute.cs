namespace Ringfall.Desktop.Tests;

/// <summary>A table of cases that needs an X display; skipped, with the reason, only where none can be had and none is required.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (VirtualDisplay.UnavailableReason() is string reason && !VirtualDisplay.Required)
        {
            Skip = reason;
        }
    }
}
