using Ringfall.Engine;
using Ringfall.Engine.Effects;

namespace Ringfall.Game.Weapons;

/// <summary>The laser beam's look over its "Shot" clip: the clip's events show the beam and its glow, thin them, then hide them.</summary>
public class BeamGlow : Component
{
    public LineDrawing? beam;
    public LineDrawing? glow;
    public float beamWidth = 0.08f;
    public float glowWidth = 0.35f;

    private static readonly string[] Events = { nameof(ShowBeam), nameof(DimBeam), nameof(HideBeam) };

    protected override void Awake()
    {
        HideBeam();
        // The clip's events are looked up by name on every component of the object at their first call; looked up
        // now, the first beam of a fight makes no garbage.
        foreach (var component in sceneObject.Components)
        {
            foreach (var name in Events)
            {
                MessageDispatcher.Has(component.GetType(), name);
            }
        }
    }

    /// <summary>Animation event: the beam at full width.</summary>
    public void ShowBeam() => Set(1f, true);

    /// <summary>Animation event: the beam fading.</summary>
    public void DimBeam() => Set(0.45f, true);

    /// <summary>Animation event: the beam gone.</summary>
    public void HideBeam() => Set(0f, false);

    private void Set(float share, bool shown)
    {
        if (beam != null)
        {
            beam.width = beamWidth * share;
            beam.enabled = shown;
        }
        if (glow != null)
        {
            glow.width = glowWidth * share;
            glow.enabled = shown;
        }
    }
}
