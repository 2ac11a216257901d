namespace Ringfall.Engine;

/// <summary>What the host tells the game about the application: quitting, focus, headless runs.</summary>
public static class Application
{
    private static bool hasQuit;

    /// <summary>Raised when the window gains (true) or loses (false) focus.</summary>
    public static event Action<bool>? focusChanged;

    /// <summary>Raised once as the application closes, after its last frame; services flush what they hold here.</summary>
    public static event Action? quitting;

    /// <summary>Whether the game asked to close.</summary>
    public static bool IsQuitRequested { get; private set; }

    /// <summary>Whether the window has focus (always true without a window).</summary>
    public static bool isFocused { get; private set; } = true;

    /// <summary>Whether the game runs without a window.</summary>
    public static bool isHeadless { get; set; } = true;

    /// <summary>The data folder.</summary>
    public static string persistentDataPath => DataFolder.Path;

    /// <summary>Asks the host to close the game after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>Called by the host when focus changes.</summary>
    public static void SetFocus(bool focused)
    {
        if (isFocused == focused)
        {
            return;
        }
        isFocused = focused;
        focusChanged?.Invoke(focused);
    }

    /// <summary>Called by the host once the last frame has run; raises <see cref="quitting"/> the first time only.</summary>
    public static void NotifyQuitting()
    {
        if (hasQuit)
        {
            return;
        }
        hasQuit = true;
        quitting?.Invoke();
    }

    static Application() => StaticResets.Register(Reset);

    // Forgets the quit request and the focus and quit listeners.
    private static void Reset()
    {
        IsQuitRequested = false;
        isFocused = true;
        hasQuit = false;
        focusChanged = null;
        quitting = null;
    }

}
