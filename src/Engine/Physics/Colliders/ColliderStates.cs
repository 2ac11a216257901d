using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// What a step knows of each collider, by its index in the registry at that moment: its shape and box in the
/// world, the solver slot of its body, its layer, serial and kind, and the start of its path when it is swept.
/// Queries read the same arrays between steps. Where each centre stood at the last step is kept apart, by
/// registry index, so fast movers can be swept at the next.
/// </summary>
internal sealed class ColliderStates
{
    public WorldShape[] shapes = new WorldShape[256];
    public Aabb[] boxes = new Aabb[256];
    public int[] body = new int[256];
    public int[] layer = new int[256];
    public int[] serial = new int[256];
    public bool[] trigger = new bool[256];
    public bool[] isStatic = new bool[256];
    public bool[] swept = new bool[256];
    public Vector3[] sweepFrom = new Vector3[256];

    public Vector3[] previousCentre = new Vector3[256];
    public bool[] hasPrevious = new bool[256];

    /// <summary>Makes room for a step over this many colliders; what the arrays held is read again anyway.</summary>
    public void EnsureCapacity(int count)
    {
        if (shapes.Length >= count)
        {
            return;
        }
        int size = Math.Max(count, shapes.Length * 2);
        shapes = new WorldShape[size];
        boxes = new Aabb[size];
        body = new int[size];
        layer = new int[size];
        serial = new int[size];
        trigger = new bool[size];
        isStatic = new bool[size];
        swept = new bool[size];
        sweepFrom = new Vector3[size];
    }

    /// <summary>A collider joined at an index of a registry this large: it has no last position yet.</summary>
    public void Joined(int index, int registryLength)
    {
        if (previousCentre.Length < registryLength)
        {
            Array.Resize(ref previousCentre, registryLength);
            Array.Resize(ref hasPrevious, registryLength);
        }
        hasPrevious[index] = false;
    }

    /// <summary>A collider left an index, into which the registry moved its last one from another.</summary>
    public void Left(int index, int movedFrom)
    {
        previousCentre[index] = previousCentre[movedFrom];
        hasPrevious[index] = hasPrevious[movedFrom];
    }
}
