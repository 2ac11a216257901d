using Ringfall.Engine;
using Ringfall.Engine.Pooling;

namespace Ringfall.Game;

/// <summary>One kind's copies: the container they live under and the first-in first-out queue of the parked ones.</summary>
public class Pool
{
    /// <summary>Makes an empty pool under a container; <paramref name="make"/> makes a new copy under it when the queue runs dry.</summary>
    public Pool(SceneObject Container, Func<SceneObject, SceneObject> make)
    {
        this.Container = Container;
        Objects = new ObjectPool(Container, make);
    }

    /// <summary>The scene object under which the kind's copies live.</summary>
    public SceneObject Container { get; }

    /// <summary>The kind's copies, parked inactive until taken.</summary>
    public ObjectPool Objects { get; }
}
