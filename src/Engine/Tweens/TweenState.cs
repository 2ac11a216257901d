/*
 * Holds the data of one tween and does the work that touches its target. TweenSystem fills the
 * fields and calls Begin at the start, then advances elapsed and calls Apply with the eased
 * progress on each frame past the delay. Once active is false, the system's next Compact calls
 * Clear and pools the object.
 */
using System.Numerics;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tweens;

/// <summary>One running tween. Pooled: a handle checks its id, so a finished tween's handle never reaches the next use.</summary>
internal sealed class TweenState
{
    public int id;
    /// <summary>
    /// Killing only lowers this flag; the entry stays in the running list until Compact, so a pass
    /// over the list is not disturbed.
    /// </summary>
    public bool active;
    public TweenKind kind;
    public SceneObject owner = null!;
    public Transform? transform;
    public Vector4 from;
    public Vector4 to;
    /// <summary>
    /// A positive SetDelay lowers this again, so Begin runs a second time when the delay ends.
    /// </summary>
    public bool started;
    public float duration;
    public float delay;
    /// <summary>
    /// Counts the delay too: with delay 1, duration 2 and elapsed 2, progress is (2 - 1) / 2 = 0.5.
    /// </summary>
    public float elapsed;
    public Ease ease;
    public bool unscaled;
    public Action? onComplete;
    public Action<float>? floatSetter;
    public Action<Color>? colorSetter;
    public Graphic? graphic;
    public CanvasGroup? group;

    public void Begin()
    {
        started = true;
        // Numbers and colours run from the value given; the rest start from where their target is now.
        from = kind switch
        {
            TweenKind.Position => new Vector4(transform!.position, 0f),
            TweenKind.LocalPosition => new Vector4(transform!.localPosition, 0f),
            TweenKind.LocalScale => new Vector4(transform!.localScale, 0f),
            TweenKind.GraphicColor => Tween.ToVector(graphic!.color),
            TweenKind.GroupAlpha => new Vector4(group!.alpha, 0f, 0f, 0f),
            _ => from,
        };
    }

    public void Apply(float eased)
    {
        // From 10 to 20 at 0.25 gives 12.5; eased is not clamped, so values outside 0 to 1
        // overshoot.
        var v = from + (to - from) * eased;
        switch (kind)
        {
            case TweenKind.Position:
                transform!.position = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenKind.LocalPosition:
                transform!.localPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenKind.LocalScale:
                transform!.localScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenKind.Float:
                floatSetter?.Invoke(v.X);
                break;
            case TweenKind.Color:
                colorSetter?.Invoke(new Color(v.X, v.Y, v.Z, v.W));
                break;
            case TweenKind.GraphicColor:
                graphic!.color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case TweenKind.GroupAlpha:
                group!.alpha = v.X;
                break;
        }
    }

    /// <summary>
    /// Drops the references so a pooled tween keeps no scene object or callback alive; Start
    /// overwrites the remaining values.
    /// </summary>
    public void Clear()
    {
        active = false;
        transform = null;
        owner = null!;
        onComplete = null;
        floatSetter = null;
        colorSetter = null;
        graphic = null;
        group = null;
    }
}
