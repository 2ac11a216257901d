namespace Ringfall.Game.Run;

/// <summary>One survival wave: how many enemies it adds and how long it lasts in seconds.</summary>
public class WaveSurvival
{
    public WaveSurvival(int CountEnemies, float TimeMax)
    {
        this.CountEnemies = CountEnemies;
        this.TimeMax = TimeMax;
    }

    public int CountEnemies;
    public float TimeMax;
}
