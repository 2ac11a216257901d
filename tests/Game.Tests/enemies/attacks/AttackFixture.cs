using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Hero;

namespace Ringfall.Game.Tests;

/// <summary>A survival run whose hero can be hurt: a held body with the hero's capsule and his health, at the origin.</summary>
public class AttackFixture : EnemyFixture
{
    public AttackFixture()
    {
        var hero = PlayerHero.sceneObject;
        hero.layer = GameLayers.Player;
        var capsule = hero.AddComponent<CapsuleCollider>();
        capsule.radius = 0.38f;
        capsule.height = 1.8f;
        capsule.center = new Vector3(0f, 0.92f, 0f);
        HeroBody = hero.AddComponent<RigidBody>();
        HeroBody.isKinematic = true;
        Health = hero.AddComponent<PlayerHealth>();
        Health.player = PlayerHero;
        PlayerHero.health = Health;
        PlayerHero.charact!.hp_Max = 50f;
        PlayerHero.charact.hp_Cur = 50f;
        PlayerHero.charact.defense = 0f;
    }

    public PlayerHealth Health { get; }

    public RigidBody HeroBody { get; }

    public float HeroHp => PlayerHero.charact!.hp_Cur;

    /// <summary>Places an enemy of a kind, turned to face the hero, and counts it among the living.</summary>
    public Enemy SpawnKind(string path, Vector3 position)
    {
        var template = Resources.Load<Template<Enemy>>(path)!;
        var toHero = -EnemyFixture.Flat(position);
        var facing = toHero.LengthSquared() > 0f ? Rotation.LookRotation(toHero) : Quaternion.Identity;
        var enemy = Component.Instantiate(template, position, facing, Area.EnemyContainer?.transform);
        Spawner.EnemiesSpawned.Add(enemy);
        return enemy;
    }

    /// <summary>Moves the hero (his root and body) to a point.</summary>
    public void PlaceHero(Vector3 position)
    {
        PlayerHero.transform.position = position;
    }

    /// <summary>A wall of scenery: a box tagged "Decoration".</summary>
    public SceneObject Wall(Vector3 center, Vector3 size)
    {
        var wall = new SceneObject("Wall") { tag = GameTags.Decoration, layer = GameLayers.Decoration };
        wall.transform.position = center;
        wall.AddComponent<BoxCollider>().size = size;
        return wall;
    }
}
