using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Effects;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;

namespace Ringfall.Game.Weapons;

/// <summary>
/// A cloud of acid on the ground: every <see cref="attackSpeed"/> seconds it hits each enemy hit box within its
/// radius, which is half the average of its object's scale (a scale of 4 reaches 2 units), until its lifetime ends.
/// Its vapour is an effect of its own that fades out as the cloud goes.
/// </summary>
public class AcidCloud : StrikeLife, INeedsCopies
{
    private static readonly Vector3 VapourHeight = new(0f, 1.5f, 0f);

    public Template<ParticleEffect>? acidClodParticle;
    public int m_LayerMaskEnemies;

    private float damage;
    private float attackSpeed;
    private float lifeTime;
    private float nextPulse;
    private bool pulsing;
    private ParticleEffect? vapour;

    /// <summary>The vapour of the clouds out at once.</summary>
    public void NeedCopies(CopyNeeds needs) => needs.Add(acidClodParticle, 2);

    /// <summary>The damage of each pulse.</summary>
    public float Damage => damage;

    /// <summary>How far a pulse reaches: half the average of the object's local scale.</summary>
    public float Radius
    {
        get
        {
            var s = transform.localScale;
            return (s.X + s.Y + s.Z) / 3f * 0.5f;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        pulsing = false;
    }

    protected override void OnDisable()
    {
        // The vapour fades on its own and goes back to its pool when its last puff is gone.
        vapour?.Stop();
        vapour = null;
    }

    /// <summary>Stores the values, lets out the vapour and starts the pulses; the cloud goes after its lifetime.</summary>
    public void Init(float _damage, float _attackSpeed, float _lifeTime)
    {
        damage = _damage;
        attackSpeed = _attackSpeed;
        lifeTime = _lifeTime;
        vapour = ScenePools.Take(acidClodParticle, transform.position + VapourHeight, Quaternion.Identity);
        nextPulse = attackSpeed;
        pulsing = true;
        LiveFor(lifeTime);
    }

    protected override void Update()
    {
        if (pulsing)
        {
            nextPulse -= GameTime.deltaTime;
            while (nextPulse <= 1e-4f)
            {
                nextPulse += attackSpeed > 0f ? attackSpeed : float.PositiveInfinity;
                Collisions();
            }
        }
        base.Update();
    }

    /// <summary>One pulse: damage on every hit box within the radius.</summary>
    public void Collisions() => StrikeHits.Pulse(transform.position, Radius, damage, ResourceType.acid_cloud);
}
