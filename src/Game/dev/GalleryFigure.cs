using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Game.Core;

namespace Ringfall.Game.Dev;

/// <summary>Answers the attack clips' events on a gallery figure: logs the punch frame and ends the attack.</summary>
public sealed class GalleryFigure : Component
{
    /// <summary>Punch events seen.</summary>
    public int punches { get; private set; }

    /// <summary>The clip's hit frame.</summary>
    public void Punch()
    {
        punches++;
        Log.Info("gallery: " + name + " punch at " + GameTime.time.ToString("0.00"));
    }

    /// <summary>The attack clip's end: back to standing.</summary>
    public void EndAttack() => GetComponent<Animator>()?.SetInteger(AnimatorParameters.AttackType, 0);
}
