namespace Ringfall.Engine.UI;

/// <summary>Stacks the children top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    /// <summary>Makes a column.</summary>
    public VerticalLayoutGroup() : base(1)
    {
    }
}
