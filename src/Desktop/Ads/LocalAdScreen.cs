using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Game.Core;
namespace Ringfall.Desktop;

/// <summary>
/// The local service's advertisement on the screen: built when shown, kept across scene loads, gone when closed.
/// While it shows it is the topmost window, so Esc reaches it and nothing under it.
/// </summary>
internal sealed class LocalAdScreen
{
    private readonly AdScreenParts parts;
    private int shownSeconds = -1;

    /// <summary>Builds the screen; <paramref name="onCancel"/> is what Esc does to it.</summary>
    public LocalAdScreen(Action onClick, Action onClose, Action onCancel)
    {
        parts = AdScreen.Build(onClick, onClose);
        Component.DontDestroyOnLoad(parts.Root);
        UiKit.Stacked(parts.Root, onCancel);
    }

    /// <summary>Shows the seconds left (rounded up) and how much of the advertisement has played.</summary>
    public void Show(float secondsLeft, float played)
    {
        int seconds = (int)MathF.Ceiling(secondsLeft);
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            parts.Countdown.text = AdScreen.CountdownTexts.For(seconds);
        }
        parts.Progress.fillAmount = Math.Clamp(played, 0f, 1f);
    }

    /// <summary>The reward is earned: the bar is full and the close button appears.</summary>
    public void ShowClose()
    {
        parts.Countdown.text = Texts.Get(AdScreen.RewardEarned);
        parts.Progress.fillAmount = 1f;
        parts.Close.sceneObject.SetActive(true);
    }

    /// <summary>The close button, for whoever presses it without a pointer.</summary>
    public Engine.UI.Button CloseButton => parts.Close;

    /// <summary>Removes the screen.</summary>
    public void Destroy()
    {
        if (!parts.Root.IsDestroyed)
        {
            parts.Root.SetActive(false);
            SceneObject.Destroy(parts.Root);
        }
    }
}
