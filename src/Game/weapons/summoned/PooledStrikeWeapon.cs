using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;

namespace Ringfall.Game.Weapons;

/// <summary>
/// A summoned weapon whose every strike is one copy of its template taken from the scene's pools: the weapon says
/// where the copy goes (or that this turn has no place for it) and arms it with its numbers.
/// </summary>
public abstract class PooledStrikeWeapon<T> : SummonedWeapon, INeedsCopies where T : class
{
    private readonly ResourceType type;

    protected PooledStrikeWeapon(ResourceType type) => this.type = type;

    public sealed override ResourceType resourceType
    {
        get => type;
        set => throw new NotImplementedException();
    }

    /// <summary>The template of the strike's object, set in the scene data.</summary>
    protected abstract Template<T>? StrikeTemplate { get; }

    /// <summary>Two strikes out at once: one still fading as the next comes.</summary>
    public void NeedCopies(CopyNeeds needs) => needs.Add(StrikeTemplate, 2);

    /// <summary>Where this turn's copy goes; false when there is nowhere to strike this turn.</summary>
    protected abstract bool TryPlace(out Vector3 position, out Quaternion rotation);

    /// <summary>Starts the copy just taken with the weapon's numbers.</summary>
    protected abstract void Arm(T copy);

    protected sealed override void Strike()
    {
        var template = StrikeTemplate;
        if (template == null || !TryPlace(out var position, out var rotation))
        {
            return;
        }
        var copy = ScenePools.Take(template, position, rotation);
        if (copy != null)
        {
            Arm(copy);
        }
    }
}
