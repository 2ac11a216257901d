using Ringfall.Engine;
using Ringfall.Game.Core;

namespace Ringfall.Game.Weapons;

/// <summary>
/// The flashes a gun shows at its muzzle: a pool under the gun, so they follow it, made the first time it is asked
/// for (at the level's load, when the readiness step asks the gun what it needs).
/// </summary>
public sealed class MuzzleFlashes
{
    private Pool? pool;

    /// <summary>The pool under the gun, made now if it was not yet (null without the flash's template).</summary>
    public Pool? Under(SceneObject gun) => pool ??= Pool.EffectsUnder(GameAssets.i.MuzzleFlash1, gun, "MuzzleFlashes");

    /// <summary>The pool if it was made, without making it.</summary>
    public Pool? Made => pool;
}
