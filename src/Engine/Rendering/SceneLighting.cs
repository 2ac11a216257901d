using System.Numerics;

namespace Ringfall.Engine;

/// <summary>
/// The light, fog and sky of a scene: one directional sun, an ambient light that shades from the sky colour
/// above to the ground colour below, and a fog that thickens toward the far edge of the view. The most
/// recently enabled one is used.
/// </summary>
public sealed class SceneLighting : Component
{
    private Vector3 sunDirectionValue = Vector3.Normalize(new Vector3(0.4f, -1f, 0.35f));

    /// <summary>The direction the sunlight travels (pointing down for a sun above); kept normalised.</summary>
    public Vector3 sunDirection
    {
        get => sunDirectionValue;
        set
        {
            float length = value.Length();
            sunDirectionValue = length < 1e-6f ? -Vector3.UnitY : value / length;
        }
    }

    /// <summary>Colour and strength of the sunlight.</summary>
    public Color sunColor { get; set; } = new(1f, 0.96f, 0.88f);

    /// <summary>Ambient light from above.</summary>
    public Color ambientSky { get; set; } = new(0.55f, 0.58f, 0.65f);

    /// <summary>Ambient light from below.</summary>
    public Color ambientGround { get; set; } = new(0.35f, 0.3f, 0.26f);

    /// <summary>The colour behind everything and of the fog.</summary>
    public Color fogColor { get; set; } = new(0.85f, 0.82f, 0.76f);

    /// <summary>Distance from the camera where fog begins.</summary>
    public float fogStart { get; set; } = 30f;

    /// <summary>Distance from the camera where fog hides everything.</summary>
    public float fogEnd { get; set; } = 80f;

    /// <summary>Height of the ground that shadows are laid on.</summary>
    public float groundHeight { get; set; }

    /// <summary>Darkness of ground shadows right under their caster, 0 to 1.</summary>
    public float shadowStrength { get; set; } = 0.45f;

    /// <summary>
    /// Strength of a light along the outlines of plain-coloured looks (the figures), 0 for none: on dark or green
    /// ground it keeps them standing out.
    /// </summary>
    public float rimStrength { get; set; }

    /// <summary>The colour of that outline light.</summary>
    public Color rimColor { get; set; } = new(1f, 0.95f, 0.85f);

    protected internal override void OnEnable() => sceneObject.world.GetOrAddSystem<RenderSystem>().SetLighting(this);

    protected internal override void OnDisable() => sceneObject.world.GetOrAddSystem<RenderSystem>().ClearLighting(this);
}
