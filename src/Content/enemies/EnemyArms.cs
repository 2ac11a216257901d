/*
 * Picks an attack component for an enemy from its kind's path and wires it up, with a spawn point
 * on the right arm for attacks that throw. Arm is the entry: its switch sends the kind to a
 * helper, the helper adds the component and fills it, then Arm scales the pauses and stores the
 * result in enemy.enemyAttack. The throwing helpers share Behaviour for the common fields and load
 * their own missile template. EnemyBody.Build calls Arm after Assemble, because the enemy's anim
 * and charact must already be set.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Enemies;
using Ringfall.Game.Hero;
namespace Ringfall.Content;

/// <summary>
/// Gives each enemy kind its attack: the attack class, its missiles, how many and how wide a fan, the pauses of the
/// range routine and the throw angles. The attack sits beside the animator, so the attack clips' events reach it;
/// missiles leave from the right hand.
/// </summary>
public static class EnemyArms
{
    /// <summary>The hand's end, below the shoulder joint of the arm.</summary>
    private static readonly Vector3 HandOffset = new(0f, -0.62f, 0.06f);

    /// <summary>Arms an enemy of a kind whose right arm is given.</summary>
    public static void Arm(EnemyKind kind, Enemy enemy, Transform rightArm)
    {
        // Assemble puts the animator on the figure, a child of the enemy's root; with no animator
        // the attack goes on the root itself.
        var figure = enemy.anim != null ? enemy.anim.sceneObject : enemy.sceneObject;
        var hand = new SceneObject("Hand");
        // Parented without keeping the world position, so the offset is in arm space and the spawn
        // point follows the arm's swing.
        hand.SetParent(rightArm.sceneObject, worldPositionStays: false);
        hand.transform.localPosition = HandOffset;
        // Thrower's numbers are damage, missile count, angle, then shortest and longest pause: a
        // Robber gets 3, 3, 30 and 2.5 to 5. The bosses need guards because Boss(n) is a call, not
        // a constant pattern. They are the two levels EnemyBosses marks IsRange, so change both
        // places together. Paths with no case, other bosses included, get Melee.
        CharacterAttack attack = kind.Path switch
        {
            EnemyPaths.Robber => Thrower<AttackRobber>(kind, figure, enemy, hand, 3f, 3, 30f, 2.5f, 5f, (a, t) => a.projFireball = t, EnemyMissiles.FireballPath),
            EnemyPaths.Santa => Thrower<AttackSanta>(kind, figure, enemy, hand, 4f, 3, 40f, 3f, 6f, (a, t) => a.projSnowball = t, EnemyMissiles.SnowballPath),
            EnemyPaths.Businessman => Thrower<AttackBusinessman>(kind, figure, enemy, hand, 3f, 2, 20f, 2.5f, 5f, (a, t) => a.projKnife = t, EnemyMissiles.KnifePath),
            EnemyPaths.Mechanic => Thrower<AttackMechanic>(kind, figure, enemy, hand, 4f, 3, 45f, 3f, 6f, (a, t) => a.projCrowbar = t, EnemyMissiles.CrowbarPath),
            EnemyPaths.Mountie => Thrower<MountieAttack>(kind, figure, enemy, hand, 5f, 3, 30f, 2f, 4f, (a, t) => a.proj1 = t, EnemyMissiles.MountieShotPath),
            EnemyPaths.Firefighter => Thrower<AttackFirefighter>(kind, figure, enemy, hand, 3f, 1, 0f, 3f, 6f, (a, t) => a.projFireball = t, EnemyMissiles.FireballPath),
            EnemyPaths.Farmer => Farmer(figure, enemy, hand),
            EnemyPaths.Soldier => Soldier(figure, enemy, hand),
            EnemyPaths.Streetman => Meat<EnemyMeleeBallisticRangeAttack>(figure, enemy, hand, a => a.delayBetweenTryRangeAttack = 4f),
            EnemyPaths.ExplodingDynamite => Bomber(enemy, figure, EnemyExploding.ExplodeType.Dynamite, 3.5f),
            EnemyPaths.ExplodingToxin => Bomber(enemy, figure, EnemyExploding.ExplodeType.Toxin, 4f),
            _ when kind.Path == EnemyPaths.Boss(8) => Meat<StreetmanBossAttack>(figure, enemy, hand, a => { a.delayBetweenTryRangeAttackMin = 2.5f; a.delayBetweenTryRangeAttackMax = 5f; }),
            _ when kind.Path == EnemyPaths.Boss(6) => Meat<SoldierAttack>(figure, enemy, hand, _ => { }),
            _ => Melee(figure, enemy),
        };
        // Comes after the switch because the helpers write unscaled pauses: at Pause 0.5 a
        // Robber's 2.5 to 5 becomes 1.25 to 2.5.
        if (attack is EnemyAttackBehaviour thrower)
        {
            thrower.delayBetweenTryRangeAttackMin *= kind.Pause;
            thrower.delayBetweenTryRangeAttackMax *= kind.Pause;
        }
        // Not an else, since this class is an EnemyAttackBehaviour too: at Pause 0.5 a Streetman's
        // 3 to 6 becomes 1.5 to 3 and his single delay of 4 becomes 2.
        if (attack is EnemyMeleeBallisticRangeAttack meat)
        {
            meat.delayBetweenTryRangeAttack *= kind.Pause;
        }
        enemy.enemyAttack = attack;
    }

    /// <summary>
    /// The missile callback is needed because the attack classes hold their template in differently
    /// named fields, such as projFireball or projKnife.
    /// </summary>
    private static T Thrower<T>(EnemyKind kind, SceneObject figure, Enemy enemy, SceneObject hand, float damage, int count, float angle, float min, float max,
        Action<T, Template<EnemyProjectile>?> missile, string path) where T : ProjectileThrowAttack, new()
    {
        var attack = Behaviour<T>(figure, enemy, hand, min, max);
        attack.damageProj = damage * kind.Strength;
        attack.countProjectile = count;
        attack.angle = angle;
        missile(attack, Resources.Load<Template<EnemyProjectile>>(path));
        return attack;
    }

    private static AttackFarmer Farmer(SceneObject figure, Enemy enemy, SceneObject hand)
    {
        var attack = Behaviour<AttackFarmer>(figure, enemy, hand, 3f, 6f);
        attack.smellyGrenadePref = Resources.Load<Template<SmellyGrenade>>(EnemyMissiles.SmellyGrenadePath);
        // A lob, high enough to be seen coming.
        attack.throwAngle = 35f;
        return attack;
    }

    private static AttackSoldier Soldier(SceneObject figure, Enemy enemy, SceneObject hand)
    {
        var attack = Behaviour<AttackSoldier>(figure, enemy, hand, 2f, 4f);
        // Despite the field's name, this loads a plain Grenade, not the farmer's SmellyGrenade.
        attack.smellyGrenadePref = Resources.Load<Template<Grenade>>(EnemyMissiles.GrenadePath);
        attack.throwAngle = 30f;
        return attack;
    }

    private static T Meat<T>(SceneObject figure, Enemy enemy, SceneObject hand, Action<T> tune) where T : MeatThrowAttack, new()
    {
        var attack = Behaviour<T>(figure, enemy, hand, 3f, 6f);
        attack.meatPref = Resources.Load<Template<BallisticProjectile>>(EnemyMissiles.MeatPath);
        // Runs last so it can replace the 3 to 6 pauses, as boss 8 does with 2.5 to 5; boss 6
        // passes an empty action and keeps them.
        tune(attack);
        return attack;
    }

    private static T Behaviour<T>(SceneObject figure, Enemy enemy, SceneObject hand, float min, float max) where T : EnemyAttackBehaviour, new()
    {
        var attack = figure.AddComponent<T>();
        attack.enemy = enemy;
        attack.pointSpawnProjectile = hand.transform;
        attack.delayBetweenTryRangeAttackMin = min;
        attack.delayBetweenTryRangeAttackMax = max;
        return attack;
    }

    private static EnemyAttack Melee(SceneObject figure, Enemy enemy)
    {
        var attack = figure.AddComponent<EnemyAttack>();
        attack.enemy = enemy;
        return attack;
    }

    /// <summary>
    /// Splits the work over two objects: the explosion sits on the enemy's root, while the figure
    /// gets the attack that Arm stores.
    /// </summary>
    private static AttackIndustrial Bomber(Enemy enemy, SceneObject figure, EnemyExploding.ExplodeType type, float radius)
    {
        var bomb = enemy.sceneObject.AddComponent<EnemyExploding>();
        bomb.explodeType = type;
        bomb.radius = radius;
        bomb.damage = enemy.charact.totalAttack;
        bomb.force = 25000f;
        return figure.AddComponent<AttackIndustrial>();
    }
}
