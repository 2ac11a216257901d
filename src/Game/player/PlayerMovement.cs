using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;

namespace Ringfall.Game.Hero;

/// <summary>
/// Walks the hero's body by position along the ground under the joystick, turns it toward where it walks (or
/// toward its target while attacking) and tells the animation whether it stands, how fast it walks and whether
/// it walks backwards relative to its aim.
/// </summary>
public class PlayerMovement : CharacterMovement
{
    /// <summary>Turnings shorter than this (squared) are noise: they keep the rotation and "Backwards" as they are.</summary>
    private const float MinTurnSquared = 9.9999994e-11f;

    public PlayerCharacter? player;
    public RigidBody? rigidbody;
    public float speedRotation;
    public bool moving;
    public bool canMove = true;
    public Vector3 turningDirection;
    public Vector3 offset;
    public Transform tr = null!;

    protected override void Awake()
    {
        tr = transform;
        InitialStateIdle(0f);
    }

    /// <inheritdoc/>
    public override void Move(Vector3 direction)
    {
        if (direction.X == 0f && direction.Z == 0f)
        {
            return;
        }
        var hero = player;
        var charact = hero?.charact;
        if (hero == null || charact == null || rigidbody == null)
        {
            Log.Once(LogLevel.Error, "PlayerMovement.unwired", "PlayerMovement: the hero, its characteristics or its body is missing");
            return;
        }
        var animator = hero.animator;
        if (!moving)
        {
            animator?.SetBool(AnimatorParameters.Static, true);
        }
        moving = true;
        animator?.SetFloat(AnimatorParameters.Speed, direction.Length());
        float speed = charact.moveSpeed;
        if (hero.playerAttack != null && hero.playerAttack.isAttack)
        {
            speed *= charact.moveSpeedWhileAttack;
        }
        offset = direction * speed * GameTime.fixedDeltaTime;
        rigidbody.MovePosition(rigidbody.position + offset);
    }

    /// <summary>Turns one physics step; x, y, z are the joystick direction.</summary>
    public void Rotation(float x, float y, float z)
    {
        var hero = player;
        if (hero == null || tr == null)
        {
            return;
        }
        float dt = GameTime.fixedDeltaTime;
        var attack = hero.playerAttack;
        var target = attack?.currentEnemy;
        bool backwards;
        if (attack != null && attack.isAttack && target != null && !target.IsDestroyed)
        {
            Vector3 enemy = target.transform.position;
            Vector3 own = tr.position;
            turningDirection = new Vector3(enemy.X - own.X, 0f - own.Y, enemy.Z - own.Z);
            var aim = Engine.Rotation.LookRotation(new Vector3(turningDirection.X, 0f, turningDirection.Z));
            tr.rotation = Engine.Rotation.Nlerp(tr.rotation, aim, speedRotation * dt);
            // Unit vectors further apart than 1 are more than 60 degrees apart; at rest the stick is the zero vector.
            backwards = Vector3.Distance(Normalized(new Vector3(x, y, z)), Normalized(turningDirection)) > 1f;
        }
        else
        {
            var charact = hero.charact;
            if (charact == null)
            {
                return;
            }
            Vector3 v = new Vector3(x, y, z) * charact.moveSpeed * dt;
            if (v.LengthSquared() < MinTurnSquared)
            {
                return;
            }
            tr.rotation = Engine.Rotation.Nlerp(tr.rotation, Engine.Rotation.LookRotation(v), speedRotation * dt);
            backwards = false;
        }
        hero.animator?.SetBool(AnimatorParameters.Backwards, backwards);
    }

    /// <summary>The hero does not jump.</summary>
    public override void Jump()
    {
    }

    /// <summary>The hero has no idle state to return to.</summary>
    public override void InitialStateIdle(float time)
    {
    }

    private static Vector3 Normalized(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }
}
