namespace Ringfall.Content;

/// <summary>The summoned weapons' sounds: each strike has its own, so a player can tell them apart without looking.</summary>
public static class SummonedSounds
{
    public const string RocketFall = "Sounds/Summoned/RocketFall";
    public const string RocketBlast = "Sounds/Summoned/RocketBlast";
    public const string SkyBeam = "Sounds/Summoned/SkyBeam";
    public const string Frost = "Sounds/Summoned/Frost";
    public const string Shock = "Sounds/Summoned/Shock";
    public const string Orb = "Sounds/Summoned/Orb";
    public const string Acid = "Sounds/Summoned/Acid";
    public const string MineSet = "Sounds/Summoned/MineSet";
    public const string MineBlast = "Sounds/Summoned/MineBlast";

    private static readonly (string path, Func<float[]> render, float seconds)[] Clips =
    {
        (RocketFall, Whistle, 0.7f),
        (RocketBlast, HeavyBlast, 1.6f),
        (SkyBeam, BeamHum, 1.1f),
        (Frost, FrostChime, 0.9f),
        (Shock, ShockThump, 0.8f),
        (Orb, OrbCrackle, 1.2f),
        (Acid, AcidHiss, 1.2f),
        (MineSet, MineBeep, 0.25f),
        (MineBlast, SharpBlast, 1.1f),
    };

    /// <summary>Registers every clip.</summary>
    public static void Register()
    {
        foreach (var (path, render, seconds) in Clips)
        {
            SoundBank.RegisterClip(path, render, seconds);
        }
    }

    /// <summary>A falling whistle: a pure tone gliding down, with a breath of air under it.</summary>
    public static float[] Whistle()
    {
        var b = new SoundBuffer(SoundEffects.Rate, 0.7f);
        b.Tone(0f, 0.55f, 2200.0, Waveform.Sine, new Envelope(0.05f, 0.1f, 0.8f, 0.1f), 0.6f, endFrequency: 700.0, vibrato: 0.01f);
        b.Noise(0f, 0.55f, new Envelope(0.1f, 0.1f, 0.5f, 0.1f), 0.25f, 5000f, 2000f, 101u, highPass: 1500f);
        return b.Edges().Normalized(0.6f);
    }

    /// <summary>A big blast: a sharp crack, a very deep boom and a long rolling tail.</summary>
    public static float[] HeavyBlast()
    {
        var b = new SoundBuffer(SoundEffects.Rate, 1.6f);
        b.Noise(0f, 0.02f, new Envelope(0.001f, 0.08f, 0.1f, 0.1f), 0.8f, 9000f, 3000f, 103u, highPass: 800f);
        b.Tone(0f, 0.15f, 60.0, Waveform.Sine, new Envelope(0.002f, 0.5f, 0.3f, 0.8f), 1f, endFrequency: 24.0);
        b.Noise(0.02f, 0.1f, new Envelope(0.01f, 0.5f, 0.4f, 1f), 0.9f, 1800f, 90f, 107u);
        return b.Edges(0.01f).Normalized(0.9f);
    }

    /// <summary>A beam from above: a bright rising chord that buzzes and burns out.</summary>
    public static float[] BeamHum()
    {
        var b = new SoundBuffer(SoundEffects.Rate, 1.1f);
        b.Tone(0f, 0.8f, 300.0, Waveform.Saw, new Envelope(0.02f, 0.1f, 0.6f, 0.25f), 0.35f, endFrequency: 600.0, vibrato: 0.04f);
        b.Tone(0f, 0.8f, 1200.0, Waveform.Sine, new Envelope(0.01f, 0.1f, 0.5f, 0.25f), 0.3f, endFrequency: 2400.0);
        b.Noise(0f, 0.8f, new Envelope(0.01f, 0.05f, 0.5f, 0.25f), 0.4f, 8000f, 4000f, 109u, highPass: 2500f);
        return b.Edges(0.01f).Normalized(0.7f);
    }

    /// <summary>Frost forming: glassy high notes over a cold hiss.</summary>
    public static float[] FrostChime()
    {
        var b = new SoundBuffer(SoundEffects.Rate, 0.9f);
        b.Tone(0f, 0.02f, 2637.0, Waveform.Sine, Envelope.Pluck(0.6f), 0.45f);
        b.Tone(0.08f, 0.02f, 3136.0, Waveform.Sine, Envelope.Pluck(0.55f), 0.4f);
        b.Tone(0.16f, 0.02f, 3951.0, Waveform.Sine, Envelope.Pluck(0.5f), 0.35f);
        b.Noise(0f, 0.4f, new Envelope(0.05f, 0.1f, 0.5f, 0.3f), 0.4f, 12000f, 7000f, 113u, highPass: 5000f);
        return b.Edges(0.01f).Normalized(0.6f);
    }

    /// <summary>A shock wave: a hollow whoomp that sweeps down, with a rush of air.</summary>
    public static float[] ShockThump()
    {
        var b = new SoundBuffer(SoundEffects.Rate, 0.8f);
        b.Tone(0f, 0.05f, 180.0, Waveform.Triangle, new Envelope(0.002f, 0.35f, 0f, 0.2f), 1f, endFrequency: 35.0);
        b.Noise(0f, 0.15f, new Envelope(0.005f, 0.25f, 0.2f, 0.3f), 0.6f, 3000f, 300f, 127u, highPass: 100f);
        return b.Edges(0.01f).Normalized(0.85f);
    }

    /// <summary>An electric orb: a throbbing buzz with crackles.</summary>
    public static float[] OrbCrackle()
    {
        var b = new SoundBuffer(SoundEffects.Rate, 1.2f);
        b.Tone(0f, 0.9f, 90.0, Waveform.Square, new Envelope(0.05f, 0.1f, 0.6f, 0.2f), 0.3f, vibrato: 0.3f);
        for (int i = 0; i < 6; i++)
        {
            b.Noise(0.05f + i * 0.15f, 0.02f, new Envelope(0.001f, 0.05f, 0f, 0.03f), 0.7f, 10000f, 6000f, 131u + (uint)i, highPass: 3000f);
        }
        return b.Edges(0.01f).Normalized(0.7f);
    }

    /// <summary>Acid: a wet hiss with bubbles popping in it.</summary>
    public static float[] AcidHiss()
    {
        var b = new SoundBuffer(SoundEffects.Rate, 1.2f);
        b.Noise(0f, 0.8f, new Envelope(0.1f, 0.2f, 0.6f, 0.3f), 0.6f, 6000f, 3000f, 137u, highPass: 1500f);
        for (int i = 0; i < 5; i++)
        {
            b.Tone(0.1f + i * 0.17f, 0.01f, 400.0 + i * 90.0, Waveform.Sine, Envelope.Pluck(0.06f), 0.5f, endFrequency: 900.0 + i * 120.0);
        }
        return b.Edges(0.01f).Normalized(0.65f);
    }

    /// <summary>A mine arming: two short electronic beeps.</summary>
    public static float[] MineBeep()
    {
        var b = new SoundBuffer(SoundEffects.Rate, 0.25f);
        b.Tone(0f, 0.04f, 1760.0, Waveform.Square, new Envelope(0.002f, 0.01f, 0.7f, 0.01f), 0.35f);
        b.Tone(0.11f, 0.04f, 1760.0, Waveform.Square, new Envelope(0.002f, 0.01f, 0.7f, 0.01f), 0.35f);
        return b.Edges().Normalized(0.5f);
    }

    /// <summary>A mine going off: a hard, close crack with a short, dirty rumble.</summary>
    public static float[] SharpBlast()
    {
        var b = new SoundBuffer(SoundEffects.Rate, 1.1f);
        b.Noise(0f, 0.01f, new Envelope(0.0005f, 0.05f, 0.2f, 0.1f), 1f, 12000f, 4000f, 139u, highPass: 600f);
        b.Tone(0f, 0.05f, 110.0, Waveform.Saw, new Envelope(0.001f, 0.25f, 0.1f, 0.3f), 0.7f, endFrequency: 40.0);
        b.Noise(0.01f, 0.05f, new Envelope(0.005f, 0.3f, 0.2f, 0.5f), 0.7f, 3000f, 150f, 149u);
        return b.Edges(0.01f).Normalized(0.88f);
    }
}
