using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;
using Ringfall.Game.Run;

namespace Ringfall.Game.RunUI;

/// <summary>The experience bar: how far the hero is toward the next level, and the level itself.</summary>
public class LevelPanel : Component
{
    public Text? levelText;
    public Image? Scale;


    private PlayerCharacter? player;
    private Action<float, float, int>? progressHandler;
    private bool subscribed;
    private int shownLevel = 1;
    private Action? languageHandler;

    /// <summary>Follows the hero's progress from now on.</summary>
    public void Init()
    {
        player = GameArea.instance?.PlayerCharacter;
        Subscribe();
    }

    /// <summary>Redraws the bar; it shows empty once the experience reaches the requirement.</summary>
    public void AddProgress(float exp, float exp_max, int level)
    {
        if (Scale != null)
        {
            Scale.fillAmount = exp >= exp_max ? 0f : exp / exp_max;
        }
        shownLevel = level;
        ShowLevel();
    }

    private void ShowLevel()
    {
        if (levelText != null)
        {
            levelText.text = LevelWindowSlot.LevelTexts.For(shownLevel);
        }
    }

    protected override void Awake()
    {
        if (Scale != null)
        {
            Scale.fillAmount = 0f;
        }
    }

    protected override void OnEnable()
    {
        Subscribe();
        languageHandler ??= ShowLevel;
        Texts.Changed += languageHandler;
    }

    protected override void OnDisable()
    {
        Texts.Changed -= languageHandler;
        // The hero's event would otherwise keep a panel of an unloaded scene.
        if (subscribed && player != null && progressHandler != null)
        {
            player.OnChangeLevelProgress -= progressHandler;
        }
        subscribed = false;
    }

    private void Subscribe()
    {
        if (subscribed || player == null)
        {
            return;
        }
        progressHandler ??= AddProgress;
        player.OnChangeLevelProgress += progressHandler;
        subscribed = true;
    }
}
