using System.Collections.Concurrent;
using System.Reflection;

namespace Ringfall.Engine.Physics;

/// <summary>
/// The components of one object that hear contact and trigger notifications, in the object's component order,
/// each with the notifications its type overrides (found once per type). Drawn again from the object when its
/// components change; whether each is enabled is asked at the call, as before.
/// </summary>
internal sealed class ContactListeners
{
    public const int TriggerEnter = 1;
    public const int TriggerExit = 2;
    public const int CollisionEnter = 4;

    private static readonly ConcurrentDictionary<Type, int> byType = new();

    private Component[] items = Array.Empty<Component>();
    private int[] kinds = Array.Empty<int>();
    private int count;
    private SceneObject? target;
    private int version;

    /// <summary>The notifications a component type overrides, as a mask of the constants above.</summary>
    public static int Of(Type type) => byType.GetOrAdd(type, Find);

    /// <summary>The notification's bit in the mask.</summary>
    public static int Bit(byte kind) => kind switch
    {
        PhysicsEvent.TriggerEnter => TriggerEnter,
        PhysicsEvent.TriggerExit => TriggerExit,
        _ => CollisionEnter,
    };

    /// <summary>The listeners of an object as its components stand now.</summary>
    public void Follow(SceneObject obj)
    {
        if (target == obj && version == obj.componentChanges)
        {
            return;
        }
        target = obj;
        version = obj.componentChanges;
        var list = obj.components;
        count = 0;
        for (int i = 0; i < list.Count; i++)
        {
            int mask = Of(list[i].GetType());
            if (mask == 0)
            {
                continue;
            }
            if (count == items.Length)
            {
                int size = Math.Max(2, count * 2);
                Array.Resize(ref items, size);
                Array.Resize(ref kinds, size);
            }
            items[count] = list[i];
            kinds[count++] = mask;
        }
        if (count < items.Length)
        {
            Array.Clear(items, count, items.Length - count);
        }
    }

    public int Count => count;

    public Component this[int index] => items[index];

    /// <summary>Whether the listener at an index hears the notification.</summary>
    public bool Hears(int index, int bit) => (kinds[index] & bit) != 0;

    /// <summary>Whether the object's components changed since the list was drawn.</summary>
    public bool Stale => target != null && version != target.componentChanges;

    private static int Find(Type type)
    {
        int mask = 0;
        if (Overrides(type, nameof(Component.OnTriggerEnter), typeof(Collider)))
        {
            mask |= TriggerEnter;
        }
        if (Overrides(type, nameof(Component.OnTriggerExit), typeof(Collider)))
        {
            mask |= TriggerExit;
        }
        if (Overrides(type, nameof(Component.OnCollisionEnter), typeof(Collision)))
        {
            mask |= CollisionEnter;
        }
        return mask;
    }

    private static bool Overrides(Type type, string methodName, Type parameter)
    {
        var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [parameter]);
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
