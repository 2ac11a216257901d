using System.Numerics;
using Ringfall.Game.Hero;
using Ringfall.Game.Run;

namespace Ringfall.Game.Enemies;

/// <summary>
/// Where the enemies aim: the hero's body (the rigid body his movement walks) for reach, the hero's root for aimed
/// throws. A hero without a movement body is measured at his root.
/// </summary>
public static class HeroTarget
{
    /// <summary>The hero of the current run, or null.</summary>
    public static PlayerCharacter? Hero
    {
        get
        {
            var hero = GameArea.instance?.PlayerCharacter;
            return hero == null || hero.IsDestroyed ? null : hero;
        }
    }

    /// <summary>The position of the hero's body; false when no hero is in the run.</summary>
    public static bool Body(out Vector3 position)
    {
        var hero = Hero;
        if (hero == null)
        {
            position = default;
            return false;
        }
        var body = hero.Movement?.rigidbody;
        position = body != null ? body.position : hero.transform.position;
        return true;
    }

    /// <summary>The position of the hero's root; false when no hero is in the run.</summary>
    public static bool Root(out Vector3 position)
    {
        var hero = Hero;
        position = hero != null ? hero.transform.position : default;
        return hero != null;
    }

    /// <summary>Distance from a point to the hero's body, or infinity without a hero.</summary>
    public static float DistanceToBody(Vector3 from) => Body(out var body) ? Vector3.Distance(from, body) : float.PositiveInfinity;

    /// <summary>The hero's damage entry, or null.</summary>
    public static CharacterHealth? Health => Hero?.health;
}
