namespace Ringfall.Engine.Effects;

/// <summary>
/// Runs the effects of a world: particles move after the frame's routines, trails record their object after the
/// frame, and the host finds every live effect, line and trail here to draw (dense lists rebuilt after each frame).
/// </summary>
public sealed class EffectsSystem : WorldSystem
{
    private readonly PhaseList<ParticleEffect> effects = new(e => e.systemSlot, (e, s) => e.systemSlot = s);
    private readonly PhaseList<LineDrawing> lines = new(l => l.systemSlot, (l, s) => l.systemSlot = s);
    private readonly PhaseList<Trail> trails = new(t => t.systemSlot, (t, s) => t.systemSlot = s);
    // As large as the lists they are drawn from, so a level full of glowing pickups does not grow them mid-run.
    private ParticleEffect[] drawnEffects = new ParticleEffect[256];
    // Room for a fight's beams and trails from the start: grown in play, the list would be garbage then.
    private LineDrawing[] drawnLines = new LineDrawing[64];
    private Trail[] drawnTrails = new Trail[64];
    private int effectCount;
    private int lineCount;
    private int trailCount;

    /// <summary>The effects system of a world, made on first use.</summary>
    public static EffectsSystem Of(World world) => world.GetOrAddSystem<EffectsSystem>();

    /// <summary>Particle effects with live particles after the last frame.</summary>
    public ReadOnlySpan<ParticleEffect> visibleEffects => new(drawnEffects, 0, effectCount);

    /// <summary>Lines after the last frame.</summary>
    public ReadOnlySpan<LineDrawing> visibleLines => new(drawnLines, 0, lineCount);

    /// <summary>Trails with at least two points after the last frame.</summary>
    public ReadOnlySpan<Trail> visibleTrails => new(drawnTrails, 0, trailCount);

    /// <summary>Seconds of scaled time the trails were last recorded at (their points' ages count from it).</summary>
    public float trailClock { get; private set; }

    internal void Add(ParticleEffect effect) => effects.Add(effect);

    internal void Remove(ParticleEffect effect) => effects.Remove(effect);

    internal void Add(LineDrawing line) => lines.Add(line);

    internal void Remove(LineDrawing line) => lines.Remove(line);

    internal void Add(Trail trail) => trails.Add(trail);

    internal void Remove(Trail trail) => trails.Remove(trail);

    /// <inheritdoc/>
    public override void OnAfterRoutines()
    {
        var time = world.Time;
        effects.BeginPass();
        try
        {
            for (int i = 0; i < effects.Count; i++)
            {
                if (effects[i] is ParticleEffect effect)
                {
                    effect.Simulate(effect.settings.useUnscaledTime ? time.unscaledDeltaTime : time.deltaTime);
                }
            }
        }
        finally
        {
            effects.EndPass();
        }
    }

    /// <inheritdoc/>
    public override void OnEndOfFrame()
    {
        trailClock = world.Time.time;
        effectCount = 0;
        for (int i = 0; i < effects.Count; i++)
        {
            if (effects[i] is ParticleEffect effect && effect.particleCount > 0)
            {
                Append(ref drawnEffects, ref effectCount, effect);
            }
        }
        lineCount = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i] is LineDrawing line && line.positionCount >= 2)
            {
                Append(ref drawnLines, ref lineCount, line);
            }
        }
        trailCount = 0;
        for (int i = 0; i < trails.Count; i++)
        {
            if (trails[i] is Trail trail)
            {
                trail.Record(trailClock);
                if (trail.pointCount >= 2)
                {
                    Append(ref drawnTrails, ref trailCount, trail);
                }
            }
        }
    }

    private static void Append<T>(ref T[] array, ref int count, T item)
    {
        if (count == array.Length)
        {
            Array.Resize(ref array, array.Length * 2);
        }
        array[count++] = item;
    }
}
