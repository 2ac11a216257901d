namespace Ringfall.Content;

/// <summary>The hand weapons' own shot sounds (the rifle and the pistols use the common gunshot).</summary>
public static class WeaponSounds
{
    public const string Shotgun = "Sounds/Weapons/Shotgun";
    public const string Laser = "Sounds/Weapons/Laser";
    public const string Electric = "Sounds/Weapons/Electric";
    public const string Flame = "Sounds/Weapons/Flame";
    public const string Frost = "Sounds/Weapons/Frost";
    public const string Launcher = "Sounds/Weapons/Launcher";

    private static readonly (string path, Func<float[]> render, float seconds)[] Clips =
    {
        (Shotgun, ShotgunBlast, 0.4f),
        (Laser, LaserZap, 0.35f),
        (Electric, ElectricCrackle, 0.4f),
        (Flame, FlameRoar, 0.6f),
        (Frost, FrostHiss, 0.45f),
        (Launcher, LauncherThump, 0.3f),
    };

    /// <summary>Registers every clip.</summary>
    public static void Register()
    {
        foreach (var (path, render, seconds) in Clips)
        {
            SoundBank.RegisterClip(path, render, seconds);
        }
    }

    /// <summary>A heavy boom: a wide burst of noise over a deep thump with a long tail.</summary>
    public static float[] ShotgunBlast()
    {
        var b = new SoundBuffer(SoundEffects.Rate, 0.4f);
        b.Noise(0f, 0.02f, new Envelope(0.001f, 0.12f, 0.2f, 0.25f), 1f, 6000f, 400f, 51u, highPass: 120f);
        b.Tone(0f, 0.03f, 110.0, Waveform.Sine, new Envelope(0.001f, 0.15f, 0f, 0.1f), 0.9f, endFrequency: 40.0);
        return b.Edges().Normalized(0.85f);
    }

    /// <summary>A falling electronic zap.</summary>
    public static float[] LaserZap()
    {
        var b = new SoundBuffer(SoundEffects.Rate, 0.35f);
        b.Tone(0f, 0.12f, 1800.0, Waveform.Square, new Envelope(0.002f, 0.1f, 0.4f, 0.15f), 0.45f, endFrequency: 300.0);
        b.Tone(0f, 0.1f, 900.0, Waveform.Sine, new Envelope(0.002f, 0.1f, 0.3f, 0.15f), 0.5f, endFrequency: 200.0, vibrato: 0.03f);
        return b.Edges().Normalized(0.7f);
    }

    /// <summary>A crackle: bright noise in bursts over a buzzing tone.</summary>
    public static float[] ElectricCrackle()
    {
        var b = new SoundBuffer(SoundEffects.Rate, 0.4f);
        b.Noise(0f, 0.2f, new Envelope(0.001f, 0.05f, 0.6f, 0.15f), 0.8f, 9000f, 5000f, 61u, highPass: 2000f);
        b.Tone(0f, 0.2f, 120.0, Waveform.Saw, new Envelope(0.005f, 0.05f, 0.5f, 0.15f), 0.4f, vibrato: 0.2f);
        return b.Edges().Normalized(0.7f);
    }

    /// <summary>A roar: low rushing noise that swells and fades.</summary>
    public static float[] FlameRoar()
    {
        var b = new SoundBuffer(SoundEffects.Rate, 0.6f);
        b.Noise(0f, 0.3f, new Envelope(0.06f, 0.1f, 0.8f, 0.25f), 1f, 1200f, 700f, 71u, highPass: 60f);
        return b.Edges(0.01f).Normalized(0.7f);
    }

    /// <summary>A hiss: high airy noise.</summary>
    public static float[] FrostHiss()
    {
        var b = new SoundBuffer(SoundEffects.Rate, 0.45f);
        b.Noise(0f, 0.25f, new Envelope(0.03f, 0.05f, 0.7f, 0.15f), 0.9f, 11000f, 8000f, 81u, highPass: 4000f);
        b.Tone(0f, 0.25f, 2400.0, Waveform.Sine, new Envelope(0.03f, 0.05f, 0.2f, 0.15f), 0.15f, vibrato: 0.01f);
        return b.Edges(0.01f).Normalized(0.6f);
    }

    /// <summary>A hollow thump of a launched grenade.</summary>
    public static float[] LauncherThump()
    {
        var b = new SoundBuffer(SoundEffects.Rate, 0.3f);
        b.Tone(0f, 0.02f, 220.0, Waveform.Sine, new Envelope(0.001f, 0.12f, 0f, 0.08f), 1f, endFrequency: 70.0);
        b.Noise(0f, 0.01f, new Envelope(0.001f, 0.05f, 0f, 0.05f), 0.4f, 2500f, 500f, 91u);
        return b.Edges().Normalized(0.8f);
    }
}
