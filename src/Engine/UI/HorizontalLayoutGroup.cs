namespace Ringfall.Engine.UI;

/// <summary>Lines the children up left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    /// <summary>Makes a row.</summary>
    public HorizontalLayoutGroup() : base(0)
    {
    }
}
