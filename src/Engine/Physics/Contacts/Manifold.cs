using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ringfall.Engine.Physics;

/// <summary>Up to four contact points between two shapes; each normal points from the first shape to the second.</summary>
internal struct Manifold
{
    public const int Capacity = 4;

    public int count;
    public Points points;
    public Points normals;
    public Depths depths;

    [InlineArray(Capacity)]
    public struct Points
    {
        private Vector3 element;
    }

    [InlineArray(Capacity)]
    public struct Depths
    {
        private float element;
    }

    /// <summary>Adds a point, dropping the shallowest when full and skipping near-duplicates.</summary>
    public void Add(Vector3 point, Vector3 normal, float depth)
    {
        for (int i = 0; i < count; i++)
        {
            if (Vector3.DistanceSquared(points[i], point) < 1e-6f)
            {
                if (depth > depths[i])
                {
                    normals[i] = normal;
                    depths[i] = depth;
                }
                return;
            }
        }
        if (count < Capacity)
        {
            points[count] = point;
            normals[count] = normal;
            depths[count] = depth;
            count++;
            return;
        }
        int shallowest = 0;
        for (int i = 1; i < count; i++)
        {
            if (depths[i] < depths[shallowest])
            {
                shallowest = i;
            }
        }
        if (depth > depths[shallowest])
        {
            points[shallowest] = point;
            normals[shallowest] = normal;
            depths[shallowest] = depth;
        }
    }

    /// <summary>Turns the manifold round so its normals point from the second shape to the first.</summary>
    public void Flip()
    {
        for (int i = 0; i < count; i++)
        {
            normals[i] = -normals[i];
        }
    }
}
