/*
 * Loads every scene in the build list and checks that MonoCache.allUpdate and the GlobalUpdate
 * dispatchers fit together. Check runs right after the scene is built and, if the scene is still
 * active, again after its first frame. Problems are gathered in one list, so a single run reports
 * all the scenes at fault.
 */
using Ringfall.Engine;
using Ringfall.Game.Core;

namespace Ringfall.Game.Tests;

public class UpdateDispatchTests : GameTestFixture
{
    [Fact]
    public void EveryRegisteredSceneWhoseObjectsRideTheListCarriesOneDispatcherAndListsOnlyWhatTakesPart()
    {
        RegisterContent();
        var faults = new List<string>();
        int checkedScenes = 0;
        for (int index = 0; index < SceneManager.sceneCountInBuildSettings; index++)
        {
            string scene = SceneManager.NameOf(index)!;
            SceneManager.LoadSceneImmediate(scene);
            Check(scene, "built", faults);
            // Starts place more (the run's pieces); a scene that hands over at once (the boot) is left then.
            Frame();
            if (SceneManager.GetActiveScene().name == scene)
            {
                Check(scene, "after its first frame", faults);
            }
            checkedScenes++;
        }
        // Guards against a pass that proves nothing because few or no scenes were registered.
        Assert.True(checkedScenes > 10, "only " + checkedScenes + " scenes registered");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static void Check(string scene, string when, List<string> faults)
    {
        // A scene with nothing in the list needs no dispatcher.
        if (MonoCache.allUpdate.Count == 0)
        {
            return;
        }
        // The list holds exactly what takes part: nothing asleep, nothing destroyed with an earlier scene.
        foreach (var member in MonoCache.allUpdate.Where(m => !m.isActiveAndEnabled))
        {
            faults.Add(scene + " (" + when + "): " + member + " is listed while " + member.State);
        }
        int dispatchers = 0;
        var found = new List<GlobalUpdate>();
        foreach (var root in World.Current.Roots)
        {
            root.GetComponentsInChildren(found);
            dispatchers += found.Count(d => d.isActiveAndEnabled);
        }
        // With no dispatcher the members would get no passes, and with two they would get each
        // pass twice; the message names the member types to help find the cause.
        if (dispatchers != 1)
        {
            var riders = MonoCache.allUpdate.Select(m => m.GetType().Name).Distinct().OrderBy(n => n);
            faults.Add(scene + " (" + when + "): " + dispatchers + " dispatchers for " + MonoCache.allUpdate.Count + " list members: " + string.Join(", ", riders));
        }
    }
}
