using Ringfall.Engine;
using Ringfall.Engine.UI;

namespace Ringfall.Game.RunUI;

/// <summary>Holds a flash's images at their full strength, or at a third with "reduce flashes" on, following the setting as it changes.</summary>
public class FlashDimmer : Component
{
    private readonly List<Image> images = new();
    private readonly List<float> fullAlpha = new();

    /// <summary>Adds an image at its full strength.</summary>
    public void Add(Image image)
    {
        images.Add(image);
        fullAlpha.Add(image.color.a);
        Apply();
    }

    protected override void OnEnable()
    {
        DisplaySettings.Changed += Apply;
        Apply();
    }

    protected override void OnDisable() => DisplaySettings.Changed -= Apply;

    private void Apply()
    {
        float strength = DisplaySettings.FlashStrength;
        for (int i = 0; i < images.Count; i++)
        {
            images[i].color = images[i].color.WithAlpha(fullAlpha[i] * strength);
        }
    }
}
