namespace Ringfall.Engine;

/// <summary>The stages of <see cref="StaticResets.ResetAll"/>, run in this order.</summary>
public enum ResetStage
{
    /// <summary>What drives frames (update lists, routine hosts): emptied first, so no other reset leaves them holding a half-reset object.</summary>
    Dispatch,

    /// <summary>Subscriptions into another class's statics, undone while that class still holds what was subscribed to.</summary>
    Unhook,

    /// <summary>Everything else; resets in this stage touch only their own class and may run in any order.</summary>
    State,
}
