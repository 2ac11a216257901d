using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Game.Ads;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
namespace Ringfall.Desktop;

/// <summary>What both hosts do before the first frame: data folder, log, seed, content, world and the first scene.</summary>
public sealed class GameSession
{
    private GameSession(World world, int seed, LocalServices services, IReportedBot? bot)
    {
        World = world;
        Seed = seed;
        Services = services;
        Bot = bot;
    }

    /// <summary>The running world.</summary>
    public World World { get; }

    /// <summary>The seed the random generator started from: the one asked for, else a fresh one, logged so the run can be replayed.</summary>
    public int Seed { get; }

    /// <summary>The measurement services the session plugged in.</summary>
    public LocalServices Services { get; }

    /// <summary>The bot playing the session (--autoplay), or null.</summary>
    public IReportedBot? Bot { get; }

    /// <summary>Prepares a run; returns null with a message when the data folder given cannot be used or the scene does not exist.</summary>
    public static GameSession? Open(LaunchOptions options, TextWriter error)
    {
        if (options.DataDir != null && DataFolderCheck.Problem(options.DataDir) is string problem)
        {
            error.WriteLine("ringfall: --data-dir: " + problem);
            return null;
        }
        Log.TerminalLevel = options.Verbose ? LogLevel.Info : LogLevel.Warning;
        DataFolder.Path = DataFolder.Resolve(options.DataDir);
        Preferences.Reset();
        Log.OpenFile(DataFolder.Path);
        int seed = options.Seed ?? Random.Shared.Next();
        GameRandom.InitState(seed);
        GameContent.Register();
        // The drawing measure is taken in the demo level unless another scene is named.
        string sceneName = options.Scene ?? (options.Stress ? StressCrowd.SceneName : GameContent.FirstScene);
        if (options.Challenge is DateOnly day)
        {
            sceneName = SceneNames.Level(DailyChallenge.LevelOf(day));
        }
        if (SceneManager.IndexOf(sceneName) < 0)
        {
            error.WriteLine("ringfall: --scene: no scene named '" + sceneName + "'");
            return null;
        }
        Log.Announce("ringfall: scene " + sceneName + (options.Headless ? ", headless" : "") + ", seed " + seed + ", data folder " + Log.Safe(DataFolder.Path));
        var world = new World();
        Application.isHeadless = options.Headless;
        // Headless runs get the same advertisements, drawn nowhere, so the run's end plays as in the window.
        var ads = new LocalAdProvider(LocalAdSettings.Read());
        AdMediation.Service = ads;
        world.AddSystem(new LocalAdSystem(ads));
        var services = LocalServices.Plug(world);
        if (options.Mode != null)
        {
            // The mode belongs to the core object, so the core starts first and the scene finds it.
            var core = CoreTemplates.CreateCore()!;
            core.curGameMode = options.Mode == "campaign" ? GameMode.Compaign : GameMode.Survival;
        }
        if (options.Challenge is DateOnly challenge)
        {
            // The day's level in survival: the core carries the mode, so it starts before the level, as with --mode.
            CoreTemplates.CreateCore()!.curGameMode = GameMode.Survival;
            DailyChallenge.Arm(challenge);
        }
        AutoplayBot? bot = null;
        if (options.Autoplay)
        {
            bot = new AutoplayBot();
            world.AddSystem(bot);
        }
        SceneManager.LoadSceneImmediate(sceneName);
        if (options.Stress)
        {
            StressCrowd.Add(world);
        }
        return new GameSession(world, seed, services, bot);
    }

    /// <summary>After the last frame: the game hears that it closes, then the services write what they hold.</summary>
    public void Quit()
    {
        Application.NotifyQuitting();
        Services.Close();
    }
}
