using System.Numerics;

namespace Ringfall.Engine.Effects;

/// <summary>
/// A particle effect on an object: play, stop and a notification when it has finished. Particles live in a pool
/// made once with the settings' size and are simulated in world space after the frame's routines.
/// <see cref="isPlaying"/> stays true until the effect has finished (emission over and every particle gone).
/// </summary>
public sealed class ParticleEffect : Component
{
    private static int seeds;

    private Particle[] pool = Array.Empty<Particle>();
    private int alive;
    private float elapsed;
    private float emitDebt;
    private bool emitting;
    private bool playing;
    private uint random;
    internal int systemSlot = -1;

    /// <summary>The emitter's settings.</summary>
    public ParticleEmitterSettings settings { get; set; } = new();

    /// <summary>Whether the effect starts when its object is enabled.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>What happens to the object when the effect has finished.</summary>
    public ParticleStopAction stopAction { get; set; }

    /// <summary>Raised once when the effect has finished (after a stop or at the end of its duration).</summary>
    public event Action<ParticleEffect>? stopped;

    /// <summary>Whether the effect runs: from Play until emission is over and the last particle is gone.</summary>
    public bool isPlaying => playing;

    /// <summary>Whether new particles are still being made.</summary>
    public bool isEmitting => emitting;

    /// <summary>Number of live particles.</summary>
    public int particleCount => alive;

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> particles => new(pool, 0, alive);

    /// <summary>Starts (or restarts) emission.</summary>
    public void Play()
    {
        EnsurePool();
        playing = true;
        emitting = true;
        elapsed = 0f;
        emitDebt = 0f;
        if (IsBurst)
        {
            Emit(settings.burstCount);
        }
    }

    /// <summary>Stops emission; the particles alive fade out unless cleared, then the effect finishes.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear)
        {
            alive = 0;
        }
        if (playing && alive == 0)
        {
            Finish();
        }
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => alive = 0;

    /// <summary>Makes a number of particles now, whatever the emitter's kind.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        for (int i = 0; i < count; i++)
        {
            if (alive == pool.Length)
            {
                return;
            }
            Spawn(ref pool[alive++]);
        }
    }

    /// <summary>Moves the effect on by seconds; the effects pass calls it every frame.</summary>
    public void Simulate(float dt)
    {
        if (!playing || dt <= 0f)
        {
            return;
        }
        var s = settings;
        if (emitting)
        {
            elapsed += dt;
            if (!IsBurst)
            {
                emitDebt += s.rate * dt;
                int n = (int)emitDebt;
                emitDebt -= n;
                Emit(n);
            }
            if (elapsed >= s.duration)
            {
                if (s.loop)
                {
                    elapsed -= s.duration;
                    if (IsBurst)
                    {
                        Emit(s.burstCount);
                    }
                }
                else
                {
                    emitting = false;
                }
            }
        }
        var pull = new Vector3(0f, -9.81f * s.gravity, 0f);
        float keep = s.drag > 0f ? MathF.Max(0f, 1f - s.drag * dt) : 1f;
        for (int i = 0; i < alive; i++)
        {
            ref var p = ref pool[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                pool[i] = pool[--alive];
                i--;
                continue;
            }
            p.velocity = (p.velocity + pull * dt) * keep;
            p.position += p.velocity * dt;
            p.rotation += p.spin * dt;
            float t = p.life01;
            p.size = p.startSize * (1f + (s.endSize - 1f) * t);
            p.color = Color.Lerp(s.startColor, s.endColor, t);
        }
        if (!emitting && alive == 0)
        {
            Finish();
        }
    }

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        // The particles' room made as the effect is made (a pool's copy wakes long before it is first shown).
        EnsurePool();
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        sceneObject.world.GetOrAddSystem<EffectsSystem>().Add(this);
        if (playOnAwake)
        {
            Play();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        sceneObject.world.GetSystem<EffectsSystem>()?.Remove(this);
        playing = false;
        emitting = false;
        alive = 0;
    }

    private bool IsBurst => settings.kind is ParticleEmitterKind.Burst or ParticleEmitterKind.Sparks;

    private void EnsurePool()
    {
        int size = Math.Max(1, settings.maxParticles);
        if (pool.Length != size)
        {
            pool = new Particle[size];
            alive = 0;
        }
        if (random == 0)
        {
            random = (uint)(Interlocked.Increment(ref seeds) * 2654435761u) | 1u;
        }
    }

    private void Spawn(ref Particle p)
    {
        var s = settings;
        var t = transform;
        Vector3 axis = s.direction.LengthSquared() > 1e-8f ? Vector3.Normalize(s.direction) : Vector3.UnitY;
        Vector3 local = RandomDirection(axis, s.spread);
        p.position = t.position + (s.radius > 0f ? RandomInSphere() * s.radius : Vector3.Zero);
        p.velocity = t.TransformDirection(local) * Range(s.speed);
        p.startSize = Range(s.size);
        p.size = p.startSize;
        p.lifetime = MathF.Max(0.01f, Range(s.lifetime));
        p.age = 0f;
        p.color = s.startColor;
        p.rotation = Next() * MathF.Tau;
        p.spin = (Next() * 2f - 1f) * s.spin * (MathF.PI / 180f);
    }

    private Vector3 RandomDirection(Vector3 axis, float spreadDegrees)
    {
        float cosMax = MathF.Cos(Math.Clamp(spreadDegrees, 0f, 180f) * (MathF.PI / 180f));
        float cos = 1f - Next() * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float phi = Next() * MathF.Tau;
        Vector3 other = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        Vector3 u = Vector3.Normalize(Vector3.Cross(axis, other));
        Vector3 v = Vector3.Cross(axis, u);
        return axis * cos + (u * MathF.Cos(phi) + v * MathF.Sin(phi)) * sin;
    }

    private Vector3 RandomInSphere()
    {
        return RandomDirection(Vector3.UnitY, 180f) * MathF.Cbrt(Next());
    }

    private float Range(Vector2 range) => range.X + (range.Y - range.X) * Next();

    private float Next()
    {
        // xorshift: the effects' own numbers, so looks never shift the game's seeded random sequence.
        uint x = random;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        random = x;
        return (x & 0xFFFFFF) / 16777216f;
    }

    private void Finish()
    {
        playing = false;
        emitting = false;
        try
        {
            stopped?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Error(this + " stop listener failed: " + e);
        }
        switch (stopAction)
        {
            case ParticleStopAction.Disable:
                sceneObject.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                SceneObject.Destroy(sceneObject);
                break;
            case ParticleStopAction.Callback:
                MessageDispatcher.Send(sceneObject, "OnParticleSystemStopped");
                break;
        }
    }
}
