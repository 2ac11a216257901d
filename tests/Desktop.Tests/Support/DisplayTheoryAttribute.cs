namespace Ringfall.Desktop.Tests;

/// <summary>A table of cases that needs an X display; skipped, with the reason, only where none can be had.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (VirtualDisplay.UnavailableReason() is string reason)
        {
            Skip = reason;
        }
    }
}
