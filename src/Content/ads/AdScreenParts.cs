using Ringfall.Engine;
using Ringfall.Engine.UI;

namespace Ringfall.Content;

/// <summary>The pieces of a built advertisement screen that whoever shows it drives.</summary>
public sealed class AdScreenParts
{
    public AdScreenParts(SceneObject root, Text countdown, Image progress, Button close)
    {
        Root = root;
        Countdown = countdown;
        Progress = progress;
        Close = close;
    }

    /// <summary>The screen's canvas; destroying it removes the screen.</summary>
    public SceneObject Root { get; }

    /// <summary>The seconds left before the reward, top right.</summary>
    public Text Countdown { get; }

    /// <summary>The bar along the bottom that fills as the advertisement plays.</summary>
    public Image Progress { get; }

    /// <summary>The close button, hidden until the countdown is over.</summary>
    public Button Close { get; }
}
