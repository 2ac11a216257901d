namespace Ringfall.Game;

/// <summary>The hero's shots and the damage they took off enemies in this run, for the run report.</summary>
public sealed class CombatTally
{
    /// <summary>Shots fired by the hero's weapons (a shotgun blast is one shot).</summary>
    public int shotsFired;

    /// <summary>Health taken off enemies by the hero's weapons; overkill does not count.</summary>
    public float damageDealt;

    /// <summary>The tally of the current run's hero, or null outside a run.</summary>
    public static CombatTally? Current => GameArea.instance?.PlayerCharacter?.playerAttack?.Tally;

    /// <summary>Counts one shot.</summary>
    public void RecordShot() => shotsFired++;

    /// <summary>Counts health taken off an enemy.</summary>
    public void RecordDamage(float value)
    {
        if (value > 0f)
        {
            damageDealt += value;
        }
    }
}
