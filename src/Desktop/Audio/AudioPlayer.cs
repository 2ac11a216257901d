using Raylib_cs;
using Ringfall.Engine;
using Ringfall.Engine.Audio;

namespace Ringfall.Desktop;

/// <summary>The window's sound: opens raylib's audio device and keeps it playing a world's voices.</summary>
internal sealed class AudioPlayer : IDisposable
{
    private readonly RaylibSoundDevice device = new();
    private readonly VoiceMirror mirror;

    private AudioPlayer()
    {
        mirror = new VoiceMirror(device);
    }

    /// <summary>Opens the audio device; null (and the game runs silent) when muted or when there is no device.</summary>
    public static AudioPlayer? Open(bool mute)
    {
        if (mute)
        {
            Log.Info("audio: muted (--mute)");
            return null;
        }
        // raylib and the sound libraries would print their own lines about a missing card; the log line below says it.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        QuietStandardError.Run(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            AudioSystem.ReportNoDevice("the audio device could not be opened");
            return null;
        }
        Raylib.SetMasterVolume(1f);
        return new AudioPlayer();
    }

    /// <summary>Brings the sounds in line with the world's voices after a frame.</summary>
    public void Update(AudioSystem system) => mirror.Update(system.voices);

    public void Dispose()
    {
        mirror.StopAll();
        device.Dispose();
        Raylib.CloseAudioDevice();
    }
}
