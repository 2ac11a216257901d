using System.Collections;
using Ringfall.Engine;
using Ringfall.Engine.UI;

namespace Ringfall.Game.Run;

/// <summary>The survival countdown: whole seconds of game time off the time left, its text, and the event raised at zero.</summary>
public class Timer : Component
{
    private static readonly WaitForSeconds second = new(1f);

    private readonly CountdownTexts texts = new();

    public Text? timerText;
    public float _timeLeft;

    /// <summary>Raised when the countdown reaches zero.</summary>
    public event Action? OnEndTime;

    /// <summary>Starts counting down from the time left now.</summary>
    public void StartCountdown()
    {
        texts.Cover(_timeLeft);
        StartCoroutine(ICountdown());
    }

    /// <summary>Redraws the countdown (the time left is first raised to 0 when below it).</summary>
    public void UpdateTimeText()
    {
        if (_timeLeft < 0f)
        {
            _timeLeft = 0f;
        }
        if (timerText != null)
        {
            timerText.text = texts.For(_timeLeft);
        }
    }

    private IEnumerator ICountdown()
    {
        if (_timeLeft > 0f)
        {
            do
            {
                yield return second;
                _timeLeft -= 1f;
                UpdateTimeText();
            }
            while (_timeLeft > 0f);
        }
        Log.Info("КОНЕЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦЦ");
        OnEndTime?.Invoke();
    }
}
