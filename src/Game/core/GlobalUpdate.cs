using Ringfall.Engine;

namespace Ringfall.Game.Core;

/// <summary>
/// Walks <see cref="MonoCache.allUpdate"/> in three passes, from its own engine moments: the list's ticks run at this
/// component's place in the engine's Update, FixedUpdate and LateUpdate passes. Each walk is the list's own (see
/// <see cref="TickList"/>): entries added during a pass are called in it and nothing is copied or allocated.
/// The list outlives scenes and nothing ticks it without one of these, so every scene whose objects ride it carries
/// exactly one (the levels, the empty scene, the menu for its walking figure, the enemy lineup); the boot scene and
/// the interface gallery have no riders and none.
/// </summary>
public sealed class GlobalUpdate : Component
{
    protected override void Update() => MonoCache.allUpdate.Walk(TickList.Moment.Tick);

    protected override void FixedUpdate() => MonoCache.allUpdate.Walk(TickList.Moment.FixedTick);

    protected override void LateUpdate() => MonoCache.allUpdate.Walk(TickList.Moment.LateTick);
}
