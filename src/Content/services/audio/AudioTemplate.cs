/*
 * Builds the audio manager from a table pairing sound names with clip paths, plus two music
 * tracks. Register files Build under the manager's resource path, and Build looks up the mixer and
 * clips by path, so those must be registered first; SoundBank.Register keeps that order by calling
 * Register last.
 */
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Game.Services;
using Sounds = Ringfall.Game.Services.AudioManager.Sounds;
using Musics = Ringfall.Game.Services.AudioManager.Musics;

namespace Ringfall.Content;

/// <summary>The audio manager's template: which clip each named sound and track plays, and through which bus.</summary>
public static class AudioTemplate
{
    /// <summary>
    /// Two names may share a clip: Button and Click both play SoundBank.Click. A row added here
    /// reaches the manager without changes to Build.
    /// </summary>
    private static readonly (Sounds name, string clip)[] Effects =
    {
        (Sounds.Button, SoundBank.Click),
        (Sounds.Win, SoundBank.Win),
        (Sounds.Lose, SoundBank.Lose),
        (Sounds.Moneys, SoundBank.Coins),
        (Sounds.Exp, SoundBank.Experience),
        (Sounds.Click, SoundBank.Click),
        (Sounds.StepBack, SoundBank.Back),
        (Sounds.ChooseSkill, SoundBank.ChooseSkill),
        (Sounds.ChooseRandomSkill, SoundBank.ChooseRandomSkill),
    };

    /// <summary>Registers the template (after the mixer and the clips).</summary>
    public static void Register() =>
        Resources.Register(AudioManager.ResourcePath, new Template<AudioManager>("AudioManager", Build));

    private static AudioManager Build()
    {
        var mixer = Resources.Load<AudioMixer>(SoundBank.MixerPath);
        var manager = new SceneObject("AudioManager").AddComponent<AudioManager>();
        // With no mixer found, this group and those below stay null instead of throwing.
        manager.audioMixerGroup = mixer?.master;
        var sounds = new AudioManager.Sound[Effects.Length];
        for (int i = 0; i < Effects.Length; i++)
        {
            sounds[i] = new AudioManager.Sound
            {
                name = Effects[i].name,
                clip = Resources.Load<AudioClip>(Effects[i].clip),
                audioMixerGroup = mixer?.effects,
            };
        }
        manager.sounds = sounds;
        // Both tracks loop because MusicLoops wraps their notes around the end. Game takes the
        // standard level song, not a numbered per-level one.
        manager.musics = new[]
        {
            new AudioManager.Music { name = Musics.MainMenu, clip = Resources.Load<AudioClip>(SoundBank.MenuMusic), loop = true, audioMixerGroup = mixer?.music },
            new AudioManager.Music { name = Musics.Game, clip = Resources.Load<AudioClip>(SoundBank.LevelMusic), loop = true, audioMixerGroup = mixer?.music },
        };
        return manager;
    }
}
