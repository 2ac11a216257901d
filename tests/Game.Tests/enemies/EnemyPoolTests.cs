/*
 * Proves that an enemy body can be reused: taken from the spawner's pool, killed, returned and
 * taken again, it must match a new copy. The first test compares a text snapshot of its state
 * before death with one after reuse, the second plays a whole second life, and the third measures
 * that a warmed-up cycle allocates nothing. Take stands in for spawning, and KillMessily disturbs
 * as much state as it can. A body returns to its pool at most seven seconds after death, so the
 * tests wait 7.1 s before taking again.
 */
using System.Globalization;
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Tests;

public class EnemyPoolTests : EnemyFixture
{
    /// <summary>
    /// Both takes in the comparison use this same spot, since the snapshot includes the world
    /// position.
    /// </summary>
    private static readonly Vector3 Place = new(9f, 0f, 4f);

    private static Template<Enemy> Robber => PlainRobber;

    /// <summary>Readies one robber, so every take hands out the same copy.</summary>
    private void ReadyOneRobber() => Spawner.Ready(new[] { KeyValuePair.Create(Robber, 1) });

    /// <summary>
    /// Adds the enemy to the living list as well, because a death is expected to remove it from
    /// there and Cycle loops until that list is empty. The counter text is not refreshed.
    /// </summary>
    private Enemy Take(Vector3 position)
    {
        var enemy = Spawner.PoolOf(Robber).Take<Enemy>(position, Quaternion.Identity)!;
        Spawner.EnemiesSpawned.Add(enemy);
        return enemy;
    }

    // Everything the death sequence, a freeze, an attack or the ragdoll can leave behind.
    private static readonly (string field, Func<Enemy, object> read)[] State =
    {
        ("dead", e => e.enemyHealth!.IsDied),
        ("health", e => e.charact.hp_Cur + " of " + e.charact.hp_Max),
        ("freeze gathered", e => e.enemyHealth!.FreezeValue),
        ("freeze run", e => e.enemyHealth!.lastFreezeCoroutine?.isDone.ToString() ?? "none"),
        ("tint", e => e.enemyHealth!.skinnedMeshRenderer!.color),
        ("hit box", e => e.enemyHealth!.sceneObject.activeInHierarchy + " " + e.enemyHealth.GetDamageCollider!.isRegistered),
        ("hit pitch", e => e.enemyHealth!.shot!.pitch),
        ("living body", e => "kinematic " + e.rbMain!.isKinematic + ", collider " + e.rbMain.GetComponent<Collider>()!.enabled),
        ("living body speed", e => e.rbMain!.velocity + " " + e.rbMain.angularVelocity),
        ("limbs", e => Each(e, l => l.isKinematic + "/" + l.GetComponent<Collider>()!.enabled + "/" + l.isActiveAndEnabled)),
        ("limb speeds", e => Each(e, l => l.velocity + " " + l.angularVelocity)),
        ("limb poses from the root", e => Each(e, l => FromRoot(e, l.transform))),
        ("place", e => e.transform.position + " " + e.transform.rotation),
        ("may move", e => e.Movement!.CanMoving),
        ("frozen", e => e.Movement!.isFreeze + " " + e.Movement.speedMultiplier),
        ("measured", e => e.Movement!.distanceTarget + " " + e.Movement.targetDirection + " " + e.Movement.finalSpeed),
        ("attacking", e => e.isAttack),
        ("animator", e => e.anim!.enabled + " " + e.anim.isActiveAndEnabled),
        ("animation", e => e.anim!.GetCurrentAnimatorStateInfo().name + " at " + e.anim.GetCurrentAnimatorStateInfo().normalizedTime),
        ("gait shown", e => e.anim!.GetInteger(AnimatorParameters.MoveType) + " " + e.anim.GetFloat(AnimatorParameters.Speed)),
        ("still living", e => e.sceneObject.activeInHierarchy && !e.IsDestroyed),
    };

    /// <summary>
    /// Joins the readings in the order of AllRigidbodys, so two snapshots compare limb by limb and
    /// a changed order would also show as a difference.
    /// </summary>
    private static string Each(Enemy e, Func<RigidBody, string> read) => string.Join("; ", e.AllRigidbodys.Select(read));

    /// <summary>
    /// Gives a limb's pose relative to the enemy's root, undoing the root's position and rotation.
    /// With an unturned root at (9, 0, 4), a limb at (9, 1, 4) reads as 0, 1, 0, so a displaced
    /// limb shows up apart from a displaced enemy.
    /// </summary>
    private static string FromRoot(Enemy e, Transform limb)
    {
        var inverse = Quaternion.Inverse(e.transform.rotation);
        var offset = Vector3.Transform(limb.position - e.transform.position, inverse);
        return F(offset.X) + "," + F(offset.Y) + "," + F(offset.Z) + " " + (inverse * limb.rotation);
    }

    /// <summary>
    /// Four decimals hide float noise: 1.00001 and 1 both read 1.0000.
    /// </summary>
    private static string F(float v) => v.ToString("F4", CultureInfo.InvariantCulture);

    /// <summary>
    /// Turns the values into text at once. That matters because both snapshots come from the same
    /// object, and stored references would change along with it. Field names must be unique, or
    /// building the dictionary throws.
    /// </summary>
    private static Dictionary<string, string> Read(Enemy e) =>
        State.ToDictionary(s => s.field, s => Convert.ToString(s.read(e), CultureInfo.InvariantCulture)!);

    // Frozen stiff, mid-attack, shot from the side and knocked into a ragdoll that flies and tumbles.
    private void KillMessily(Enemy enemy)
    {
        // Half a second is enough for the enemy to measure its distance and start walking, so
        // movement state is dirty too.
        Step(0.5f);
        enemy.isAttack = true;
        enemy.enemyHealth!.AddDebuff(1.5f);
        var shooter = new SceneObject("Shooter");
        shooter.transform.position = enemy.transform.position + new Vector3(-3f, 0f, 1f);
        // Twice the maximum health kills in one hit, while the freeze and the attack are still
        // under way.
        enemy.enemyHealth.GetDamage(enemy.charact.hp_Max * 2f, shooter.transform);
        Step(1f);
        Assert.True(enemy.rbBody!.transform.localPosition != Vector3.Zero || enemy.rbBody.transform.localRotation != Quaternion.Identity,
            "the ragdoll came apart");
    }

    [Fact]
    public void ABodyBackFromThePoolComesOutExactlyAsANewCopy()
    {
        ReadyOneRobber();
        var fresh = Take(Place);
        var asNew = Read(fresh);
        Assert.Equal("False", asNew["dead"]);

        KillMessily(fresh);
        Assert.Equal("True", Read(fresh)["dead"]);
        // With the second already spent in KillMessily this makes 8.1 s, beyond the longest time a
        // body lies.
        Step(7.1f);
        Assert.True(Spawner.PoolOf(Robber).parkedCount == 1 && !fresh.sceneObject.activeSelf, "the body went back to its pool");

        var again = Take(Place);
        Assert.Same(fresh, again);
        // A state that the return or the take forgets to reset shows up here under its field name.
        // New per-enemy state needs an entry in State to be covered.
        Assert.Equal(asNew, Read(again));
        Assert.Equal(1, Spawner.PoolOf(Robber).madeCount);
    }

    [Fact]
    public void ACopyTakenAgainWalksTakesHitsAndDiesAgainLikeANewOne()
    {
        ReadyOneRobber();
        KillMessily(Take(Place));
        Step(7.1f);
        // Read after the first life, so its kill is not counted in the later comparison.
        int killed = Area.MonstersKilled;

        var enemy = Take(new Vector3(10f, 0f, 0f));
        Step(0.15f);
        Assert.Equal(0f, enemy.Movement!.distanceTarget); // measured afresh: it waits 0.2 s before walking
        Assert.Equal(10f, enemy.transform.position.X, 3);
        Step(1.1f);
        // Walking starts about 0.2 s in, leaving some 1.05 s at 4.6, which is about 4.8 units and
        // ends near 5.2.
        Assert.InRange(enemy.transform.position.X, 4.5f, 6.5f); // about a second of walking at 4.6
        Assert.Equal((int)enemy.Movement.moveType, enemy.anim!.GetInteger(AnimatorParameters.MoveType));

        float full = enemy.charact.hp_Max;
        enemy.enemyHealth!.GetDamage(full / 3f);
        Assert.Equal(full * 2f / 3f, enemy.charact.hp_Cur, 3);
        enemy.enemyHealth.AddDebuff(0.5f);
        Assert.Equal(EnemyHealth.FrozenTint, enemy.enemyHealth.skinnedMeshRenderer!.color);
        Assert.Equal(EnemyHealth.SlowedSpeed, enemy.Movement.speedMultiplier);

        var orbsBefore = Handed(ObjectType.Exp).Count;
        // Two thirds of the health remain, so a hit for the full amount kills.
        enemy.enemyHealth.GetDamage(full);
        Assert.True(enemy.enemyHealth.IsDied);
        Assert.Equal(killed + 1, Area.MonstersKilled);
        Assert.DoesNotContain(enemy, Spawner.EnemiesSpawned);
        Assert.Equal(orbsBefore + 1, Handed(ObjectType.Exp).Count);
        Assert.All(enemy.AllRigidbodys, limb => Assert.False(limb.isKinematic));
        var hips = enemy.rbBody!.transform.position;
        Step(1f);
        Assert.True(enemy.rbBody.transform.position.Y < hips.Y - 0.2f, "the released body falls");

        // Together with the second above this reaches 4 s after death, and the 3.1 s that follow
        // reach 7.1 s.
        Step(3f);
        Assert.True(enemy.sceneObject.activeSelf, "a body lies at least 4 s");
        Step(3.1f);
        Assert.False(enemy.sceneObject.activeSelf);
        Assert.False(enemy.IsDestroyed);
    }

    [Fact]
    public void SpawningKillingAndTakingBackAllocateNothingOnceThePoolIsReady()
    {
        Spawner.Ready(new[] { KeyValuePair.Create(Robber, 8) });
        // Two unmeasured rounds let one-time allocations, such as lists growing to their working
        // size, happen before the counter is read.
        for (int round = 0; round < 2; round++)
        {
            Cycle();
        }
        // The test's own record of the log lines (a kill logs its end check) must not grow while it measures.
        LogLines.Capacity = LogLines.Count + 1024;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 3; round++)
        {
            Cycle();
        }
        // The counter covers the current thread alone, so work done on another thread would not be
        // noticed.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(8, Spawner.PoolOf(Robber).madeCount);

        void Cycle()
        {
            for (int i = 0; i < 8; i++)
            {
                // Spreads the eight along z from -7 to 7, two units apart.
                Take(new Vector3(12f, 0f, i * 2f - 7f));
            }
            Step(1f);
            // Each kill takes the enemy off the list, so index 0 is the next one. If a death
            // stopped removing it, this loop would not end.
            while (Spawner.EnemiesSpawned.Count > 0)
            {
                Spawner.EnemiesSpawned[0].enemyHealth!.GetDamage(1000f);
            }
            // All eight must be back before the next round, or the pool would have to make more
            // and madeCount would pass 8.
            Step(7.1f);
        }
    }
}
