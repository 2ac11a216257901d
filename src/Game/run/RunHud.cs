using Ringfall.Engine.UI;
using Ringfall.Game.Core;

namespace Ringfall.Game.Run;

/// <summary>
/// The run's own figures on the HUD: the kills, the money a win would pay by now, and (campaign) the time the run
/// has lasted. Each text is written only when its figure changes, from texts made ahead, so a frame makes no garbage.
/// </summary>
public class RunHud : MonoCache
{
    // The money a win would pay reaches 5,000 within an ordinary run of the later levels (10.35 a kill on the tenth),
    // so the texts are made once a session for four times that; the kill counter shares them.
    private const int MadeAhead = 20000;

    private static readonly NumberTexts numbers = new("", MadeAhead);
    private static readonly CountdownTexts times = new();

    public Text? kills;
    public Text? money;

    /// <summary>The campaign's run time; the survival countdown stands there instead.</summary>
    public Text? time;

    private int shownKills = -1;
    private int shownMoney = -1;
    private int shownSeconds = -1;

    protected override void Awake() => times.Cover(30f * 60f);

    public override void OnTick()
    {
        var area = GameArea.instance;
        if (area == null)
        {
            return;
        }
        int killed = area.MonstersKilled;
        if (killed != shownKills)
        {
            shownKills = killed;
            if (kills != null)
            {
                kills.text = numbers.For(killed);
            }
            // What a win pays follows from the kills alone within a level.
            int earned = RunReward.ForWin(killed, RunReward.LevelCoefficient(area.NumberLevel));
            if (earned != shownMoney && money != null)
            {
                shownMoney = earned;
                money.text = numbers.For(earned);
            }
        }
        int seconds = (int)area.globalTimeCounter;
        if (seconds != shownSeconds && time != null)
        {
            shownSeconds = seconds;
            time.text = times.For(seconds);
        }
    }
}
