using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>
/// The farmer's stink bomb: a solid, tumbling body that bursts into a toxic cloud when it strikes its target tag or
/// the ground, or when its fuse runs out.
/// </summary>
public class SmellyGrenade : ThrownExplosive
{
    public string tagTargetAttack = GameTags.Player;
    public bool isThrown;

    public SmellyGrenade()
    {
        radius = 3f;
        force = 2000f;
    }

    protected override bool Thrown
    {
        get => isThrown;
        set => isThrown = value;
    }

    protected override string TargetTag => tagTargetAttack;

    protected override void Awake()
    {
        base.Awake();
        MissilePool.Ready(GameAssets.i.ToxinEplosion1, 6);
    }

    // It tumbles: the spin vector equals the velocity along the facing.
    protected override void Spin(RigidBody body, float speed) => body.angularVelocity = direction * speed;

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.sceneObject.tag);

    protected override void ShowBlast(Vector3 at) => BlastEffect.Show(GameAssets.i.ToxinEplosion1, at);
}
