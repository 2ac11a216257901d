/*
 * Runs the same checks over the whole enemy roster, the ordinary kinds and ten bosses, each loaded
 * as a template by its resource path. The constructor registers the content and loads a bare
 * field, so enemies have ground to stand and fall on without a hero or a run. One test checks a
 * template's wiring, then kills it and watches its body drop and vanish; the other compares looks
 * and health across the roster.
 */
using System.Numerics;
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;

namespace Ringfall.Game.Tests;

public class EnemyRosterTests : GameTestFixture
{
    public EnemyRosterTests()
    {
        RegisterContent();
        SceneManager.Register("Field", () =>
        {
            var ground = new SceneObject("Ground") { tag = GameTags.Ground, layer = GameLayers.Ground };
            var slab = ground.AddComponent<BoxCollider>();
            // Half a unit down with a height of 1 puts the slab's top at y 0, where the enemies
            // are placed.
            slab.center = new Vector3(0f, -0.5f, 0f);
            slab.size = new Vector3(200f, 1f, 200f);
        });
        SceneManager.LoadSceneImmediate("Field");
    }

    /// <summary>
    /// Both tests draw on this list, so a kind added to EnemyPaths.Kinds is covered without further
    /// work, while a boss past level 10 needs the range widened.
    /// </summary>
    private static readonly string[] AllPaths = EnemyPaths.Kinds.Concat(Enumerable.Range(1, 10).Select(EnemyPaths.Boss)).ToArray();

    public static TheoryData<string> Paths() => new(AllPaths);

    [Theory]
    [MemberData(nameof(Paths))]
    public void EveryTemplateIsAWiredEnemyWhoseBodyFallsWhenItDies(string path)
    {
        var enemy = Component.Instantiate(Resources.Load<Template<Enemy>>(path)!, new Vector3(0f, 0f, 0f), Quaternion.Identity);
        Step(0.5f);

        Assert.Equal(GameTags.Enemy, enemy.tag);
        Assert.Same(enemy.sceneObject, enemy.rbMain!.sceneObject);
        Assert.False(enemy.rbMain.isKinematic);
        var health = enemy.enemyHealth!;
        Assert.Equal(GameTags.GetDamage, health.tag);
        Assert.Same(health.GetDamageCollider, health.GetComponent<BoxCollider>());
        Assert.True(health.GetDamageCollider!.isTrigger);
        Assert.Same(enemy, health.enemy);
        Assert.Same(enemy, enemy.Movement!.enemy);
        Assert.Contains(enemy.rbBody!, enemy.AllRigidbodys);
        // While the enemy lives its limb colliders stay off and the main body does the colliding.
        Assert.All(enemy.AllRigidbodys, limb => Assert.False(limb.GetComponent<Collider>()!.enabled));
        Assert.True(enemy.anim!.HasParameter("MoveType") && enemy.anim.HasParameter("Speed_f") && enemy.anim.HasParameter("AttackType"));
        Assert.True(enemy.charact.hp_Max > 0f && enemy.charact.moveSpeed > 0f && enemy.charact.exp > 0f && enemy.charact.totalAttack > 0f);
        Assert.Equal(path.StartsWith("Enemies/Boss", StringComparison.Ordinal), health.isBoss);
        // The path prefix, the isBoss flag and the Boss component must agree for every template.
        Assert.Equal(health.isBoss, enemy.GetComponent<Boss>() != null);

        var head = enemy.AllRigidbodys.Last(limb => limb.name == HumanoidBones.Head).transform;
        // Head heights scale with the model: at size 2 the head must start above 1.3 and end below
        // 1.1.
        float size = enemy.anim.transform.localScale.Y;
        Assert.True(head.position.Y > 0.65f * size, path + " does not start on the ground");
        // A hit for exactly the maximum health brings it to zero, which is enough to kill.
        health.GetDamage(enemy.charact.hp_Max);
        Step(4f);
        // Lying down, whatever the pose it died in: a standing head is near 1.7 sizes up, a crawling one near 0.7.
        Assert.True(head.position.Y < 0.55f * size, path + ": the head stays at " + head.position.Y);
        Assert.False(enemy.IsDestroyed);
        // 7.1 s after death in all, past the longest time a body may lie.
        Step(3.1f);
        Assert.True(enemy.IsDestroyed);
    }

    [Fact]
    public void EveryKindLooksItsOwnAndBossesOutlastTheCrowd()
    {
        var signatures = new HashSet<string>();
        var ordinaryHealth = new List<float>();
        var bossHealth = new List<float>();
        foreach (var path in AllPaths)
        {
            var enemy = Component.Instantiate(Resources.Load<Template<Enemy>>(path)!);
            var looks = new List<MeshLook>();
            enemy.sceneObject.GetComponentsInChildren(looks, includeInactive: true);
            // Sorting makes the signature independent of the order of the parts, while repeated
            // parts still count. Two kinds clash only when they have the same shapes in the same
            // colours.
            string signature = string.Join(";", looks.Select(l => l.kind + ":" + l.color).OrderBy(s => s, StringComparer.Ordinal));
            Assert.True(signatures.Add(signature), path + " looks like another kind");
            (enemy.enemyHealth!.isBoss ? bossHealth : ordinaryHealth).Add(enemy.charact.hp_Max);
        }
        // The weakest boss is held against the toughest ordinary kind: if that one has 100 health,
        // every boss needs more than 300.
        Assert.True(bossHealth.Min() > 3f * ordinaryHealth.Max());
        for (int level = 2; level <= 10; level++)
        {
            // Health must rise strictly, so two neighbouring levels with equal health fail.
            Assert.True(EnemyBosses.For(level).Health > EnemyBosses.For(level - 1).Health);
        }
    }
}
