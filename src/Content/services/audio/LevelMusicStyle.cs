namespace Ringfall.Content;

/// <summary>How a level plays the level song: its tempo, key (semitones from A minor) and the voices of its parts.</summary>
public readonly record struct LevelMusicStyle(float tempo, int transpose, Waveform lead, Waveform bass, Waveform pad, float leadDecay)
{
    /// <summary>The song as written: 128 beats a minute in A minor, a square lead over a saw bass.</summary>
    public static readonly LevelMusicStyle Standard = new(MusicLoops.LevelTempo, 0, Waveform.Square, Waveform.Saw, Waveform.Saw, 0.18f);

    /// <summary>Each level's style, in level order: calm and bright outdoors, lower and harder underground and in the fire.</summary>
    public static readonly LevelMusicStyle[] ByLevel =
    {
        new(120f, 0, Waveform.Triangle, Waveform.Saw, Waveform.Triangle, 0.22f),   // forest
        new(124f, 3, Waveform.Square, Waveform.Triangle, Waveform.Triangle, 0.2f),  // farm
        new(112f, -2, Waveform.Sine, Waveform.Saw, Waveform.Saw, 0.3f),             // swamp
        Standard,                                                                   // quarry
        new(118f, 5, Waveform.Sine, Waveform.Triangle, Waveform.Sine, 0.35f),       // snow
        new(132f, 2, Waveform.Saw, Waveform.Square, Waveform.Triangle, 0.14f),      // desert
        new(126f, -3, Waveform.Square, Waveform.Saw, Waveform.Saw, 0.16f),          // mine
        new(136f, 1, Waveform.Square, Waveform.Square, Waveform.Saw, 0.12f),        // city
        new(130f, -1, Waveform.Triangle, Waveform.Square, Waveform.Triangle, 0.18f), // wooden town
        new(144f, -5, Waveform.Saw, Waveform.Saw, Waveform.Square, 0.12f),          // inferno
    };
}
