using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
namespace Ringfall.Content;

/// <summary>
/// Assembles an enemy: a living body moved by position with a capsule, the figure played straight by the
/// enemy's animation controller, limbs that are held bodies with their colliders off until death lets them fall
/// as a jointed ragdoll, and a trigger hit box that carries the health.
/// </summary>
public static class EnemyBody
{
    /// <summary>A damper only: a dead body's joints do not flail, and nothing pulls the body back up to stand.</summary>
    public static readonly JointDrive LooseJoint = new(0f, 1.5f);

    /// <summary>Builds a humanoid enemy of a kind.</summary>
    public static Enemy Build(EnemyKind kind)
    {
        var rig = HumanoidFigure.Build("Figure", kind.Look);
        AtRest(rig);
        kind.Dress?.Invoke(rig);
        var limbs = new RagdollBuilder();
        var hips = limbs.Limb(rig.body, null, RagdollBuilder.Box(new Vector3(0f, 0.02f, 0f), new Vector3(0.42f, 0.24f, 0.26f)), 4f);
        var torso = limbs.Limb(rig.torso, hips, RagdollBuilder.Box(new Vector3(0f, 0.33f, 0f), new Vector3(0.5f, 0.56f, 0.3f)), 3f);
        limbs.Limb(rig.head, torso, RagdollBuilder.Ball(new Vector3(0f, 0.24f, 0f), 0.19f), 1f);
        limbs.Limb(rig.leftArm, torso, RagdollBuilder.Rod(new Vector3(0f, -0.3f, 0f), 0.075f, 0.66f), 1f);
        limbs.Limb(rig.rightArm, torso, RagdollBuilder.Rod(new Vector3(0f, -0.3f, 0f), 0.075f, 0.66f), 1f);
        limbs.Limb(rig.leftLeg, hips, RagdollBuilder.Rod(new Vector3(0f, -0.45f, 0f), 0.09f, 0.92f), 1.5f);
        limbs.Limb(rig.rightLeg, hips, RagdollBuilder.Rod(new Vector3(0f, -0.45f, 0f), 0.09f, 0.92f), 1.5f);
        var enemy = Assemble(kind, rig.root, limbs, hips, AnimationAssets.Enemy);
        EnemyArms.Arm(kind, enemy, rig.rightArm);
        return enemy;
    }

    /// <summary>Puts a figure, its gear, its limbs and its hit box together under a living body.</summary>
    public static Enemy Assemble(EnemyKind kind, SceneObject figure, RagdollBuilder limbs, RigidBody pushed, string controller)
    {
        float size = kind.Look.height;
        var root = new SceneObject(kind.Name) { tag = GameTags.Enemy, layer = GameLayers.Enemy };
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.radius = kind.Girth * size;
        capsule.height = 1.8f * size;
        // Just clear of the floor, so standing is not a contact.
        capsule.center = new Vector3(0f, 0.92f * size, 0f);
        var main = root.AddComponent<RigidBody>();
        main.mass = kind.Mass;
        main.useGravity = false;
        // Light enough a drag that the revive's push-back throws a crowd a few steps off, rather than a body's width.
        main.drag = 3f;
        // Upright and on the floor: the movement turns it and walks it, the crowd and hits push it.
        main.constraints = RigidBodyConstraints.FreezeRotation | RigidBodyConstraints.FreezePositionY;

        var enemy = root.AddComponent<Enemy>();
        var movement = root.AddComponent<EnemyMovement>();
        figure.SetParent(root, worldPositionStays: false);
        var animator = figure.AddComponent<Animator>();
        animator.runtimeAnimatorController = Resources.Load<AnimatorController>(controller);
        // Added after the gear, so the freeze tints every look of the body.
        var tint = figure.AddComponent<BodyTint>();

        var hitBox = new SceneObject("HitBox") { tag = GameTags.GetDamage, layer = GameLayers.GetDamage };
        hitBox.SetParent(root, worldPositionStays: false);
        var box = hitBox.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(kind.Girth * 2f, 1.8f, kind.Girth * 1.6f) * size;
        box.center = new Vector3(0f, 0.9f * size, 0f);
        var health = hitBox.AddComponent<EnemyHealth>();
        var shot = SoundBank.EffectSource(hitBox, SoundBank.Hit, 0.5f);

        enemy.Movement = movement;
        enemy.rbMain = main;
        enemy.rbBody = pushed;
        enemy.AllRigidbodys = limbs.Bodies();
        enemy.joints = limbs.Joints();
        enemy.mainJoint = enemy.joints.Length > 0 ? enemy.joints[0] : null;
        enemy.enemyHealth = health;
        enemy.anim = animator;
        enemy.charact = kind.Characteristics();
        enemy.radiusDetection = kind.Reach;
        enemy.maxSpeed = kind.Speed;
        movement.enemy = enemy;
        movement.moveType = kind.Gait;
        movement.speedRotation = kind.Turn;
        movement.GroundMask = GameLayers.MaskOf(GameLayers.Ground);
        health.enemy = enemy;
        health.GetDamageCollider = box;
        health.shot = shot;
        health.isBoss = kind.IsBoss;
        health.skinnedMeshRenderer = tint;
        health.healthBar = WorldBars.Enemy(root, 2.05f * size + 0.15f, kind.IsBoss);
        if (kind.IsBoss)
        {
            root.AddComponent<Boss>();
        }
        if (kind.IsRange)
        {
            root.AddComponent<EnemyRange>();
        }
        return enemy;
    }

    /// <summary>The clips give whole poses over a skeleton at rest, so the limbs start at rest.</summary>
    private static void AtRest(HumanoidRig rig)
    {
        foreach (var limb in new[] { rig.body, rig.torso, rig.head, rig.leftArm, rig.rightArm, rig.leftLeg, rig.rightLeg })
        {
            limb.localRotation = Quaternion.Identity;
        }
    }
}
