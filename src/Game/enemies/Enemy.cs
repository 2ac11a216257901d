using Ringfall.Engine;
using Ringfall.Engine.Animation;

namespace Ringfall.Game;

/// <summary>
/// The root component of every enemy: what the run's lists hold and what targeting looks for. It ties the
/// enemy's pieces together; the template sets every reference but <see cref="tr"/>.
/// </summary>
public class Enemy : Component
{
    public Transform tr = null!;
    public CharacterAttack? enemyAttack;
    public EnemyMovement? Movement;
    public RigidBody? rbMain;
    public RigidBody? rbBody;
    public RigidBody[] AllRigidbodys = Array.Empty<RigidBody>();
    public EnemyHealth? enemyHealth;
    public Animator? anim;

    /// <summary>This copy's own numbers.</summary>
    public CharacteristicsEnemy charact = new();

    /// <summary>Whether an attack is under way.</summary>
    public bool isAttack;

    public ConfigurableJoint? mainJoint;
    public ConfigurableJoint[] joints = Array.Empty<ConfigurableJoint>();
    public float radiusDetection;
    public float maxSpeed;
    public float acceleration;
    public bool isRunning;

    protected override void Awake()
    {
        tr = transform;
    }
}
