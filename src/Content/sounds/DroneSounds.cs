namespace Ringfall.Content;

/// <summary>
/// The sounds of the turret and the drones, each told apart from the hero's guns: the turret's heavy double knock,
/// the drone gun's light ticking, the drone laser's high chirp, the drone flame's soft puff and the blade drone's hum.
/// </summary>
public static class DroneSounds
{
    public const string TurretShot = "Sounds/Weapons/TurretShot";
    public const string DroneGun = "Sounds/Weapons/DroneGun";
    public const string DroneLaser = "Sounds/Weapons/DroneLaser";
    public const string DroneFlame = "Sounds/Weapons/DroneFlame";
    public const string BladeHum = "Sounds/Weapons/BladeHum";

    /// <summary>How long the blade hum's loop lasts: a whole number of its beats, so the loop has no seam.</summary>
    public const float BladeHumSeconds = 0.5f;

    /// <summary>Two low knocks close together, one per barrel.</summary>
    public static float[] TurretKnock()
    {
        var b = new SoundBuffer(SoundEffects.Rate, 0.3f);
        for (int i = 0; i < 2; i++)
        {
            float at = i * 0.055f;
            b.Noise(at, 0.01f, new Envelope(0.001f, 0.06f, 0f, 0.05f), 0.8f, 3500f, 600f, 101u + (uint)i, highPass: 150f);
            b.Tone(at, 0.01f, 150.0, Waveform.Sine, new Envelope(0.001f, 0.08f, 0f, 0.05f), 0.8f, endFrequency: 60.0);
        }
        return b.Edges().Normalized(0.8f);
    }

    /// <summary>A short, bright tick: a small gun far from the ear.</summary>
    public static float[] GunTick()
    {
        var b = new SoundBuffer(SoundEffects.Rate, 0.12f);
        b.Noise(0f, 0.005f, new Envelope(0.0005f, 0.03f, 0f, 0.03f), 0.9f, 9000f, 2500f, 111u, highPass: 1200f);
        b.Tone(0f, 0.005f, 520.0, Waveform.Square, new Envelope(0.0005f, 0.025f, 0f, 0.02f), 0.25f, endFrequency: 260.0);
        return b.Edges().Normalized(0.7f);
    }

    /// <summary>A rising chirp, higher and shorter than the hero's falling laser.</summary>
    public static float[] LaserChirp()
    {
        var b = new SoundBuffer(SoundEffects.Rate, 0.25f);
        b.Tone(0f, 0.08f, 900.0, Waveform.Sine, new Envelope(0.002f, 0.08f, 0.3f, 0.1f), 0.6f, endFrequency: 2600.0);
        b.Tone(0f, 0.06f, 1800.0, Waveform.Triangle, new Envelope(0.002f, 0.06f, 0.2f, 0.08f), 0.25f, endFrequency: 4200.0, vibrato: 0.02f);
        return b.Edges().Normalized(0.6f);
    }

    /// <summary>A soft puff of rushing air.</summary>
    public static float[] FlamePuff()
    {
        var b = new SoundBuffer(SoundEffects.Rate, 0.4f);
        b.Noise(0f, 0.15f, new Envelope(0.03f, 0.08f, 0.6f, 0.15f), 0.9f, 2200f, 900f, 121u, highPass: 200f);
        return b.Edges(0.01f).Normalized(0.55f);
    }

    /// <summary>A low buzzing whirr that loops while the blade drone flies.</summary>
    public static float[] BladeWhirr()
    {
        var b = new SoundBuffer(SoundEffects.Rate, BladeHumSeconds, loop: true);
        // Sines that fit the loop a whole number of times, so it joins without a seam and starts and ends in silence.
        b.Tone(0f, BladeHumSeconds, 60.0, Waveform.Sine, new Envelope(0f, 0f, 1f, 0f), 0.5f);
        b.Tone(0f, BladeHumSeconds, 120.0, Waveform.Sine, new Envelope(0f, 0f, 1f, 0f), 0.35f);
        b.Tone(0f, BladeHumSeconds, 180.0, Waveform.Sine, new Envelope(0f, 0f, 1f, 0f), 0.2f);
        return b.Normalized(0.35f);
    }
}
