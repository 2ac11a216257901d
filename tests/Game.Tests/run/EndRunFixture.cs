using Ringfall.Content;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;
using Ringfall.Game.Profile;
using Ringfall.Game.Run;

namespace Ringfall.Game.Tests;

/// <summary>A run with the real end windows, a hero who can die and be revived, and an advertisement service driven by hand.</summary>
public class EndRunFixture : RunFixture
{
    public FakeMediation Ads { get; private set; } = null!;

    public PlayerHealth Health { get; private set; } = null!;

    /// <summary>The measurement services the run reports to; the player is signed in already, so only level events come.</summary>
    public FakeServices Analytics { get; private set; } = null!;

    /// <summary>The level events sent so far.</summary>
    public IEnumerable<string> LevelEvents => Analytics.Events.Where(e => !e.StartsWith("Player ", StringComparison.Ordinal));

    /// <summary>Starts the run on a level with kills already made; the profile's tutorial state as given.</summary>
    public void StartEnd(int level, int kills, bool tutorialPassed = true, GameMode mode = GameMode.Survival)
    {
        Analytics = FakeServices.Plug();
        Analytics.IsAuthenticated = true;
        StartRun(mode, level);
        Ads = FakeMediation.StartAds();
        EndWindows.Build(UiKit.Canvas("Windows", 10), EndGame);
        Health = Hero.AddComponent<PlayerHealth>();
        Health.player = Area.PlayerCharacter;
        Area.PlayerCharacter!.health = Health;
        PlayerInfo.tutorialPassed = tutorialPassed;
        Area.MonstersKilled = kills;
    }

    /// <summary>Wins and waits out the delay and the windows' animations.</summary>
    public void Win()
    {
        EndGame.OpenWindowWin();
        Step(3.05f);
        Step(1f);
    }

    /// <summary>Kills the hero and waits out the fall and the windows' animations.</summary>
    public void Lose()
    {
        Health.GetDamage(1e6f);
        Step(1.65f);
        Step(1f);
    }

    /// <summary>Presses the button of that name in the open end window (active and interactable only).</summary>
    public void Press(string name)
    {
        var buttons = new List<Button>();
        EndGame.mainWindow!.GetComponentsInChildren(buttons);
        var button = Assert.Single(buttons, b => b.sceneObject.name == name && b.IsInteractable());
        button.onClick.Invoke();
    }

    /// <summary>The reward the open window shows.</summary>
    public string ShownReward => (EndGame.isWin ? EndGame.moneyRewardText : EndGame.moneyRewardTextLose)!.text;
}
