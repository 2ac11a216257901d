namespace Ringfall.Engine.UI;

/// <summary>Opacity and interaction for a whole branch of the UI: multiplies the alpha of everything under it.</summary>
public sealed class CanvasGroup : Component
{
    private float alphaValue = 1f;

    /// <summary>Opacity of the branch, 0 to 1 (clamped).</summary>
    public float alpha
    {
        get => alphaValue;
        set => alphaValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether controls in the branch respond.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>Whether elements in the branch catch the pointer (false lets it pass to what lies below).</summary>
    public bool blocksRaycasts { get; set; } = true;
}
