namespace Ringfall.Engine.Animation;

/// <summary>
/// Content data an animator runs: named parameters and one or more layers of states with transitions. One
/// controller serves every animator that uses it; each animator keeps its own parameter values and states.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly Dictionary<string, int> index = new(StringComparer.Ordinal);
    private readonly List<AnimatorLayer> layers = new();

    /// <summary>Makes an empty controller with a base layer.</summary>
    public AnimatorController(string name)
    {
        this.name = name;
        layers.Add(new AnimatorLayer("Base"));
    }

    /// <summary>The controller's name.</summary>
    public string name { get; }

    /// <summary>The parameters in the order added.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    /// <summary>The layers, the base layer first.</summary>
    public IReadOnlyList<AnimatorLayer> Layers => layers;

    /// <summary>The base layer.</summary>
    public AnimatorLayer baseLayer => layers[0];

    /// <summary>Adds a parameter (a second one of the same name replaces nothing and is ignored).</summary>
    public AnimatorController AddParameter(string parameterName, AnimatorParameterType type, float defaultValue = 0f)
    {
        if (!index.ContainsKey(parameterName))
        {
            index[parameterName] = parameters.Count;
            parameters.Add(new AnimatorParameter(parameterName, type, defaultValue));
        }
        return this;
    }

    /// <summary>Adds a layer over the existing ones.</summary>
    public AnimatorLayer AddLayer(string layerName)
    {
        var layer = new AnimatorLayer(layerName);
        layers.Add(layer);
        return layer;
    }

    /// <summary>The index of a parameter, or -1.</summary>
    public int IndexOf(string parameterName) => index.TryGetValue(parameterName, out int i) ? i : -1;
}
