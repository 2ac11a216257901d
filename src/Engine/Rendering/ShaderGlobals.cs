using System.Numerics;

namespace Ringfall.Engine;

/// <summary>
/// Vectors every material may read, by property name or by the id that name maps to. Ids are handed out once
/// per name and stay valid for the life of the process, so they can be kept in static fields; setting and
/// reading by id allocate nothing.
/// </summary>
public static class ShaderGlobals
{
    private static readonly Dictionary<string, int> ids = new(StringComparer.Ordinal);
    private static readonly List<string> names = new();
    private static Vector4[] vectors = new Vector4[16];
    private static int[] setFrames = new int[16];

    /// <summary>The id of a property name (the same id every time for the same name).</summary>
    public static int PropertyToID(string name)
    {
        if (ids.TryGetValue(name, out int id))
        {
            return id;
        }
        id = names.Count;
        names.Add(name);
        ids.Add(name, id);
        if (id >= vectors.Length)
        {
            Array.Resize(ref vectors, vectors.Length * 2);
            Array.Resize(ref setFrames, setFrames.Length * 2);
        }
        return id;
    }

    /// <summary>The name an id was given for, or null for an unknown id.</summary>
    public static string? NameOf(int id) => id >= 0 && id < names.Count ? names[id] : null;

    /// <summary>Sets a global vector by id; an unknown id is ignored.</summary>
    public static void SetGlobalVector(int id, Vector4 value)
    {
        if (id >= 0 && id < names.Count)
        {
            vectors[id] = value;
            setFrames[id] = World.HasCurrent ? World.Current.Time.frameCount : 0;
        }
    }

    /// <summary>Sets a global vector by name.</summary>
    public static void SetGlobalVector(string name, Vector4 value) => SetGlobalVector(PropertyToID(name), value);

    /// <summary>
    /// The frame in which a vector was last set (0 when never), so a renderer can tell a value that is kept up to
    /// date from one its setter left behind.
    /// </summary>
    public static int LastSetFrame(int id) => id >= 0 && id < names.Count ? setFrames[id] : 0;

    /// <summary>A global vector by id: zero until set, or for an unknown id.</summary>
    public static Vector4 GetGlobalVector(int id) => id >= 0 && id < names.Count ? vectors[id] : Vector4.Zero;

    /// <summary>A global vector by name: zero until set.</summary>
    public static Vector4 GetGlobalVector(string name) => ids.TryGetValue(name, out int id) ? vectors[id] : Vector4.Zero;

    static ShaderGlobals() => StaticResets.Register(Reset);

    // Puts every vector back to zero; the ids stay as they were, since static fields may hold them.
    private static void Reset()
    {
        Array.Clear(vectors);
        Array.Clear(setFrames);
    }
}
