using System.Collections;
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;
using Ringfall.Game.Run;

namespace Ringfall.Game.Enemies;

/// <summary>
/// Turns an enemy toward the hero and walks it along its facing every physics step, until it stands 2 units short
/// of where the hero was last measured. The distance is measured five times a second, not every step, on a clock
/// of game time kept by the frame's tick rather than a routine, so a copy back from the pool restarts it for free.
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

    /// <summary>Game seconds between two measures of the distance to the hero.</summary>
    public const float DetectionInterval = 0.2f;

    private const float MinTurnSquared = 1e-10f;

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

    // When the next measure is due, in game time; NaN while the enemy is dead (detection over).
    private double nextDetection = double.NaN;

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
        StartDetection();
    }

    /// <summary>
    /// Makes the movement of a copy back from the pool new: standing nowhere yet (no distance measured, so it turns
    /// but does not walk for its first 0.2 s), free to move at full speed, not frozen. The enemy calls it when the
    /// copy is switched on again.
    /// </summary>
    internal void Revive()
    {
        targetDirection = Vector3.Zero;
        offsetRotationTarget = Vector3.Zero;
        distanceTarget = 0f;
        finalSpeed = 0f;
        isFreeze = false;
        speedMultiplier = 1f;
        CanMoving = true;
        StartDetection();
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

    public override void OnTick()
    {
        if (double.IsNaN(nextDetection) || Now < nextDetection - 1e-6)
        {
            return;
        }
        var self = enemy;
        if (self == null || self.enemyHealth == null || self.enemyHealth.IsDied)
        {
            // Dead: the measures end with the first one that finds it so.
            nextDetection = double.NaN;
            return;
        }
        nextDetection = Now + DetectionInterval;
        var hero = GameArea.instance?.PlayerCharacter;
        if (hero != null)
        {
            distanceTarget = Vector3.Distance(hero.transform.position, self.tr.position);
        }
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

    // Game time to the precision the routines wait by.
    private static double Now => World.Current.Time.timeAsDouble;

    private void StartDetection()
    {
        nextDetection = enemy != null && enemy.enemyHealth != null && !enemy.enemyHealth.IsDied
            ? Now + DetectionInterval
            : double.NaN;
    }

    private IEnumerator IResumeMoving(float time)
    {
        yield return new WaitForSeconds(time);
        CanMoving = true;
    }
}
