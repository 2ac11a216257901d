namespace Ringfall.Engine;

/// <summary>The registered scenes (name, build index, builder) and loading by name or index.</summary>
public static class SceneManager
{
    internal readonly record struct SceneEntry(string Name, Action Build);

    private static readonly List<SceneEntry> entries = new();

    /// <summary>Raised after a scene has been built and activated.</summary>
    public static event Action<Scene>? sceneLoaded;

    /// <summary>Raised before a scene load takes the current scene down, while its objects are all still there.</summary>
    public static event Action<Scene>? sceneUnloading;

    /// <summary>Number of registered scenes.</summary>
    public static int sceneCountInBuildSettings => entries.Count;

    /// <summary>Registers a scene builder under a name; its build index is the order of registration.</summary>
    public static int Register(string name, Action build)
    {
        int known = IndexOf(name);
        if (known >= 0)
        {
            entries[known] = new SceneEntry(name, build);
            return known;
        }
        entries.Add(new SceneEntry(name, build));
        return entries.Count - 1;
    }

    /// <summary>Forgets every registered scene; for tests.</summary>
    public static void Clear()
    {
        entries.Clear();
        sceneLoaded = null;
        sceneUnloading = null;
    }

    /// <summary>The build index of a scene name, or -1.</summary>
    public static int IndexOf(string name)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Name == name)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The name of the scene at a build index, or null.</summary>
    public static string? NameOf(int buildIndex) =>
        buildIndex >= 0 && buildIndex < entries.Count ? entries[buildIndex].Name : null;

    /// <summary>Loads the named scene at the end of this frame; an unknown name is logged and ignored.</summary>
    public static void LoadScene(string name)
    {
        int index = RegisteredIndex(name);
        if (index >= 0)
        {
            World.Current.RequestSceneLoad(index);
        }
    }

    /// <summary>Loads the scene at a build index at the end of this frame; an unknown index is logged and ignored.</summary>
    public static void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= entries.Count)
        {
            Log.Error("Scene index " + buildIndex + " is not registered");
            return;
        }
        World.Current.RequestSceneLoad(buildIndex);
    }

    /// <summary>Loads a scene at once (hosts and tests, before or between frames); false when unknown.</summary>
    public static bool LoadSceneImmediate(string name)
    {
        int index = RegisteredIndex(name);
        if (index < 0)
        {
            return false;
        }
        World.Current.LoadSceneNow(index);
        return true;
    }

    /// <summary>The scene built last.</summary>
    public static Scene GetActiveScene() => World.Current.ActiveScene;

    /// <summary>The scene a load builds: while <see cref="sceneUnloading"/> runs, the one about to replace the active one.</summary>
    public static Scene GetLoadingScene() => World.Current.LoadingScene;

    private static int RegisteredIndex(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            Log.Error("Scene '" + name + "' is not registered");
        }
        return index;
    }

    internal static SceneEntry Entry(int buildIndex) => entries[buildIndex];

    internal static void RaiseLoaded(Scene scene) => sceneLoaded?.Invoke(scene);

    internal static void RaiseUnloading(Scene scene) => sceneUnloading?.Invoke(scene);
}
