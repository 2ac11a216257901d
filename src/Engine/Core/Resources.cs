namespace Ringfall.Engine;

/// <summary>Named assets (templates, data assets, icons, clips) registered by the content at start-up.</summary>
public static class Resources
{
    private static readonly Dictionary<string, object> assets = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) an asset under a path.</summary>
    public static void Register(string path, object asset) => assets[path] = asset;

    /// <summary>The asset under the path as the type, or null (logged) when missing or of another type.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (assets.TryGetValue(path, out var asset))
        {
            if (asset is T typed)
            {
                return typed;
            }
            Log.Error("Resources.Load: '" + path + "' is a " + asset.GetType().Name + ", not a " + typeof(T).Name);
            return null;
        }
        Log.Error("Resources.Load: nothing at '" + path + "'");
        return null;
    }

    /// <summary>Whether an asset is registered under the path.</summary>
    public static bool Exists(string path) => assets.ContainsKey(path);

    /// <summary>The registered paths that start with a prefix, in no set order.</summary>
    public static IEnumerable<string> PathsUnder(string prefix)
    {
        foreach (var key in assets.Keys)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal))
            {
                yield return key;
            }
        }
    }

    /// <summary>Forgets every asset; for tests.</summary>
    public static void Clear() => assets.Clear();
}
