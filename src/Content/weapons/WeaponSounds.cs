using static Ringfall.Content.ClipLayer;

namespace Ringfall.Content;

/// <summary>
/// The weapons' own shot sounds, each a recipe of tones and noise: the hand weapons' (the rifle and the pistols use
/// the common gunshot), and the turret's and the drones' (<see cref="DroneSounds"/> names them), told apart from the
/// hero's guns.
/// </summary>
public static class WeaponSounds
{
    public const string Shotgun = "Sounds/Weapons/Shotgun";
    public const string Laser = "Sounds/Weapons/Laser";
    public const string Electric = "Sounds/Weapons/Electric";
    public const string Flame = "Sounds/Weapons/Flame";
    public const string Frost = "Sounds/Weapons/Frost";
    public const string Launcher = "Sounds/Weapons/Launcher";

    /// <summary>Every weapon clip, hand weapons first.</summary>
    public static readonly ClipRecipe[] Clips =
    {
        // A heavy boom: a wide burst of noise over a deep thump with a long tail.
        new(Shotgun, 0.4f, 0.85f,
        [
            Noise(0f, 0.02f, new Envelope(0.001f, 0.12f, 0.2f, 0.25f), 1f, 6000f, 400f, 51u, highPass: 120f),
            Tone(0f, 0.03f, 110.0, Waveform.Sine, new Envelope(0.001f, 0.15f, 0f, 0.1f), 0.9f, endFrequency: 40.0),
        ]),
        // A falling electronic zap.
        new(Laser, 0.35f, 0.7f,
        [
            Tone(0f, 0.12f, 1800.0, Waveform.Square, new Envelope(0.002f, 0.1f, 0.4f, 0.15f), 0.45f, endFrequency: 300.0),
            Tone(0f, 0.1f, 900.0, Waveform.Sine, new Envelope(0.002f, 0.1f, 0.3f, 0.15f), 0.5f, endFrequency: 200.0, vibrato: 0.03f),
        ]),
        // A crackle: bright noise in bursts over a buzzing tone.
        new(Electric, 0.4f, 0.7f,
        [
            Noise(0f, 0.2f, new Envelope(0.001f, 0.05f, 0.6f, 0.15f), 0.8f, 9000f, 5000f, 61u, highPass: 2000f),
            Tone(0f, 0.2f, 120.0, Waveform.Saw, new Envelope(0.005f, 0.05f, 0.5f, 0.15f), 0.4f, vibrato: 0.2f),
        ]),
        // A roar: low rushing noise that swells and fades.
        new(Flame, 0.6f, 0.7f, [Noise(0f, 0.3f, new Envelope(0.06f, 0.1f, 0.8f, 0.25f), 1f, 1200f, 700f, 71u, highPass: 60f)], edges: 0.01f),
        // A hiss: high airy noise.
        new(Frost, 0.45f, 0.6f,
        [
            Noise(0f, 0.25f, new Envelope(0.03f, 0.05f, 0.7f, 0.15f), 0.9f, 11000f, 8000f, 81u, highPass: 4000f),
            Tone(0f, 0.25f, 2400.0, Waveform.Sine, new Envelope(0.03f, 0.05f, 0.2f, 0.15f), 0.15f, vibrato: 0.01f),
        ], edges: 0.01f),
        // A hollow thump of a launched grenade.
        new(Launcher, 0.3f, 0.8f,
        [
            Tone(0f, 0.02f, 220.0, Waveform.Sine, new Envelope(0.001f, 0.12f, 0f, 0.08f), 1f, endFrequency: 70.0),
            Noise(0f, 0.01f, new Envelope(0.001f, 0.05f, 0f, 0.05f), 0.4f, 2500f, 500f, 91u),
        ]),
        // The turret: two low knocks close together, one per barrel.
        new(DroneSounds.TurretShot, 0.3f, 0.8f,
        [
            Noise(0f, 0.01f, new Envelope(0.001f, 0.06f, 0f, 0.05f), 0.8f, 3500f, 600f, 101u, highPass: 150f),
            Tone(0f, 0.01f, 150.0, Waveform.Sine, new Envelope(0.001f, 0.08f, 0f, 0.05f), 0.8f, endFrequency: 60.0),
            Noise(0.055f, 0.01f, new Envelope(0.001f, 0.06f, 0f, 0.05f), 0.8f, 3500f, 600f, 102u, highPass: 150f),
            Tone(0.055f, 0.01f, 150.0, Waveform.Sine, new Envelope(0.001f, 0.08f, 0f, 0.05f), 0.8f, endFrequency: 60.0),
        ]),
        // The drone gun: a short, bright tick, a small gun far from the ear.
        new(DroneSounds.DroneGun, 0.12f, 0.7f,
        [
            Noise(0f, 0.005f, new Envelope(0.0005f, 0.03f, 0f, 0.03f), 0.9f, 9000f, 2500f, 111u, highPass: 1200f),
            Tone(0f, 0.005f, 520.0, Waveform.Square, new Envelope(0.0005f, 0.025f, 0f, 0.02f), 0.25f, endFrequency: 260.0),
        ]),
        // The drone laser: a rising chirp, higher and shorter than the hero's falling laser.
        new(DroneSounds.DroneLaser, 0.25f, 0.6f,
        [
            Tone(0f, 0.08f, 900.0, Waveform.Sine, new Envelope(0.002f, 0.08f, 0.3f, 0.1f), 0.6f, endFrequency: 2600.0),
            Tone(0f, 0.06f, 1800.0, Waveform.Triangle, new Envelope(0.002f, 0.06f, 0.2f, 0.08f), 0.25f, endFrequency: 4200.0, vibrato: 0.02f),
        ]),
        // The drone flame: a soft puff of rushing air.
        new(DroneSounds.DroneFlame, 0.4f, 0.55f, [Noise(0f, 0.15f, new Envelope(0.03f, 0.08f, 0.6f, 0.15f), 0.9f, 2200f, 900f, 121u, highPass: 200f)], edges: 0.01f),
        // The blade drone: a low buzzing whirr that loops while it flies; sines that fit the loop a whole number of
        // times, so it joins without a seam and starts and ends in silence.
        new(DroneSounds.BladeHum, DroneSounds.BladeHumSeconds, 0.35f,
        [
            Tone(0f, DroneSounds.BladeHumSeconds, 60.0, Waveform.Sine, new Envelope(0f, 0f, 1f, 0f), 0.5f),
            Tone(0f, DroneSounds.BladeHumSeconds, 120.0, Waveform.Sine, new Envelope(0f, 0f, 1f, 0f), 0.35f),
            Tone(0f, DroneSounds.BladeHumSeconds, 180.0, Waveform.Sine, new Envelope(0f, 0f, 1f, 0f), 0.2f),
        ], edges: 0f, loop: true),
    };

    /// <summary>Registers every clip.</summary>
    public static void Register()
    {
        foreach (var clip in Clips)
        {
            clip.Register();
        }
    }
}
