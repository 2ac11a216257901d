using System.Numerics;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tweens;

/// <summary>Starts tweens: moves, scales, numbers and colours over a duration with an easing (out-quad unless set).</summary>
public static class Tween
{
    /// <summary>Moves a transform's world position to a point.</summary>
    public static TweenHandle Move(Transform target, Vector3 to, float duration) => Drive(TweenKind.Position, target, to, duration);

    /// <summary>Moves a transform's local position to a point.</summary>
    public static TweenHandle MoveLocal(Transform target, Vector3 to, float duration) => Drive(TweenKind.LocalPosition, target, to, duration);

    /// <summary>Scales a transform to a local scale.</summary>
    public static TweenHandle Scale(Transform target, Vector3 to, float duration) => Drive(TweenKind.LocalScale, target, to, duration);

    /// <summary>Runs a number from one value to another, handing each step to the setter; dies with the owner.</summary>
    public static TweenHandle Float(SceneObject owner, float from, float to, float duration, Action<float> setter) =>
        TweenSystem.Of(owner.world).Start(TweenKind.Float, owner, null, new Vector4(from, 0f, 0f, 0f), new Vector4(to, 0f, 0f, 0f), duration, floatSetter: setter);

    /// <summary>Runs a colour from one value to another, handing each step to the setter; dies with the owner.</summary>
    public static TweenHandle Colour(SceneObject owner, Color from, Color to, float duration, Action<Color> setter) =>
        TweenSystem.Of(owner.world).Start(TweenKind.Color, owner, null, ToVector(from), ToVector(to), duration, colorSetter: setter);

    /// <summary>Fades a graphic's colour to another.</summary>
    public static TweenHandle Colour(Graphic graphic, Color to, float duration) =>
        TweenSystem.Of(graphic.sceneObject.world).Start(TweenKind.GraphicColor, graphic.sceneObject, null, default, ToVector(to), duration, graphic: graphic);

    /// <summary>Fades a canvas group's opacity to a value.</summary>
    public static TweenHandle Fade(CanvasGroup group, float to, float duration) =>
        TweenSystem.Of(group.sceneObject.world).Start(TweenKind.GroupAlpha, group.sceneObject, null, default, new Vector4(to, 0f, 0f, 0f), duration, group: group);

    /// <summary>Kills every tween of an object without callbacks; returns how many.</summary>
    public static int Kill(SceneObject owner) => TweenSystem.Of(owner.world).KillAll(owner);

    // The transform tweens take their start value when they begin, so none is given here.
    private static TweenHandle Drive(TweenKind kind, Transform target, Vector3 to, float duration) =>
        TweenSystem.Of(target.sceneObject.world).Start(kind, target.sceneObject, target, default, new Vector4(to, 0f), duration);

    internal static Vector4 ToVector(Color c) => new(c.r, c.g, c.b, c.a);
}
