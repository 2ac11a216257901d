using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Physics;
using Ringfall.Game.Enemies;
using Ringfall.Game.Menu;
namespace Ringfall.Content;

/// <summary>The enemy that walks across the menu's backdrop: an enemy kind's figure and numbers, without its fight.</summary>
public static class MenuFigure
{
    /// <summary>Places a figure of the kind facing along a heading and sends it slowly toward a point.</summary>
    public static EnemyMovementMenu Place(EnemyKind kind, Vector3 start, float yaw, Vector3 target, float speedMultiplier)
    {
        var rig = HumanoidFigure.Build("Figure", kind.Look);
        foreach (var limb in new[] { rig.body, rig.torso, rig.head, rig.leftArm, rig.rightArm, rig.leftLeg, rig.rightLeg })
        {
            limb.localRotation = Quaternion.Identity;
        }
        kind.Dress?.Invoke(rig);
        var root = new SceneObject("MenuEnemy");
        // Woken only once wired, also when placed outside a scene's build.
        root.SetActive(false);
        root.transform.position = start;
        root.transform.rotation = Rotation.Euler(0f, yaw, 0f);
        // Moved by position in the physics step, like a living enemy, but nothing pushes it.
        var body = root.AddComponent<RigidBody>();
        body.isKinematic = true;
        body.useGravity = false;
        rig.root.SetParent(root, worldPositionStays: false);
        var animator = rig.root.AddComponent<Animator>();
        animator.runtimeAnimatorController = Resources.Load<AnimatorController>(AnimationAssets.Enemy);

        var enemy = root.AddComponent<Enemy>();
        enemy.rbMain = body;
        enemy.anim = animator;
        enemy.charact = kind.Characteristics();
        var walk = root.AddComponent<EnemyMovementMenu>();
        walk.enemy = enemy;
        walk.moveType = kind.Gait;
        walk.targetPos = target;
        walk.speedMultiplier = speedMultiplier;
        root.SetActive(true);
        return walk;
    }
}
