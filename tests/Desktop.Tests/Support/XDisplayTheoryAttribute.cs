namespace Ringfall.Desktop.Tests;

/// <summary>
/// A table of cases about the X display the game looks for before it opens a window; skipped, saying so, where the
/// game does not use X (Windows, macOS), since there is no display to take away there.
/// </summary>
public sealed class XDisplayTheoryAttribute : TheoryAttribute
{
    public XDisplayTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            Skip = "the window needs no X display on " + System.Runtime.InteropServices.RuntimeInformation.OSDescription;
        }
    }
}
