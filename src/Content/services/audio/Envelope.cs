namespace Ringfall.Content;

/// <summary>An attack-decay-sustain-release shape over a note of a given length, in seconds.</summary>
public readonly struct Envelope
{
    /// <summary>Makes an envelope.</summary>
    public Envelope(float attack, float decay, float sustain, float release)
    {
        this.attack = attack;
        this.decay = decay;
        this.sustain = sustain;
        this.release = release;
    }

    /// <summary>Seconds to rise to full.</summary>
    public readonly float attack;

    /// <summary>Seconds to fall to the sustain level.</summary>
    public readonly float decay;

    /// <summary>Level held while the note is on, 0 to 1.</summary>
    public readonly float sustain;

    /// <summary>Seconds to fade after the note ends.</summary>
    public readonly float release;

    /// <summary>A plucked shape: quick rise, then a fall to silence over the decay.</summary>
    public static Envelope Pluck(float decay) => new(0.004f, decay, 0f, 0.02f);

    /// <summary>The level at a time since the note began, for a note held for the given seconds.</summary>
    public float Level(float time, float held)
    {
        if (time < 0f)
        {
            return 0f;
        }
        float on;
        float t = MathF.Min(time, held);
        if (t < attack)
        {
            on = attack <= 0f ? 1f : t / attack;
        }
        else if (t < attack + decay)
        {
            float k = decay <= 0f ? 1f : (t - attack) / decay;
            on = 1f + (sustain - 1f) * k;
        }
        else
        {
            on = sustain;
        }
        if (time <= held)
        {
            return on;
        }
        float after = time - held;
        return release <= 0f || after >= release ? 0f : on * (1f - after / release);
    }

    /// <summary>Seconds the note sounds in all, release included.</summary>
    public float Length(float held) => held + release;
}
