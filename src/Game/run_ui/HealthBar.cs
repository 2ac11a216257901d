namespace Ringfall.Game;

/// <summary>A character's health bar. The bar itself comes with the run's interface; for now it keeps the share of health shown.</summary>
public class HealthBar : MonoCache
{
    /// <summary>The share of health shown, 0 to 1.</summary>
    public float fillAmount = 1f;

    /// <summary>The filled part of the bar, when it has one.</summary>
    public Ringfall.Engine.UI.Image? Scale;

    /// <summary>Shows a new health value out of a maximum.</summary>
    public void ChangeHPScale(float newValue, float maxValue)
    {
        fillAmount = maxValue > 0f ? Math.Clamp(newValue / maxValue, 0f, 1f) : 0f;
        if (Scale != null)
        {
            Scale.fillAmount = fillAmount;
        }
    }
}
