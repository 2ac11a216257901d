using Ringfall.Game.Catalogue;
using Ringfall.Game.Menu;
using Ringfall.Game.Tests.Shop;

namespace Ringfall.Game.Tests.Menu;

/// <summary>The menu's windows opened in an order; each Esc goes to the topmost one only, and with none open it does nothing.</summary>
public class MenuWindowStackTests : ShopFixture
{
    private ShopImprovement shop = null!;

    private static DailyRewards Daily => Element("DailyWindow").GetComponent<DailyRewards>()!;

    private void Open(string window)
    {
        switch (window)
        {
            case "start":
                Click("CompaignButton");
                break;
            case "options":
                Click("OptionsButton");
                break;
            case "daily":
                Click("DailyButton");
                break;
            case "shop":
                Click("ArmoryButton");
                break;
            case "note":
                Buy(shop, ResourceType.hp_max); // no money for it
                break;
            case "held":
                // As the tutorial does while it keeps the player in the armory.
                shop.ExitBtn!.sceneObject.SetActive(false);
                break;
        }
        Frame();
    }

    // The windows showing, in a fixed order.
    private string Showing()
    {
        var menu = MainMenu.Instance!;
        var shown = new List<string>();
        Add(shown, "start", menu.IsStartWindowOpen);
        Add(shown, "daily", Daily.IsOpen);
        Add(shown, "shop", shop.IsOpen);
        Add(shown, "note", shop.attentionWindowNoMoney!.activeInHierarchy);
        Add(shown, "options", menu.options!.IsOpen);
        return string.Join(" ", shown);
    }

    private static void Add(List<string> shown, string name, bool open)
    {
        if (open)
        {
            shown.Add(name);
        }
    }

    [Theory]
    [InlineData("", new[] { "", "" })]
    [InlineData("start", new[] { "start", "" })]
    [InlineData("start options", new[] { "options", "" })] // the options button closes the start window
    [InlineData("options", new[] { "options", "" })]
    [InlineData("daily", new[] { "daily", "" })]
    [InlineData("daily options", new[] { "daily options", "daily", "" })]
    [InlineData("shop", new[] { "shop", "" })]
    [InlineData("shop note", new[] { "shop note", "shop", "" })]
    [InlineData("shop held", new[] { "shop", "shop" })]
    [InlineData("shop held note", new[] { "shop note", "shop", "shop" })]
    public void EachEscGoesToTheTopmostWindow(string opened, string[] shownThenAfterEachEsc)
    {
        shop = OpenMenuOn(0, 3);
        foreach (var window in opened.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Open(window);
        }
        Assert.Equal(shownThenAfterEachEsc[0], Showing());
        foreach (var expected in shownThenAfterEachEsc.Skip(1))
        {
            PressEsc();
            Assert.Equal(expected, Showing());
            // Every window showing is on the stack, and nothing else is: a closed window left it.
            Assert.Equal(expected.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length, Ringfall.Engine.UI.WindowStack.Of(World).Count);
        }
    }
}
