using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Tweens;
using Ringfall.Game.Core;

namespace Ringfall.Game.Menu;

/// <summary>A coin icon of the reward flight: it glides to its target and then goes back to its pool.</summary>
public class FlyingCoin : Component
{
    private Action? arrived;

    /// <summary>Places the coin and sends it to the target in the given seconds.</summary>
    public void Fly(Vector3 from, Vector3 to, float seconds)
    {
        transform.position = from;
        arrived ??= Arrive;
        transform.TweenMove(to, seconds).SetEase(Ease.InQuad).OnComplete(arrived);
    }

    private void Arrive() => Pool.Return(sceneObject);
}
