/*
 * Covers what GetDamage does to an enemy: health, number popup and sound for a hit, then the
 * ragdoll, score, experience orb, chest and removal for a death. Each test spawns robbers with 10
 * health through the fixture, hits them directly, and reads the results from the enemy, the
 * spawner, the run area and the object pools. Most effects are checked in the same frame as the
 * hit; the push and the destruction need time to pass.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Physics;
using Ringfall.Game.Run;
using Ringfall.Game.RunUI;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Tests;

public class EnemyHealthTests : EnemyFixture
{
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(-5f, 10f)]
    [InlineData(3.5f, 6.5f)]
    public void EveryHitShowsItsNumberAndSoundsButNoneRaisesHealth(float hit, float left)
    {
        var enemy = Spawn(new Vector3(8f, 0f, 0f));
        Frame();
        // Counted before the hit, so sounds already playing do not matter and only the one added
        // voice is checked.
        int voices = AudioSystem.Of(World).voiceCount;

        enemy.enemyHealth!.GetDamage(hit);

        // A hit of -5 leaves 10 health and does not heal, while the popup still carries the raw
        // -5.
        Assert.Equal(left, enemy.charact.hp_Cur);
        Assert.False(enemy.enemyHealth.IsDied);
        var popup = Assert.Single(Handed(ObjectType.DamagePopup));
        Assert.Equal(hit, popup.GetComponent<DamagePopup>()!.damage);
        Assert.Equal(new Vector3(8f, 2f, 0f), popup.transform.position);
        Assert.Equal(voices + 1, AudioSystem.Of(World).voiceCount);
        Assert.InRange(enemy.enemyHealth.shot!.pitch, 0.9f, 1.1f);
    }

    [Fact]
    public void AHitToExactlyZeroKillsAndStillPushesTheBodyAwayFromTheShooter()
    {
        var enemy = Spawn(new Vector3(6f, 0f, 0f));
        Frame();
        var shooter = new SceneObject("Shooter");
        shooter.transform.position = new Vector3(2f, 0f, 0f);

        // The shooter stands at x 2 and the enemy at x 6, so the push must point along +x with
        // next to nothing along z.
        enemy.enemyHealth!.GetDamage(10f, shooter.transform);

        Assert.Equal(0f, enemy.charact.hp_Cur);
        Assert.True(enemy.enemyHealth.IsDied);
        Assert.False(enemy.enemyHealth.sceneObject.activeSelf); // the hit box is gone
        // Death swaps the bodies: the limbs become dynamic with colliders on, while the main body
        // turns kinematic with its collider off, leaving the limbs to carry the fall.
        Assert.All(enemy.AllRigidbodys, limb =>
        {
            Assert.False(limb.isKinematic);
            Assert.True(limb.GetComponent<Collider>()!.enabled);
        });
        Assert.True(enemy.rbMain!.isKinematic);
        Assert.False(enemy.rbMain.GetComponent<Collider>()!.enabled);
        Assert.False(enemy.anim!.enabled);

        var hips = enemy.rbBody!;
        Frame();
        Assert.True(hips.velocity.X > 5f, "the released body flies off the shot, velocity " + hips.velocity);
        Assert.True(MathF.Abs(hips.velocity.Z) < 0.5f);
    }

    [Fact]
    public void ADeathCountsOnceDropsOneOrbRemovesTheEnemyAndDestroysItFourToSevenSecondsLater()
    {
        var enemy = Spawn(new Vector3(5f, 0f, 3f), exp: 7f);
        var other = Spawn(new Vector3(-9f, 0f, 0f));
        Frame();
        Assert.Equal("Enemies: 2", Spawner.EnemyCounter!.text);
        int checks = CountLog("CheckEndGame Survival");

        enemy.enemyHealth!.GetDamage(4f);
        // 10 health less 4 leaves 6, so this hit kills. The third is ignored, which is why two
        // popups are expected after three calls.
        enemy.enemyHealth.GetDamage(20f);
        enemy.enemyHealth.GetDamage(20f); // reaches a dead enemy: ignored

        Assert.Equal(1, Area.MonstersKilled);
        Assert.Equal(checks + 1, CountLog("CheckEndGame Survival"));
        Assert.Equal(new[] { other }, Spawner.EnemiesSpawned);
        Assert.Equal("Enemies: 1", Spawner.EnemyCounter.text);
        Assert.Equal(0, enemy.anim!.GetInteger("MoveType"));
        var orb = Assert.Single(Handed(ObjectType.Exp));
        Assert.Equal(7f, orb.GetComponent<ExperienceDrop>()!.value);
        Assert.Equal(new Vector3(5f, 1f, 3f), orb.transform.position);
        // One orb lies in the level, so 199 of the pool's 200 copies remain parked.
        Assert.Equal(199, Parked(ObjectType.Exp));
        Assert.Equal(2, Handed(ObjectType.DamagePopup).Count);

        // 3.95 s falls just short of the earliest removal at 4 s, and the further 3.1 s makes 7.05
        // s, just past the latest at 7 s.
        Step(3.95f);
        Assert.False(enemy.IsDestroyed);
        Step(3.1f);
        Assert.True(enemy.IsDestroyed);
        Assert.False(other.IsDestroyed);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(100f, 12)]
    public void AMedicineChestDropsByTheHerosChance(float chance, int chests)
    {
        // The chance is a percentage. The two extremes, 0 and 100, make the random drop certain,
        // so exact counts can be expected.
        PlayerHero.charact!.MedicChestSpawnChance = chance;
        var places = new List<Vector3>();
        for (int i = 0; i < 12; i++)
        {
            places.Add(new Vector3(i * 2f, 0f, 10f));
            Spawn(places[i]).enemyHealth!.GetDamage(100f);
        }
        // From the pool, which grows past its first copies when more lie in the level at once.
        var lying = World.Roots.SelectMany(Tree).Where(o => o.activeInHierarchy && o.GetComponent<MedicineChestDrop>() != null).ToList();
        Assert.Equal(chests, lying.Count);
        Assert.All(lying, chest => Assert.Contains(chest.transform.position, places));
    }

    /// <summary>
    /// Yields the root and then its descendants depth first, inactive ones included, so callers
    /// have to filter by activity themselves.
    /// </summary>
    private static IEnumerable<SceneObject> Tree(SceneObject root) => root.Children.SelectMany(Tree).Prepend(root);
}
