using Ringfall.Engine;
using Ringfall.Engine.Audio;

namespace Ringfall.Game.Services;

/// <summary>
/// The players of a level's event sounds, one per <see cref="RunSound"/>, on one object of the level scene. Code
/// anywhere in the run plays one with <see cref="Play"/>; outside a level nothing sounds.
/// </summary>
public sealed class RunSounds : Component
{
    private static RunSounds? current;

    /// <summary>The players, indexed by <see cref="RunSound"/>; a missing one stays silent.</summary>
    public AudioSource?[] players = new AudioSource?[Enum.GetValues<RunSound>().Length];

    /// <summary>Event sounds played in this scene.</summary>
    public int played { get; private set; }

    /// <summary>The level's event sounds, or null outside a level.</summary>
    public static RunSounds? Current => current != null && !current.IsDestroyed ? current : null;

    /// <summary>Plays an event sound of the current level once.</summary>
    public static void Play(RunSound sound) => Current?.PlayHere(sound);

    /// <summary>Plays one of this object's event sounds once.</summary>
    public void PlayHere(RunSound sound)
    {
        int index = (int)sound;
        if ((uint)index >= (uint)players.Length || players[index] is not { } player || !player.isActiveAndEnabled)
        {
            return;
        }
        player.PlayOneShot(player.clip);
        played++;
    }

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (current == this)
        {
            current = null;
        }
    }

    static RunSounds() => StaticResets.Register(ResetStatics);

    private static void ResetStatics() => current = null;
}
