using System.Globalization;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;

namespace Ringfall.Game.RunUI;

/// <summary>
/// A character's health bar on a world canvas over its head. A change shows the bar and glides the fill to the new
/// share over <see cref="animateTime"/> seconds of real time, stepped with the physics steps; 0.1 s of game time
/// after the glide the bar hides again unless <see cref="alwaysShow"/>. While shown it turns to the camera's view of
/// the hero after every frame.
/// </summary>
public class HealthBar : MonoCache
{
    /// <summary>Seconds of game time the bar stays after a glide before it hides.</summary>
    public const float HideDelay = 0.1f;

    /// <summary>The real clock every bar reads unless a test gives it another.</summary>
    public static readonly Func<float> RealTime = () => GameTime.realtimeSinceStartup;

    public SceneObject? canvas;
    public Image? Scale;
    public Text? text;
    public float animateTime = 8f;
    public float oldValue;

    /// <summary>
    /// Stays empty: the glide is stepped in the physics step instead of by a routine, so a crowd hit again and
    /// again makes no garbage.
    /// </summary>
    public Coroutine? curCoroutine;

    public bool alwaysShow;
    public bool showBar;

    /// <summary>Seconds since start of the real time the glide counts; the game's real clock unless a test sets another.</summary>
    public Func<float> clock = RealTime;

    // The glide under way: whether there is one, its target share and when it began; then the wait before hiding.
    private bool gliding;
    private float target = 1f;
    private float glideStart;
    private bool hiding;
    private float hideAt;

    /// <summary>The share of health the bar shows once its glide is over, 0 to 1.</summary>
    public float fillAmount => target;

    /// <summary>Shows a new health value out of a maximum: the fill glides from where it is now.</summary>
    public void ChangeHPScale(float newValue, float maxValue)
    {
        // Stops the glide under way: the new one starts from the current fill.
        gliding = false;
        hiding = false;
        canvas?.SetActive(true);
        showBar = true;
        if (text != null)
        {
            text.text = newValue.ToString(CultureInfo.InvariantCulture);
        }
        target = maxValue > 0f ? newValue / maxValue : 0f;
        glideStart = clock();
        oldValue = Scale != null ? Scale.fillAmount : target;
        gliding = true;
    }

    /// <summary>
    /// Puts the bar back to a fresh body's state: full, nothing gliding, hidden unless always shown. A pooled body
    /// that comes back to life starts this way rather than gliding up from its death.
    /// </summary>
    public void ResetFull()
    {
        gliding = false;
        hiding = false;
        target = 1f;
        oldValue = 1f;
        if (Scale != null)
        {
            Scale.fillAmount = 1f;
        }
        showBar = alwaysShow;
        canvas?.SetActive(alwaysShow);
    }

    public override void OnFixedTick()
    {
        if (!gliding)
        {
            return;
        }
        float t = animateTime > 0f ? Math.Clamp((clock() - glideStart) / animateTime, 0f, 1f) : 1f;
        if (Scale != null)
        {
            Scale.fillAmount = oldValue + (target - oldValue) * t;
        }
        if (t >= 1f)
        {
            gliding = false;
            hiding = true;
            hideAt = GameTime.time + HideDelay;
        }
    }

    public override void OnTick()
    {
        if (!hiding || GameTime.time < hideAt)
        {
            return;
        }
        hiding = false;
        if (!alwaysShow)
        {
            showBar = false;
            canvas?.SetActive(false);
        }
    }

    public override void OnLateTick()
    {
        if (showBar && canvas != null)
        {
            ViewFacing.Turn(canvas.transform);
        }
    }

    protected override void OnDisabled()
    {
        // A body parked in its pool comes back with a new bar: no glide or wait of its old life goes on.
        gliding = false;
        hiding = false;
    }
}
