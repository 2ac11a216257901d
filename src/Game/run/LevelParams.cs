using Ringfall.Engine;
using Ringfall.Game.Enemies;

namespace Ringfall.Game.Run;

/// <summary>A level's wave data: the campaign's waves with its boss, and the survival waves with their templates.</summary>
public class LevelParams
{
    /// <summary>Makes empty wave data under an asset name.</summary>
    public LevelParams(string name)
    {
        this.name = name;
    }

    /// <summary>The asset's name, as the start of a mode logs it.</summary>
    public string name { get; }

    /// <summary>The campaign wave at whose start the boss comes.</summary>
    public int numberWaveBoss;

    public Template<Enemy>? BossPref;
    public List<WaveCompaign> WavesCompaign = new();

    /// <summary>The templates every survival wave draws from.</summary>
    public List<Template<Enemy>> curEnemies = new();

    public List<WaveSurvival> WavesSurvival = new();
}
