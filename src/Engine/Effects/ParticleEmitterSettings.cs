using System.Numerics;

namespace Ringfall.Engine.Effects;

/// <summary>How an effect emits and moves its particles (content data; one settings object may serve many effects).</summary>
public sealed class ParticleEmitterSettings
{
    /// <summary>The emitter's kind.</summary>
    public ParticleEmitterKind kind { get; set; } = ParticleEmitterKind.Burst;

    /// <summary>Most particles alive at once (the pool's size).</summary>
    public int maxParticles { get; set; } = 64;

    /// <summary>Seconds the effect emits for; a looping effect starts over after it.</summary>
    public float duration { get; set; } = 1f;

    /// <summary>Whether emission starts over after the duration until stopped.</summary>
    public bool loop { get; set; }

    /// <summary>Particles emitted at once at the start of every pass (bursts and sparks).</summary>
    public int burstCount { get; set; } = 20;

    /// <summary>Particles per second while emitting (streams and smoke).</summary>
    public float rate { get; set; } = 20f;

    /// <summary>Shortest and longest life of a particle in seconds.</summary>
    public Vector2 lifetime { get; set; } = new(0.5f, 1f);

    /// <summary>Slowest and fastest start speed.</summary>
    public Vector2 speed { get; set; } = new(2f, 4f);

    /// <summary>Smallest and largest start size.</summary>
    public Vector2 size { get; set; } = new(0.2f, 0.4f);

    /// <summary>Size at the end of life as a multiple of the start size.</summary>
    public float endSize { get; set; } = 1f;

    /// <summary>Colour at birth.</summary>
    public Color startColor { get; set; } = Color.white;

    /// <summary>Colour at the end of life (usually the start colour with no opacity).</summary>
    public Color endColor { get; set; } = Color.white.WithAlpha(0f);

    /// <summary>Multiple of the world's gravity (-9.81 on y) that pulls the particles.</summary>
    public float gravity { get; set; }

    /// <summary>Loss of speed per second, as a fraction (0: none).</summary>
    public float drag { get; set; }

    /// <summary>Radius of the sphere particles are born in.</summary>
    public float radius { get; set; }

    /// <summary>Half-angle of the cone of start directions about <see cref="direction"/>, in degrees (180: any way).</summary>
    public float spread { get; set; } = 180f;

    /// <summary>The middle of the start directions, in the effect's local space.</summary>
    public Vector3 direction { get; set; } = Vector3.UnitY;

    /// <summary>Fastest turn of a particle in degrees per second.</summary>
    public float spin { get; set; }

    /// <summary>Billboards or streaks.</summary>
    public ParticleRenderMode renderMode { get; set; } = ParticleRenderMode.Billboard;

    /// <summary>For streaks: length as seconds of travel.</summary>
    public float stretch { get; set; } = 0.05f;

    /// <summary>The picture on every quad, or null for a soft round dot.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>Whether the effect follows real time rather than game time.</summary>
    public bool useUnscaledTime { get; set; }

    /// <summary>A burst: particles thrown out at once in every direction.</summary>
    public static ParticleEmitterSettings Burst(Color color, int count = 24, float speed = 4f, float size = 0.3f) => new()
    {
        kind = ParticleEmitterKind.Burst,
        maxParticles = count,
        burstCount = count,
        duration = 0.1f,
        lifetime = new Vector2(0.4f, 0.8f),
        speed = new Vector2(speed * 0.5f, speed),
        size = new Vector2(size * 0.6f, size),
        endSize = 0.3f,
        startColor = color,
        endColor = color.WithAlpha(0f),
        drag = 2f,
        gravity = 0.3f,
    };

    /// <summary>A stream: a steady jet along the direction while playing.</summary>
    public static ParticleEmitterSettings Stream(Color color, float rate = 40f, float speed = 6f, float size = 0.25f) => new()
    {
        kind = ParticleEmitterKind.Stream,
        maxParticles = (int)MathF.Ceiling(rate * 0.8f) + 4,
        rate = rate,
        duration = 1f,
        loop = true,
        lifetime = new Vector2(0.4f, 0.7f),
        speed = new Vector2(speed * 0.8f, speed),
        size = new Vector2(size * 0.7f, size),
        endSize = 2f,
        startColor = color,
        endColor = color.WithAlpha(0f),
        spread = 12f,
        direction = Vector3.UnitZ,
    };

    /// <summary>Sparks: fast streaks that fall and die quickly.</summary>
    public static ParticleEmitterSettings Sparks(Color color, int count = 16) => new()
    {
        kind = ParticleEmitterKind.Sparks,
        maxParticles = count,
        burstCount = count,
        duration = 0.1f,
        lifetime = new Vector2(0.15f, 0.4f),
        speed = new Vector2(6f, 12f),
        size = new Vector2(0.04f, 0.08f),
        endSize = 0.5f,
        startColor = color,
        endColor = color.WithAlpha(0f),
        gravity = 1.5f,
        spread = 70f,
        renderMode = ParticleRenderMode.Stretched,
        stretch = 0.04f,
    };

    /// <summary>Smoke: slow puffs that rise, swell and fade.</summary>
    public static ParticleEmitterSettings Smoke(Color color, float rate = 8f) => new()
    {
        kind = ParticleEmitterKind.Smoke,
        maxParticles = (int)MathF.Ceiling(rate * 2.5f) + 4,
        rate = rate,
        duration = 2f,
        lifetime = new Vector2(1.5f, 2.2f),
        speed = new Vector2(0.4f, 1f),
        size = new Vector2(0.5f, 0.8f),
        endSize = 3f,
        startColor = color,
        endColor = color.WithAlpha(0f),
        gravity = -0.05f,
        drag = 0.5f,
        radius = 0.3f,
        spread = 25f,
        spin = 40f,
    };
}
