namespace Ringfall.Engine.UI;

/// <summary>What a draw item is.</summary>
public enum UiDrawKind
{
    /// <summary>A coloured rectangle or a sprite, possibly filled in part.</summary>
    Image,

    /// <summary>Lines of text laid out inside the rectangle.</summary>
    Text,
}
