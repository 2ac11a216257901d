using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;

namespace Ringfall.Game.Enemies;

/// <summary>
/// A grenade thrown along the thrower's facing at a given speed under gravity. It explodes when it touches an
/// object with its target tag or the ground, or when its fuse runs out, and damages and throws back every body
/// with the target tag within its radius. The soldiers throw it at the hero; the hero's grenade gun fires it.
/// A copy from the pool goes back there when it has exploded; one made on its own is destroyed.
/// </summary>
public class Grenade : ThrownExplosive
{
    public string tagTarget = GameTags.Player;

    protected override string TargetTag => tagTarget;

    protected override Template<SceneObject>? BlastLook => GameAssets.i.Explosion2;

    // A trigger: it passes through what it touches.
    protected override void OnTriggerEnter(Collider other) => Touched(other.sceneObject.tag);
}
