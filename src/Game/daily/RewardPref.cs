using System.Globalization;
using System.Text;
using Ringfall.Engine;
using Ringfall.Engine.UI;

namespace Ringfall.Game;

/// <summary>One day cell of the daily window: its number, its amount, and the two marks of a claimed day.</summary>
public class RewardPref : Component
{
    private static readonly CompositeFormat dayFormat = CompositeFormat.Parse("天数 {0}");

    public Text? dayText;
    public Text? rewardValue;
    public Image? checkImage1;
    public Image? checkImage2;

    /// <summary>Fills the cell of a day (0-based); the days before the streak's count show as claimed.</summary>
    public void SetRewardData(int day, int currentStreak, Reward _reward)
    {
        if (dayText != null)
        {
            dayText.text = string.Format(CultureInfo.InvariantCulture, dayFormat, day + 1);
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
