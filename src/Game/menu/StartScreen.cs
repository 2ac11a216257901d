using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>The menu's plain start screen: a run of the first level in the campaign or in survival.</summary>
public class StartScreen : Component
{
    public string levelScene = SceneNames.FirstLevel;

    /// <summary>Starts the first level as a campaign run.</summary>
    public void StartCompaign() => StartRun(GameMode.Compaign);

    /// <summary>Starts the first level as a survival run.</summary>
    public void StartSurvival() => StartRun(GameMode.Survival);

    private void StartRun(GameMode mode)
    {
        if (GameCore.instance != null)
        {
            GameCore.instance.curGameMode = mode;
        }
        GameTime.ResumeAll();
        SceneManager.LoadScene(levelScene);
    }
}
