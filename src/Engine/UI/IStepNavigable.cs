namespace Ringfall.Engine.UI;

/// <summary>A control that, while chosen, takes some navigation steps for its own value (a slider's left and right).</summary>
public interface IStepNavigable
{
    /// <summary>Takes a step for the value; false hands it back to the navigation.</summary>
    bool Move(MoveDirection direction);
}
