using Ringfall.Engine.Audio;

namespace Ringfall.Desktop;

/// <summary>
/// Follows a world's voices as the window's sound would, on a device that plays nothing, so a run without a sound
/// card (headless, or a machine with none) still shows in its report that its sounds start and how many overlap.
/// </summary>
internal sealed class SilentAudio
{
    private readonly SilentSoundDevice device = new();
    private readonly VoiceMirror mirror;

    public SilentAudio()
    {
        mirror = new VoiceMirror(device);
    }

    /// <summary>Sounds started so far.</summary>
    public int VoicesStarted => device.Started;

    /// <summary>Most sounds playing at once so far.</summary>
    public int PeakVoices { get; private set; }

    /// <summary>Brings the silent device in line with the world's voices after a frame.</summary>
    public void Update(AudioSystem system)
    {
        mirror.Update(system.voices);
        PeakVoices = Math.Max(PeakVoices, mirror.PlayingCount);
    }

    /// <summary>Adds the figures to a report, with the plays the voice cap merged or cut short.</summary>
    public void Report(RunReport report, AudioSystem system)
    {
        report.Set("voicesStarted", VoicesStarted);
        report.Set("peakVoices", PeakVoices);
        report.Set("voicesMerged", system.mergedCount);
        report.Set("voicesCapped", system.cappedCount);
    }
}
