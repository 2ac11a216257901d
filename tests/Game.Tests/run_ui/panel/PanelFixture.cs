using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Run;
using Ringfall.Game.RunUI;

namespace Ringfall.Game.Tests;

/// <summary>The first level entered from the menu, with its characteristics panel and an advertisement service driven by hand.</summary>
public class PanelFixture : LevelUpFixture
{
    public PanelFixture()
    {
        Ads = FakeMediation.StartAds();
        Ads.Loaded();
    }

    public FakeMediation Ads { get; }

    public CharacteristicsPanel Panel => Area.characteristicsPanel!;

    public CharacteristicsWindow PanelWindow => Panel.GetComponent<CharacteristicsWindow>()!;

    public GameMenu Pause => SceneObject.Find("HUD")!.GetComponent<GameMenu>()!;

    /// <summary>The cards that show, fillers left out.</summary>
    public List<CellGameMenu> Shown => Panel.Cells.Where(c => c.canvasGroup!.alpha > 0f).ToList();

    public CellGameMenu Card(ResourceType type) => Shown.Single(c => c.resourceType == (int)type);

    /// <summary>Feeds one frame's reading with the key or button down, runs the frame, then lets go.</summary>
    public void Press(DeviceInput reading)
    {
        GameInput.system.Feed(reading);
        Frame();
        GameInput.system.Feed(default);
    }

    public void PressTab()
    {
        var reading = new DeviceInput();
        reading.Press(DeviceButton.Tab);
        Press(reading);
    }

    public void PressEsc() => Press(new DeviceInput { cancel = true });

    /// <summary>Touches a card's upgrade button, as a click would.</summary>
    public static void Touch(CellGameMenu card) => card.btnLevelUp!.Press();

    /// <summary>The advertisement earns its reward and then closes, both notifying the askers.</summary>
    public void WatchAd()
    {
        Ads.Rewarded();
        Ads.Hidden();
        Ads.Loaded();
    }

    /// <summary>The hero holds the weapons of these types (the main weapon counts), in this order.</summary>
    public void Hold(params ResourceType[] types)
    {
        foreach (var type in types)
        {
            if (NewLevelWindow.HeldWeapon(Attack, type) == null)
            {
                Hero.AddImprovement(Entry(type));
            }
        }
    }
}
