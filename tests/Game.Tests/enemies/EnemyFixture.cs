using System.Numerics;
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Hero;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Tests;

/// <summary>A survival run with its pool, the hero at the origin and real enemy templates placed by the test.</summary>
public class EnemyFixture : RunFixture
{
    public EnemyFixture()
    {
        StartRun(GameMode.Survival);
        Spawner.EnemyCounter = new SceneObject("Counter").AddComponent<Text>();
        PlayerHero.charact!.MedicChestSpawnChance = 0f;
    }

    public PlayerCharacter PlayerHero => Area.PlayerCharacter!;

    public ObjectPooler Pooler => ObjectPooler.Instance!;

    /// <summary>A robber that only punches: the tests of this fixture watch its walk, health and pooling, not its throws.</summary>
    public static readonly Template<Enemy> PlainRobber = new("PlainRobber", () => EnemyBody.Build(EnemyKinds.Robber with { Path = "Tests/PlainRobber" }));

    /// <summary>Places a robber with plain numbers, facing +z, and counts it among the living.</summary>
    public Enemy Spawn(Vector3 position, float health = 10f, float speed = 4f, float exp = 7f)
    {
        var enemy = Component.Instantiate(PlainRobber, position, Quaternion.Identity, Area.EnemyContainer?.transform);
        enemy.charact.hp_Max = health;
        enemy.charact.hp_Cur = health;
        enemy.charact.moveSpeed = speed;
        enemy.charact.rotationSpeed = 5f;
        enemy.charact.exp = exp;
        Spawner.EnemiesSpawned.Add(enemy);
        Spawner.ChangeEnemyCount();
        return enemy;
    }

    public int Parked(ObjectType type) => Pooler.pools[type].Objects.parkedCount;

    public List<SceneObject> Handed(ObjectType type) =>
        Pooler.pools[type].Container.Children.Where(c => c.activeSelf).ToList();

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
