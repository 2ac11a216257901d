using Ringfall.Engine;

namespace Ringfall.Game.Run;

/// <summary>Passes the events of the end windows' animations, by name, to the run's <see cref="EndGame"/>.</summary>
public class EndGameTransmitter : Component
{
    public EndGame? endGame;

    /// <summary>Bound by name to the lose window's opening clip.</summary>
    public void AddMoneyUI() => endGame?.AddMoneyUI();

    /// <summary>Bound by name to the reward display's "Start" clip.</summary>
    public void GetUIMoney() => endGame?.GetUIMoney();
}
