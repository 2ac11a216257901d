using System.Globalization;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;

namespace Ringfall.Game.Menu;

/// <summary>One day cell of the daily window: its number, its amount, and the two marks of a claimed day.</summary>
public class RewardPref : Component
{
    /// <summary>The key of a cell's day ({0}: the day, from 1).</summary>
    public const string DayKey = "daily.day";

    public Text? dayText;
    public Text? rewardValue;
    public Image? checkImage1;
    public Image? checkImage2;

    /// <summary>Fills the cell of a day (0-based); the days before the streak's count show as claimed.</summary>
    public void SetRewardData(int day, int currentStreak, Reward _reward)
    {
        if (dayText != null)
        {
            dayText.text = Texts.Format(DayKey, day + 1);
        }
        if (rewardValue != null)
        {
            rewardValue.text = _reward.Value.ToString(CultureInfo.InvariantCulture);
        }
        bool claimed = day < currentStreak;
        checkImage1?.sceneObject.SetActive(claimed);
        checkImage2?.sceneObject.SetActive(claimed);
    }

    /// <summary>Whether the cell shows its day as claimed.</summary>
    public bool IsTicked => checkImage1 != null && checkImage1.sceneObject.activeSelf;
}
