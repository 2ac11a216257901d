using Ringfall.Engine;
using Ringfall.Game.Core;
namespace Ringfall.Content;

/// <summary>Registers the game's scenes, templates and data assets; the hosts call this once at start-up.</summary>
public static class GameContent
{
    /// <summary>The scene a host opens when none is asked for.</summary>
    public const string FirstScene = BootScene.Name;

    private static bool registered;

    /// <summary>Fills the scene list and the resource registry (once per process; again after a reset).</summary>
    public static void Register()
    {
        if (registered)
        {
            return;
        }
        registered = true;
        // The build order matters: a restart reloads a level by its index.
        TextTables.Register();
        SceneManager.Register(BootScene.Name, BootScene.Build);
        SceneManager.Register(MenuScene.Name, MenuScene.Build);
        for (int number = 1; number <= LevelThemes.All.Length; number++)
        {
            SceneManager.Register(LevelThemes.SceneName(number), LevelScene.For(number));
        }
        SceneManager.Register("Empty", EmptyScene.Build);
        WeaponSounds.Register();
        WeaponLooks.Register();
        SummonedLooks.Register();
        SummonedMachines.Register();
        CoreTemplates.Register();
        GameLayers.Define();
        CatalogueContent.Register();
        PresentationContent.Register();
        HeroTemplate.Register();
        EnemyRoster.Register();
        LevelWaves.Register();
        CharacteristicsScreen.Register();
        DailyWindow.Register();
        LevelHoldings.Register();
    }

    /// <summary>Forgets what was registered so the next call fills everything anew; for tests.</summary>
    public static void ResetForTests()
    {
        registered = false;
        SceneManager.Clear();
        Resources.Clear();
    }
}
