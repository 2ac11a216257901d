using System.Globalization;
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Game.Run;

namespace Ringfall.Game.Services;

/// <summary>
/// Plays the game's named sound effects and music tracks, and turns music, effects and the whole mix up and down
/// through the mixer. The core makes one from its template; it and its effect players outlive every scene, while
/// the music players are made anew in each scene so one scene's track never plays on into the next.
/// </summary>
public class AudioManager : Component
{
    /// <summary>The named sound effects.</summary>
    public enum Sounds
    {
        Button = 0,
        Win = 1,
        Lose = 2,
        Moneys = 3,
        Exp = 4,
        Click = 5,
        StepBack = 6,
        ChooseSkill = 7,
        ChooseRandomSkill = 8,
    }

    /// <summary>The named music tracks.</summary>
    public enum Musics
    {
        MainMenu = 0,
        Game = 1,
    }

    /// <summary>A named clip: its loop flag and bus, and the player it was given.</summary>
    [Serializable]
    public abstract class Entry<TName>
        where TName : struct, Enum
    {
        public TName name;
        public AudioClip? clip;
        public bool loop;
        public AudioMixerGroup? audioMixerGroup;
        public AudioSource? source;

        /// <summary>Takes the player, gives it the clip and routes it to the bus.</summary>
        public void SetSource(AudioSource _source)
        {
            source = _source;
            source.clip = clip;
            source.outputAudioMixerGroup = audioMixerGroup;
        }
    }

    /// <summary>A named effect, with the player it keeps for the whole session.</summary>
    [Serializable]
    public sealed class Sound : Entry<Sounds>;

    /// <summary>A named track, with the player it was given in this scene.</summary>
    [Serializable]
    public sealed class Music : Entry<Musics>;

    private const float OnDecibels = 0f;
    private const string MusicParameter = "MusicVolume";
    private const string EffectsParameter = "EffectsVolume";
    private const string MasterParameter = "MasterVolume";

    /// <summary>Where the content registers the manager's template.</summary>
    public const string ResourcePath = "Audio/AudioManager";

    /// <summary>The first initialised manager.</summary>
    public static AudioManager? Instance { get; private set; }

    public Music[] musics = Array.Empty<Music>();
    public Sound[] sounds = Array.Empty<Sound>();

    /// <summary>A group of the game's mixer; the manager reaches the mixer through it.</summary>
    public AudioMixerGroup? audioMixerGroup;

    /// <summary>The master volume last set, 0 to 1.</summary>
    public float currentMasterVolume = 1f;

    private AudioMixer? mixer => audioMixerGroup?.audioMixer;

    /// <summary>Becomes the shared manager (kept across scenes) if there is none, and gives every effect its player.</summary>
    public void Init()
    {
        RunTally.Session.AudioStarted();
        if (Instance == null || Instance.IsDestroyed)
        {
            Instance = this;
            DontDestroyOnLoad(sceneObject);
        }
        for (int i = 0; i < sounds.Length; i++)
        {
            GivePlayer(sounds[i], i, sceneObject);
        }
        SetMasterVolume(MasterVolumePref.Load());
    }

    /// <summary>Gives every track a new player in the current scene, ending the ones of an earlier start.</summary>
    public void InitMusics()
    {
        for (int i = 0; i < musics.Length; i++)
        {
            if (musics[i].source is { IsDestroyed: false } old)
            {
                old.Stop();
                Destroy(old.sceneObject);
            }
            GivePlayer(musics[i], i, parent: null);
        }
    }

    /// <summary>Sets a track's clip (a level gives the one of its theme) before the players are made.</summary>
    public void SetMusicClip(Musics _name, AudioClip? clip)
    {
        var entry = Find(musics, _name);
        if (entry != null && clip != null)
        {
            entry.clip = clip;
        }
    }

    /// <summary>Plays a named sound effect once, over any others playing.</summary>
    public void PlaySound(Sounds _name)
    {
        var entry = Find(sounds, _name);
        if (entry?.source == null || entry.source.IsDestroyed)
        {
            return;
        }
        entry.source.loop = entry.loop;
        entry.source.PlayOneShot(entry.clip);
        RunTally.Session.SoundPlayed();
    }

    /// <summary>Starts a named music track (from the start if it plays already); an unknown name is logged.</summary>
    public void PlayMusic(Musics _name)
    {
        var entry = Find(musics, _name);
        if (entry == null)
        {
            Log.Warning("AudioManager: в списке не обнаружен трек: " + _name);
            return;
        }
        if (entry.source == null || entry.source.IsDestroyed)
        {
            return;
        }
        entry.source.loop = entry.loop;
        entry.source.Play();
        RunTally.Session.TrackStarted(SceneManager.GetActiveScene().name + ": " + _name + " (" + entry.clip + ")");
    }

    /// <summary>Renders a sound's samples now, so its first play in the run makes no garbage.</summary>
    public void Prepare(Sounds _name) => _ = Find(sounds, _name)?.clip?.data16;

    /// <summary>Plays the standard button click.</summary>
    public void ButtonSound() => PlaySound(Sounds.Button);

    /// <summary>Turns the effects on (0 dB) or off (-80 dB).</summary>
    public void SetActiveEffects(bool value) => mixer?.SetFloat(EffectsParameter, value ? OnDecibels : AudioMixer.SilentDecibels);

    /// <summary>Whether the effects are on.</summary>
    public bool GetActiveEffects() => IsOn(EffectsParameter);

    /// <summary>Turns the music on (0 dB) or off (-80 dB).</summary>
    public void SetActiveMusics(bool value) => mixer?.SetFloat(MusicParameter, value ? OnDecibels : AudioMixer.SilentDecibels);

    /// <summary>Whether the music is on.</summary>
    public bool GetActiveMusics() => IsOn(MusicParameter);

    /// <summary>Sets the whole mix's volume, 0 to 1 (1 is 0 dB; 0 is silence, -80 dB).</summary>
    public void SetMasterVolume(float volume)
    {
        currentMasterVolume = MasterVolumePref.Clamp(volume);
        mixer?.SetFloat(MasterParameter, ToDecibels(currentMasterVolume));
    }

    /// <summary>The master volume last set.</summary>
    public float GetMasterVolume() => currentMasterVolume;

    /// <summary>A linear volume in decibels, 20·log10(volume), never below -80 (so 0 is silence, not minus infinity).</summary>
    public static float ToDecibels(float volume) =>
        volume <= 0f || float.IsNaN(volume) ? AudioMixer.SilentDecibels : MathF.Max(AudioMixer.SilentDecibels, 20f * MathF.Log10(volume));

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private bool IsOn(string parameter) => mixer != null && mixer.GetFloat(parameter, out float value) && value > AudioMixer.SilentDecibels;

    private static T? Find<T, TName>(T[] entries, TName _name)
        where T : Entry<TName>
        where TName : struct, Enum
    {
        foreach (var entry in entries)
        {
            if (EqualityComparer<TName>.Default.Equals(entry.name, _name))
            {
                return entry;
            }
        }
        return null;
    }

    // A player object of the entry's own, named after its place in the list and its name.
    private static void GivePlayer<TName>(Entry<TName> entry, int index, SceneObject? parent)
        where TName : struct, Enum
    {
        var player = new SceneObject("Sound_" + index.ToString(CultureInfo.InvariantCulture) + "_" + entry.name);
        if (parent != null)
        {
            player.SetParent(parent, worldPositionStays: false);
        }
        entry.SetSource(player.AddComponent<AudioSource>());
    }

    static AudioManager() => StaticResets.Register(ResetStatics);

    private static void ResetStatics() => Instance = null;
}
