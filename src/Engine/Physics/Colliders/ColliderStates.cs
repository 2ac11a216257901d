using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// What a step knows of each collider, by its index in the registry at that moment: its shape and box in the
/// world, the solver slot of its body, its layer, serial and kind, and the start of its path when it is swept.
/// Queries read the same arrays between steps, by the same index: each slot remembers the collider it was read
/// for, and every read (a step's, or one for the queries) either reads a slot again or finds it unchanged since the
/// read before (by the transforms' pose clock), so the next redoes only the colliders that moved since; slots past the
/// registry's count hold colliders that joined between steps. Where each centre stood at the last step is
/// kept apart, by registry index, so fast movers can be swept at the next.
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

    /// <summary>The collider each slot was last read for (with its serial then, in <see cref="serial"/>).</summary>
    public Collider?[] owner = new Collider?[256];

    /// <summary>The pose clock at the last read: every slot held as it stood then.</summary>
    public int readStamp;

    /// <summary>Whether the last read was one for queries (between steps) rather than a step's.</summary>
    public bool readForQueries;

    /// <summary>Slots in use: the registry's count at the last step, plus colliders that joined since and were read for queries.</summary>
    public int slotCount;

    public Vector3[] previousCentre = new Vector3[256];
    public bool[] hasPrevious = new bool[256];

    /// <summary>Makes room for this many slots, keeping what they hold: a later read reuses the shapes of colliders that did not move.</summary>
    public void EnsureCapacity(int count)
    {
        if (shapes.Length >= count)
        {
            return;
        }
        int size = Math.Max(count, shapes.Length * 2);
        Array.Resize(ref shapes, size);
        Array.Resize(ref boxes, size);
        Array.Resize(ref body, size);
        Array.Resize(ref layer, size);
        Array.Resize(ref serial, size);
        Array.Resize(ref trigger, size);
        Array.Resize(ref isStatic, size);
        Array.Resize(ref swept, size);
        Array.Resize(ref sweepFrom, size);
        Array.Resize(ref owner, size);
    }

    /// <summary>Whether a slot was read for this collider, and its size and kind stand as then.</summary>
    public bool Holds(int slot, Collider c) => owner[slot] == c && serial[slot] == c.serial && !c.shapeChanged;

    /// <summary>Whether a slot still holds the shape of this collider as it stands (nothing moved or resized it since the last read).</summary>
    public bool Current(int slot, Collider c) => Holds(slot, c) && !c.transform.PoseChangedSince(readStamp);

    /// <summary>Keeps the first slots only, dropping the colliders held past them so they can be collected.</summary>
    public void Truncate(int count)
    {
        if (slotCount > count)
        {
            Array.Clear(owner, count, slotCount - count);
        }
        slotCount = count;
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
