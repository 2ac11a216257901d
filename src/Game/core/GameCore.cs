using Ringfall.Engine;
using Ringfall.Game.Ads;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Profile;
using Ringfall.Game.Services;

namespace Ringfall.Game.Core;

/// <summary>
/// The one persistent object that starts the application's services and carries them across scene loads.
/// Every step of start-up runs again on a second core, except the one guarded by <see cref="instance"/>.
/// </summary>
public sealed class GameCore : Component
{
    /// <summary>The first core that started; later cores never replace it.</summary>
    public static GameCore? instance;

    /// <summary>The mode of the next run.</summary>
    public GameMode curGameMode;

    /// <summary>The profile saver; other code saves through it after changing the profile.</summary>
    public ISaveSystem saveSystemPlayer = new JSONSaveSystem();

    /// <summary>The options saver.</summary>
    public ISaveSystem saveSystemOptions = new PlayerPrefSaveOptions();

    /// <summary>The audio manager made at start-up, or null without its template.</summary>
    public AudioManager? audioManager;

    /// <summary>The environment the gaming services are started in.</summary>
    public string environment = "production";

    protected override void Awake()
    {
        // Before the profile loads: a save that fails from the very first one is still told.
        SaveNotice.Watch();
        GameTime.targetFrameRate = 60;
        DontDestroyOnLoad(sceneObject);
        StartAds();
        if (instance == null)
        {
            instance = this;
            CreateAudioManager();
            // Created with the first core only, so the application has one manager.
            sceneObject.AddComponent<AnalyticsManager>();
        }
        ImprovementManagerScript.Init();
        Player.Init();
        saveSystemPlayer.Load();
        saveSystemOptions.Load();
        ServicesInit();
    }

    /// <summary>Makes a core from the registry's template for a scene opened without one; null (logged) without a template.</summary>
    public static GameCore? CreateFromRegistry()
    {
        var template = GameAssets.i.gameCore;
        if (template == null)
        {
            Log.Error("GameCore: no core template in the registry");
            return null;
        }
        return Instantiate(template);
    }

    /// <summary>Starts the gaming services and returns at once; their outcome changes nothing the game reads.</summary>
    public void ServicesInit() => _ = InitialiseServices();

    /// <summary>Sets the mode of the next run.</summary>
    public void ChangeGameMode(GameMode _curGameMode) => curGameMode = _curGameMode;

    private async Task InitialiseServices()
    {
        try
        {
            var options = new GamingServicesOptions().SetEnvironmentName(environment);
            await GamingServices.InitializeAsync(options);
        }
        catch (Exception)
        {
            // Nothing depends on the services being up, so a failure is not even worth a log line.
        }
    }

    // The advertising controller rides on the core object, so it lives as long as the core.
    private void StartAds() => GetComponent<ADS>()?.Init();

    // The manager is a child of nothing: it marks itself to survive scene loads in its Init.
    private void CreateAudioManager()
    {
        var template = Resources.Load<Template<AudioManager>>(AudioManager.ResourcePath);
        if (template == null)
        {
            Log.Warning("GameCore: no audio manager template; the game runs without sound");
            return;
        }
        audioManager = Instantiate(template);
        audioManager.Init();
    }

    static GameCore() => StaticResets.Register(ResetStatics);

    private static void ResetStatics() => instance = null;
}
