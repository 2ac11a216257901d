using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>Plays the game's named sound effects and music tracks.</summary>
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

    /// <summary>The first initialised manager.</summary>
    public static AudioManager? Instance { get; private set; }

    // merge: replaced by the audio branch
    /// <summary>Plays a named sound effect once.</summary>
    public void PlaySound(Sounds _name)
    {
    }

    // merge: replaced by the audio branch
    /// <summary>Starts a named music track.</summary>
    public void PlayMusic(Musics _name)
    {
    }

    // merge: replaced by the audio branch
    /// <summary>Rebuilds the music players for the current scene.</summary>
    public void InitMusics()
    {
    }
}
