namespace Ringfall.Content;

/// <summary>
/// The two music loops, composed as chord progressions with bass, pad, arpeggio and drums. Each is a whole number
/// of bars and its notes wrap around the end, so it loops without a seam.
/// </summary>
public static class MusicLoops
{
    /// <summary>Frames per second of the music.</summary>
    public const int Rate = 32000;

    /// <summary>Bars in each loop.</summary>
    public const int Bars = 8;

    /// <summary>Tempo of the menu loop, beats a minute.</summary>
    public const float MenuTempo = 96f;

    /// <summary>Tempo of the level loop, beats a minute.</summary>
    public const float LevelTempo = 128f;

    /// <summary>Seconds of a loop of the given tempo (four beats a bar).</summary>
    public static float Length(float tempo) => Bars * 4 * 60f / tempo;

    /// <summary>The menu: calm, major, a soft pad under a slow arpeggio (C, A minor, F, G).</summary>
    public static float[] Menu()
    {
        float beat = 60f / MenuTempo;
        var b = new SoundBuffer(Rate, Length(MenuTempo), loop: true);
        int[][] chords = { new[] { 60, 64, 67 }, new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 } };
        for (int bar = 0; bar < Bars; bar++)
        {
            var chord = chords[(bar / 2) % chords.Length];
            float barStart = bar * 4 * beat;
            foreach (int note in chord)
            {
                b.Tone(barStart, 4 * beat - 0.05f, Oscillator.NoteFrequency(note), Waveform.Triangle, new Envelope(0.4f, 0.5f, 0.7f, 0.6f), 0.08f, vibrato: 0.002f);
            }
            b.Tone(barStart, 2 * beat, Oscillator.NoteFrequency(chord[0] - 24), Waveform.Sine, new Envelope(0.02f, 0.3f, 0.6f, 0.3f), 0.3f);
            b.Tone(barStart + 2 * beat, 2 * beat, Oscillator.NoteFrequency(chord[0] - 17), Waveform.Sine, new Envelope(0.02f, 0.3f, 0.6f, 0.3f), 0.25f);
            int[] pattern = { 0, 1, 2, 1, 0, 1, 2, 3 };
            for (int step = 0; step < 8; step++)
            {
                int index = pattern[step];
                int note = index < 3 ? chord[index] + 12 : chord[0] + 24;
                b.Tone(barStart + step * beat * 0.5f, beat * 0.3f, Oscillator.NoteFrequency(note), Waveform.Sine, Envelope.Pluck(0.35f), 0.12f);
            }
            for (int step = 0; step < 4; step++)
            {
                b.Noise(barStart + step * beat + beat * 0.5f, 0.01f, new Envelope(0.001f, 0.04f, 0f, 0.02f), 0.04f, 12000f, 9000f, (uint)(bar * 8 + step + 101), highPass: 6000f);
            }
        }
        return b.Normalized(0.7f);
    }

    /// <summary>A level: driving minor, eighth-note bass, drums and a square-wave arpeggio (A minor, F, C, G).</summary>
    public static float[] Level() => Level(LevelMusicStyle.Standard);

    /// <summary>A level loop in a style: the same song at the style's tempo and key, played on its voices.</summary>
    public static float[] Level(LevelMusicStyle style)
    {
        float tempo = style.tempo;
        int key = style.transpose;
        float beat = 60f / tempo;
        var b = new SoundBuffer(Rate, Length(tempo), loop: true);
        int[][] chords = { new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 48, 52, 55 }, new[] { 55, 59, 62 } };
        for (int bar = 0; bar < Bars; bar++)
        {
            var chord = Shifted(chords[bar % chords.Length], key);
            float barStart = bar * 4 * beat;
            for (int step = 0; step < 8; step++)
            {
                float at = barStart + step * beat * 0.5f;
                int bass = chord[0] - 24 + (step % 4 == 3 ? 7 : 0);
                b.Tone(at, beat * 0.35f, Oscillator.NoteFrequency(bass), style.bass, new Envelope(0.005f, 0.12f, 0.4f, 0.05f), 0.16f);
                int note = chord[step % 3] + 12 + (step >= 6 ? 12 : 0);
                b.Tone(at, beat * 0.2f, Oscillator.NoteFrequency(note), style.lead, Envelope.Pluck(style.leadDecay), 0.06f);
                b.Noise(at, 0.005f, new Envelope(0.001f, 0.03f, 0f, 0.01f), step % 2 == 1 ? 0.06f : 0.035f, 12000f, 10000f, (uint)(bar * 16 + step + 7), highPass: 7000f);
            }
            for (int beatIndex = 0; beatIndex < 4; beatIndex++)
            {
                float at = barStart + beatIndex * beat;
                b.Tone(at, 0.02f, 120.0, Waveform.Sine, new Envelope(0.001f, 0.15f, 0f, 0.05f), 0.5f, endFrequency: 45.0);
                if (beatIndex % 2 == 1)
                {
                    b.Noise(at, 0.02f, new Envelope(0.001f, 0.12f, 0f, 0.06f), 0.22f, 5000f, 1500f, (uint)(bar * 4 + beatIndex + 501), highPass: 400f);
                    b.Tone(at, 0.02f, 200.0, Waveform.Triangle, new Envelope(0.001f, 0.06f, 0f, 0.03f), 0.12f, endFrequency: 150.0);
                }
            }
            foreach (int note in chord)
            {
                b.Tone(barStart, 4 * beat - 0.05f, Oscillator.NoteFrequency(note), style.pad, new Envelope(0.2f, 0.5f, 0.4f, 0.3f), 0.025f);
            }
        }
        return b.Normalized(0.7f);
    }

    private static int[] Shifted(int[] chord, int semitones)
    {
        if (semitones == 0)
        {
            return chord;
        }
        var shifted = new int[chord.Length];
        for (int i = 0; i < chord.Length; i++)
        {
            shifted[i] = chord[i] + semitones;
        }
        return shifted;
    }
}
