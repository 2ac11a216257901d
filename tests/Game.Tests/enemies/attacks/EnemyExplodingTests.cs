/*
 * Tests enemies that blow themselves up near the hero: when the fuse lights, whom the blast hurts,
 * and how a bomber approaches. The tests place bombers and bystanders around the hero, let the
 * fuse burn, then compare health and the kill count. The hero has 50 health and no defense here,
 * so a blast takes exactly the bomb's damage from him. Bomber gives standing enemies for exact
 * distances, while the approach test uses SpawnKind directly to keep the real speed.
 */
using System.Numerics;
using Ringfall.Content;
using Ringfall.Game.Enemies;

namespace Ringfall.Game.Tests;

public class EnemyExplodingTests : AttackFixture
{
    private Enemy Bomber(string path, Vector3 at)
    {
        var bomber = SpawnKind(path, at);
        // Without speed the enemy cannot close the gap itself, so the distance set by the test is
        // the one that decides.
        bomber.charact.moveSpeed = 0f;
        return bomber;
    }

    [Theory]
    [InlineData(0f, true)] // exactly at the reach lights the fuse
    [InlineData(0.05f, false)]
    public void TheHeroAtTheBombersReachLightsTheFuse(float beyond, bool blows)
    {
        var bomber = Bomber(EnemyPaths.ExplodingDynamite, Vector3.Zero);
        var bomb = bomber.GetComponent<EnemyExploding>()!;
        // The bomber stands at the origin and the hero is moved instead, which makes his x the
        // exact distance between them.
        PlaceHero(new Vector3(bomber.charact.distanceMeleeAttack + beyond, 0f, 0f));
        Assert.Equal(3, bomber.anim!.GetInteger("AttackType"));

        Step(0.1f);
        Assert.False(bomber.enemyHealth!.IsDied); // the fuse burns 0.2 s
        // 0.3 s in all, past the 0.2 s fuse.
        Step(0.2f);

        Assert.Equal(blows, bomber.enemyHealth.IsDied);
        Assert.Equal(blows ? 50f - bomb.damage : 50f, HeroHp);
    }

    [Fact]
    public void TheBlastHurtsOtherEnemiesAsMuchAsTheHeroAndItsKillsCount()
    {
        var bomber = Bomber(EnemyPaths.ExplodingToxin, new Vector3(0f, 0f, 1f));
        var bomb = bomber.GetComponent<EnemyExploding>()!;
        Assert.Equal(EnemyExploding.ExplodeType.Toxin, bomb.explodeType);
        var tough = Bomber(EnemyPaths.Industrial, new Vector3(1.5f, 0f, 1.5f));
        var frail = Bomber(EnemyPaths.Industrial, new Vector3(-1.5f, 0f, 1.5f));
        // Eleven units from the bomber, this one shows that the blast has a limit.
        var far = Bomber(EnemyPaths.Industrial, new Vector3(0f, 0f, 12f));
        Frame();
        frail.charact.hp_Cur = bomb.damage; // after its first frame, which fills the health
        tough.Movement!.CanMoving = false; // standing, so only the blast moves it
        var before = tough.rbMain!.position;

        Step(0.4f);

        Assert.Equal(50f - bomb.damage, HeroHp);
        Assert.Equal(tough.charact.hp_Max - bomb.damage, tough.charact.hp_Cur);
        Assert.True(frail.enemyHealth!.IsDied);
        Assert.True(bomber.enemyHealth!.IsDied);
        // far and tough are of one kind and share a maximum, so this says that far lost nothing.
        Assert.Equal(tough.charact.hp_Max, far.charact.hp_Cur);
        // The bomber's own death counts along with the frail one's.
        Assert.Equal(2, Area.MonstersKilled);
        // Distance is taken from the origin, not from the bomber at z 1; tough starts about 2.1
        // units out and must end farther away.
        Assert.True(Vector3.Distance(tough.rbMain.position, Vector3.Zero) > Vector3.Distance(before, Vector3.Zero), "pushed away from the blast");
    }

    [Fact]
    public void ABomberAlwaysDiesInItsOwnBlastAndOneKilledFarAwayNeverBlows()
    {
        var bomber = Bomber(EnemyPaths.ExplodingDynamite, new Vector3(0f, 0f, 1f));
        // The maximum is raised too, because the first frame fills the health from it.
        bomber.charact.hp_Max = 1000f;
        bomber.charact.hp_Cur = 1000f;
        var early = Bomber(EnemyPaths.ExplodingDynamite, new Vector3(0f, 0f, 20f));
        // Killed before its fuse could light and 20 units away, it adds to the kill count but must
        // add nothing to the hero's loss.
        early.enemyHealth!.GetDamage(1000f);
        Step(0.5f);
        Assert.True(bomber.enemyHealth!.IsDied);
        Assert.Equal(2, Area.MonstersKilled);
        Assert.Equal(50f - bomber.GetComponent<EnemyExploding>()!.damage, HeroHp); // one blast only
    }

    [Theory]
    [InlineData(nameof(EnemyPaths.ExplodingDynamite), "Attack3")]
    [InlineData(nameof(EnemyPaths.ExplodingToxin), "Attack3Crawl")] // the crawler charges crawling
    public void ABomberChargesInItsApproachAnimation(string kind, string state)
    {
        // The cases carry member names, which are turned back into paths here. Any name other than
        // ExplodingDynamite becomes the toxin bomber, so a third kind needs its own branch.
        var path = kind == nameof(EnemyPaths.ExplodingDynamite) ? EnemyPaths.ExplodingDynamite : EnemyPaths.ExplodingToxin;
        var bomber = SpawnKind(path, new Vector3(0f, 0f, 20f));
        Step(0.5f);
        Assert.Equal(state, bomber.anim!.GetCurrentAnimatorStateInfo().name);
        Assert.True(bomber.transform.position.Z < 19.5f, "it runs at the hero while charging");
    }
}
