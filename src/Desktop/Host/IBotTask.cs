namespace Ringfall.Desktop;

/// <summary>
/// One job of the autoplay bot (the end windows, the daily reward, the armory, the menu, the pause window, the
/// level-up offers, the characteristics panel, the fight...). The bot gives every task its turn once a frame, in
/// one fixed order (<see cref="AutoplayBot"/>); a task sees the frame through the turn and presses controls only
/// with the turn's hand, which clicks as a person's pointer would.
/// </summary>
internal interface IBotTask
{
    /// <summary>Takes this frame's turn; true when the task holds it, so the tasks after it wait for the next frame.</summary>
    bool Step(BotTurn turn);
}
