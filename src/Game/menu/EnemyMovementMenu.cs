using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Hero;

namespace Ringfall.Game.Menu;

/// <summary>Walks a decorative enemy figure slowly toward a point on the menu's backdrop, in slow motion, and stands there.</summary>
public class EnemyMovementMenu : CharacterMovement
{
    /// <summary>The pace of the figure's animation.</summary>
    public const float AnimationSpeed = 0.06f;

    private const float ArriveDistance = 1f;
    private const float MinTurnSquared = 1e-10f;

    public Enemy? enemy;
    public Vector3 targetPos;
    public Vector3 targetDirection;
    public Vector3 offsetRotationTarget;
    public EnemyMovement.MoveType moveType = EnemyMovement.MoveType.Walk;
    public float speedMultiplier = 1f;

    /// <summary>Whether the figure has reached its point.</summary>
    public bool HasArrived { get; private set; }

    protected override void Awake()
    {
        if (enemy?.anim != null)
        {
            enemy.anim.speed = AnimationSpeed;
        }
    }

    protected override void FixedUpdate()
    {
        if (enemy == null)
        {
            return;
        }
        var root = enemy.transform;
        Vector3 position = root.position;
        HasArrived = Vector3.Distance(position, targetPos) <= ArriveDistance;
        if (HasArrived)
        {
            enemy.anim?.SetInteger(AnimatorParameters.MoveType, 0);
            return;
        }
        float dt = GameTime.fixedDeltaTime;
        Vector3 toTarget = targetPos - position;
        // Flattened, then normalised again: the turn follows the bearing on the ground.
        targetDirection = Vectors.NormalizedOrZero(new Vector3(toTarget.X, 0f, toTarget.Z));
        float k = enemy.charact.rotationSpeed * dt;
        offsetRotationTarget = targetDirection * k;
        if (offsetRotationTarget.LengthSquared() >= MinTurnSquared)
        {
            root.rotation = Rotation.Nlerp(root.rotation, Rotation.LookRotation(offsetRotationTarget), k);
        }
        enemy.anim?.SetInteger(AnimatorParameters.MoveType, (int)moveType);
        Vector3 next = position + root.forward * enemy.charact.moveSpeed * speedMultiplier * dt;
        if (enemy.rbMain != null)
        {
            enemy.rbMain.MovePosition(next);
        }
        else
        {
            root.position = next;
        }
    }

    /// <summary>The figure does not walk where a stick points.</summary>
    public override void Move(Vector3 direction)
    {
    }

    /// <summary>The figure does not jump.</summary>
    public override void Jump()
    {
    }

    /// <summary>The figure never attacks, so there is nothing to end.</summary>
    public override void InitialStateIdle(float time)
    {
    }
}
