using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;

namespace Ringfall.Game.Tests;

/// <summary>The level's windows opened in an order; each Esc goes to the topmost one only, and with none open it pauses.</summary>
public class RunWindowStackTests : PanelFixture
{
    private CoveringAd? ad;

    private void Open(string window)
    {
        switch (window)
        {
            case "pause":
                Pause.SetGameMenu(true);
                break;
            case "options":
                Pause.OpenOptions();
                break;
            case "panel":
                PressTab();
                break;
            case "levelup":
                LevelUpAndWait();
                break;
            case "end":
                Area.endGame!.OpenWindowLose();
                break;
            case "ad":
                ad = CoveringAd.Cover();
                break;
        }
        Frame();
    }

    // The windows showing, bottom first; "menu" once the run was left for it.
    private string Showing()
    {
        if (SceneManager.GetActiveScene().name == SceneNames.Menu)
        {
            return "menu";
        }
        var shown = new List<string>();
        Add(shown, "pause", Pause.IsOpen);
        Add(shown, "options", Pause.IsOptionsOpen);
        Add(shown, "panel", PanelWindow.IsOpen);
        Add(shown, "levelup", Window.IsOpen);
        Add(shown, "end", Area.endGame!.IsWindowOpen);
        Add(shown, "ad", ad != null && WindowStack.Of(World).Contains(ad));
        return string.Join(" ", shown);
    }

    private static int Count(string windows) => windows.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;

    private static void Add(List<string> shown, string name, bool open)
    {
        if (open)
        {
            shown.Add(name);
        }
    }

    [Theory]
    [InlineData("", new[] { "pause", "", "pause" })]
    [InlineData("pause", new[] { "", "pause" })]
    [InlineData("pause options", new[] { "pause", "", "pause" })]
    [InlineData("panel", new[] { "", "pause" })]
    [InlineData("levelup", new[] { "levelup", "levelup" })]
    [InlineData("end", new[] { "menu" })]
    [InlineData("panel ad", new[] { "panel ad", "panel ad" })]
    [InlineData("end ad", new[] { "end ad" })]
    public void EachEscGoesToTheTopmostWindow(string opened, string[] afterEachEsc)
    {
        foreach (var window in opened.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Open(window);
        }
        Assert.Equal(opened, Showing());
        foreach (var expected in afterEachEsc)
        {
            PressEsc();
            Frame();
            Assert.Equal(expected, Showing());
            // Every window showing is on the stack, and nothing else is: a closed window left it.
            Assert.Equal(expected == "menu" ? 0 : Count(expected), WindowStack.Of(World).Count);
        }
        Assert.Equal(ad == null ? 0 : afterEachEsc.Length, ad?.Cancels ?? 0);
        // The game stays stopped exactly while a window that stops it shows.
        bool stopped = afterEachEsc[^1] is not ("" or "menu");
        Assert.Equal(stopped, GameTime.isStopped);
    }
}
