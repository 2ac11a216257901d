using Ringfall.Engine;
using Ringfall.Engine.Audio;

namespace Ringfall.Content;

/// <summary>
/// The game's clips and its mixer, registered by resource path. Clips render their samples the first time they
/// are asked for, so start-up stays quick and a headless run that never plays a sound renders nothing.
/// </summary>
public static class SoundBank
{
    public const string MixerPath = "Audio/Mixer";
    public const string Shot = "Sounds/Shot";
    public const string Hit = "Sounds/Hit";
    public const string Explosion = "Sounds/Explosion";
    public const string Coins = "Sounds/Coins";
    public const string Experience = "Sounds/Exp";
    public const string Click = "Sounds/Click";
    public const string Back = "Sounds/StepBack";
    public const string ChooseSkill = "Sounds/ChooseSkill";
    public const string LevelUp = "Sounds/LevelUp";
    public const string Win = "Sounds/Win";
    public const string Lose = "Sounds/Lose";
    public const string MenuMusic = "Music/MainMenu";
    public const string LevelMusic = "Music/Game";
    public const string ChooseRandomSkill = "Sounds/ChooseRandomSkill";
    public const string EnemyDeath = "Sounds/EnemyDeath";
    public const string HeroHurt = "Sounds/HeroHurt";
    public const string Heal = "Sounds/Heal";
    public const string Chest = "Sounds/Chest";
    public const string WindowOpen = "Sounds/WindowOpen";
    public const string Pause = "Sounds/Pause";

    /// <summary>Where a level's own take on the level song is registered ("Music/Game1" to "Music/Game10").</summary>
    public static string LevelMusicPath(int number) => LevelMusic + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Every clip path with the function that renders it and its length in seconds.</summary>
    public static readonly (string path, Func<float[]> render, float seconds, int rate)[] Clips =
    {
        (Shot, SoundEffects.Shot, 0.22f, SoundEffects.Rate),
        (Hit, SoundEffects.Hit, 0.16f, SoundEffects.Rate),
        (Explosion, SoundEffects.Explosion, 1.3f, SoundEffects.Rate),
        (Coins, SoundEffects.Coin, 0.42f, SoundEffects.Rate),
        (Experience, SoundEffects.Experience, 0.16f, SoundEffects.Rate),
        (Click, SoundEffects.Click, 0.06f, SoundEffects.Rate),
        (Back, SoundEffects.Back, 0.14f, SoundEffects.Rate),
        (ChooseSkill, SoundEffects.ChooseSkill, 0.4f, SoundEffects.Rate),
        (LevelUp, SoundEffects.LevelUp, 1f, SoundEffects.Rate),
        (Win, SoundEffects.Win, 2f, SoundEffects.Rate),
        (Lose, SoundEffects.Lose, 1.8f, SoundEffects.Rate),
        (ChooseRandomSkill, EventSounds.ChooseRandomSkill, 0.6f, SoundEffects.Rate),
        (EnemyDeath, EventSounds.EnemyDeath, 0.45f, SoundEffects.Rate),
        (HeroHurt, EventSounds.HeroHurt, 0.25f, SoundEffects.Rate),
        (Heal, EventSounds.Heal, 0.6f, SoundEffects.Rate),
        (Chest, EventSounds.Chest, 0.7f, SoundEffects.Rate),
        (WindowOpen, EventSounds.WindowOpen, 0.2f, SoundEffects.Rate),
        (Pause, EventSounds.Pause, 0.25f, SoundEffects.Rate),
        (MenuMusic, MusicLoops.Menu, MusicLoops.Length(MusicLoops.MenuTempo), MusicLoops.Rate),
        (LevelMusic, MusicLoops.Level, MusicLoops.Length(MusicLoops.LevelTempo), MusicLoops.Rate),
    };

    /// <summary>Registers the mixer and every clip.</summary>
    public static void Register()
    {
        Resources.Register(MixerPath, new AudioMixer("GameMixer"));
        foreach (var (path, render, seconds, rate) in Clips)
        {
            RegisterClip(path, render, seconds, rate);
        }
        for (int number = 1; number <= LevelMusicStyle.ByLevel.Length; number++)
        {
            var style = LevelMusicStyle.ByLevel[number - 1];
            RegisterClip(LevelMusicPath(number), () => MusicLoops.Level(style), MusicLoops.Length(style.tempo), MusicLoops.Rate);
        }
        AudioTemplate.Register();
    }

    /// <summary>A player of effects on the object: the clip at the path, at a volume, through the effects bus (so the switch reaches it).</summary>
    public static AudioSource EffectSource(SceneObject obj, string clip, float volume = 1f)
    {
        var source = obj.AddComponent<AudioSource>();
        source.clip = Resources.Load<AudioClip>(clip);
        source.volume = volume;
        source.outputAudioMixerGroup = Resources.Load<AudioMixer>(MixerPath)?.effects;
        return source;
    }

    /// <summary>Registers a mono clip of the given length that renders its samples the first time it is asked for.</summary>
    public static void RegisterClip(string path, Func<float[]> render, float seconds, int rate = SoundEffects.Rate)
    {
        int frames = Math.Max(1, (int)MathF.Round(seconds * rate));
        Resources.Register(path, AudioClip.CreateLazy(path, rate, 1, frames, render));
    }
}
