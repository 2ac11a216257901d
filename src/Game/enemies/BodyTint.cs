using Ringfall.Engine;

namespace Ringfall.Game.Enemies;

/// <summary>
/// One colour laid over every look of a body, the way a tint of the body's material would: each look shows its
/// own colour times the tint. White shows the body as built.
/// </summary>
public class BodyTint : Component
{
    private readonly List<MeshLook> looks = new();
    private Color[] ownColors = Array.Empty<Color>();
    private Color tint = Color.white;

    /// <summary>The tint over the body.</summary>
    public Color color
    {
        get => tint;
        set
        {
            tint = value;
            for (int i = 0; i < looks.Count; i++)
            {
                looks[i].color = ownColors[i] * value;
            }
        }
    }

    protected override void Awake()
    {
        sceneObject.GetComponentsInChildren(looks, includeInactive: true);
        ownColors = new Color[looks.Count];
        for (int i = 0; i < looks.Count; i++)
        {
            ownColors[i] = looks[i].color;
        }
    }
}
