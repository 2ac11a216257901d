using Ringfall.Engine;
using Ringfall.Engine.Audio;

namespace Ringfall.Game.Weapons;

/// <summary>The shot sound of the projectile weapons: the clip once, at a pitch varied a little per shot.</summary>
public static class ShotSound
{
    /// <summary>Plays the source's clip once at a pitch between 0.95 and 1.05.</summary>
    public static void Play(AudioSource? source)
    {
        if (source == null)
        {
            return;
        }
        source.pitch = GameRandom.Range(0.95f, 1.05f);
        source.PlayOneShot(source.clip);
    }
}
