using Ringfall.Game.Enemies;

namespace Ringfall.Content;

/// <summary>One enemy kind: where it is registered, how it looks and walks, and its numbers.</summary>
public sealed record EnemyKind
{
    /// <summary>The path the template is registered under.</summary>
    public required string Path { get; init; }

    /// <summary>The figure's colours and size.</summary>
    public required HumanoidLook Look { get; init; }

    /// <summary>Adds the kind's own gear (hats, tools, bags) to the figure.</summary>
    public Action<HumanoidRig>? Dress { get; init; }

    public EnemyMovement.MoveType Gait { get; init; } = EnemyMovement.MoveType.Walk;

    public float Health { get; init; }
    public float Speed { get; init; }
    public float Turn { get; init; } = 5f;
    public float Blow { get; init; }
    public float Experience { get; init; }
    public float Reach { get; init; } = 1.7f;

    /// <summary>Factor on the damage of the kind's straight missiles.</summary>
    public float Strength { get; init; } = 1f;

    /// <summary>Factor on the pauses between the kind's tries at a range attack.</summary>
    public float Pause { get; init; } = 1f;

    /// <summary>Kilograms of the living body, for how crowds push each other.</summary>
    public float Mass { get; init; } = 70f;

    /// <summary>Radius of the living body at size 1.</summary>
    public float Girth { get; init; } = 0.38f;

    public bool IsBoss { get; init; }

    /// <summary>Whether the kind also attacks from a distance.</summary>
    public bool IsRange { get; init; }

    /// <summary>The last part of the path, for object names.</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>The kind's own numbers, a fresh record for every copy.</summary>
    public CharacteristicsEnemy Characteristics() => new()
    {
        hp_Max = Health,
        hp_Cur = Health,
        moveSpeed = Speed,
        rotationSpeed = Turn,
        totalAttack = Blow,
        exp = Experience,
        distanceMeleeAttack = Reach,
        level = 1,
    };
}
