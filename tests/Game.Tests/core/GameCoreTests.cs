/*
 * Exercises the start-up that runs when a GameCore component is added: loading or creating the
 * profile, reading the sound options, filling the catalogue and starting the gaming services. The
 * first core stays the shared instance and survives scene loads. Much of the result lands in
 * static classes and in storage, the profile file and Preferences, so the tests compare the two to
 * tell which one a value came from.
 */
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Profile;
using Ringfall.Game.Services;
using static Ringfall.Game.Tests.Profile.ProfileFiles;

namespace Ringfall.Game.Tests.Core;

public class GameCoreTests : GameTestFixture
{
    public GameCoreTests()
    {
        SceneManager.Register("Boot", () => { });
        SceneManager.Register("Menu", () => { });
        SceneManager.LoadSceneImmediate("Boot");
    }

    /// <summary>
    /// Adding the component runs the start-up at once, so a caller can check its results without
    /// waiting for a frame.
    /// </summary>
    private static GameCore NewCore(string name = "GameCore") => new SceneObject(name).AddComponent<GameCore>();

    private static void RegisterCatalogue()
    {
        // Ten levels, with prices from 100 to 1000 and values from 1 to 10.
        var prices = Enumerable.Range(1, 10).Select(i => i * 100).ToArray();
        var values = Enumerable.Range(1, 10).Select(i => (float)i).ToArray();
        Resources.Register(ImprovementManagerScript.DataPath, new ImprovementCatalogue
        {
            MenuUpgrades = [new MenuUpgradeRecord(ResourceType.hp_max, 1000, "HP", "more HP", prices, values)],
        });
        Resources.Register(Player.CharacteristicsPath, new Characteristics());
    }

    [Fact]
    public void AFreshInstallStartsWithAFreshProfileBothSoundsOnAndTheCampaign()
    {
        var core = NewCore();

        Assert.Same(core, GameCore.instance);
        Assert.Equal(60, GameTime.targetFrameRate);
        Assert.Equal(GameMode.Compaign, core.curGameMode);
        Assert.IsType<JSONSaveSystem>(core.saveSystemPlayer);
        Assert.IsType<PlayerPrefSaveOptions>(core.saveSystemOptions);
        Assert.Equal(1, CountLog(NotFoundLine));
        Assert.Equal((0, true, Array.Empty<(int, int)>()), Read(DataJson));
        Assert.True(SaveDataOptions.IsActiveMusic && SaveDataOptions.IsActiveEffects);
        Assert.Equal("{\"IsActiveMusic\":true,\"IsActiveEffects\":true}", Preferences.GetString("Options"));

        // The chosen mode lives on the core, so it lasts through the scene change only because the
        // core does.
        core.ChangeGameMode(GameMode.Survival);
        SceneManager.LoadScene("Menu");
        Frame();

        Assert.False(core.IsDestroyed);
        Assert.Equal(GameMode.Survival, GameCore.instance!.curGameMode);
    }

    [Fact]
    public void ASecondCoreRunsStartUpAgainButTheFirstStaysTheInstance()
    {
        RegisterCatalogue();
        var first = NewCore();
        var entry = ImprovementManager.GetImprovementCharacteristics(ResourceType.hp_max);
        Assert.NotNull(entry);
        // Changes held in memory only: the second start-up reads storage again.
        PlayerInfo.Money = 999;
        // Preferences still holds true from the first start-up, so music coming back on below
        // proves that the options were read again.
        SaveDataOptions.IsActiveMusic = false;
        // Memory says 999 and the file now says 50, so the amount found afterwards tells which of
        // them won.
        File.WriteAllText(DataJson, ProfileText(50));

        var second = NewCore("GameCore (copy)");
        Frame();

        Assert.Same(first, GameCore.instance);
        Assert.False(second.IsDestroyed);
        Assert.Equal(50, PlayerInfo.Money);
        Assert.True(SaveDataOptions.IsActiveMusic);
        // The second start-up adds the single record again instead of replacing it, which gives
        // two. The lookup returns the first match, so an entry obtained earlier is still the one
        // in use.
        Assert.Equal(2, ImprovementManager.AllMenuImprovements.Count);
        Assert.Same(entry, ImprovementManager.GetImprovementCharacteristics(ResourceType.hp_max));
    }

    [Fact]
    public void GamingServicesAreStartedInProductionWithoutWaiting()
    {
        var started = new List<string>();
        // This task never completes, so a start-up that waited for it would never reach the checks
        // below.
        var neverDone = new TaskCompletionSource();
        GamingServices.Initializer = options =>
        {
            started.Add(options.EnvironmentName);
            return neverDone.Task;
        };

        var core = NewCore();
        Frame();

        Assert.Equal(new[] { "production" }, started);
        Assert.Same(core, GameCore.instance);
        Assert.True(File.Exists(DataJson));
    }

    public static TheoryData<string> Failures => new() { "throws", "faults", "faults later" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailingGamingServicesStartIsSilent(string how)
    {
        var later = new TaskCompletionSource();
        // The three cases fail at different points: before any task exists, with a task that has
        // already failed, and with one that fails only after the start-up has returned.
        GamingServices.Initializer = _ => how switch
        {
            "throws" => throw new InvalidOperationException("services down"),
            "faults" => Task.FromException(new InvalidOperationException("services down")),
            _ => later.Task,
        };
        int unobserved = 0;
        EventHandler<UnobservedTaskExceptionEventArgs> count = (_, _) => unobserved++;
        TaskScheduler.UnobservedTaskException += count;
        try
        {
            var core = NewCore();
            if (how == "faults later")
            {
                later.SetException(new InvalidOperationException("services down"));
            }
            // Leaves frames for a late failure to be handled before the collection is forced.
            Step(0.5f);
            // The runtime reports an unobserved task exception only when the forgotten task is
            // finalized. Without a forced collection and the wait for finalizers, the count could
            // be 0 merely because nothing had been collected yet.
            GC.Collect();
            GC.WaitForPendingFinalizers();

            Assert.Same(core, GameCore.instance);
            Assert.True(File.Exists(DataJson));
            Assert.DoesNotContain(LogLines, l => l.message.Contains("services down", StringComparison.Ordinal));
            Assert.Equal(0, unobserved);
        }
        finally
        {
            // The event is static, so a handler left attached would go on counting failures from
            // other tests.
            TaskScheduler.UnobservedTaskException -= count;
        }
    }
}
