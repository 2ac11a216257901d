using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;
namespace Ringfall.Content;

/// <summary>
/// The hero: a body moved by position with a capsule, an invisible skeleton played by the hero's animation
/// controller, and the visible figure as an active ragdoll whose limbs are jointed bodies driven toward the
/// skeleton's bones. The figure hangs from a held anchor that rides on the body, so the pull of the limbs never
/// drags the body itself and the walk stays exactly the joystick's.
/// </summary>
public static class HeroTemplate
{
    /// <summary>Where the template is registered.</summary>
    public const string ResourcePath = "Hero/PlayerPref";

    /// <summary>How quickly the hero turns toward where he walks or aims.</summary>
    public const float SpeedRotation = 10f;

    /// <summary>Spring and damper of the limb drives: stiff enough to follow a run, soft enough to sway.</summary>
    public static readonly JointDrive LimbDrive = new(3000f, 20f);

    /// <summary>The hero as a template for the levels.</summary>
    private static readonly Template<PlayerCharacter> PlayerPref = new("PlayerPref", Create);

    /// <summary>Puts the template where the levels look for it.</summary>
    public static void Register() => Resources.Register(ResourcePath, PlayerPref);

    /// <summary>Builds the hero at the origin facing +z and returns its root component.</summary>
    public static PlayerCharacter Create()
    {
        var look = HumanoidLook.Hero;
        var root = new SceneObject("Hero") { tag = GameTags.Player, layer = GameLayers.Player };
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.radius = 0.38f * look.height;
        capsule.height = 1.8f * look.height;
        // Just clear of the floor, so standing is not a contact.
        capsule.center = new Vector3(0f, 0.92f * look.height, 0f);
        var body = root.AddComponent<RigidBody>();
        body.mass = 70f;
        body.useGravity = false;
        body.drag = 8f;
        // Upright and on the floor: the movement turns it and walks it, walls and crowds push it.
        body.constraints = RigidBodyConstraints.FreezeRotation | RigidBodyConstraints.FreezePositionY;

        var hero = root.AddComponent<PlayerCharacter>();
        var movement = root.AddComponent<PlayerMovement>();
        var attack = root.AddComponent<PlayerAttack>();
        var health = root.AddComponent<PlayerHealth>();
        var keyboard = root.AddComponent<KeyboardMovement>();
        root.AddComponent<PlayerShaderPropertiesSetter>();

        var figure = HumanoidFigure.Build("Figure", look);
        figure.root.SetParent(root, worldPositionStays: false);
        var skeleton = Skeleton(root, figure);
        var animator = skeleton.root.AddComponent<Animator>();
        animator.runtimeAnimatorController = Resources.Load<AnimatorController>(AnimationAssets.Hero);
        var relay = skeleton.root.AddComponent<AnimationTransmitter>();
        relay.playerMovement = movement;
        relay.playerAttack = attack;
        Ragdoll(figure, skeleton);

        hero.Movement = movement;
        hero.animator = animator;
        hero.playerAttack = attack;
        hero.health = health;
        health.player = hero;
        health.healthBar = WorldBars.Hero(root, 2.35f * look.height);
        movement.player = hero;
        movement.rigidbody = body;
        movement.speedRotation = SpeedRotation;
        attack.player = hero;
        keyboard.player = hero;
        HeroWeapons.Attach(root, attack);
        HeroPickupParts.Attach(hero);
        return hero;
    }

    /// <summary>The animated bones: the figure's joints with the same names and places, at rest, with nothing to draw.</summary>
    private static HumanoidRig Skeleton(SceneObject hero, HumanoidRig figure)
    {
        var root = new SceneObject("Skeleton");
        root.SetParent(hero, worldPositionStays: false);
        root.transform.localScale = figure.root.transform.localScale;
        var body = Bone(figure.body, root);
        var torso = Bone(figure.torso, body);
        var head = Bone(figure.head, torso);
        var leftArm = Bone(figure.leftArm, torso);
        var rightArm = Bone(figure.rightArm, torso);
        var leftLeg = Bone(figure.leftLeg, body);
        var rightLeg = Bone(figure.rightLeg, body);
        return new HumanoidRig(root, body.transform, torso.transform, head.transform, leftArm.transform, rightArm.transform, leftLeg.transform, rightLeg.transform);
    }

    private static SceneObject Bone(Transform limb, SceneObject parent)
    {
        var bone = new SceneObject(limb.sceneObject.name);
        bone.SetParent(parent, worldPositionStays: false);
        bone.transform.localPosition = limb.localPosition;
        return bone;
    }

    private static void Ragdoll(HumanoidRig figure, HumanoidRig skeleton)
    {
        // The anchor is held (moved only with the hero), so it takes the limbs' pull without passing it on.
        var anchor = figure.root.AddComponent<RigidBody>();
        anchor.isKinematic = true;
        var hips = Limb(figure.body, skeleton.body, anchor, 4f);
        var torso = Limb(figure.torso, skeleton.torso, hips, 3f);
        Limb(figure.head, skeleton.head, torso, 1f);
        Limb(figure.leftArm, skeleton.leftArm, torso, 1f);
        Limb(figure.rightArm, skeleton.rightArm, torso, 1f);
        Limb(figure.leftLeg, skeleton.leftLeg, hips, 1.5f);
        Limb(figure.rightLeg, skeleton.rightLeg, hips, 1.5f);
    }

    private static RigidBody Limb(Transform limb, Transform bone, RigidBody parent, float mass)
    {
        // The clips give whole poses over a skeleton at rest, so the limbs start at rest too.
        limb.localRotation = Quaternion.Identity;
        var obj = limb.sceneObject;
        obj.layer = GameLayers.Player;
        var body = obj.AddComponent<RigidBody>();
        body.mass = mass;
        body.useGravity = false;
        body.angularDrag = 2f;
        var joint = obj.AddComponent<ConfigurableJoint>();
        joint.connectedBody = parent;
        joint.anchor = Vector3.Zero;
        joint.rotationDrive = LimbDrive;
        var copy = obj.AddComponent<CopyMotion>();
        copy.targetLimb = bone;
        return body;
    }
}
