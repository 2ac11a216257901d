using System.Collections;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Profile;
using Ringfall.Game.Services;

namespace Ringfall.Game.Menu;

/// <summary>Shows the player's money and counts every change of it up or down over <see cref="animateTime"/> real seconds.</summary>
public class MoneyPanel : Component
{
    public RectTransform? mainWindow;
    public Text? text;

    /// <summary>Seconds one count takes.</summary>
    public float animateTime = 1.5f;

    // At the start rather than on waking: a menu opened on its own wakes before the core that loads the money.
    protected override void Start()
    {
        PlayerInfo.OnChangeMoney += AddMoney;
        Show(PlayerInfo.Money);
    }

    protected override void OnDestroy()
    {
        PlayerInfo.OnChangeMoney -= AddMoney;
        Log.Info("Stop-------------------------------------------------------");
    }

    /// <summary>Counts the shown money from the old value to the new one.</summary>
    public void AddMoney(int oldValue, int newValue)
    {
        AudioManager.Instance?.PlaySound(AudioManager.Sounds.Moneys);
        if (sceneObject.activeInHierarchy)
        {
            StartCoroutine(ICount(oldValue, newValue));
        }
        else
        {
            Show(newValue);
        }
    }

    // Real time, so a count is never held up by a stopped game; overlapping counts write in turn.
    private IEnumerator ICount(int oldValue, int newValue)
    {
        double start = World.Current.Time.realtimeSinceStartupAsDouble;
        int shown = oldValue;
        while (shown != newValue)
        {
            double f = animateTime > 0f ? Math.Clamp((World.Current.Time.realtimeSinceStartupAsDouble - start) / animateTime, 0.0, 1.0) : 1.0;
            shown = (int)(oldValue + ((double)newValue - oldValue) * f);
            Show(shown);
            yield return WaitForFixedUpdate.Instance;
        }
    }

    private void Show(int value)
    {
        if (text != null)
        {
            text.text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
