using Ringfall.Engine;
using Ringfall.Engine.UI;

namespace Ringfall.Game;

/// <summary>
/// Pages through the ten campaign levels, showing each one's picture and name; locked levels can be looked at
/// but show no start button. Starting loads the chosen level's scene in the mode already set on the core.
/// </summary>
public class LevelSwitcher : Component
{
    /// <summary>The number of campaign levels.</summary>
    public const int LevelCount = 10;

    private static readonly string[] titles = MakeTitles();

    public Sprite?[] levelSprites = Array.Empty<Sprite?>();
    public string[] levelNames = Array.Empty<string>();
    public Image? imageLevel;
    public Text? title;
    public Text? levelName;
    public Button? startBtn;

    /// <summary>Shown instead of the start button while the chosen level is locked.</summary>
    public SceneObject? lockedNote;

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
        if (levelName != null)
        {
            levelName.text = curChooseLevel < levelNames.Length ? levelNames[curChooseLevel] : "";
        }
        if (imageLevel != null)
        {
            imageLevel.sprite = curChooseLevel < levelSprites.Length ? levelSprites[curChooseLevel] : null;
        }
        if (title != null)
        {
            title.text = titles[curChooseLevel];
        }
        bool open = IsChosenLevelOpen;
        if (imageLevel != null)
        {
            imageLevel.color = open ? Color.white : lockedTint;
        }
        startBtn?.sceneObject.SetActive(open);
        lockedNote?.SetActive(!open);
    }

    private static string[] MakeTitles()
    {
        var texts = new string[LevelCount];
        for (int i = 0; i < LevelCount; i++)
        {
            texts[i] = "Level " + (i + 1) + " / " + LevelCount;
        }
        return texts;
    }
}
