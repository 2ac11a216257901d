using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Game.Core;

namespace Ringfall.Game.Weapons;

/// <summary>
/// What the four drone weapons share: the spawner carries the drone's damage and attack speed, which the drone
/// reads whenever it attacks, so an upgrade takes effect at once; choosing the weapon sends its drone out.
/// </summary>
public abstract class DroneSpawner : Weapon, INeedsCopies
{
    // Found once: the drone's sounds asked for at a level's load.
    private readonly List<AudioSource> droneSounds = new();

    private float damageMultiplier = 5f;
    private float attackSpeedMultiplier = 5f;

    public override float DamageMultiplier
    {
        get => damageMultiplier / 100f;
        set => damageMultiplier = value;
    }

    public override float AttackSpeedMultiplier
    {
        get => attackSpeedMultiplier / 100f;
        set => attackSpeedMultiplier = value;
    }

    /// <summary>The drone this spawner sends out.</summary>
    protected abstract Component? Drone { get; }

    /// <summary>
    /// The sounds of the drone and its weapon are decoded at the level's load: waking as it first flies out, the
    /// drone's weapon would decode them in the fight.
    /// </summary>
    public void NeedCopies(CopyNeeds needs)
    {
        if (Drone is not { IsDestroyed: false } drone)
        {
            return;
        }
        drone.sceneObject.GetComponentsInChildren(droneSounds, includeInactive: true);
        foreach (var sound in droneSounds)
        {
            if (sound.clip != null)
            {
                _ = sound.clip.data16;
            }
        }
        droneSounds.Clear();
    }

    /// <summary>Makes this spawner the drone's launcher.</summary>
    protected abstract void Bind();

    /// <summary>Sends the drone out to circle the hero; called once when the weapon is chosen. The arguments are not used.</summary>
    public override void Attack(float baseAttack, float baseAttackSpeed, float critAttackMultiplier)
    {
        var drone = Drone;
        if (drone == null || drone.IsDestroyed)
        {
            Log.Once(LogLevel.Error, "DroneSpawner:" + resourceType, "DroneSpawner: no drone for " + resourceType);
            return;
        }
        Bind();
        // The drone flies in the world, not in the hero's frame: the hero's turns must not swing it about.
        drone.sceneObject.SetParent(null, worldPositionStays: true);
        drone.sceneObject.SetActive(true);
    }
}
