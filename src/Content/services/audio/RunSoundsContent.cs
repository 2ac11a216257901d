using Ringfall.Engine;
using Ringfall.Game.Services;
namespace Ringfall.Content;

/// <summary>A level's event sounds: which clip each plays and how loud.</summary>
public static class RunSoundsContent
{
    private static readonly (RunSound sound, string clip, float volume)[] Clips =
    {
        (RunSound.EnemyDeath, SoundBank.EnemyDeath, 0.5f),
        (RunSound.HeroHurt, SoundBank.HeroHurt, 0.6f),
        (RunSound.Heal, SoundBank.Heal, 0.7f),
        (RunSound.Chest, SoundBank.Chest, 0.8f),
        (RunSound.LevelUp, SoundBank.LevelUp, 0.7f),
        (RunSound.Pause, SoundBank.Pause, 0.6f),
    };

    /// <summary>Adds the players on a new object under the given one.</summary>
    public static RunSounds Add(SceneObject parent)
    {
        var obj = new SceneObject("RunSounds");
        obj.SetParent(parent, worldPositionStays: false);
        var sounds = obj.AddComponent<RunSounds>();
        foreach (var (sound, clip, volume) in Clips)
        {
            sounds.players[(int)sound] = SoundBank.EffectSource(obj, clip, volume);
        }
        return sounds;
    }
}
