namespace Ringfall.Engine;

/// <summary>
/// The moves a component's state may make, and the loud failure of any other:
/// Created -> Awake (Awake runs) or Destroyed (never woke, so no OnDestroy);
/// Awake -> Enabled (OnEnable) or Destroyed;
/// Enabled -> Started (Start) or Awake (disabled before its Start);
/// Started -> Disabled (OnDisable);
/// Disabled -> Started (OnEnable, no second Start) or Destroyed.
/// A component that takes part is always disabled before it is destroyed, so OnDisable precedes OnDestroy.
/// </summary>
public static class ComponentStates
{
    // One bit per state a state may move to, so a check is a shift and a mask.
    private static readonly int[] allowed =
    {
        Bits(ComponentState.Awake, ComponentState.Destroyed),
        Bits(ComponentState.Enabled, ComponentState.Destroyed),
        Bits(ComponentState.Started, ComponentState.Awake),
        Bits(ComponentState.Disabled),
        Bits(ComponentState.Started, ComponentState.Destroyed),
        0,
    };

    /// <summary>Whether a component may move from one state to the other.</summary>
    public static bool Allows(ComponentState from, ComponentState to) => (allowed[(int)from] & (1 << (int)to)) != 0;

    /// <summary>Whether a component in the state is enabled on an active object (OnEnable has run, OnDisable not since).</summary>
    public static bool TakesPart(ComponentState state) => state is ComponentState.Enabled or ComponentState.Started;

    /// <summary>Whether Awake has run for a component in the state (so it is owed an OnDestroy).</summary>
    public static bool HasWoken(ComponentState state) => state != ComponentState.Created;

    /// <summary>The failure of a wrong move or a wrong call: names the component, its type and its object's place.</summary>
    internal static InvalidOperationException Fault(Component component, string what) =>
        new(component.GetType().Name + " on " + PathOf(component.sceneObject) + " (" + component.State + "): " + what);

    private static string PathOf(SceneObject? obj)
    {
        if (obj == null)
        {
            return "no object";
        }
        string path = obj.name;
        for (var o = obj.parent; o != null; o = o.parent)
        {
            path = o.name + "/" + path;
        }
        return "'" + path + "'";
    }

    private static int Bits(params ComponentState[] states)
    {
        int bits = 0;
        foreach (var s in states)
        {
            bits |= 1 << (int)s;
        }
        return bits;
    }
}
