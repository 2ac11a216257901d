/*
 * Exercises the pooler that keeps ready-made copies of bullets, experience, blood, popups and
 * chests, and hands them out by kind. The constructor registers the content, loads an empty scene
 * named Level and then builds the pooler, in that order, because the pooler belongs to the scene
 * it is built in. Tests take copies with GetObject, give them back with DestroyObject, and read
 * the result from the container's children and from parkedCount, the number of copies waiting in
 * the pool.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Run;
using Ringfall.Game.Weapons;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Tests.Core;

public class ObjectPoolerTests : GameTestFixture
{
    public ObjectPoolerTests()
    {
        RegisterContent();
        SceneManager.Register("Level", () => { });
        SceneManager.LoadSceneImmediate("Level");
        GameAssets.i.InitObjectPooler();
    }

    /// <summary>
    /// Read afresh at each use, so it follows the current scene's pooler; a test that needs the
    /// earlier one must keep its own reference.
    /// </summary>
    private static ObjectPooler Pooler => ObjectPooler.Instance!;

    [Fact]
    public void TheKindsStartWithTheirCopiesInactiveUnderContainersNamedAfterThem()
    {
        var pooler = GameAssets.i.Pooler!;
        Assert.Same(pooler, ObjectPooler.Instance);
        Assert.Same(GameAssets.i.sceneObject, pooler.sceneObject.parent);
        var containers = pooler.sceneObject.Children;
        Assert.Equal(new[] { "Bullet", "Exp", "Blood1", "DamagePopup", "MedicineChest" }, containers.Select(c => c.name));
        // Containers and counts are compared in the same order, so 200 belongs to Bullet and to
        // Exp, and 80 to Blood1 and to DamagePopup.
        Assert.Equal(new[] { 200, 200, 80, 80, MedicineChestDrop.StartCount }, containers.Select(c => c.Children.Count));
        Assert.All(containers, c => Assert.All(c.Children, copy => Assert.False(copy.activeSelf)));
        Assert.NotNull(containers[0].Children[0].GetComponent<Projectile>());
        Assert.NotNull(containers[2].Children[0].GetComponent<Blood>());
        Assert.NotNull(containers[4].Children[0].GetComponent<MedicineChestDrop>());

        GameAssets.i.InitObjectPooler(); // a second call does nothing
        Assert.Same(pooler, GameAssets.i.Pooler);
        Assert.Single(GameAssets.i.sceneObject.Children);
    }

    [Fact]
    public void TwoHundredAndOneBulletsMakeOneMoreCopyAndAllGoBack()
    {
        var taken = new List<SceneObject>();
        // The pool starts with 200 bullets, so the 201st request finds none waiting and has to
        // make a copy.
        for (int i = 0; i < 201; i++)
        {
            taken.Add(Pooler.GetObject(ObjectType.Bullet)!);
        }
        var bullets = Pooler.pools[ObjectType.Bullet];
        Assert.Equal(201, bullets.Container.Children.Count);
        Assert.All(taken, b => Assert.True(b.activeInHierarchy));
        // No copy may be handed out twice while it is still out.
        Assert.Equal(201, taken.Distinct().Count());

        foreach (var bullet in taken)
        {
            Pooler.DestroyObject(bullet);
        }
        // The extra copy is kept as well: the pool stays at 201 and does not shrink back to 200.
        Assert.Equal(201, bullets.Objects.parkedCount);
        Assert.All(taken, b => Assert.False(b.activeSelf));
    }

    [Fact]
    public void ACopyReturnedFirstIsHandedOutFirstWhereItIsAsked()
    {
        var a = Pooler.GetObject(ObjectType.Exp)!;
        var b = Pooler.GetObject(ObjectType.Exp)!;
        Pooler.DestroyObject(b);
        Pooler.DestroyObject(a);
        // Of 200 copies, a and b went out and came back behind the 198 untouched ones. Taking
        // those 198 leaves b, returned first, next in line, and a after it.
        for (int i = 0; i < 198; i++)
        {
            Pooler.GetObject(ObjectType.Exp);
        }
        Assert.Same(b, Pooler.GetObject(ObjectType.Exp, new Vector3(3f, 1f, 2f), Quaternion.Identity));
        Assert.Equal(new Vector3(3f, 1f, 2f), b.transform.position);
        Assert.Same(a, Pooler.GetObject(ObjectType.Exp));
    }

    [Fact]
    public void ADelayedReturnOfTwoSecondsLeavesTheCopyOutForTwoSeconds()
    {
        var popup = Pooler.GetObject(ObjectType.DamagePopup)!;
        // Its own rise would hand it back sooner.
        popup.GetComponent<Ringfall.Engine.Animation.Animator>()!.enabled = false;
        Pooler.DestroyObject(popup, 2f);
        // 1.95 seconds is just short of the delay and the further 0.1 brings the total to 2.05, so
        // the return is pinned between the two.
        Step(1.95f);
        Assert.True(popup.activeSelf);
        Step(0.1f);
        Assert.False(popup.activeSelf);
        Assert.Equal(80, Pooler.pools[ObjectType.DamagePopup].Objects.parkedCount);
    }

    [Fact]
    public void BloodGoesBackToThePoolWhenItsSplashIsOver()
    {
        var blood = Pooler.GetObject(ObjectType.Blood1, new Vector3(0f, 1f, 0f), Quaternion.Identity)!;
        var effect = blood.GetComponent<Engine.Effects.ParticleEffect>()!;
        Assert.True(effect.isPlaying);
        Assert.True(effect.particleCount > 0);
        // Nothing here calls DestroyObject: the blood has to return itself once its effect has
        // ended, which happens within this second.
        Step(1f);
        Assert.False(blood.activeSelf);
        Assert.Equal(80, Pooler.pools[ObjectType.Blood1].Objects.parkedCount);
    }

    [Fact]
    public void EachSceneBuildsItsOwnPool()
    {
        var first = Pooler;
        // LoadScene takes effect in the following frame. The Level scene builds nothing itself, so
        // Instance stays null until InitObjectPooler is called again.
        SceneManager.LoadScene("Level");
        Frame();
        Assert.True(first.IsDestroyed);
        Assert.Null(ObjectPooler.Instance);
        GameAssets.i.InitObjectPooler();
        Assert.NotSame(first, ObjectPooler.Instance);
        Assert.Equal(200, Pooler.pools[ObjectType.Bullet].Objects.parkedCount);
    }
}
