namespace Ringfall.Game.Core;

/// <summary>
/// Keeps a component's own texts in the current language: from its first waking to its end it redraws them at every
/// change of language, and as it shows it redraws texts drawn in another language before it ever woke.
/// </summary>
public sealed class LanguageFollower
{
    private readonly Action redraw;
    private string? drawnIn;
    private bool following;

    /// <summary>A follower that calls <paramref name="redraw"/> to draw the component's texts again.</summary>
    public LanguageFollower(Action redraw) => this.redraw = redraw;

    /// <summary>Notes that the texts were just drawn, in the current language.</summary>
    public void Drawn() => drawnIn = Texts.Current;

    /// <summary>
    /// Follows every change of language until <see cref="Leave"/>; called as the component wakes. Held for its whole
    /// life rather than per showing: windows that show and hide it often would otherwise make garbage each time.
    /// </summary>
    public void Follow()
    {
        if (!following)
        {
            Texts.Changed += redraw;
            following = true;
        }
    }

    /// <summary>Draws the texts again if they were drawn in another language; called as the component shows.</summary>
    public void CatchUp()
    {
        if (drawnIn != null && drawnIn != Texts.Current)
        {
            redraw();
        }
    }

    /// <summary>Stops following; called as the component is destroyed.</summary>
    public void Leave()
    {
        Texts.Changed -= redraw;
        following = false;
    }
}
