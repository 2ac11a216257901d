namespace Ringfall.Game;

/// <summary>
/// What one run has come to so far, filled as it goes: its length in game time, when the hero first levelled up,
/// the damage each weapon dealt, the kills, the hero's level, the wave and the money it pays. The end windows, the
/// records and the run's report read it.
/// </summary>
public sealed class RunSummary
{
    private readonly GameArea area;
    private readonly float[] damage = new float[WeaponSlots.Count];
    private readonly Action levelUpHandler;
    private CharacterCharacteristics? watched;
    private int levelReached;

    public RunSummary(GameArea area)
    {
        this.area = area;
        levelUpHandler = OnLevelUp;
    }

    /// <summary>The run's length in seconds of game time; it stands still while the game is stopped.</summary>
    public float seconds { get; private set; }

    /// <summary>Game seconds from the start to the hero's first level-up; null while there was none.</summary>
    public float? firstLevelUpSeconds { get; private set; }

    /// <summary>Enemies killed in the run.</summary>
    public int kills => area.MonstersKilled;

    /// <summary>The highest level the hero reached in the run.</summary>
    public int heroLevel => Math.Max(levelReached, watched != null && !area.IsDestroyed ? watched.level : 0);

    /// <summary>The money the run pays (0 until an end window has reckoned it; doubled when an advertisement doubled it).</summary>
    public int moneyEarned => area.endGame != null ? area.endGame.moneyReward : 0;

    /// <summary>The wave being fought, from 1; after the last wave has run out the last one is still being fought; 0 before any.</summary>
    public int wave
    {
        get
        {
            var (current, count) = area.CurrentMode switch
            {
                GameMode.Compaign when area.compaignMode != null => (area.compaignMode.CurNumberWave, area.compaignMode.CountWaves),
                GameMode.Survival when area.survivalMode != null => (area.survivalMode.CurNumberWave, area.survivalMode.CountWaves),
                _ => (0, 0),
            };
            return count > 0 ? Math.Min(current + 1, count) : 0;
        }
    }

    /// <summary>Damage dealt by each weapon, indexed by <see cref="WeaponSlots"/>.</summary>
    public ReadOnlySpan<float> damageBySlot => damage;

    /// <summary>The damage one weapon dealt in the run.</summary>
    public float DamageOf(ResourceType weapon)
    {
        int slot = WeaponSlots.SlotOf(weapon);
        return slot >= 0 ? damage[slot] : 0f;
    }

    /// <summary>Counts health a weapon took off an enemy; a type that is no weapon counts nowhere.</summary>
    public void RecordDamage(ResourceType source, float value)
    {
        int slot = WeaponSlots.SlotOf(source);
        if (slot >= 0 && value > 0f)
        {
            damage[slot] += value;
        }
    }

    /// <summary>
    /// Fills <paramref name="slots"/> with the slots of the weapons that dealt the most damage, most first, only
    /// those that dealt any; returns how many.
    /// </summary>
    public int TopWeapons(Span<int> slots)
    {
        int filled = 0;
        for (int slot = 0; slot < damage.Length; slot++)
        {
            if (damage[slot] <= 0f)
            {
                continue;
            }
            // Insertion into a short list kept in order; ties keep the catalogue's order.
            int at = filled;
            while (at > 0 && damage[slots[at - 1]] < damage[slot])
            {
                at--;
            }
            if (at >= slots.Length)
            {
                continue;
            }
            int last = Math.Min(filled, slots.Length - 1);
            for (int i = last; i > at; i--)
            {
                slots[i] = slots[i - 1];
            }
            slots[at] = slot;
            filled = Math.Min(filled + 1, slots.Length);
        }
        return filled;
    }

    /// <summary>Follows the hero's record for level-ups; the level it holds now is the run's start.</summary>
    public void Watch(CharacterCharacteristics? hero)
    {
        Unwatch();
        watched = hero;
        if (hero != null)
        {
            levelReached = Math.Max(levelReached, hero.level);
            hero.OnChangeLevel += levelUpHandler;
        }
    }

    /// <summary>Stops following the hero's record, which outlives the run.</summary>
    public void Unwatch()
    {
        if (watched != null)
        {
            levelReached = Math.Max(levelReached, watched.level);
            watched.OnChangeLevel -= levelUpHandler;
        }
        watched = null;
    }

    /// <summary>One physics step of the running game.</summary>
    public void Advance(float deltaTime)
    {
        seconds += deltaTime;
        if (watched != null)
        {
            levelReached = Math.Max(levelReached, watched.level);
        }
    }

    // Raised while the old level still reads back.
    private void OnLevelUp()
    {
        firstLevelUpSeconds ??= seconds;
    }
}
