using System.Numerics;
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Weapons;

namespace Ringfall.Game.Tests;

/// <summary>A survival run whose hero carries the game's summoned weapons, switched off until the test adds one.</summary>
public class SummonedFixture : WeaponFixture
{
    public SummonedFixture()
    {
        var holder = new SceneObject("Weapons");
        holder.SetParent(Hero, worldPositionStays: false);
        SummonedWeaponObjects.Attach(holder, Attack);
        // Attached after the load: readied as the load readies the hero's weapons.
        new CopyNeeds(ScenePools.Current, ObjectPooler.Instance).Ask(holder);
        // Enemies in the tests stand within the hero's reach, so the rockets and the beam have a target.
        Attack.distanceAttack = 10f;
        Frame();
    }

    /// <summary>The hero's weapon of a type.</summary>
    public T Held<T>() where T : Weapon => Attack.AllWeapons.OfType<T>().Single();

    /// <summary>Chooses the weapon of a type as a level-up would; returns the hero's weapon of that type.</summary>
    public Weapon Add(ResourceType type)
    {
        Attack.AddAutoWeapons((AutoWeaponResource)ImprovementManager.GetResource(type)!);
        return Attack.CurWeapons.Single(w => w.resourceType == type);
    }

    /// <summary>The pooled copies of the template of a name out in the scene now.</summary>
    public static List<SceneObject> Out(string templateName)
    {
        var container = ScenePools.Existing?.sceneObject.Children.FirstOrDefault(c => c.name == templateName);
        return container == null ? new List<SceneObject>() : container.Children.Where(c => c.activeSelf).ToList();
    }

    /// <summary>A robber that stands still, facing the hero's side, with plenty of health.</summary>
    public Enemy Standing(float x, float z = 0f) => Target(new Vector3(x, 0f, z), health: 1000f);
}
