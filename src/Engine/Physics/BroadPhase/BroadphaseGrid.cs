using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ringfall.Engine.Physics;

/// <summary>
/// A uniform grid over the ground plane (x and z): each box is listed in the cells it covers, so only boxes
/// sharing a cell are compared. Boxes wider than a few cells (the ground, long walls) are kept aside and
/// compared with everything. Rebuilt from scratch each step with counting sorts; between steps the boxes that
/// moved are binned again one by one (<see cref="Move"/>) beside the packed lists. It allocates only to grow.
/// </summary>
internal sealed class BroadphaseGrid
{
    /// <summary>Boxes wider than this many cells are kept aside.</summary>
    private const int BigSpan = 8;
    public const int MaxCells = 1 << 16;

    private float cell = 2f;
    private float inverseCell = 0.5f;
    private float originX;
    private float originZ;
    private int cellsX;
    private int cellsZ;
    private int[] cellStart = new int[2];
    private int[] cellCursor = new int[2];
    private int[] cellItems = new int[256];
    private int[] bigItems = new int[16];
    private int bigCount;
    private int[] rangeMinX = new int[256];
    private int[] rangeMinZ = new int[256];
    private int[] rangeMaxX = new int[256];
    private int[] rangeMaxZ = new int[256];
    private bool[] isBig = new bool[256];
    private bool[] isSingle = new bool[256];
    private int[] byLayer = new int[256];
    private readonly int[] layerStart = new int[33];
    private readonly int[] layerCursor = new int[32];
    private readonly int[] runStarts = new int[33];
    private readonly GridMoves moves = new();

    /// <summary>Side of a cell in units (grown for very spread-out scenes).</summary>
    public float baseCellSize = 2f;

    /// <summary>Lists the boxes in their cells; within a cell they are ordered by layer.</summary>
    public void Build(Aabb[] boxes, int[] layers, int count)
    {
        // Room for every box the caller keeps room for, so a crowd swelling toward that makes no garbage.
        EnsureItems(Math.Max(count, boxes.Length));
        moves.Clear();
        moves.EnsureRoom(0, Math.Max(count, boxes.Length));
        Array.Clear(layerStart);
        bigCount = 0;
        float limit = wideLimit;
        float minX = float.PositiveInfinity;
        float minZ = float.PositiveInfinity;
        float maxX = float.NegativeInfinity;
        float maxZ = float.NegativeInfinity;
        int small = 0;
        for (int i = 0; i < count; i++)
        {
            ref readonly Aabb b = ref boxes[i];
            // Written so a NaN box counts as big: it is then compared box to box and never matches.
            if (!IsSmall(b, limit))
            {
                isBig[i] = true;
                if (bigCount == bigItems.Length)
                {
                    Array.Resize(ref bigItems, bigItems.Length * 2);
                }
                bigItems[bigCount++] = i;
                continue;
            }
            isBig[i] = false;
            small++;
            layerStart[layers[i] + 1]++;
            minX = MathF.Min(minX, b.minX);
            minZ = MathF.Min(minZ, b.minZ);
            maxX = MathF.Max(maxX, b.maxX);
            maxZ = MathF.Max(maxZ, b.maxZ);
        }
        if (small == 0)
        {
            cellsX = 0;
            cellsZ = 0;
            return;
        }
        cell = FitCell(baseCellSize, maxX - minX, maxZ - minZ, out cellsX, out cellsZ);
        inverseCell = 1f / cell;
        originX = minX;
        originZ = minZ;
        int cells = cellsX * cellsZ;
        if (cellStart.Length < cells + 1)
        {
            // Straight to the bound: the spread grows as bodies are flung about, and each step of growth would be garbage mid-fight.
            cellStart = new int[MaxCells + 1];
            cellCursor = new int[cellStart.Length];
            moves.EnsureRoom(MaxCells, boxes.Length);
        }
        Array.Clear(cellStart, 0, cells + 1);
        // The small items ordered by layer: filling the cells in that order keeps every cell sorted by layer.
        for (int l = 0; l < 32; l++)
        {
            layerStart[l + 1] += layerStart[l];
        }
        Array.Copy(layerStart, layerCursor, 32);
        int total = 0;
        for (int i = 0; i < count; i++)
        {
            if (isBig[i])
            {
                continue;
            }
            byLayer[layerCursor[layers[i]]++] = i;
            ref readonly Aabb b = ref boxes[i];
            int x0 = CellX(b.minX);
            int x1 = CellX(b.maxX);
            int z0 = CellZ(b.minZ);
            int z1 = CellZ(b.maxZ);
            rangeMinX[i] = x0;
            rangeMaxX[i] = x1;
            rangeMinZ[i] = z0;
            rangeMaxZ[i] = z1;
            bool single = x0 == x1 && z0 == z1;
            isSingle[i] = single;
            if (single)
            {
                cellStart[z0 * cellsX + x0 + 1]++;
                total++;
                continue;
            }
            for (int z = z0; z <= z1; z++)
            {
                int row = z * cellsX;
                for (int x = x0; x <= x1; x++)
                {
                    cellStart[row + x + 1]++;
                }
            }
            total += (x1 - x0 + 1) * (z1 - z0 + 1);
        }
        for (int c = 0; c < cells; c++)
        {
            cellStart[c + 1] += cellStart[c];
        }
        // Room for two cells a box for every box the caller keeps room for; more only for a crowd of wide boxes.
        if (cellItems.Length < Math.Max(total, 2 * boxes.Length))
        {
            cellItems = new int[Math.Max(Math.Max(total, 2 * boxes.Length), cellItems.Length * 2)];
        }
        Array.Copy(cellStart, cellCursor, cells);
        for (int n = 0; n < small; n++)
        {
            int i = byLayer[n];
            if (isSingle[i])
            {
                cellItems[cellCursor[rangeMinZ[i] * cellsX + rangeMinX[i]]++] = i;
                continue;
            }
            for (int z = rangeMinZ[i]; z <= rangeMaxZ[i]; z++)
            {
                int row = z * cellsX;
                for (int x = rangeMinX[i]; x <= rangeMaxX[i]; x++)
                {
                    cellItems[cellCursor[row + x]++] = i;
                }
            }
        }
    }

    /// <summary>Boxes wider than this along x or z are kept aside.</summary>
    public float wideLimit => BigSpan * baseCellSize;

    /// <summary>Whether a box goes in the cells; written so a NaN box does not.</summary>
    public static bool IsSmall(in Aabb b, float limit) => b.maxX - b.minX <= limit && b.maxZ - b.minZ <= limit;

    /// <summary>The side of the cells over a spread (the base side, doubled until the cells fit the bound), and their counts.</summary>
    public static float FitCell(float baseCell, float spreadX, float spreadZ, out int cellsX, out int cellsZ)
    {
        float cell = baseCell;
        while (true)
        {
            double nx = Math.Floor(spreadX / cell) + 1;
            double nz = Math.Floor(spreadZ / cell) + 1;
            if (nx * nz <= MaxCells)
            {
                cellsX = (int)nx;
                cellsZ = (int)nz;
                return cell;
            }
            cell *= 2f;
        }
    }

    /// <summary>The cell along one axis of a coordinate, clamped to the cells.</summary>
    public static int CellOf(float value, float origin, float inverseCell, int cells) =>
        Math.Clamp((int)MathF.Floor((value - origin) * inverseCell), 0, cells - 1);

    /// <summary>Whether so many boxes moved since the build that building again costs less than walking the stale lists.</summary>
    public bool Crowded => moves.Crowded;

    /// <summary>
    /// Bins one box again where it stands now (queries find it there, and no longer where it was); a box out of the
    /// cells' reach or too wide for them is compared with every query. Pairs are found only from a fresh build.
    /// </summary>
    public void Move(int item, in Aabb b, int items)
    {
        moves.Begin(item, cellsX * cellsZ, items);
        float limit = wideLimit;
        float maxX = originX + cellsX * cell;
        float maxZ = originZ + cellsZ * cell;
        // Written so a NaN box counts as wide, as in the build.
        if (cellsX == 0 || !(IsSmall(b, limit) &&
            b.minX >= originX && b.maxX <= maxX && b.minZ >= originZ && b.maxZ <= maxZ))
        {
            moves.AddWide(item);
            return;
        }
        int x0 = CellX(b.minX);
        int x1 = CellX(b.maxX);
        int z0 = CellZ(b.minZ);
        int z1 = CellZ(b.maxZ);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                moves.AddToCell(z * cellsX + x, item);
            }
        }
    }

    /// <summary>
    /// Every pair of overlapping boxes once, leaving out pairs of two static ones and pairs of layers that
    /// do not meet (whole runs of a cell's layer-sorted list are skipped at once).
    /// </summary>
    public int FindPairs(Aabb[] boxes, bool[] isStatic, int[] layers, int[] layerMeets, int count, ref int[] pairA, ref int[] pairB)
    {
        int found = 0;
        int cells = cellsX * cellsZ;
        var runStart = runStarts;
        for (int c = 0; c < cells; c++)
        {
            int start = cellStart[c];
            int end = cellStart[c + 1];
            if (end - start < 2)
            {
                continue;
            }
            int runs = 0;
            int lastLayer = -1;
            for (int p = start; p < end; p++)
            {
                int layer = layers[cellItems[p]];
                if (layer != lastLayer)
                {
                    runStart[runs++] = p;
                    lastLayer = layer;
                }
            }
            runStart[runs] = end;
            int cx = c % cellsX;
            int cz = c / cellsX;
            for (int ra = 0; ra < runs; ra++)
            {
                int layerA = layers[cellItems[runStart[ra]]];
                int meets = layerMeets[layerA];
                for (int rb = ra; rb < runs; rb++)
                {
                    if ((meets & (1 << layers[cellItems[runStart[rb]]])) == 0)
                    {
                        continue;
                    }
                    int endA = runStart[ra + 1];
                    int startB = runStart[rb];
                    int endB = runStart[rb + 1];
                    for (int p = runStart[ra]; p < endA; p++)
                    {
                        int i = cellItems[p];
                        ref readonly Aabb bi = ref boxes[i];
                        bool staticI = isStatic[i];
                        bool singleI = isSingle[i];
                        for (int q = ra == rb ? p + 1 : startB; q < endB; q++)
                        {
                            int j = cellItems[q];
                            // One branch per candidate: most fail, so it predicts well where six would not.
                            if (!(Touch(bi, boxes[j]) & !(staticI & isStatic[j])))
                            {
                                continue;
                            }
                            // A pair sharing several cells is taken only in the cell where their overlap begins.
                            if (!(singleI & isSingle[j]))
                            {
                                if (Math.Max(rangeMinX[i], rangeMinX[j]) != cx || Math.Max(rangeMinZ[i], rangeMinZ[j]) != cz)
                                {
                                    continue;
                                }
                            }
                            Emit(i, j, ref found, ref pairA, ref pairB);
                        }
                    }
                }
            }
        }
        for (int k = 0; k < bigCount; k++)
        {
            int i = bigItems[k];
            ref readonly Aabb bi = ref boxes[i];
            bool staticI = isStatic[i];
            int meets = layerMeets[layers[i]];
            for (int j = 0; j < count; j++)
            {
                if (j == i || (isBig[j] && j < i) || (meets & (1 << layers[j])) == 0 || (staticI && isStatic[j]) || !bi.Overlaps(boxes[j]))
                {
                    continue;
                }
                Emit(i, j, ref found, ref pairA, ref pairB);
            }
        }
        return found;
    }

    /// <summary>For measurement: the same pairs as <see cref="FindPairs"/>, by comparing every box with every other.</summary>
    public static int AllPairs(Aabb[] boxes, bool[] isStatic, int[] layers, int[] layerMeets, int count, ref int[] pairA, ref int[] pairB)
    {
        int found = 0;
        for (int i = 0; i < count; i++)
        {
            ref readonly Aabb bi = ref boxes[i];
            bool staticI = isStatic[i];
            int meets = layerMeets[layers[i]];
            for (int j = i + 1; j < count; j++)
            {
                if ((meets & (1 << layers[j])) == 0 || (staticI && isStatic[j]) || !bi.Overlaps(boxes[j]))
                {
                    continue;
                }
                Emit(i, j, ref found, ref pairA, ref pairB);
            }
        }
        return found;
    }

    /// <summary>The boxes listed in the cells under a query box, each once (marked in stamps), big ones included.</summary>
    public int Gather(in Aabb query, int[] stamps, int stamp, ref int[] results)
    {
        int found = 0;
        if (cellsX > 0 && query.maxX >= originX && query.maxZ >= originZ &&
            query.minX <= originX + cellsX * cell && query.minZ <= originZ + cellsZ * cell)
        {
            int x0 = CellX(query.minX);
            int x1 = CellX(query.maxX);
            int z0 = CellZ(query.minZ);
            int z1 = CellZ(query.maxZ);
            bool still = moves.movedCount == 0;
            for (int z = z0; z <= z1; z++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    int c = z * cellsX + x;
                    if (still)
                    {
                        GatherItems(cellItems, cellStart[c], cellStart[c + 1], stamps, stamp, ref results, ref found);
                    }
                    else
                    {
                        GatherCell(c, stamps, stamp, ref results, ref found);
                    }
                }
            }
        }
        GatherBig(stamps, stamp, ref results, ref found);
        return found;
    }

    /// <summary>The boxes listed in the cells a ray crosses, roughly nearest first, big ones last.</summary>
    public int GatherRay(Vector3 origin, Vector3 direction, float maxDistance, int[] stamps, int stamp, ref int[] results)
    {
        int found = 0;
        if (cellsX > 0)
        {
            float worldMaxX = originX + cellsX * cell;
            float worldMaxZ = originZ + cellsZ * cell;
            float tEnter = 0f;
            float tExit = maxDistance;
            if (Clip(origin.X, direction.X, originX, worldMaxX, ref tEnter, ref tExit) &&
                Clip(origin.Z, direction.Z, originZ, worldMaxZ, ref tEnter, ref tExit))
            {
                float px = origin.X + direction.X * tEnter;
                float pz = origin.Z + direction.Z * tEnter;
                int cx = CellX(px);
                int cz = CellZ(pz);
                int stepX = direction.X > 0f ? 1 : -1;
                int stepZ = direction.Z > 0f ? 1 : -1;
                float tMaxX = float.PositiveInfinity;
                float tMaxZ = float.PositiveInfinity;
                float tDeltaX = float.PositiveInfinity;
                float tDeltaZ = float.PositiveInfinity;
                if (MathF.Abs(direction.X) > 1e-9f)
                {
                    float boundary = originX + (cx + (stepX > 0 ? 1 : 0)) * cell;
                    tMaxX = (boundary - origin.X) / direction.X;
                    tDeltaX = cell / MathF.Abs(direction.X);
                }
                if (MathF.Abs(direction.Z) > 1e-9f)
                {
                    float boundary = originZ + (cz + (stepZ > 0 ? 1 : 0)) * cell;
                    tMaxZ = (boundary - origin.Z) / direction.Z;
                    tDeltaZ = cell / MathF.Abs(direction.Z);
                }
                int guard = cellsX + cellsZ + 2;
                while (guard-- > 0)
                {
                    GatherCell(cz * cellsX + cx, stamps, stamp, ref results, ref found);
                    float t;
                    if (tMaxX < tMaxZ)
                    {
                        t = tMaxX;
                        tMaxX += tDeltaX;
                        cx += stepX;
                    }
                    else
                    {
                        t = tMaxZ;
                        tMaxZ += tDeltaZ;
                        cz += stepZ;
                    }
                    if (t > tExit || cx < 0 || cz < 0 || cx >= cellsX || cz >= cellsZ)
                    {
                        break;
                    }
                }
            }
        }
        GatherBig(stamps, stamp, ref results, ref found);
        return found;
    }

    private static bool Clip(float o, float d, float min, float max, ref float tEnter, ref float tExit)
    {
        if (MathF.Abs(d) < 1e-9f)
        {
            return o >= min && o <= max;
        }
        float t1 = (min - o) / d;
        float t2 = (max - o) / d;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }
        tEnter = MathF.Max(tEnter, t1);
        tExit = MathF.Min(tExit, t2);
        return tEnter <= tExit;
    }

    private void GatherCell(int c, int[] stamps, int stamp, ref int[] results, ref int found)
    {
        if (moves.movedCount == 0)
        {
            GatherItems(cellItems, cellStart[c], cellStart[c + 1], stamps, stamp, ref results, ref found);
            return;
        }
        GatherStill(cellItems, cellStart[c], cellStart[c + 1], stamps, stamp, ref results, ref found);
        var generation = moves.generation;
        var nodeItem = moves.nodeItem;
        var nodeGeneration = moves.nodeGeneration;
        var nodeNext = moves.nodeNext;
        for (int n = moves.head[c]; n >= 0; n = nodeNext[n])
        {
            int i = nodeItem[n];
            if (nodeGeneration[n] == generation[i] && stamps[i] != stamp)
            {
                stamps[i] = stamp;
                Append(i, ref results, ref found);
            }
        }
    }

    private void GatherBig(int[] stamps, int stamp, ref int[] results, ref int found)
    {
        if (moves.movedCount == 0)
        {
            GatherItems(bigItems, 0, bigCount, stamps, stamp, ref results, ref found);
            return;
        }
        GatherStill(bigItems, 0, bigCount, stamps, stamp, ref results, ref found);
        var generation = moves.generation;
        for (int k = 0; k < moves.wideCount; k++)
        {
            int i = moves.wideItem[k];
            if (moves.wideGeneration[k] == generation[i] && stamps[i] != stamp)
            {
                stamps[i] = stamp;
                Append(i, ref results, ref found);
            }
        }
    }

    /// <summary>As <see cref="GatherItems"/>, passing over the boxes binned again since the build.</summary>
    private void GatherStill(int[] items, int start, int end, int[] stamps, int stamp, ref int[] results, ref int found)
    {
        var moved = moves.moved;
        for (int p = start; p < end; p++)
        {
            int i = items[p];
            if (!moved[i] && stamps[i] != stamp)
            {
                stamps[i] = stamp;
                Append(i, ref results, ref found);
            }
        }
    }

    /// <summary>Appends the listed boxes not yet stamped, stamping them.</summary>
    private static void GatherItems(int[] items, int start, int end, int[] stamps, int stamp, ref int[] results, ref int found)
    {
        for (int p = start; p < end; p++)
        {
            int i = items[p];
            if (stamps[i] != stamp)
            {
                stamps[i] = stamp;
                Append(i, ref results, ref found);
            }
        }
    }

    private static void Append(int i, ref int[] results, ref int found)
    {
        if (found == results.Length)
        {
            Array.Resize(ref results, results.Length * 2);
        }
        results[found++] = i;
    }

    private static void Emit(int i, int j, ref int found, ref int[] pairA, ref int[] pairB)
    {
        if (found == pairA.Length)
        {
            Array.Resize(ref pairA, pairA.Length * 2);
            Array.Resize(ref pairB, pairB.Length * 2);
        }
        pairA[found] = i;
        pairB[found] = j;
        found++;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Touch(in Aabb a, in Aabb b) =>
        (a.minX <= b.maxX) & (a.maxX >= b.minX) & (a.minZ <= b.maxZ) & (a.maxZ >= b.minZ) & (a.minY <= b.maxY) & (a.maxY >= b.minY);

    private int CellX(float x) => CellOf(x, originX, inverseCell, cellsX);

    private int CellZ(float z) => CellOf(z, originZ, inverseCell, cellsZ);

    private void EnsureItems(int count)
    {
        if (rangeMinX.Length >= count)
        {
            return;
        }
        int size = Math.Max(count, rangeMinX.Length * 2);
        rangeMinX = new int[size];
        rangeMinZ = new int[size];
        rangeMaxX = new int[size];
        rangeMaxZ = new int[size];
        isBig = new bool[size];
        isSingle = new bool[size];
        byLayer = new int[size];
    }
}
