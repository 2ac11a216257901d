using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Profile;

namespace Ringfall.Game.Menu;

/// <summary>
/// Pages through the ten campaign levels, showing each one's picture and name; locked levels can be looked at
/// but show no start button: their picture is greyed under a padlock, with a hint of the level to win. Starting
/// loads the chosen level's scene in the mode already set on the core. Keys and gamepad start on Start, or on the
/// arrows while the level shown is locked.
/// </summary>
public class LevelSwitcher : Component
{
    /// <summary>The number of campaign levels.</summary>
    public const int LevelCount = 10;

    public Sprite?[] levelSprites = Array.Empty<Sprite?>();
    /// <summary>The text keys of the levels' names, in level order.</summary>
    public string[] levelNameKeys = Array.Empty<string>();
    public Image? imageLevel;
    public Text? title;
    public Text? levelName;
    public Button? startBtn;

    /// <summary>Shown instead of the start button while the chosen level is locked.</summary>
    public SceneObject? lockedNote;

    /// <summary>The padlock over a locked level's picture.</summary>
    public SceneObject? lockedPicture;

    /// <summary>The hint under the lock: the level to win first.</summary>
    public LocalizedText? lockedHint;

    public Button? previousBtn;
    public Button? nextBtn;

    /// <summary>The tint of a locked level's picture.</summary>
    public Color lockedTint = new(0.42f, 0.42f, 0.46f);

    /// <summary>The chosen level, 0 to 9.</summary>
    public int curChooseLevel;

    /// <summary>Whether the chosen level may be started.</summary>
    public bool IsChosenLevelOpen => PlayerInfo.lastCompletedLevel >= curChooseLevel;

    /// <summary>Chooses the highest level open.</summary>
    public void OpenLastCompleteLevel()
    {
        curChooseLevel = Math.Clamp(PlayerInfo.lastCompletedLevel, 0, LevelCount - 1);
        ShowLevel();
        Focus(IsChosenLevelOpen ? startBtn : Arrow());
    }

    /// <summary>Chooses the next level, if there is one.</summary>
    public void Next()
    {
        if (curChooseLevel <= LevelCount - 2)
        {
            curChooseLevel++;
        }
        ShowLevel();
    }

    /// <summary>Chooses the previous level, if there is one.</summary>
    public void Previous()
    {
        if (curChooseLevel > 0)
        {
            curChooseLevel--;
        }
        ShowLevel();
    }

    /// <summary>Loads the chosen level, unless it is still locked.</summary>
    public void TryStartGame()
    {
        Log.Info("TryStartGame " + curChooseLevel + " " + PlayerInfo.lastCompletedLevel);
        if (!IsChosenLevelOpen)
        {
            return;
        }
        SceneManager.LoadScene(SceneNames.Level(curChooseLevel + 1));
    }

    private void ShowLevel()
    {
        // Through the labels' own lookup, so the name and number follow a change of language while the window is open.
        if (levelName != null)
        {
            Localized(levelName).Show(curChooseLevel < levelNameKeys.Length ? levelNameKeys[curChooseLevel] : "");
        }
        if (imageLevel != null)
        {
            imageLevel.sprite = curChooseLevel < levelSprites.Length ? levelSprites[curChooseLevel] : null;
        }
        if (title != null)
        {
            Localized(title).Show("select.levelNumber", curChooseLevel + 1, LevelCount);
        }
        bool open = IsChosenLevelOpen;
        if (imageLevel != null)
        {
            imageLevel.color = open ? Color.white : lockedTint;
        }
        bool startWasChosen = startBtn != null && Selected() == startBtn;
        startBtn?.sceneObject.SetActive(open);
        lockedNote?.SetActive(!open);
        lockedPicture?.SetActive(!open);
        // The level to win first is the one before this.
        lockedHint?.Show("select.lockedHint", curChooseLevel);
        if (startWasChosen && !open)
        {
            Focus(Arrow());
        }
    }

    private static LocalizedText Localized(Text label) =>
        label.GetComponent<LocalizedText>() ?? label.sceneObject.AddComponent<LocalizedText>();

    // The arrow that pages on: the next one, or the previous one on the last level.
    private Button? Arrow() => curChooseLevel < LevelCount - 1 ? nextBtn ?? previousBtn : previousBtn ?? nextBtn;

    private Selectable? Selected() => World.Current.GetSystem<UiSystem>()?.selected;

    private void Focus(Selectable? control)
    {
        if (control != null && control.sceneObject.activeInHierarchy)
        {
            UiSystem.Of(World.Current).Select(control);
        }
    }
}
