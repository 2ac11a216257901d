using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Effects;
using Ringfall.Engine.Physics;
using Ringfall.Game.Hero;

namespace Ringfall.Game.Enemies;

/// <summary>
/// The root component of every enemy: what the run's lists hold and what targeting looks for. It ties the
/// enemy's pieces together; the template sets every reference but <see cref="tr"/>. Enemies come from a pool, so
/// each time a copy is switched on again it is made as it was built: alive, whole and standing.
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

    // The limbs' places in the built figure, which a ragdoll scatters.
    private Vector3[] limbPositions = Array.Empty<Vector3>();
    private Quaternion[] limbRotations = Array.Empty<Quaternion>();
    private ParticleEffect[] effects = Array.Empty<ParticleEffect>();
    private bool enabledBefore;

    protected override void Awake()
    {
        tr = transform;
        limbPositions = new Vector3[AllRigidbodys.Length];
        limbRotations = new Quaternion[AllRigidbodys.Length];
        for (int i = 0; i < AllRigidbodys.Length; i++)
        {
            var limb = AllRigidbodys[i].transform;
            limbPositions[i] = limb.localPosition;
            limbRotations[i] = limb.localRotation;
        }
        var found = new List<ParticleEffect>();
        sceneObject.GetComponentsInChildren(found, includeInactive: true);
        effects = found.ToArray();
    }

    protected override void OnEnable()
    {
        // The first time the copy is as built; every later time it comes back from the pool, most likely dead.
        if (enabledBefore)
        {
            Revive();
        }
        enabledBefore = true;
    }

    /// <summary>
    /// Makes the copy a new enemy: the figure put together again with its limbs held and their colliders off, the
    /// living body solid and moving, the animation from its first state, full health and no freeze.
    /// </summary>
    private void Revive()
    {
        isAttack = false;
        for (int i = 0; i < AllRigidbodys.Length; i++)
        {
            var limb = AllRigidbodys[i];
            limb.transform.localPosition = limbPositions[i];
            limb.transform.localRotation = limbRotations[i];
            limb.velocity = Vector3.Zero;
            limb.angularVelocity = Vector3.Zero;
            limb.isKinematic = true;
            SetCollider(limb, false);
        }
        if (rbMain != null)
        {
            rbMain.velocity = Vector3.Zero;
            rbMain.angularVelocity = Vector3.Zero;
            rbMain.isKinematic = false;
            SetCollider(rbMain, true);
        }
        for (int i = 0; i < effects.Length; i++)
        {
            effects[i].Stop(clear: true);
        }
        if (anim != null)
        {
            anim.Restart();
        }
        enemyHealth?.Revive();
        Movement?.Revive();
    }

    internal static void SetCollider(RigidBody body, bool on)
    {
        var collider = body.GetComponent<Collider>();
        if (collider != null)
        {
            collider.enabled = on;
        }
    }
}
