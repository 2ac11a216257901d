namespace Ringfall.Content;

/// <summary>The sounds of the run's events and windows: deaths, hurts, pickups, the random card and windows opening.</summary>
public static class EventSounds
{
    private const int Rate = SoundEffects.Rate;

    /// <summary>A random improvement drawn: a quick rattle of notes that settles on a bright one.</summary>
    public static float[] ChooseRandomSkill()
    {
        var b = new SoundBuffer(Rate, 0.6f);
        int[] notes = { 72, 79, 74, 81, 76, 83 };
        for (int i = 0; i < notes.Length; i++)
        {
            b.Tone(i * 0.045f, 0.02f, Oscillator.NoteFrequency(notes[i]), Waveform.Square, Envelope.Pluck(0.05f), 0.22f);
        }
        b.Tone(0.3f, 0.12f, Oscillator.NoteFrequency(84), Waveform.Triangle, new Envelope(0.004f, 0.15f, 0.3f, 0.12f), 0.45f);
        return b.Edges().Normalized(0.7f);
    }

    /// <summary>An enemy going down: a low groan that sinks, over a soft body fall.</summary>
    public static float[] EnemyDeath()
    {
        var b = new SoundBuffer(Rate, 0.45f);
        b.Tone(0f, 0.18f, 210.0, Waveform.Saw, new Envelope(0.01f, 0.1f, 0.5f, 0.12f), 0.35f, endFrequency: 90.0, vibrato: 0.02f);
        b.Noise(0.12f, 0.02f, new Envelope(0.002f, 0.12f, 0f, 0.08f), 0.6f, 1800f, 300f, 211u);
        b.Tone(0.12f, 0.02f, 95.0, Waveform.Sine, new Envelope(0.002f, 0.12f, 0f, 0.08f), 0.6f, endFrequency: 50.0);
        return b.Edges().Normalized(0.7f);
    }

    /// <summary>The hero hurt: a short, sharp grunt of noise and a falling tone.</summary>
    public static float[] HeroHurt()
    {
        var b = new SoundBuffer(Rate, 0.25f);
        b.Tone(0f, 0.05f, 320.0, Waveform.Square, new Envelope(0.002f, 0.08f, 0.2f, 0.06f), 0.25f, endFrequency: 160.0);
        b.Noise(0f, 0.02f, new Envelope(0.001f, 0.06f, 0f, 0.04f), 0.45f, 4000f, 900f, 223u, highPass: 200f);
        return b.Edges().Normalized(0.7f);
    }

    /// <summary>A medicine chest taken: a warm rising chord.</summary>
    public static float[] Heal()
    {
        var b = new SoundBuffer(Rate, 0.6f);
        int[] notes = { 67, 71, 74 };
        for (int i = 0; i < notes.Length; i++)
        {
            b.Tone(i * 0.06f, 0.2f, Oscillator.NoteFrequency(notes[i]), Waveform.Sine, new Envelope(0.01f, 0.15f, 0.5f, 0.2f), 0.35f, vibrato: 0.004f);
        }
        return b.Edges().Normalized(0.65f);
    }

    /// <summary>An experience chest opened: a wooden knock and a sparkle running up.</summary>
    public static float[] Chest()
    {
        var b = new SoundBuffer(Rate, 0.7f);
        b.Tone(0f, 0.01f, 160.0, Waveform.Triangle, new Envelope(0.001f, 0.08f, 0f, 0.05f), 0.7f, endFrequency: 110.0);
        for (int i = 0; i < 5; i++)
        {
            b.Tone(0.08f + i * 0.05f, 0.02f, Oscillator.NoteFrequency(84 + i * 2), Waveform.Sine, Envelope.Pluck(0.2f), 0.3f);
        }
        return b.Edges().Normalized(0.7f);
    }

    /// <summary>A window opening: a soft upward swish.</summary>
    public static float[] WindowOpen()
    {
        var b = new SoundBuffer(Rate, 0.2f);
        b.Noise(0f, 0.06f, new Envelope(0.03f, 0.05f, 0.3f, 0.05f), 0.4f, 2000f, 7000f, 227u, highPass: 800f);
        b.Tone(0f, 0.06f, 500.0, Waveform.Sine, new Envelope(0.02f, 0.06f, 0.2f, 0.05f), 0.3f, endFrequency: 900.0);
        return b.Edges().Normalized(0.5f);
    }

    /// <summary>The game paused: two soft notes stepping down.</summary>
    public static float[] Pause()
    {
        var b = new SoundBuffer(Rate, 0.25f);
        b.Tone(0f, 0.05f, Oscillator.NoteFrequency(76), Waveform.Triangle, new Envelope(0.003f, 0.06f, 0.3f, 0.04f), 0.4f);
        b.Tone(0.09f, 0.06f, Oscillator.NoteFrequency(69), Waveform.Triangle, new Envelope(0.003f, 0.08f, 0.2f, 0.05f), 0.4f);
        return b.Edges().Normalized(0.55f);
    }
}
