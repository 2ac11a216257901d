using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
namespace Ringfall.Desktop;

/// <summary>
/// The autoplay bot's eye for medicine chests: a hurt hero walks to the nearest one lying in reach that no enemy
/// stands by. It looks for them a few times a second, not every frame.
/// </summary>
internal sealed class MedicineSeeker
{
    /// <summary>Below this share of his health the hero goes for a chest.</summary>
    public const float HurtShare = 0.7f;

    /// <summary>Chests further than this are left for later.</summary>
    public const float SeekRange = 25f;

    /// <summary>How much a chest counts against the bot's wish to keep clear of danger.</summary>
    public const float Weight = 1.4f;

    private const float LookInterval = 0.5f;

    private readonly List<MedicineChestDrop> chests = new();
    private float nextLook;

    /// <summary>Where to walk for health, weighted against the bot's other wishes; zero for nowhere.</summary>
    public Vector3 Seek(World world, Vector3 hero, GameArea area, float seconds)
    {
        nextLook -= seconds;
        if (nextLook <= 0f)
        {
            nextLook = LookInterval;
            Look(world);
        }
        var charact = area.PlayerCharacter?.charact;
        var enemies = area.enemySpawner?.EnemiesSpawned;
        if (charact == null || enemies == null || charact.hp_Cur >= charact.hp_Max * HurtShare)
        {
            return Vector3.Zero;
        }
        float bestDistance = SeekRange;
        Vector3 direction = Vector3.Zero;
        for (int i = 0; i < chests.Count; i++)
        {
            var chest = chests[i];
            if (chest.IsDestroyed || !chest.sceneObject.activeInHierarchy)
            {
                continue;
            }
            Vector3 offset = Vectors.Flat(chest.transform.position - hero);
            float distance = offset.Length();
            if (distance < bestDistance && distance > 1e-3f && OrbSeeker.Clear(chest.transform.position, enemies))
            {
                bestDistance = distance;
                direction = offset / distance * Weight;
            }
        }
        return direction;
    }

    // Chests lie in the object pool's keeping (the copies out of it are the active ones) or, made without a pool,
    // loose at the scene's root.
    private void Look(World world)
    {
        var pooler = ObjectPooler.Instance;
        if (pooler != null && !pooler.IsDestroyed)
        {
            pooler.sceneObject.GetComponentsInChildren(chests);
        }
        else
        {
            chests.Clear();
        }
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var chest = roots[i].GetComponent<MedicineChestDrop>();
            if (chest != null)
            {
                chests.Add(chest);
            }
        }
    }
}
