namespace Ringfall.Engine.Animation;

/// <summary>One animator's values of its controller's parameters, by the controller's index.</summary>
internal sealed class AnimatorParameterValues
{
    private readonly Animator owner;
    private AnimatorController? controller;
    private float[] values = Array.Empty<float>();

    public AnimatorParameterValues(Animator owner)
    {
        this.owner = owner;
    }

    /// <summary>Takes a controller's parameters at their default values.</summary>
    public void Reset(AnimatorController? controller)
    {
        this.controller = controller;
        Reset();
    }

    public void Set(string name, float value)
    {
        int i = IndexOf(name);
        if (i >= 0)
        {
            values[i] = value;
        }
    }

    public float Get(string name)
    {
        int i = IndexOf(name);
        return i >= 0 ? values[i] : 0f;
    }

    /// <summary>Whether an index found in the controller has a value here.</summary>
    public bool Has(int index) => index >= 0 && index < values.Length;

    /// <summary>The value at an index the caller has checked with <see cref="Has"/>.</summary>
    public float this[int index] => values[index];

    /// <summary>Clears the parameter at an index if it is a trigger.</summary>
    public void ConsumeTrigger(int index)
    {
        if (index >= 0 && controller!.Parameters[index].type == AnimatorParameterType.Trigger)
        {
            values[index] = 0f;
        }
    }

    private int IndexOf(string name)
    {
        if (controller == null)
        {
            Log.Once(LogLevel.Warning, owner.sceneObject?.name, name, static (owner, parameter) => "Animator on " + owner + " has no controller (parameter '" + parameter + "')");
            return -1;
        }
        int i = controller.IndexOf(name);
        if (i < 0)
        {
            Log.Once(LogLevel.Warning, controller.name, name, static (controller, parameter) => "Animator: no parameter '" + parameter + "' in " + controller);
        }
        else if (i >= values.Length)
        {
            // The controller gained parameters after it was given: start them all again from their defaults.
            Reset();
        }
        return i;
    }

    private void Reset()
    {
        var parameters = controller?.Parameters;
        int n = parameters?.Count ?? 0;
        if (values.Length != n)
        {
            values = new float[n];
        }
        for (int i = 0; i < n; i++)
        {
            values[i] = parameters![i].defaultValue;
        }
    }
}
