namespace Ringfall.Game.Services;

/// <summary>The run's sounds that have no name in the audio manager: deaths, hurts, pickups and windows opening.</summary>
public enum RunSound
{
    EnemyDeath = 0,
    HeroHurt = 1,
    Heal = 2,
    Chest = 3,
    LevelUp = 4,
    Pause = 5,
}
