namespace Ringfall.Engine.UI;

/// <summary>Clips everything under the element to its rectangle (the viewport of a scroll area).</summary>
public sealed class RectMask : Component
{
}
