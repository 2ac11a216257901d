namespace Ringfall.Engine.Animation;

/// <summary>A named parameter of a controller, with its kind and starting value.</summary>
public sealed class AnimatorParameter
{
    /// <summary>Makes a parameter.</summary>
    public AnimatorParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        this.name = name;
        this.type = type;
        this.defaultValue = defaultValue;
    }

    /// <summary>The name the game sets it by.</summary>
    public string name { get; }

    /// <summary>Its kind.</summary>
    public AnimatorParameterType type { get; }

    /// <summary>Its value at start (1 for true).</summary>
    public float defaultValue { get; }
}
