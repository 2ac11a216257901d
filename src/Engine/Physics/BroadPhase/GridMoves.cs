namespace Ringfall.Engine.Physics;

/// <summary>
/// The boxes binned again since the grid was built, kept beside its packed cell lists: per cell a list of nodes,
/// and a list of boxes too wide (or too far out) for the cells. A box binned again gets a new generation, so the
/// nodes of its earlier place are passed over without being unlinked; all of it is dropped when the grid is built.
/// </summary>
internal sealed class GridMoves
{
    // Per cell, the first node or -1; only cells in touchedCells are not -1.
    public int[] head = Array.Empty<int>();
    public int[] nodeItem = new int[1024];
    public int[] nodeNext = new int[1024];
    public int[] nodeGeneration = new int[1024];
    public int nodeCount;
    public int[] wideItem = new int[16];
    public int[] wideGeneration = new int[16];
    public int wideCount;

    /// <summary>Per box: its generation now, and whether it left its place in the packed lists.</summary>
    public int[] generation = new int[256];
    public bool[] moved = new bool[256];

    private int[] movedItems = new int[256];
    private int[] touchedCells = Array.Empty<int>();
    private int touchedCount;

    /// <summary>How many boxes left their place in the packed lists.</summary>
    public int movedCount;

    /// <summary>Whether the lists carry so many stale nodes that binning everything again is the cheaper way.</summary>
    public bool Crowded => nodeCount + wideCount > 4 * moved.Length + 1024;

    /// <summary>Forgets every move: the grid has just been built from all the boxes.</summary>
    public void Clear()
    {
        for (int k = 0; k < touchedCount; k++)
        {
            head[touchedCells[k]] = -1;
        }
        for (int k = 0; k < movedCount; k++)
        {
            moved[movedItems[k]] = false;
        }
        touchedCount = 0;
        movedCount = 0;
        nodeCount = 0;
        wideCount = 0;
    }

    /// <summary>Takes room for this many boxes and cells at once, when the grid takes its own, so moves make no garbage later.</summary>
    public void EnsureRoom(int cells, int items)
    {
        if (generation.Length < items)
        {
            // Room for every box the caller keeps room for (each moves at most once per build), as the grid's own arrays.
            int size = Math.Max(items, generation.Length * 2);
            Array.Resize(ref generation, size);
            Array.Resize(ref moved, size);
            Array.Resize(ref movedItems, size);
            if (nodeItem.Length < 4 * size + 1024)
            {
                // Up to the point where the grid is built again instead (see Crowded).
                Array.Resize(ref nodeItem, 4 * size + 1024);
                Array.Resize(ref nodeNext, nodeItem.Length);
                Array.Resize(ref nodeGeneration, nodeItem.Length);
            }
        }
        if (head.Length < cells)
        {
            // Straight to the grid's bound, like its own cell arrays: growing by steps would be garbage mid-fight.
            head = new int[Math.Max(cells, BroadphaseGrid.MaxCells)];
            Array.Fill(head, -1);
            touchedCells = new int[head.Length];
            touchedCount = 0;
        }
    }

    /// <summary>Starts a new place for a box: what was listed for it before no longer counts.</summary>
    public void Begin(int item, int cells, int items)
    {
        EnsureRoom(cells, items);
        if (!moved[item])
        {
            moved[item] = true;
            movedItems[movedCount++] = item;
        }
        generation[item]++;
    }

    /// <summary>Lists a box in a cell at its current generation.</summary>
    public void AddToCell(int cell, int item)
    {
        if (head[cell] < 0)
        {
            touchedCells[touchedCount++] = cell;
        }
        if (nodeCount == nodeItem.Length)
        {
            int size = nodeItem.Length * 2;
            Array.Resize(ref nodeItem, size);
            Array.Resize(ref nodeNext, size);
            Array.Resize(ref nodeGeneration, size);
        }
        nodeItem[nodeCount] = item;
        nodeGeneration[nodeCount] = generation[item];
        nodeNext[nodeCount] = head[cell];
        head[cell] = nodeCount++;
    }

    /// <summary>Lists a box among those compared with every query.</summary>
    public void AddWide(int item)
    {
        if (wideCount == wideItem.Length)
        {
            Array.Resize(ref wideItem, wideItem.Length * 2);
            Array.Resize(ref wideGeneration, wideGeneration.Length * 2);
        }
        wideItem[wideCount] = item;
        wideGeneration[wideCount++] = generation[item];
    }
}
