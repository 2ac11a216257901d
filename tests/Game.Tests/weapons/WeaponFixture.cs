using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Enemies;
using Ringfall.Game.Hero;
using Ringfall.Game.Weapons;

namespace Ringfall.Game.Tests;

/// <summary>A survival run whose hero has an attack component; weapons and enemies are placed by the test.</summary>
public class WeaponFixture : EnemyFixture
{
    public WeaponFixture()
    {
        Attack = Hero.AddComponent<PlayerAttack>();
        Attack.player = PlayerHero;
        PlayerHero.playerAttack = Attack;
        var c = PlayerHero.charact!;
        c.totalAttack = 1f;
        c.attackSpeed = 1f;
        c.critRate = 0f;
        c.critAttack = 50f;
    }

    public PlayerAttack Attack { get; }

    /// <summary>A weapon on its own object under the hero, set up before it wakes.</summary>
    public T Weapon<T>(Action<T>? setUp = null) where T : Weapon, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.SetActive(false);
        obj.SetParent(Hero, worldPositionStays: false);
        var weapon = obj.AddComponent<T>();
        setUp?.Invoke(weapon);
        obj.SetActive(true);
        return weapon;
    }

    /// <summary>A point under the hero.</summary>
    public Transform Point(Vector3 local)
    {
        var p = new SceneObject("Point");
        p.SetParent(Hero, worldPositionStays: false);
        p.transform.localPosition = local;
        return p.transform;
    }

    /// <summary>A robber that does not walk, with plenty of health.</summary>
    public Enemy Target(Vector3 position, float health = 1000f) => Spawn(position, health, speed: 0f);

    public float Lost(Enemy enemy) => enemy.charact.hp_Max - enemy.charact.hp_Cur;
}
