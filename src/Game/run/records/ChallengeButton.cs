using Ringfall.Engine;
using Ringfall.Game.Core;

namespace Ringfall.Game.Run;

/// <summary>
/// The menu's way into the challenge of the day: its line tells today's level and best result, and pressing it arms
/// today's challenge and loads its level. The menu coming back disarms it, so the next runs are ordinary ones.
/// </summary>
public class ChallengeButton : Component
{
    /// <summary>The line under the button: today's level and best time.</summary>
    public LocalizedText? todayLine;

    protected override void OnEnable()
    {
        DailyChallenge.Disarm();
        if (todayLine == null)
        {
            return;
        }
        var today = DailyChallenge.Today;
        int level = DailyChallenge.LevelOf(today);
        if (RecordBook.FindChallenge(today) is { } record)
        {
            todayLine.Show("challenge.today", level, RunTimeText.Of(record.bestSurvivalSeconds));
        }
        else
        {
            todayLine.Show("challenge.todayNone", level);
        }
    }

    /// <summary>Bound to the button: today's challenge, a survival run of its level.</summary>
    public void StartChallenge()
    {
        var today = DailyChallenge.Today;
        Log.Info("Challenge of the day: " + DailyChallenge.Format(today));
        SceneManager.LoadScene(DailyChallenge.Arm(today));
    }
}
