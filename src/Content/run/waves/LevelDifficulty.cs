namespace Ringfall.Content;

/// <summary>
/// How one level's crowd differs from the kinds' own numbers: factors on their health, their blows and blasts,
/// their walking speed, their missiles and the pauses between their throws, and on the experience their orbs carry.
/// </summary>
public sealed record LevelDifficulty(float Health, float Blow, float Speed, float Missile, float Pauses, float Experience)
{
    /// <summary>A kind as it walks on this level.</summary>
    public EnemyKind Apply(EnemyKind kind) => kind with
    {
        Health = kind.Health * Health,
        Blow = kind.Blow * Blow,
        Speed = kind.Speed * Speed,
        Strength = kind.Strength * Missile,
        Pause = kind.Pause * Pauses,
        Experience = MathF.Round(kind.Experience * Experience),
    };
}
