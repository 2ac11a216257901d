using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Weapons;

namespace Ringfall.Game.Run;

/// <summary>
/// What one run has come to so far, filled as it goes: its length in game time, when the hero first levelled up,
/// the damage each weapon dealt, the shots, the enemies placed, the improvements chosen, the kills, the hero's level,
/// the wave and the money it pays. The end windows, the records and the run's report read it; the session's
/// <see cref="RunTally"/> keeps it when the run has ended, with the figures read from the level frozen.
/// </summary>
public sealed class RunSummary
{
    // The level while it is played; dropped when it ends, so a finished run holds nothing of its scene.
    private GameArea? area;
    private readonly float[] damage = new float[WeaponSlots.Count];
    private readonly Action levelUpHandler;
    private readonly List<ResourceType> chosen = new();
    private CharacterCharacteristics? watched;
    private int levelReached;
    private float healthLeft;
    private int panelGranted;
    private float finalSeconds;
    private int finalKills;
    private int finalWave;
    private int finalMoney;
    private int finalLevelNumber;
    private GameMode finalMode;
    private RunOutcome? finalOutcome;
    private DateOnly? finalChallenge;
    private bool hadWindow;
    private bool hadPanel;

    public RunSummary(GameArea area)
    {
        this.area = area;
        levelUpHandler = OnLevelUp;
    }

    /// <summary>The run's length in seconds of game time; it stands still while the game is stopped.</summary>
    public float seconds => area != null ? area.globalTimeCounter : finalSeconds;

    /// <summary>Game seconds from the start to the hero's first level-up; null while there was none.</summary>
    public float? firstLevelUpSeconds { get; private set; }

    /// <summary>Enemies killed in the run.</summary>
    public int kills => area != null ? area.MonstersKilled : finalKills;

    /// <summary>The highest level the hero reached in the run.</summary>
    public int heroLevel => Math.Max(levelReached, watched != null && area is { IsDestroyed: false } ? watched.level : 0);

    /// <summary>The hero's health now; once the run has ended, as it left him.</summary>
    public float heroHealth => watched != null && area is { IsDestroyed: false } ? watched.hp_Cur : healthLeft;

    /// <summary>The money the run pays (0 until an end window has reckoned it; doubled when an advertisement doubled it).</summary>
    public int moneyEarned => area == null ? finalMoney : area.endGame != null ? area.endGame.moneyReward : 0;

    /// <summary>The money the end window added to the profile when the run was left; 0 until then.</summary>
    public int moneyCredited { get; private set; }

    /// <summary>The level's number.</summary>
    public int levelNumber => area != null ? area.NumberLevel : finalLevelNumber;

    /// <summary>The mode the run plays in.</summary>
    public GameMode mode => area != null ? area.CurrentMode : finalMode;

    /// <summary>Where the run stands; null for a level without an end window.</summary>
    public RunOutcome? outcome => area != null ? area.endGame?.outcome : finalOutcome;

    /// <summary>The day whose challenge the run plays, or null for an ordinary run.</summary>
    public DateOnly? challenge => area != null ? area.challengeDate : finalChallenge;

    /// <summary>The level whose run this is, while it is played; null once it has ended.</summary>
    public GameArea? liveArea => area;

    /// <summary>Shots fired by the hero's weapons (a shotgun blast is one shot).</summary>
    public int shotsFired { get; private set; }

    /// <summary>Health taken off enemies by the hero's weapons and any other source; overkill does not count.</summary>
    public float damageDealt { get; private set; }

    /// <summary>Health the hero lost in the run, after defence.</summary>
    public float damageTaken { get; private set; }

    /// <summary>How often the hero died in the run.</summary>
    public int heroDeaths { get; private set; }

    /// <summary>Enemies placed in the run, the boss included.</summary>
    public int enemiesSpawned { get; private set; }

    /// <summary>The improvements chosen at level-ups, in order; null when the level has no level-up window.</summary>
    public IReadOnlyList<ResourceType>? improvementsChosen => (area != null ? area.newLevelWindow != null : hadWindow) ? chosen : null;

    /// <summary>Upgrades the characteristics panel granted; null when the level has no panel.</summary>
    public int? panelUpgrades => (area != null ? area.characteristicsPanel != null : hadPanel) ? panelGranted : null;

    /// <summary>The wave being fought, from 1; after the last wave has run out the last one is still being fought; 0 before any.</summary>
    public int wave
    {
        get
        {
            if (area == null)
            {
                return finalWave;
            }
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

    /// <summary>Counts health taken off an enemy: in the total, and in its weapon's share when the source is a weapon.</summary>
    public void RecordDamage(ResourceType source, float value)
    {
        if (value <= 0f)
        {
            return;
        }
        damageDealt += value;
        int slot = WeaponSlots.SlotOf(source);
        if (slot >= 0)
        {
            damage[slot] += value;
        }
    }

    /// <summary>Counts one shot of the hero's weapons.</summary>
    public void RecordShot() => shotsFired++;

    /// <summary>Counts an enemy placed in the level.</summary>
    public void RecordSpawn() => enemiesSpawned++;

    /// <summary>Counts an improvement chosen at a level-up.</summary>
    public void RecordChoice(ResourceType type) => chosen.Add(type);

    /// <summary>Counts an upgrade the characteristics panel granted.</summary>
    public void RecordPanelUpgrade() => panelGranted++;

    internal void AddDamageTaken(float health) => damageTaken += health;

    internal void AddDeath() => heroDeaths++;

    internal void AddMoneyCredited(int amount) => moneyCredited += amount;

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
            healthLeft = hero.hp_Cur;
            hero.OnChangeLevel += levelUpHandler;
        }
    }

    /// <summary>Stops following the hero's record, which outlives the run.</summary>
    public void Unwatch()
    {
        if (watched != null)
        {
            levelReached = Math.Max(levelReached, watched.level);
            healthLeft = watched.hp_Cur;
            watched.OnChangeLevel -= levelUpHandler;
        }
        watched = null;
    }

    /// <summary>One physics step of the running game (the level has counted its time already).</summary>
    public void Advance()
    {
        if (watched != null)
        {
            levelReached = Math.Max(levelReached, watched.level);
        }
    }

    /// <summary>The level goes: what was read from it is kept as it stands, and the hero is followed no more.</summary>
    internal void Finish()
    {
        if (area == null)
        {
            return;
        }
        Unwatch();
        finalSeconds = seconds;
        finalKills = kills;
        finalWave = wave;
        finalMoney = moneyEarned;
        finalLevelNumber = levelNumber;
        finalMode = mode;
        finalOutcome = outcome;
        finalChallenge = challenge;
        hadWindow = area.newLevelWindow != null;
        hadPanel = area.characteristicsPanel != null;
        area = null;
    }

    // Raised while the old level still reads back.
    private void OnLevelUp()
    {
        firstLevelUpSeconds ??= seconds;
    }
}
