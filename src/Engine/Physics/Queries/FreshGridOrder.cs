namespace Ringfall.Engine.Physics;

/// <summary>
/// The order in which a grid built afresh from the boxes of the registered colliders would list a query's finds:
/// by the first cell shared with the query (rows of z, then x), then by layer and registry index, the wide boxes
/// last. A grid binned again piece by piece keeps the cells of its last build, so between steps the queries sort
/// their finds by this to give them in the same order as before.
/// </summary>
internal sealed class FreshGridOrder
{
    private float minX;
    private float minZ;
    private float maxX;
    private float maxZ;
    private int small;
    private float limit;
    private float originX;
    private float originZ;
    private float inverseCell;
    private int cellsX;
    private int cellsZ;

    /// <summary>Starts gathering the spread of the boxes; wider boxes than the limit are kept aside, as in the grid.</summary>
    public void Begin(float wideLimit)
    {
        limit = wideLimit;
        minX = float.PositiveInfinity;
        minZ = float.PositiveInfinity;
        maxX = float.NegativeInfinity;
        maxZ = float.NegativeInfinity;
        small = 0;
    }

    public void Include(in Aabb b)
    {
        if (!BroadphaseGrid.IsSmall(b, limit))
        {
            return;
        }
        small++;
        minX = MathF.Min(minX, b.minX);
        minZ = MathF.Min(minZ, b.minZ);
        maxX = MathF.Max(maxX, b.maxX);
        maxZ = MathF.Max(maxZ, b.maxZ);
    }

    /// <summary>Lays out the cells the build would have over the boxes included.</summary>
    public void Finish(float baseCell)
    {
        if (small == 0)
        {
            cellsX = 0;
            cellsZ = 0;
            return;
        }
        float cell = BroadphaseGrid.FitCell(baseCell, maxX - minX, maxZ - minZ, out cellsX, out cellsZ);
        inverseCell = 1f / cell;
        originX = minX;
        originZ = minZ;
    }

    /// <summary>The sort key of a find: its box, layer and registry index, for a query box.</summary>
    public long Key(in Aabb query, in Aabb box, int layer, int index)
    {
        if (cellsX == 0 || !BroadphaseGrid.IsSmall(box, limit))
        {
            return (1L << 60) | (uint)index;
        }
        int x = Math.Max(Cell(query.minX, originX, cellsX), Cell(box.minX, originX, cellsX));
        int z = Math.Max(Cell(query.minZ, originZ, cellsZ), Cell(box.minZ, originZ, cellsZ));
        return ((long)(z * cellsX + x) << 36) | ((long)layer << 31) | (uint)index;
    }

    /// <summary>A cell along one axis of the fresh layout.</summary>
    private int Cell(float value, float origin, int cells) => BroadphaseGrid.CellOf(value, origin, inverseCell, cells);
}
