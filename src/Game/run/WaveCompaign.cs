using Ringfall.Engine;
using Ringfall.Game.Enemies;

namespace Ringfall.Game.Run;

/// <summary>One campaign wave: how many enemies it adds, how long it lasts in seconds and the templates it draws from.</summary>
public class WaveCompaign
{
    public WaveCompaign(int CountEnemies, float TimeMax, List<Template<Enemy>> enemies)
    {
        this.CountEnemies = CountEnemies;
        this.TimeMax = TimeMax;
        this.enemies = enemies;
    }

    public int CountEnemies;
    public float TimeMax;
    public List<Template<Enemy>> enemies;
}
