using System.Numerics;

namespace Ringfall.Engine.Tweens;

/// <summary>Tweens started from the transform they move.</summary>
public static class TweenExtensions
{
    /// <summary>Moves the world position to a point over a duration.</summary>
    public static TweenHandle TweenMove(this Transform target, Vector3 to, float duration) => Tween.Move(target, to, duration);

    /// <summary>Moves the local position to a point over a duration.</summary>
    public static TweenHandle TweenLocalMove(this Transform target, Vector3 to, float duration) => Tween.MoveLocal(target, to, duration);

    /// <summary>Scales to a local scale over a duration.</summary>
    public static TweenHandle TweenScale(this Transform target, Vector3 to, float duration) => Tween.Scale(target, to, duration);
}
