using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Menu;
using Ringfall.Game.Profile;

namespace Ringfall.Game.Tests.Menu;

/// <summary>The real menu scene, opened on a profile of the test's choosing, with its buttons pressed by name.</summary>
public abstract class MenuFixture : GameTestFixture
{
    protected MainMenu OpenMenu(int lastCompletedLevel = 0, int tutorialCurStep = 0)
    {
        RegisterContent();
        SceneManager.LoadSceneImmediate(SceneNames.Menu);
        // The core has loaded (here: made) the profile while the scene woke; the test's progress goes over it.
        PlayerInfo.lastCompletedLevel = lastCompletedLevel;
        PlayerInfo.tutorialCurStep = tutorialCurStep;
        Frame();
        return MainMenu.Instance!;
    }

    /// <summary>As if the game were started again: every static fresh, the stores read back from their files, the menu loaded in a new world.</summary>
    protected void RestartMenu()
    {
        GameStatics.ResetForTests();
        GameContent.ResetForTests();
        Preferences.Reset();
        var restarted = new World();
        RegisterContent();
        SceneManager.LoadSceneImmediate(SceneNames.Menu);
        restarted.Frame(1f / 60f);
    }

    protected static SceneObject Element(string path)
    {
        foreach (var canvas in new[] { "MenuCanvas", "MenuWindows" })
        {
            var found = SceneObject.Find(canvas)?.transform.Find(path);
            if (found != null)
            {
                return found.sceneObject;
            }
        }
        throw new InvalidOperationException("no menu element " + path);
    }

    protected static void Click(string path)
    {
        var button = Element(path).GetComponent<Button>()!;
        Assert.True(button.isActiveAndEnabled && button.IsInteractable(), path + " cannot be pressed");
        button.onClick.Invoke();
    }

    protected static bool Shown(string path) => Element(path).activeInHierarchy;

    protected void PressEsc()
    {
        GameInput.system.Feed(new DeviceInput { cancel = true });
        Frame();
        GameInput.system.Feed(default);
    }
}
