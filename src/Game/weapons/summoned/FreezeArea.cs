using Ringfall.Engine;
using Ringfall.Game.Catalogue;

namespace Ringfall.Game.Weapons;

/// <summary>
/// A circle of frost on the ground. Every <see cref="attackSpeed"/> seconds (the first pulse comes after one wait)
/// it hits each enemy hit box within <see cref="PulseRadius"/> units and adds to its freeze, for as long as it lasts.
/// Areas that overlap pulse on their own clocks, so an enemy inside two takes both.
/// </summary>
public class FreezeArea : StrikeLife
{
    /// <summary>How far a pulse reaches.</summary>
    public const float PulseRadius = 3f;

    /// <summary>The freeze a pulse adds to each enemy it hits.</summary>
    public const float FreezePerPulse = 0.75f;

    /// <summary>Seconds the area lasts.</summary>
    public float lifeTime = 6f;
    public int m_LayerMaskEnemies;

    private float damage;
    private float attackSpeed;
    private float nextPulse;
    private bool pulsing;

    /// <summary>The damage of each pulse.</summary>
    public float Damage => damage;

    protected override void OnEnable()
    {
        base.OnEnable();
        pulsing = false;
    }

    /// <summary>Stores the damage and the time between pulses and starts the pulses; the area goes after its lifetime.</summary>
    public void Init(float _damage, float _attackSpeed)
    {
        damage = _damage;
        attackSpeed = _attackSpeed;
        nextPulse = attackSpeed;
        pulsing = true;
        LiveFor(lifeTime);
    }

    protected override void Update()
    {
        // Pulses first: one due in the frame the area ends still lands.
        if (pulsing)
        {
            // Counted down in the frame rather than by a routine, so a pooled area shown again makes no garbage.
            nextPulse -= GameTime.deltaTime;
            while (pulsing && nextPulse <= 1e-4f)
            {
                nextPulse += attackSpeed > 0f ? attackSpeed : float.PositiveInfinity;
                Collisions();
            }
        }
        base.Update();
    }

    /// <summary>One pulse: damage and freeze on every hit box within reach.</summary>
    public void Collisions() => StrikeHits.Pulse(transform.position, PulseRadius, damage, ResourceType.freeze_area, FreezePerPulse);
}
