using Ringfall.Engine.Audio;

namespace Ringfall.Desktop;

/// <summary>Where the voice mirror plays its sounds: raylib in the window, a recorder in tests.</summary>
internal interface ISoundDevice
{
    /// <summary>Starts a clip (a loop streams, a one-shot plays once, overlapping others); returns a handle, or -1 when it cannot.</summary>
    int Start(AudioClip clip, bool loop, float gain, float pitch, float position);

    /// <summary>Stops a sound and frees its handle.</summary>
    void Stop(int handle);

    /// <summary>Sets a sound's gain (linear, 0 silent).</summary>
    void SetGain(int handle, float gain);

    /// <summary>Sets a sound's pitch (1 as made).</summary>
    void SetPitch(int handle, float pitch);

    /// <summary>Holds or resumes a sound.</summary>
    void SetPaused(int handle, bool paused);

    /// <summary>Whether a sound still plays (a paused one counts as playing).</summary>
    bool IsPlaying(int handle);

    /// <summary>Once a frame for every sound kept: feeds streams and sends a loop round again.</summary>
    void Keep(int handle, bool loop);
}
