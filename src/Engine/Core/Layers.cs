namespace Ringfall.Engine;

/// <summary>Names of the 32 layers and masks built from them; the content names the layers it uses.</summary>
public static class Layers
{
    private static readonly string?[] names = new string?[32];

    /// <summary>Everything.</summary>
    public const int AllMask = ~0;

    /// <summary>Gives a layer index a name.</summary>
    public static void Define(int index, string name) => names[index] = name;

    /// <summary>The layer index of a name, or -1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(names, name);

    /// <summary>The name of a layer index, or an empty string.</summary>
    public static string LayerToName(int index) => index is >= 0 and < 32 ? names[index] ?? "" : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int index = NameToLayer(n);
            if (index >= 0)
            {
                mask |= 1 << index;
            }
        }
        return mask;
    }

    /// <summary>Whether a mask includes a layer.</summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
