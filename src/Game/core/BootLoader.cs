using Ringfall.Engine;

namespace Ringfall.Game.Core;

/// <summary>Leaves the boot scene for the menu once the core object has started.</summary>
public class BootLoader : Component
{
    public string nextScene = SceneNames.Menu;

    protected override void Start() => SceneManager.LoadScene(nextScene);
}
