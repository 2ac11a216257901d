using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>
/// Walks <see cref="MonoCache.allUpdate"/> in three passes. Each is an index loop that reads the count anew
/// before every step, so entries added during a pass are called in it and nothing is copied or allocated.
/// </summary>
public sealed class GlobalUpdate : Component
{
    protected override void Update()
    {
        var list = MonoCache.allUpdate;
        for (int i = 0; i < list.Count; i++)
        {
            list[i].OnTick();
        }
    }

    protected override void FixedUpdate()
    {
        var list = MonoCache.allUpdate;
        for (int i = 0; i < list.Count; i++)
        {
            list[i].OnFixedTick();
        }
    }

    protected override void LateUpdate()
    {
        var list = MonoCache.allUpdate;
        for (int i = 0; i < list.Count; i++)
        {
            list[i].OnLateTick();
        }
    }
}
