using System.Numerics;
using Raylib_cs;
using Ringfall.Engine;

namespace Ringfall.Desktop;

/// <summary>
/// Builds the low-poly meshes of the primitive kinds, flat shaded, at the unit sizes the engine documents.
/// Triangles are wound for the renderer's mirrored z axis (the engine is left-handed, OpenGL right-handed).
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

    /// <summary>Makes and uploads the mesh of a kind.</summary>
    public static Mesh Create(PrimitiveKind kind)
    {
        var triangles = new List<Vector3>(512);
        switch (kind)
        {
            case PrimitiveKind.Box:
                Box(triangles);
                break;
            case PrimitiveKind.Sphere:
                Sphere(triangles);
                break;
            case PrimitiveKind.Cylinder:
                Cylinder(triangles, 12);
                break;
            case PrimitiveKind.Capsule:
                Capsule(triangles, 10, 3);
                break;
            case PrimitiveKind.Cone:
                Cone(triangles, 12);
                break;
            default:
                Plane(triangles);
                break;
        }
        return Upload(triangles, flat: kind == PrimitiveKind.Plane);
    }

    private static Mesh Upload(List<Vector3> triangles, bool flat)
    {
        int vertexCount = triangles.Count;
        var mesh = new Mesh
        {
            VertexCount = vertexCount,
            TriangleCount = vertexCount / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float))),
        };
        for (int t = 0; t < vertexCount; t += 3)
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
                normal = -normal;
            }
            normal = Vector3.Normalize(normal);
            // Mirroring z flips the winding on screen, so store the triangle backwards.
            Write(mesh, t, a, normal);
            Write(mesh, t + 1, c, normal);
            Write(mesh, t + 2, b, normal);
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static void Write(Mesh mesh, int index, Vector3 position, Vector3 normal)
    {
        mesh.Vertices[index * 3] = position.X;
        mesh.Vertices[index * 3 + 1] = position.Y;
        mesh.Vertices[index * 3 + 2] = position.Z;
        mesh.Normals[index * 3] = normal.X;
        mesh.Normals[index * 3 + 1] = normal.Y;
        mesh.Normals[index * 3 + 2] = normal.Z;
        mesh.TexCoords[index * 2] = position.X + 0.5f;
        mesh.TexCoords[index * 2 + 1] = position.Z + 0.5f;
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

    // An icosahedron split once: 80 faces read as round without looking smooth.
    private static void Sphere(List<Vector3> list)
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
