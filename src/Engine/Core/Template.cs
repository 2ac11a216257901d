namespace Ringfall.Engine;

/// <summary>
/// A template object: a builder that makes a fresh object tree. Copies are made with Instantiate, which places
/// the tree and then activates it; the builder may switch its root off to make an inactive copy.
/// </summary>
public sealed class Template<T> where T : class
{
    private readonly Func<T> builder;

    /// <summary>Wraps a builder that returns the root object or a component on the root.</summary>
    public Template(string name, Func<T> builder)
    {
        if (typeof(T) != typeof(SceneObject) && !typeof(Component).IsAssignableFrom(typeof(T)))
        {
            throw new ArgumentException("a template makes a scene object or a component on one", nameof(T));
        }
        this.name = name;
        this.builder = builder;
    }

    /// <summary>The template's name.</summary>
    public string name { get; }

    internal T Build()
    {
        var made = builder();
        var root = RootOf(made);
        if (root.parent != null)
        {
            throw new InvalidOperationException("template " + name + " must return its root");
        }
        return made;
    }

    internal static SceneObject RootOf(T made) => made switch
    {
        SceneObject obj => obj,
        Component component => component.sceneObject,
        _ => throw new InvalidOperationException("a template made neither an object nor a component"),
    };

    /// <inheritdoc/>
    public override string ToString() => name;
}
