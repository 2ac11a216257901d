namespace Ringfall.Engine.UI;

/// <summary>A window on the <see cref="WindowStack"/>: what the back key does to it while it is the topmost one.</summary>
public interface ICancelHandler
{
    /// <summary>The back key reached this window (close it, back out of a sub-window, resume ...).</summary>
    void OnCancel();
}
