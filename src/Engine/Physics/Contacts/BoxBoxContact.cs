/*
 * Builds the contacts of two boxes in two stages. Collide asks BoxSeparation for the overlap along
 * the face and edge axes, leaving at the first gap wider than the margin, and keeps the shallowest
 * axis as the normal. A face axis then yields contacts from corners of both boxes, an edge axis a
 * single one through EdgeContact. Contacts are appended, so the caller must pass an empty manifold
 * for the final fallback to work.
 */
using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>Contact points between two boxes, from the separating axis of least overlap.</summary>
internal static class BoxBoxContact
{
    /// <summary>Adds the contacts of boxes a and b to the manifold (normals from a to b).</summary>
    public static void Collide(in WorldShape a, in WorldShape b, float margin, ref Manifold m)
    {
        // Serves both to measure overlap and, later, to point the normal from a to b.
        Vector3 t = b.center - a.center;
        float bestFace = float.PositiveInfinity;
        Vector3 faceAxis = Vector3.UnitY;
        for (int i = 0; i < 6; i++)
        {
            Vector3 axis = BoxSeparation.FaceAxis(a, b, i);
            float overlap = BoxSeparation.OverlapAlong(a, b, t, axis);
            if (overlap < -margin)
            {
                return;
            }
            // Only a strictly smaller overlap replaces the axis, so equal faces resolve to the
            // first one, those of a before those of b.
            if (overlap < bestFace)
            {
                bestFace = overlap;
                faceAxis = axis;
            }
        }
        float bestEdge = float.PositiveInfinity;
        Vector3 edgeAxis = Vector3.Zero;
        int edgeA = -1;
        int edgeB = -1;
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                if (!BoxSeparation.EdgeAxis(a, b, i, j, out Vector3 axis))
                {
                    continue;
                }
                float overlap = BoxSeparation.OverlapAlong(a, b, t, axis);
                if (overlap < -margin)
                {
                    return;
                }
                if (overlap < bestEdge)
                {
                    bestEdge = overlap;
                    edgeAxis = axis;
                    edgeA = i;
                    edgeB = j;
                }
            }
        }
        // Prefer a face: edge axes win only when clearly shallower, which keeps resting boxes steady.
        bool useEdge = edgeA >= 0 && bestEdge < bestFace * 0.95f - 0.005f;
        // For a face overlap of 0.2 the edge must come below 0.2 * 0.95 - 0.005 = 0.185 to be
        // used.
        Vector3 n = useEdge ? edgeAxis : faceAxis;
        float depth = useEdge ? bestEdge : bestFace;
        // The axis has no preferred sign, and the corner tests below rely on n leading from a
        // towards b.
        if (Vector3.Dot(t, n) < 0f)
        {
            n = -n;
        }
        if (useEdge)
        {
            EdgeContact(a, b, n, edgeA, edgeB, depth, ref m);
            return;
        }
        float nearB = float.PositiveInfinity;
        float farA = float.NegativeInfinity;
        for (int i = 0; i < 8; i++)
        {
            // nearB is where b starts along n and farA where a stops, so farA - nearB matches the
            // overlap and bounds each corner's d.
            nearB = MathF.Min(nearB, Vector3.Dot(n, b.Corner(i)));
            farA = MathF.Max(farA, Vector3.Dot(n, a.Corner(i)));
        }
        float tolerance = margin + 1e-4f;
        for (int i = 0; i < 8; i++)
        {
            Vector3 u = a.Corner(i);
            float d = Vector3.Dot(n, u) - nearB;
            // Accepts corners up to the margin short of b's plane, provided they also lie within
            // b's slightly enlarged sides.
            if (d > -margin && Inside(b, u, tolerance))
            {
                m.Add(u - n * (d * 0.5f), n, MathF.Min(d, depth));
            }
        }
        // b's corners need their own pass, since a smaller b resting on a has corners inside a
        // while a's lie outside b.
        for (int i = 0; i < 8; i++)
        {
            Vector3 w = b.Corner(i);
            float d = farA - Vector3.Dot(n, w);
            if (d > -margin && Inside(a, w, tolerance))
            {
                m.Add(w + n * (d * 0.5f), n, MathF.Min(d, depth));
            }
        }
        // Crossed boxes may have no corner inside each other, so the extreme corners supply one
        // contact.
        if (m.count == 0)
        {
            Vector3 sa = Support(a, n);
            Vector3 sb = Support(b, -n);
            m.Add((sa + sb) * 0.5f, n, depth);
        }
    }

    /// <summary>
    /// a's edge is sought along n and b's along -n, so that the two edges facing each other are
    /// paired.
    /// </summary>
    private static void EdgeContact(in WorldShape a, in WorldShape b, Vector3 n, int axisA, int axisB, float depth, ref Manifold m)
    {
        ExtremeEdge(a, n, axisA, out Vector3 a0, out Vector3 a1);
        ExtremeEdge(b, -n, axisB, out Vector3 b0, out Vector3 b1);
        SegmentGeometry.ClosestBetweenSegments(a0, a1, b0, b1, out Vector3 pa, out Vector3 pb);
        m.Add((pa + pb) * 0.5f, n, depth);
    }

    /// <summary>The edge of a box along one of its axes that reaches furthest along a direction.</summary>
    private static void ExtremeEdge(in WorldShape box, Vector3 direction, int axis, out Vector3 e0, out Vector3 e1)
    {
        Vector3 c = box.center;
        Vector3 along = Vector3.Zero;
        // Starts at the centre and steps to the side facing the direction on the two axes other
        // than the edge's own.
        for (int k = 0; k < 3; k++)
        {
            Vector3 ax = box.Axis(k);
            float h = box.halfExtents[k];
            if (k == axis)
            {
                along = ax * h;
            }
            else
            {
                c += ax * (Vector3.Dot(ax, direction) >= 0f ? h : -h);
            }
        }
        e0 = c - along;
        e1 = c + along;
    }

    private static bool Inside(in WorldShape box, Vector3 point, float tolerance)
    {
        Vector3 local = box.ToBoxLocal(point);
        // Widening the half extents by the tolerance accepts corners level with a side, which
        // rounding might put just outside.
        Vector3 h = box.halfExtents + new Vector3(tolerance);
        return MathF.Abs(local.X) <= h.X && MathF.Abs(local.Y) <= h.Y && MathF.Abs(local.Z) <= h.Z;
    }

    private static Vector3 Support(in WorldShape box, Vector3 direction)
    {
        Vector3 p = box.center;
        p += box.axisX * (Vector3.Dot(box.axisX, direction) >= 0f ? box.halfExtents.X : -box.halfExtents.X);
        p += box.axisY * (Vector3.Dot(box.axisY, direction) >= 0f ? box.halfExtents.Y : -box.halfExtents.Y);
        p += box.axisZ * (Vector3.Dot(box.axisZ, direction) >= 0f ? box.halfExtents.Z : -box.halfExtents.Z);
        return p;
    }
}
