using System.Collections;
using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>
/// Turns an enemy toward the hero and walks it along its facing every physics step, until it stands 2 units short
/// of where the hero was last measured. The distance is measured five times a second, not every step.
/// </summary>
public class EnemyMovement : CharacterMovement
{
    /// <summary>The gaits, as the templates store them and the animation receives them; 0 is standing.</summary>
    public enum MoveType
    {
        Walk = 1,
        Run = 2,
        Crawl = 3,
        Run2 = 4,
        Run3 = 5,
        Run4 = 6,
    }

    /// <summary>Nearer than this to the hero an enemy stops walking (it keeps turning).</summary>
    public const float StopDistance = 2f;

    private const float MinTurnSquared = 1e-10f;
    private static readonly WaitForSeconds detectionInterval = new(0.2f);

    public Enemy? enemy;
    public Vector3 targetDirection;
    public Vector3 offsetRotationTarget;
    public float distanceTarget;
    public bool isFreeze;
    private bool canMoving;
    public MoveType moveType = MoveType.Walk;
    public float speedMultiplier = 1f;
    public float finalSpeed;
    public float speedRotation;
    public int GroundMask;

    /// <summary>Whether the enemy may turn and walk; the animation shows its gait while it may and stands while it may not.</summary>
    public bool CanMoving
    {
        get => canMoving;
        set
        {
            enemy?.anim?.SetInteger(AnimatorParameters.MoveType, value ? (int)moveType : 0);
            canMoving = value;
        }
    }

    protected override void Start()
    {
        CanMoving = true;
        StartCoroutine(IDetection());
    }

    /// <summary>Stops or frees the enemy; a stop with a delay frees it again after that many game seconds.</summary>
    public void ChangeMovingState(bool value, float time)
    {
        if (time == 0f || value)
        {
            CanMoving = value;
            return;
        }
        CanMoving = false;
        StartCoroutine(IResumeMoving(time));
    }

    public override void OnFixedTick()
    {
        var self = enemy;
        if (!canMoving || self == null || self.tr == null)
        {
            return;
        }
        var hero = GameArea.instance?.PlayerCharacter;
        if (hero == null)
        {
            return;
        }
        float dt = GameTime.fixedDeltaTime;
        var root = self.tr;
        Vector3 position = root.position;

        Vector3 toHero = hero.transform.position - position;
        float length = toHero.Length();
        Vector3 n = length > 1e-5f ? toHero / length : Vector3.Zero;
        // Flattened after normalising: the bearing matters, not a unit horizontal length.
        targetDirection = new Vector3(n.X, 0f, n.Z);
        float k = self.charact.rotationSpeed * dt;
        offsetRotationTarget = targetDirection * k;
        if (offsetRotationTarget.LengthSquared() >= MinTurnSquared)
        {
            root.rotation = Rotation.Nlerp(root.rotation, Rotation.LookRotation(offsetRotationTarget), k);
        }

        finalSpeed = self.charact.moveSpeed * speedMultiplier;
        if (distanceTarget > StopDistance && self.rbMain != null)
        {
            // Along its facing, so an enemy that has not finished turning walks an arc.
            self.rbMain.MovePosition(position + root.forward * finalSpeed * dt);
        }
        self.anim?.SetFloat(AnimatorParameters.Speed, finalSpeed);
    }

    /// <summary>Enemies do not walk where a stick points.</summary>
    public override void Move(Vector3 direction)
    {
    }

    /// <summary>Enemies do not jump.</summary>
    public override void Jump()
    {
    }

    /// <summary>Ends the attack state; the time is not used.</summary>
    public override void InitialStateIdle(float time)
    {
        if (enemy != null)
        {
            enemy.isAttack = false;
        }
    }

    private IEnumerator IDetection()
    {
        while (enemy != null && enemy.enemyHealth != null && !enemy.enemyHealth.IsDied)
        {
            yield return detectionInterval;
            var hero = GameArea.instance?.PlayerCharacter;
            if (hero != null)
            {
                distanceTarget = Vector3.Distance(hero.transform.position, enemy.tr.position);
            }
        }
    }

    private IEnumerator IResumeMoving(float time)
    {
        yield return new WaitForSeconds(time);
        CanMoving = true;
    }
}
