using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Profile;
using Ringfall.Game.Tests.Menu;

namespace Ringfall.Game.Tests.Profile;

/// <summary>Saves that start failing in play are told to the player once, on screen, over whatever window is open.</summary>
public class SaveNoticeTests : MenuFixture
{
    [Theory]
    [InlineData("Menu")]
    [InlineData("LevelMine1")]
    public void TheFirstFailedSaveIsToldOnceOverEverythingAndOutlivesTheSceneChange(string scene)
    {
        RegisterContent();
        SceneManager.LoadSceneImmediate(scene);
        Frame();
        Assert.Null(SaveNotice.Shown);
        // A file where the data folder was: every save from now on fails.
        string blocked = Path.Combine(DataDir, "blocked");
        File.WriteAllText(blocked, "");
        DataFolder.Path = blocked;

        PlayerInfo.Money += 50;
        new JSONSaveSystem().Save();
        Frame();

        var notice = SaveNotice.Shown!;
        Assert.NotNull(notice);
        var line = notice.GetComponentInChildren<Text>()!;
        Assert.StartsWith("Progress can't be saved: ", line.text);
        Assert.True(line.text.Length > "Progress can't be saved: ".Length + 5, "the reason follows: " + line.text);
        int highest = World.Roots.Select(r => r.GetComponent<Canvas>()).Where(c => c != null && c.sceneObject != notice.sceneObject).Max(c => c!.sortingOrder);
        Assert.True(notice.GetComponent<Canvas>()!.sortingOrder > highest, "drawn over every other canvas");

        // Told once: more failures are counted, not shown again.
        int failures = SaveFailures.Count;
        new JSONSaveSystem().Save();
        Frame();
        Assert.Equal(failures + 1, SaveFailures.Count);
        Assert.Single(World.Roots, r => r.GetComponent<SaveNotice>() != null);

        // The save at the end of a run is followed by the menu loading: the line goes with it.
        SceneManager.LoadScene(SceneNames.Menu);
        Step(2f);
        Assert.Same(notice, SaveNotice.Shown);
        Step(SaveNotice.ShownSeconds);
        Assert.Null(SaveNotice.Shown);
        Assert.DoesNotContain(World.Roots, r => r.GetComponent<SaveNotice>() != null);
    }
}
