namespace Ringfall.Engine.Animation;

/// <summary>One test a transition needs: a parameter compared with a threshold.</summary>
public sealed class AnimatorCondition
{
    internal int parameterIndex = -2;

    /// <summary>Makes a condition.</summary>
    public AnimatorCondition(string parameter, ConditionMode mode, float threshold)
    {
        this.parameter = parameter;
        this.mode = mode;
        this.threshold = threshold;
    }

    /// <summary>The parameter's name.</summary>
    public string parameter { get; }

    /// <summary>The test.</summary>
    public ConditionMode mode { get; }

    /// <summary>The value compared against.</summary>
    public float threshold { get; }

    internal bool Holds(float value) => mode switch
    {
        ConditionMode.If => value != 0f,
        ConditionMode.IfNot => value == 0f,
        ConditionMode.Greater => value > threshold,
        ConditionMode.Less => value < threshold,
        ConditionMode.Equals => MathF.Round(value) == MathF.Round(threshold),
        ConditionMode.NotEqual => MathF.Round(value) != MathF.Round(threshold),
        _ => false,
    };
}
