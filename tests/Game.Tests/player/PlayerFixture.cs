using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Physics;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Hero;

namespace Ringfall.Game.Tests;

/// <summary>
/// A small level for the hero's movement: a floor, the central update list, and a hero made of a body moved by
/// position, an animator with the three movement parameters, the attack state the movement reads and a target.
/// </summary>
public class PlayerFixture : GameTestFixture
{
    public const float MoveSpeed = 4f;
    public const float MoveSpeedWhileAttack = 0.5f;
    public const float SpeedRotation = 10f;

    private StepCounter counter = null!;

    public PlayerCharacter Hero { get; private set; } = null!;

    public PlayerMovement Movement { get; private set; } = null!;

    public PlayerAttack Attack { get; private set; } = null!;

    public Animator Animator { get; private set; } = null!;

    public RigidBody Body { get; private set; } = null!;

    public Enemy Target { get; private set; } = null!;

    /// <summary>Physics steps run since the hero was built.</summary>
    public int FixedSteps => counter.steps;

    public InputSystem Input => GameInput.system;

    /// <summary>Builds the floor and the hero at the origin facing +z, with a target (not yet aimed at) far along +z.</summary>
    public void BuildHero()
    {
        new SceneObject("GlobalUpdate").AddComponent<GlobalUpdate>();
        var ground = new SceneObject("Ground") { tag = "Ground" };
        var slab = ground.AddComponent<BoxCollider>();
        slab.center = new Vector3(0f, -0.5f, 0f);
        slab.size = new Vector3(200f, 1f, 200f);

        var root = new SceneObject("Hero") { tag = "Player" };
        root.SetActive(false);
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.radius = 0.35f;
        capsule.height = 1.8f;
        capsule.center = new Vector3(0f, 0.92f, 0f); // just clear of the floor
        Body = root.AddComponent<RigidBody>();
        Body.useGravity = false;
        Body.constraints = RigidBodyConstraints.FreezeRotation | RigidBodyConstraints.FreezePositionY;
        Hero = root.AddComponent<PlayerCharacter>();
        Movement = root.AddComponent<PlayerMovement>();
        Attack = root.AddComponent<PlayerAttack>();
        var keyboard = root.AddComponent<KeyboardMovement>();
        counter = root.AddComponent<StepCounter>();

        var skeleton = new SceneObject("Skeleton");
        skeleton.SetParent(root, worldPositionStays: false);
        Animator = skeleton.AddComponent<Animator>();
        var controller = new AnimatorController("Movement")
            .AddParameter("Static_b", AnimatorParameterType.Bool)
            .AddParameter("Speed_f", AnimatorParameterType.Float)
            .AddParameter("Backwards", AnimatorParameterType.Bool);
        controller.baseLayer.AddState("Stand", null);
        Animator.runtimeAnimatorController = controller;

        Hero.Movement = Movement;
        Hero.playerAttack = Attack;
        Hero.animator = Animator;
        Hero.charact = new CharacterCharacteristics { moveSpeed = MoveSpeed, moveSpeedWhileAttack = MoveSpeedWhileAttack };
        Movement.player = Hero;
        Movement.rigidbody = Body;
        Movement.speedRotation = SpeedRotation;
        Attack.player = Hero;
        // The target stands far off; the ten-times-a-second targeting must not drop it.
        Attack.distanceAttack = 1000f;
        keyboard.player = Hero;

        Target = new SceneObject("Enemy") { tag = "Enemy" }.AddComponent<Enemy>();
        Target.transform.position = new Vector3(0f, 0f, 30f);
        root.SetActive(true);
        Frame();
    }

    /// <summary>Holds the attack control with the target aimed at.</summary>
    public void Aim()
    {
        Attack.currentEnemy = Target;
        Attack.isAttack = true;
    }

    /// <summary>Runs frames of one physics step each.</summary>
    public void FixedFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            World.Frame(GameTime.fixedDeltaTime);
        }
    }

    /// <summary>The hero's forward on the floor, normalised.</summary>
    public Vector3 Facing => Vector3.Normalize(Vectors.Flat(Hero.transform.forward));

    public Vector3 Position => Hero.transform.position;

    public static Vector3 Stick(float degreesFromForward, float length = 1f)
    {
        float r = degreesFromForward * Rotation.Deg2Rad;
        return new Vector3(MathF.Sin(r), 0f, MathF.Cos(r)) * length;
    }

    public void Push(Vector3 stick) => Input.SetScreenJoystick(new Vector2(stick.X, stick.Z));

    public void Release() => Input.SetScreenJoystick(Vector2.Zero);
}
