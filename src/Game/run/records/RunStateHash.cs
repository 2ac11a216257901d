using Ringfall.Game.Profile;

namespace Ringfall.Game.Run;

/// <summary>
/// A fingerprint of where a run stands: the hero's and every living enemy's position and health, in the spawner's
/// order, and the profile (money, campaign progress, bought levels). Two runs that played the same are equal; it is
/// a fixed function (64-bit FNV-1a over the values' bits), the same in every process.
/// </summary>
public static class RunStateHash
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    /// <summary>The fingerprint of the run (or of the profile alone when no run is going), as 16 hex digits.</summary>
    public static string Of(GameArea? area) => Compute(area).ToString("x16", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The fingerprint as a number.</summary>
    public static ulong Compute(GameArea? area)
    {
        ulong hash = Offset;
        if (area != null && !area.IsDestroyed)
        {
            if (area.PlayerCharacter is { } hero)
            {
                hash = Add(hash, hero.transform.position);
                hash = Add(hash, hero.charact?.hp_Cur ?? 0f);
            }
            if (area.enemySpawner != null)
            {
                var enemies = area.enemySpawner.EnemiesSpawned;
                hash = Add(hash, enemies.Count);
                for (int i = 0; i < enemies.Count; i++)
                {
                    var enemy = enemies[i];
                    hash = Add(hash, enemy.transform.position);
                    hash = Add(hash, enemy.charact != null ? enemy.charact.hp_Cur : 0f);
                }
            }
            hash = Add(hash, area.MonstersKilled);
        }
        hash = Add(hash, PlayerInfo.money);
        hash = Add(hash, PlayerInfo.lastCompletedLevel);
        foreach (var bought in PlayerInfo.GameResourcesInfo)
        {
            hash = Add(hash, (int)bought.resourceType);
            hash = Add(hash, bought.level);
        }
        return hash;
    }

    private static ulong Add(ulong hash, System.Numerics.Vector3 v) => Add(Add(Add(hash, v.X), v.Y), v.Z);

    private static ulong Add(ulong hash, float value) => Add(hash, BitConverter.SingleToInt32Bits(value));

    private static ulong Add(ulong hash, int value)
    {
        for (int shift = 0; shift < 32; shift += 8)
        {
            hash = (hash ^ (byte)(value >> shift)) * Prime;
        }
        return hash;
    }
}
