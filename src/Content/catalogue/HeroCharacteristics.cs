using Ringfall.Game.Catalogue;

namespace Ringfall.Content;

/// <summary>The hero's base values, before anything bought in the menu or picked at level-up.</summary>
public static class HeroCharacteristics
{
    /// <summary>Builds the asset registered at <see cref="Player.CharacteristicsPath"/>.</summary>
    public static Characteristics Build() => new()
    {
        // Sixty health and no defence: the first waves' blows take a few points each, so standing in a crowd
        // kills within seconds while a hero who keeps walking out of the ring lives; ten or so hits, not eight,
        // leave a first run room to learn the stink bombs.
        HP_Cur = 60f,
        HP_Max = 60f,
        Defense = 0f,
        // Multipliers and divisors of the weapons' own numbers, neutral at 1.
        TotalDamage = 1f,
        AttackSpeed = 1f,
        // Percent: a critical hit deals 1.5 times, one attack in twenty.
        CritAttack = 50f,
        CritRate = 5f,
        // A little faster than the first enemies walk, slower while firing, so kiting is a choice.
        MoveSpeed = 6f,
        MoveSpeedWhileAttack = 0.75f,
        RotationSpeed = 10f,
        Regeneration = 0f,
        DistanceMeleeAttack = 0f,
        ExpCollectDistance = 5f,
        Experience_multiplier = 0f,
        // Percent per kill.
        MedicChestSpawnChance = 2f,
        MedicHealthRegeneration = 10f,
        Level = 1,
        Exp = 0,
        Exp_Max = 0,
    };
}
