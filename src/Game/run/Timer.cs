using Ringfall.Engine;
using Ringfall.Engine.UI;

namespace Ringfall.Game;

/// <summary>The survival countdown: seconds left and the event raised when it reaches zero.</summary>
public class Timer : Component
{
    public Text? timerText;
    public float _timeLeft;

    /// <summary>Raised when the countdown reaches zero.</summary>
    public event Action? OnEndTime;

    /// <summary>Raises the end of the countdown.</summary>
    public void RaiseEndTime() => OnEndTime?.Invoke();
}
