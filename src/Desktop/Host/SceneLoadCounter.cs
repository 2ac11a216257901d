using Ringfall.Engine;

namespace Ringfall.Desktop;

/// <summary>Counts the scene loads while it is alive, so a host can tell the frames that built a scene from steady play.</summary>
internal sealed class SceneLoadCounter : IDisposable
{
    public SceneLoadCounter()
    {
        SceneManager.sceneLoaded += CountLoad;
    }

    /// <summary>Scenes loaded since the counter was made.</summary>
    public int Count { get; private set; }

    public void Dispose() => SceneManager.sceneLoaded -= CountLoad;

    private void CountLoad(Scene scene) => Count++;
}
