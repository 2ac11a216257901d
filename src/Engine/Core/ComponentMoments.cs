/*
 * Finds by reflection which of Component's virtual moments a type overrides; For answers from a
 * per-type cache and, on a miss, has Overrides test each moment and stores the flags.
 */
using System.Reflection;

namespace Ringfall.Engine;

/// <summary>Which moments a component type overrides, found once per type so the engine calls only those.</summary>
internal sealed class ComponentMoments
{
    private static readonly Dictionary<Type, ComponentMoments> byType = new();

    public bool Awake;
    public bool OnEnable;
    public bool Start;
    public bool FixedUpdate;
    public bool Update;
    public bool LateUpdate;
    public bool OnDisable;
    public bool OnDestroy;

    // The physics notifications, so they go only to the components that listen.
    public bool OnTriggerEnter;
    public bool OnTriggerExit;
    public bool OnCollisionEnter;

    /// <summary>Whether the type hears any physics notification.</summary>
    public bool HearsContacts => OnTriggerEnter || OnTriggerExit || OnCollisionEnter;

    /// <summary>
    /// Requests for the same type share one instance, so changing a flag on it would change it for
    /// them all.
    /// </summary>
    public static ComponentMoments For(Type type)
    {
        if (byType.TryGetValue(type, out var found))
        {
            return found;
        }
        var moments = new ComponentMoments
        {
            Awake = Overrides(type, nameof(Component.Awake)),
            OnEnable = Overrides(type, nameof(Component.OnEnable)),
            Start = Overrides(type, nameof(Component.Start)),
            FixedUpdate = Overrides(type, nameof(Component.FixedUpdate)),
            Update = Overrides(type, nameof(Component.Update)),
            LateUpdate = Overrides(type, nameof(Component.LateUpdate)),
            OnDisable = Overrides(type, nameof(Component.OnDisable)),
            OnDestroy = Overrides(type, nameof(Component.OnDestroy)),
            OnTriggerEnter = Overrides(type, nameof(Component.OnTriggerEnter), typeof(Physics.Collider)),
            OnTriggerExit = Overrides(type, nameof(Component.OnTriggerExit), typeof(Physics.Collider)),
            OnCollisionEnter = Overrides(type, nameof(Component.OnCollisionEnter), typeof(Physics.Collision)),
        };
        byType[type] = moments;
        return moments;
    }

    /// <summary>
    /// A moment that takes an argument needs its parameter type listed, as an empty list matches
    /// only a parameterless method.
    /// </summary>
    private static bool Overrides(Type type, string methodName, params Type[] parameters)
    {
        var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        // Update inherited from a middle class that overrides it counts, since its declaring type
        // is that class. Without an override the lookup finds Component's own empty method, and a
        // method hiding Update with new is its own base definition, so both give false.
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
