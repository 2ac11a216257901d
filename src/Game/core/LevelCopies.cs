using Ringfall.Engine;

namespace Ringfall.Game.Core;

/// <summary>
/// The room a level makes at load in the engine's systems (canvases, animators, tweens, floating texts), and any
/// template the content wants ready besides what the level's enemies and weapons ask for themselves
/// (<see cref="INeedsCopies"/>). The content fills it under <see cref="ResourcePaths.LevelCopies"/>; the readiness
/// step at a level's load reads it.
/// </summary>
public sealed class LevelCopies
{
    private readonly List<Action<CopyNeeds>> readies = new();

    /// <summary>World canvases on at once the interface makes room for: the damage numbers, the bars of a big crowd, the rest.</summary>
    public int WorldCanvases { get; init; }

    /// <summary>Animators playing at once the animation pass makes room for (each number has one, besides every figure's).</summary>
    public int Animators { get; init; }

    /// <summary>Tweens running at once (a chest's orbs and more pulled in together).</summary>
    public int Tweens { get; init; }

    /// <summary>Floating texts (the level-up text) made at load.</summary>
    public int TextPopups { get; init; }

    /// <summary>Lists a template with the copies it needs at once (a missing template is logged and skipped).</summary>
    public LevelCopies Add<T>(Template<T>? template, int count) where T : class
    {
        if (template == null)
        {
            Log.Error("LevelCopies: a listed template is missing");
            return this;
        }
        readies.Add(needs => needs.Add(template, count));
        return this;
    }

    /// <summary>Has the listed copies made, in list order (each new copy asked in turn for what it takes).</summary>
    public void ReadyIn(CopyNeeds needs)
    {
        foreach (var ready in readies)
        {
            ready(needs);
        }
    }
}
