using Ringfall.Engine;
using Ringfall.Engine.UI;

namespace Ringfall.Game.Services;

/// <summary>Makes the button (or switch) on the same object click when pressed: the standard click, or the step back for close and back buttons.</summary>
public class ButtonSound : Component
{
    /// <summary>Which click a button makes.</summary>
    public enum SoundType
    {
        Standart = 0,
        Back = 1,
    }

    public SoundType soundType;

    private Action? listener;

    protected override void OnEnable()
    {
        if (listener != null)
        {
            return;
        }
        listener = Play;
        if (GetComponent<Button>() is { } button)
        {
            button.onClick.AddListener(listener);
        }
        else if (GetComponent<Toggle>() is { } toggle)
        {
            // A switch clicks like a button each time it flips.
            toggle.onValueChanged.AddListener(_ => Play());
        }
        else
        {
            Log.Once(LogLevel.Warning, name, null, static (owner, _) => "ButtonSound on " + owner + " has no button");
        }
    }

    /// <summary>Plays this button's click.</summary>
    public void Play() =>
        AudioManager.Instance?.PlaySound(soundType == SoundType.Back ? AudioManager.Sounds.StepBack : AudioManager.Sounds.Button);
}
