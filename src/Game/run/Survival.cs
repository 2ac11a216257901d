using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>The survival mode's state: waves against a countdown.</summary>
public class Survival : Component
{
    public SceneObject? panel;
    public float totalTime;
    public int CountWaves;
    public int CurNumberWave;
    public float Time_Cur;
    public float time_Max = 30f;
}
