using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Enemies;
using Ringfall.Game.Run;
namespace Ringfall.Desktop;

/// <summary>
/// The autoplay bot's eye for experience, the way a careful person gathers it: while the experience chest is out it
/// heads for the chest and stays about it for the orbs; otherwise it heads for the nearest of the orbs in reach that
/// no enemy stands by, and leaves the others for later.
/// </summary>
internal static class OrbSeeker
{
    /// <summary>An orb with an enemy closer to it than this is not worth the walk.</summary>
    public const float OrbClearance = 4f;

    /// <summary>Orbs further than this are left for later.</summary>
    public const float SeekRange = 25f;

    /// <summary>Close enough to a chest to gather all it sprays; the pull toward it fades inside this.</summary>
    public const float AtChest = 2.5f;

    /// <summary>How much a chest that is out, and an orb, count against the bot's wish to keep clear of danger.</summary>
    public const float ChestWeight = 1.6f;
    public const float OrbWeight = 0.8f;

    // Orbs further out than this from the middle, on either axis, are too near the wall to fetch.
    private const float WallReach = BotSteering.WallLimit + 1.5f;

    // How many of the nearest orbs are looked at for one no enemy stands by.
    private const int Candidates = 4;
    private static readonly float[] nearDistance = new float[Candidates];
    private static readonly Vector3[] nearAt = new Vector3[Candidates];

    // Written out so the buffers are made with the first look, in the run's first frame, not at the first orb.
    static OrbSeeker()
    {
    }

    /// <summary>Where to walk for experience, weighted against the bot's other wishes; zero for nowhere.</summary>
    public static Vector3 Seek(Vector3 hero, GameArea area)
    {
        var chest = ChestExp.Instance;
        if (chest != null && !chest.IsDestroyed && chest.IsOut)
        {
            Vector3 toChest = Vectors.Flat(chest.transform.position - hero);
            float distance = toChest.Length();
            return distance > 1e-3f ? toChest / distance * ChestWeight * MathF.Min(1f, distance / AtChest) : Vector3.Zero;
        }
        var orbs = area.enemySpawner?.Expierences;
        if (orbs == null)
        {
            return Vector3.Zero;
        }
        // The few nearest orbs in reach, nearest first; of those the nearest that no enemy stands by is fetched, so
        // one orb in the crowd does not keep the bot from the others.
        int found = 0;
        for (int i = 0; i < orbs.Count; i++)
        {
            Vector3 at = orbs[i].tr.position;
            float distance = Vectors.Flat(at - hero).Length();
            // Orbs that rolled against the wall lie where the hero is walled in: left there.
            bool walled = MathF.Abs(at.X) > WallReach || MathF.Abs(at.Z) > WallReach;
            if (walled || distance >= SeekRange || distance <= 1e-3f || (found == Candidates && distance >= nearDistance[found - 1]))
            {
                continue;
            }
            int slot = found < Candidates ? found++ : found - 1;
            while (slot > 0 && nearDistance[slot - 1] > distance)
            {
                nearDistance[slot] = nearDistance[slot - 1];
                nearAt[slot] = nearAt[slot - 1];
                slot--;
            }
            nearDistance[slot] = distance;
            nearAt[slot] = at;
        }
        var enemies = area.enemySpawner!.EnemiesSpawned;
        for (int i = 0; i < found; i++)
        {
            if (Clear(nearAt[i], enemies))
            {
                return Vectors.Flat(nearAt[i] - hero) / nearDistance[i] * OrbWeight;
            }
        }
        return Vector3.Zero;
    }

    /// <summary>Whether no enemy stands within <see cref="OrbClearance"/> of a point.</summary>
    public static bool Clear(Vector3 orb, List<Enemy> enemies)
    {
        for (int i = 0; i < enemies.Count; i++)
        {
            if (Vectors.Flat(orb - enemies[i].transform.position).Length() < OrbClearance)
            {
                return false;
            }
        }
        return true;
    }
}
