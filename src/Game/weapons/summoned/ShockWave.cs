using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Effects;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Enemies;

namespace Ringfall.Game.Weapons;

/// <summary>
/// A ring of force around the hero: every enemy body within <see cref="Radius"/> is stopped and thrown back, and
/// half a second later the enemies of that wave walk again. It deals no damage. Each wave keeps its own list, so
/// waves less than half a second apart each free the enemies they stopped; an enemy caught by both stands until
/// the later one lets it go.
/// </summary>
public class ShockWave : SummonedWeapon
{
    /// <summary>Game seconds the enemies of a wave stand.</summary>
    public const float StopTime = 0.5f;

    /// <summary>The trigger of <see cref="waveAnim"/> that plays the ring.</summary>
    public const string BlastTrigger = "Blast";

    public float Radius = 6f;
    public float Force = 40000f;
    public ParticleEffect? effect;

    /// <summary>The ring's animation, played at every wave.</summary>
    public Animator? waveAnim;
    public AudioSource? shotSound;

    /// <summary>The enemies of the latest wave.</summary>
    public List<Enemy> enemiesInfluence = new();

    // Waves waiting to free their enemies, oldest first; every wait is the same, so they end in this order.
    private readonly Queue<ShockBlast> pending = new(4);
    private readonly Stack<ShockBlast> spare = new(4);

    // The number of the latest wave that stopped each enemy; enemies are pooled, so the map stops growing.
    private readonly Dictionary<Enemy, int> lastWaveOf = new(256, ReferenceEqualityComparer.Instance);
    private int waves;

    public override ResourceType resourceType
    {
        get => ResourceType.shockwave;
        set => throw new NotImplementedException();
    }

    protected override void Awake()
    {
        base.Awake();
        StrikeHits.Prepare();
        // The call by name is looked up now, so the first wave of a fight makes no garbage.
        MessageDispatcher.Has(GetType(), nameof(ResumeMovement));
        for (int i = 0; i < 2; i++)
        {
            spare.Push(new ShockBlast());
        }
        if (waveAnim != null)
        {
            waveAnim.FindEveryBone();
        }
    }

    protected override void OnDisable()
    {
        // Switched off with waves still waiting: nobody would free their enemies later.
        CancelInvoke(nameof(ResumeMovement));
        while (pending.Count > 0)
        {
            ResumeMovement();
        }
    }

    protected override void Strike() => Explode();

    /// <summary>One wave: stop and push every enemy body in reach, and free them half a second later.</summary>
    public void Explode()
    {
        var blast = spare.Count > 0 ? spare.Pop() : new ShockBlast();
        blast.enemies.Clear();
        blast.number = ++waves;
        enemiesInfluence = blast.enemies;
        ShotSound.Play(shotSound);
        effect?.Play();
        waveAnim?.SetTrigger(BlastTrigger);
        StrikeHits.PushAway(transform.position, Radius, Force, blast.enemies);
        for (int i = 0; i < blast.enemies.Count; i++)
        {
            lastWaveOf[blast.enemies[i]] = blast.number;
        }
        pending.Enqueue(blast);
        Invoke(nameof(ResumeMovement), StopTime);
    }

    /// <summary>
    /// Lets the enemies of the oldest waiting wave move again; those that died or went meanwhile are skipped, and so
    /// are those a later wave stopped again.
    /// </summary>
    public void ResumeMovement()
    {
        if (pending.Count == 0)
        {
            return;
        }
        var blast = pending.Dequeue();
        var enemies = blast.enemies;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (enemy == null || enemy.IsDestroyed || !enemy.sceneObject.activeInHierarchy
                || enemy.enemyHealth == null || enemy.enemyHealth.IsDied)
            {
                continue;
            }
            // A later wave caught it again and lets it go itself.
            if (lastWaveOf.TryGetValue(enemy, out int latest) && latest != blast.number)
            {
                continue;
            }
            enemy.Movement?.ChangeMovingState(true, 0f);
        }
        spare.Push(blast);
    }
}
