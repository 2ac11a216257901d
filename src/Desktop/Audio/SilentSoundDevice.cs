using Ringfall.Engine.Audio;

namespace Ringfall.Desktop;

/// <summary>A device that plays nothing and counts what it is asked to play: the stand-in when no sound card opens.</summary>
internal sealed class SilentSoundDevice : ISoundDevice
{
    private int next;

    /// <summary>Sounds started since it was made.</summary>
    public int Started { get; private set; }

    /// <summary>Loops started (music, hums) since it was made.</summary>
    public int LoopsStarted { get; private set; }

    public int Start(AudioClip clip, bool loop, float gain, float pitch, float position)
    {
        Started++;
        if (loop)
        {
            LoopsStarted++;
        }
        return next++;
    }

    public void Stop(int handle)
    {
    }

    public void SetGain(int handle, float gain)
    {
    }

    public void SetPitch(int handle, float pitch)
    {
    }

    public void SetPaused(int handle, bool paused)
    {
    }

    // Nothing sounds, so a one-shot the engine let go of has nothing left to finish.
    public bool IsPlaying(int handle) => false;

    public void Keep(int handle, bool loop)
    {
    }
}
