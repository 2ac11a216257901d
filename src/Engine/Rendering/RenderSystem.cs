namespace Ringfall.Engine;

/// <summary>
/// What a renderer draws for a world: every enabled look on an active object, and the scene lighting.
/// Looks join and leave as they are enabled and disabled, so a renderer walks one flat list and never the tree.
/// </summary>
public sealed class RenderSystem : WorldSystem
{
    private readonly List<MeshLook> looks = new(1024);
    private readonly List<SceneLighting> lightings = new(2);

    /// <summary>The enabled looks on active objects, in no particular order.</summary>
    public IReadOnlyList<MeshLook> Looks => looks;

    /// <summary>The lighting in force: the most recently enabled one still enabled, or null.</summary>
    public SceneLighting? lighting => lightings.Count == 0 ? null : lightings[^1];

    internal void Add(MeshLook look)
    {
        if (look.registrySlot >= 0)
        {
            return;
        }
        look.registrySlot = looks.Count;
        looks.Add(look);
    }

    internal void Remove(MeshLook look)
    {
        int slot = look.registrySlot;
        if (slot < 0)
        {
            return;
        }
        // Swap the last look into the hole: removal stays O(1) and the list never shifts.
        int last = looks.Count - 1;
        var moved = looks[last];
        looks[slot] = moved;
        moved.registrySlot = slot;
        looks.RemoveAt(last);
        look.registrySlot = -1;
    }

    internal void SetLighting(SceneLighting settings)
    {
        lightings.Remove(settings);
        lightings.Add(settings);
    }

    internal void ClearLighting(SceneLighting settings) => lightings.Remove(settings);
}
