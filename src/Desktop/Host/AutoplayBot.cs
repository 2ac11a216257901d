using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Desktop;

/// <summary>
/// A bot for --autoplay that plays like a careful person: in the menu it claims the daily reward, shops in the
/// armory and starts the next campaign level it may play; in a level it closes the pause window if something opened
/// it, picks level-up offers, now and then, in a calm moment, upgrades a card of the characteristics panel by
/// advertisement, and otherwise fights; at a run's end it works the end windows. Each job is a task of its own
/// (<see cref="IBotTask"/>); this is the one place that ticks them, once a frame in the input pass, in a fixed order.
/// </summary>
public sealed class AutoplayBot : WorldSystem, IReportedBot
{
    private readonly BotTurn turn = new();
    private readonly FightBot fight = new();
    private readonly IBotTask[] tasks;
    private long stepTicks;

    public AutoplayBot()
    {
        // The order is the bot's priorities. The level-up offers come first: that window can open over an end
        // window (the last kill levels the hero as he falls), and a person takes the card in front before the
        // buttons under it; the hand's aim decides which of the two is in front. Then an end window or an
        // advertisement, wherever it is up; then the menu's jobs (the daily reward holds the others, the armory and
        // the start come once a second); then the run's: the pause window, the survey of the enemies, which the
        // panel and the fight read.
        tasks =
        [
            new LevelUpPicker(),
            new EndRunBot(),
            new DailyBot(),
            new MenuPace(),
            new ShopBot(),
            new MenuBot(),
            new PauseBot(),
            new EnemySurvey(),
            new PanelBot(),
            fight,
        ];
    }

    /// <summary>Lives after a revive, for the report.</summary>
    public ReviveLives Revives => fight.Revives;

    /// <summary>The bot's own milliseconds since the last call, so the host can keep them out of the game's frame time.</summary>
    public double TakeStepMs()
    {
        double ms = stepTicks * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
        stepTicks = 0;
        return ms;
    }

    public override void OnInput()
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        Tick();
        stepTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
    }

    private void Tick()
    {
        turn.Begin(world);
        if (turn.Run == null)
        {
            // Nothing to walk in the menu or between runs; outside the menu the attack control is let go too.
            turn.Input.SetScreenJoystick(Vector2.Zero);
            if (!turn.InMenu)
            {
                turn.Input.SetScreenAttack(false);
            }
        }
        for (int i = 0; i < tasks.Length; i++)
        {
            if (tasks[i].Step(turn))
            {
                return;
            }
        }
    }
}
