namespace Ringfall.Engine.Pooling;

/// <summary>Templates seen as the scene objects they make, so templates of different kinds can feed pools of one type.</summary>
public static class TemplateObjects
{
    /// <summary>A template that makes what the given one makes and hands back the root object.</summary>
    public static Template<SceneObject> AsObjectTemplate<T>(this Template<T> template) where T : class =>
        typeof(T) == typeof(SceneObject)
            ? (Template<SceneObject>)(object)template
            : new Template<SceneObject>(template.name, () => Template<T>.RootOf(template.Build()));
}
