using Ringfall.Engine;

namespace Ringfall.Content;

/// <summary>Registers the game's scenes, templates and data assets; the hosts call this once at start-up.</summary>
public static class GameContent
{
    /// <summary>The scene a host opens when none is asked for.</summary>
    public const string FirstScene = "LevelMine1";

    private static bool registered;

    /// <summary>Fills the scene list and the resource registry (once per process; again after a reset).</summary>
    public static void Register()
    {
        if (registered)
        {
            return;
        }
        registered = true;
        SceneManager.Register("Empty", EmptyScene.Build);
        SceneManager.Register("LevelMine1", LevelMine1Scene.Build);
        CatalogueContent.Register();
        PresentationContent.Register();
    }

    /// <summary>Forgets what was registered so the next call fills everything anew; for tests.</summary>
    public static void ResetForTests()
    {
        registered = false;
        SceneManager.Clear();
        Resources.Clear();
    }
}
