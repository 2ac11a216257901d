using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;

namespace Ringfall.Game.Enemies;

/// <summary>
/// The farmer's stink bomb: a solid, tumbling body that bursts into a toxic cloud when it strikes its target tag or
/// the ground, or when its fuse runs out.
/// </summary>
public class SmellyGrenade : ThrownExplosive
{
    public string tagTargetAttack = GameTags.Player;

    public SmellyGrenade()
    {
        radius = 3f;
        force = 2000f;
    }

    protected override string TargetTag => tagTargetAttack;

    protected override Template<SceneObject>? BlastLook => GameAssets.i.ToxinEplosion1;

    // It tumbles: the spin vector equals the velocity along the facing.
    protected override void Spin(RigidBody body, float speed) => body.angularVelocity = direction * speed;

    // A solid body: it strikes what it touches.
    protected override void OnCollisionEnter(Collision collision) => Touched(collision.sceneObject.tag);
}
