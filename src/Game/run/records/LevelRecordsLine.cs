using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Menu;

namespace Ringfall.Game.Run;

/// <summary>
/// The records line of a level selection: the best results of the level the switcher shows, in the mode the menu
/// chose. It looks at the switcher every frame and writes the line only when the level or the mode changed.
/// </summary>
public class LevelRecordsLine : Component
{
    public LevelSwitcher? switcher;
    public LocalizedText? line;

    private int shownLevel = -1;
    private GameMode shownMode;

    protected override void OnEnable() => shownLevel = -1;

    protected override void Update()
    {
        if (switcher == null || line == null)
        {
            return;
        }
        int level = switcher.curChooseLevel + 1;
        var mode = GameCore.instance != null ? GameCore.instance.curGameMode : GameMode.Survival;
        if (level == shownLevel && mode == shownMode)
        {
            return;
        }
        shownLevel = level;
        shownMode = mode;
        Show(line, RecordBook.Find(level, mode), mode);
    }

    /// <summary>Writes a record into a line: none yet, the survival best, or the campaign's fastest win.</summary>
    public static void Show(LocalizedText line, RunRecord? record, GameMode mode)
    {
        if (record == null)
        {
            line.Show("records.none");
        }
        else if (mode == GameMode.Survival)
        {
            line.Show("records.survival", RunTimeText.Of(record.bestSurvivalSeconds), record.mostKills, record.highestHeroLevel);
        }
        else if (record.fastestWinSeconds > 0f)
        {
            line.Show("records.campaign", RunTimeText.Of(record.fastestWinSeconds), record.mostKills, record.highestHeroLevel);
        }
        else
        {
            line.Show("records.campaignNoWin", record.mostKills, record.highestHeroLevel);
        }
    }
}
