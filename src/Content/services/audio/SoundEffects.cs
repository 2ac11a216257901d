namespace Ringfall.Content;

/// <summary>The game's sound effects, rendered by the synthesiser (44.1 kHz mono, peaks below full scale).</summary>
public static class SoundEffects
{
    /// <summary>Frames per second of every effect.</summary>
    public const int Rate = 44100;

    /// <summary>A gunshot: a crack of bright noise over a low thump, gone in a fifth of a second.</summary>
    public static float[] Shot()
    {
        var b = new SoundBuffer(Rate, 0.22f);
        b.Noise(0f, 0.01f, new Envelope(0.001f, 0.05f, 0.15f, 0.12f), 0.9f, 9000f, 900f, 11u, highPass: 300f);
        b.Tone(0f, 0.02f, 150.0, Waveform.Sine, new Envelope(0.001f, 0.08f, 0f, 0.05f), 0.8f, endFrequency: 55.0);
        return b.Edges().Normalized(0.85f);
    }

    /// <summary>A hit on a body: a dull thud with a short slap.</summary>
    public static float[] Hit()
    {
        var b = new SoundBuffer(Rate, 0.16f);
        b.Tone(0f, 0.01f, 190.0, Waveform.Sine, new Envelope(0.001f, 0.09f, 0f, 0.04f), 0.9f, endFrequency: 80.0);
        b.Noise(0f, 0.005f, new Envelope(0.001f, 0.03f, 0f, 0.02f), 0.5f, 3500f, 600f, 23u);
        return b.Edges().Normalized(0.8f);
    }

    /// <summary>An explosion: a deep boom and a long rumble of darkening noise.</summary>
    public static float[] Explosion()
    {
        var b = new SoundBuffer(Rate, 1.3f);
        b.Noise(0f, 0.05f, new Envelope(0.002f, 0.35f, 0.35f, 0.85f), 1f, 2400f, 120f, 37u);
        b.Tone(0f, 0.1f, 70.0, Waveform.Sine, new Envelope(0.002f, 0.4f, 0.2f, 0.6f), 0.9f, endFrequency: 28.0);
        b.Noise(0.05f, 0.01f, new Envelope(0.001f, 0.15f, 0f, 0.1f), 0.35f, 6000f, 2000f, 41u, highPass: 1500f);
        return b.Edges(0.01f).Normalized(0.88f);
    }

    /// <summary>Coins: the two bright rising notes everybody knows as money.</summary>
    public static float[] Coin()
    {
        var b = new SoundBuffer(Rate, 0.42f);
        b.Tone(0f, 0.06f, Oscillator.NoteFrequency(83), Waveform.Square, new Envelope(0.002f, 0.03f, 0.6f, 0.02f), 0.35f);
        b.Tone(0.07f, 0.1f, Oscillator.NoteFrequency(88), Waveform.Square, new Envelope(0.002f, 0.25f, 0f, 0.05f), 0.35f);
        b.Tone(0.07f, 0.1f, Oscillator.NoteFrequency(100), Waveform.Sine, new Envelope(0.002f, 0.2f, 0f, 0.05f), 0.12f);
        return b.Edges().Normalized(0.7f);
    }

    /// <summary>An experience orb taken: a soft rising blip.</summary>
    public static float[] Experience()
    {
        var b = new SoundBuffer(Rate, 0.16f);
        b.Tone(0f, 0.04f, 880.0, Waveform.Sine, new Envelope(0.003f, 0.1f, 0f, 0.02f), 0.7f, endFrequency: 1760.0);
        b.Tone(0f, 0.04f, 1760.0, Waveform.Triangle, new Envelope(0.003f, 0.06f, 0f, 0.02f), 0.15f, endFrequency: 2640.0);
        return b.Edges().Normalized(0.6f);
    }

    /// <summary>A button press: a short wooden tick.</summary>
    public static float[] Click()
    {
        var b = new SoundBuffer(Rate, 0.06f);
        b.Tone(0f, 0.003f, 1400.0, Waveform.Sine, new Envelope(0.0005f, 0.03f, 0f, 0.01f), 0.8f, endFrequency: 900.0);
        b.Noise(0f, 0.002f, new Envelope(0.0005f, 0.01f, 0f, 0.005f), 0.3f, 8000f, 3000f, 53u, highPass: 2000f);
        return b.Edges(0.001f).Normalized(0.6f);
    }

    /// <summary>Going back: two falling ticks.</summary>
    public static float[] Back()
    {
        var b = new SoundBuffer(Rate, 0.14f);
        b.Tone(0f, 0.003f, 1100.0, Waveform.Sine, new Envelope(0.0005f, 0.03f, 0f, 0.01f), 0.7f, endFrequency: 800.0);
        b.Tone(0.06f, 0.003f, 800.0, Waveform.Sine, new Envelope(0.0005f, 0.04f, 0f, 0.01f), 0.7f, endFrequency: 500.0);
        return b.Edges(0.001f).Normalized(0.6f);
    }

    /// <summary>An improvement chosen: a quick bright upward arpeggio.</summary>
    public static float[] ChooseSkill()
    {
        var b = new SoundBuffer(Rate, 0.4f);
        int[] notes = { 72, 76, 79, 84 };
        for (int i = 0; i < notes.Length; i++)
        {
            b.Tone(i * 0.05f, 0.05f, Oscillator.NoteFrequency(notes[i]), Waveform.Triangle, new Envelope(0.003f, 0.15f, 0.2f, 0.1f), 0.4f);
        }
        return b.Edges().Normalized(0.7f);
    }

    /// <summary>A level gained: a rising major arpeggio with a shimmer on top.</summary>
    public static float[] LevelUp()
    {
        var b = new SoundBuffer(Rate, 1f);
        int[] notes = { 72, 76, 79, 84, 88 };
        for (int i = 0; i < notes.Length; i++)
        {
            float start = i * 0.08f;
            b.Tone(start, 0.12f, Oscillator.NoteFrequency(notes[i]), Waveform.Triangle, new Envelope(0.005f, 0.2f, 0.3f, 0.35f), 0.35f);
            b.Tone(start, 0.12f, Oscillator.NoteFrequency(notes[i] + 12), Waveform.Sine, new Envelope(0.005f, 0.15f, 0.1f, 0.3f), 0.1f, vibrato: 0.004f);
        }
        b.Tone(0.4f, 0.2f, Oscillator.NoteFrequency(84), Waveform.Square, new Envelope(0.01f, 0.2f, 0.4f, 0.35f), 0.12f);
        return b.Edges().Normalized(0.8f);
    }

    /// <summary>A run won: a little fanfare that lands on a held major chord.</summary>
    public static float[] Win()
    {
        var b = new SoundBuffer(Rate, 2f);
        (float at, int note, float held)[] line = { (0f, 67, 0.12f), (0.15f, 72, 0.12f), (0.3f, 76, 0.12f), (0.45f, 79, 0.25f), (0.75f, 76, 0.12f), (0.9f, 79, 0.7f) };
        foreach (var (at, note, held) in line)
        {
            b.Tone(at, held, Oscillator.NoteFrequency(note), Waveform.Square, new Envelope(0.008f, 0.1f, 0.6f, 0.2f), 0.25f, vibrato: 0.003f);
        }
        foreach (int note in new[] { 60, 64, 67, 72 })
        {
            b.Tone(0.9f, 0.7f, Oscillator.NoteFrequency(note), Waveform.Triangle, new Envelope(0.02f, 0.3f, 0.5f, 0.35f), 0.2f);
        }
        return b.Edges(0.01f).Normalized(0.85f);
    }

    /// <summary>A run lost: a slow falling minor line that fades out.</summary>
    public static float[] Lose()
    {
        var b = new SoundBuffer(Rate, 1.8f);
        int[] notes = { 67, 65, 63, 60 };
        for (int i = 0; i < notes.Length; i++)
        {
            float held = i == notes.Length - 1 ? 0.6f : 0.22f;
            b.Tone(i * 0.28f, held, Oscillator.NoteFrequency(notes[i]), Waveform.Saw, new Envelope(0.02f, 0.15f, 0.5f, 0.3f), 0.22f, vibrato: 0.006f);
            b.Tone(i * 0.28f, held, Oscillator.NoteFrequency(notes[i] - 12), Waveform.Sine, new Envelope(0.02f, 0.15f, 0.5f, 0.3f), 0.3f);
        }
        return b.Edges(0.01f).Normalized(0.8f);
    }
}
