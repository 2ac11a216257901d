using System.Numerics;
using Raylib_cs;
using Ringfall.Engine;

namespace Ringfall.Desktop;

/// <summary>
/// Builds the low-poly meshes of the primitive kinds, flat shaded, at the unit sizes the engine documents.
/// Triangles are wound for the renderer's mirrored z axis (the engine is left-handed, OpenGL right-handed).
/// On software OpenGL the cost of a draw grows with its triangles, so each round kind also has a coarse mesh
/// for looks that are small on screen.
/// </summary>
internal static unsafe class PrimitiveMeshes
{
    /// <summary>Radius of a sphere around the origin that holds the unit mesh of a kind (for culling).</summary>
    public static float BoundingRadius(PrimitiveKind kind) => kind switch
    {
        PrimitiveKind.Box => 0.8661f,
        PrimitiveKind.Sphere => 0.5f,
        PrimitiveKind.Cylinder => 0.7072f,
        PrimitiveKind.Capsule => 1f,
        PrimitiveKind.Cone => 0.7072f,
        _ => 0.7072f,
    };

    /// <summary>Whether a kind has a coarse mesh of its own: the round ones do, a box or a plane has no detail to drop.</summary>
    public static bool HasCoarse(PrimitiveKind kind) => kind is not (PrimitiveKind.Box or PrimitiveKind.Plane);

    /// <summary>Makes and uploads the mesh of a kind, in full detail or in the coarse one for looks that are small on screen.</summary>
    public static Mesh Create(PrimitiveKind kind, bool coarse)
    {
        var triangles = new List<Vector3>(512);
        switch (kind)
        {
            case PrimitiveKind.Box:
                Box(triangles);
                break;
            case PrimitiveKind.Sphere:
                Sphere(triangles, coarse ? 0 : 1);
                break;
            case PrimitiveKind.Cylinder:
                Cylinder(triangles, coarse ? 7 : 12);
                break;
            case PrimitiveKind.Capsule:
                Capsule(triangles, coarse ? 6 : 10, coarse ? 1 : 2);
                break;
            case PrimitiveKind.Cone:
                Cone(triangles, coarse ? 6 : 12);
                break;
            default:
                Plane(triangles);
                break;
        }
        return Upload(triangles, flat: kind == PrimitiveKind.Plane);
    }

    // Welds the triangle soup into shared corners: the shader works out flat normals per pixel, so each
    // corner is shaded once however many faces meet there (vertex work is what software OpenGL pays most for).
    private static Mesh Upload(List<Vector3> triangles, bool flat)
    {
        var corners = new List<Vector3>(triangles.Count / 3);
        var cornerIndex = new Dictionary<(int, int, int), int>();
        var indices = new List<int>(triangles.Count);
        for (int t = 0; t < triangles.Count; t += 3)
        {
            Vector3 a = triangles[t];
            Vector3 b = triangles[t + 1];
            Vector3 c = triangles[t + 2];
            Vector3 normal = Vector3.Cross(b - a, c - a);
            Vector3 centroid = (a + b + c) / 3f;
            // Every kind is convex around its origin, so outward means away from it; the plane faces up.
            bool inward = flat ? normal.Y < 0f : Vector3.Dot(normal, centroid) < 0f;
            if (inward)
            {
                (b, c) = (c, b);
            }
            // Mirroring z flips the winding on screen, so store the triangle backwards.
            indices.Add(Corner(a, corners, cornerIndex));
            indices.Add(Corner(c, corners, cornerIndex));
            indices.Add(Corner(b, corners, cornerIndex));
        }
        int vertexCount = corners.Count;
        var mesh = new Mesh
        {
            VertexCount = vertexCount,
            TriangleCount = indices.Count / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Count * sizeof(ushort))),
        };
        for (int i = 0; i < vertexCount; i++)
        {
            mesh.Vertices[i * 3] = corners[i].X;
            mesh.Vertices[i * 3 + 1] = corners[i].Y;
            mesh.Vertices[i * 3 + 2] = corners[i].Z;
            mesh.TexCoords[i * 2] = corners[i].X + 0.5f;
            mesh.TexCoords[i * 2 + 1] = corners[i].Z + 0.5f;
        }
        for (int i = 0; i < indices.Count; i++)
        {
            mesh.Indices[i] = (ushort)indices[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static int Corner(Vector3 p, List<Vector3> corners, Dictionary<(int, int, int), int> known)
    {
        var key = ((int)MathF.Round(p.X * 10000f), (int)MathF.Round(p.Y * 10000f), (int)MathF.Round(p.Z * 10000f));
        if (!known.TryGetValue(key, out int index))
        {
            index = corners.Count;
            corners.Add(p);
            known[key] = index;
        }
        return index;
    }

    private static void Quad(List<Vector3> list, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        list.Add(a);
        list.Add(b);
        list.Add(c);
        list.Add(a);
        list.Add(c);
        list.Add(d);
    }

    private static void Box(List<Vector3> list)
    {
        const float h = 0.5f;
        Quad(list, new(-h, -h, h), new(h, -h, h), new(h, h, h), new(-h, h, h));
        Quad(list, new(-h, -h, -h), new(-h, h, -h), new(h, h, -h), new(h, -h, -h));
        Quad(list, new(-h, h, -h), new(-h, h, h), new(h, h, h), new(h, h, -h));
        Quad(list, new(-h, -h, -h), new(h, -h, -h), new(h, -h, h), new(-h, -h, h));
        Quad(list, new(h, -h, -h), new(h, h, -h), new(h, h, h), new(h, -h, h));
        Quad(list, new(-h, -h, -h), new(-h, -h, h), new(-h, h, h), new(-h, h, -h));
    }

    private static void Plane(List<Vector3> list) =>
        Quad(list, new(-0.5f, 0f, -0.5f), new(0.5f, 0f, -0.5f), new(0.5f, 0f, 0.5f), new(-0.5f, 0f, 0.5f));

    // An icosahedron split once (80 faces) reads as round without looking smooth; unsplit (20) for specks.
    private static void Sphere(List<Vector3> list, int splits)
    {
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        Vector3[] v =
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        int[] f =
        {
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        };
        for (int i = 0; i < f.Length; i += 3)
        {
            Vector3 a = Vector3.Normalize(v[f[i]]);
            Vector3 b = Vector3.Normalize(v[f[i + 1]]);
            Vector3 c = Vector3.Normalize(v[f[i + 2]]);
            if (splits == 0)
            {
                list.Add(a * 0.5f);
                list.Add(b * 0.5f);
                list.Add(c * 0.5f);
                continue;
            }
            Vector3 ab = Vector3.Normalize(a + b);
            Vector3 bc = Vector3.Normalize(b + c);
            Vector3 ca = Vector3.Normalize(c + a);
            foreach (var (p, q, r) in new[] { (a, ab, ca), (ab, b, bc), (ca, bc, c), (ab, bc, ca) })
            {
                list.Add(p * 0.5f);
                list.Add(q * 0.5f);
                list.Add(r * 0.5f);
            }
        }
    }

    private static Vector3 Ring(int i, int sides, float radius, float y)
    {
        float angle = MathF.Tau * i / sides;
        return new Vector3(MathF.Cos(angle) * radius, y, MathF.Sin(angle) * radius);
    }

    private static void Cylinder(List<Vector3> list, int sides)
    {
        for (int i = 0; i < sides; i++)
        {
            Vector3 b0 = Ring(i, sides, 0.5f, -0.5f);
            Vector3 b1 = Ring(i + 1, sides, 0.5f, -0.5f);
            Vector3 t0 = Ring(i, sides, 0.5f, 0.5f);
            Vector3 t1 = Ring(i + 1, sides, 0.5f, 0.5f);
            Quad(list, b0, b1, t1, t0);
            list.Add(new Vector3(0f, 0.5f, 0f));
            list.Add(t0);
            list.Add(t1);
            list.Add(new Vector3(0f, -0.5f, 0f));
            list.Add(b1);
            list.Add(b0);
        }
    }

    private static void Cone(List<Vector3> list, int sides)
    {
        for (int i = 0; i < sides; i++)
        {
            Vector3 b0 = Ring(i, sides, 0.5f, -0.5f);
            Vector3 b1 = Ring(i + 1, sides, 0.5f, -0.5f);
            list.Add(new Vector3(0f, 0.5f, 0f));
            list.Add(b0);
            list.Add(b1);
            list.Add(new Vector3(0f, -0.5f, 0f));
            list.Add(b1);
            list.Add(b0);
        }
    }

    private static void Capsule(List<Vector3> list, int sides, int rings)
    {
        for (int i = 0; i < sides; i++)
        {
            Quad(list, Ring(i, sides, 0.5f, -0.5f), Ring(i + 1, sides, 0.5f, -0.5f), Ring(i + 1, sides, 0.5f, 0.5f), Ring(i, sides, 0.5f, 0.5f));
        }
        for (int cap = -1; cap <= 1; cap += 2)
        {
            for (int r = 0; r < rings; r++)
            {
                float a0 = MathF.PI / 2f * r / rings;
                float a1 = MathF.PI / 2f * (r + 1) / rings;
                float y0 = cap * (0.5f + 0.5f * MathF.Sin(a0));
                float y1 = cap * (0.5f + 0.5f * MathF.Sin(a1));
                float r0 = 0.5f * MathF.Cos(a0);
                float r1 = 0.5f * MathF.Cos(a1);
                for (int i = 0; i < sides; i++)
                {
                    Vector3 p00 = Ring(i, sides, r0, y0);
                    Vector3 p01 = Ring(i + 1, sides, r0, y0);
                    if (r == rings - 1)
                    {
                        list.Add(p00);
                        list.Add(p01);
                        list.Add(new Vector3(0f, cap * 1f, 0f));
                    }
                    else
                    {
                        Quad(list, p00, p01, Ring(i + 1, sides, r1, y1), Ring(i, sides, r1, y1));
                    }
                }
            }
        }
    }
}
