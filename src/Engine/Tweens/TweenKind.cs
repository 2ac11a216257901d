namespace Ringfall.Engine.Tweens;

/// <summary>What a tween drives.</summary>
internal enum TweenKind
{
    Position,
    LocalPosition,
    LocalScale,
    Float,
    Color,
    GraphicColor,
    GroupAlpha,
}
