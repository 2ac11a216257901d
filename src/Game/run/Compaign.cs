using Ringfall.Engine;
using Ringfall.Engine.UI;

namespace Ringfall.Game;

/// <summary>The campaign mode's state that the end check reads: how many waves the level has and which one runs.</summary>
public class Compaign : Component
{
    public SceneObject? panel;
    public float Time_Cur;
    public Image? scale;
    public Text? counter;
    public int CountWaves;
    public int CurNumberWave;
}
