/*
 * Builds the scene objects that the physics tests share and advances their world. Each builder
 * creates a SceneObject, places it, adds its collider before any RigidBody, and returns the
 * component that the tests go on to read or change. No builder takes a World, so a test creates
 * its World first and then calls the builders.
 */
using System.Numerics;
using Ringfall.Engine.Physics;

namespace Ringfall.Engine.Tests.PhysicsTests;

/// <summary>Small builders for physics scenes.</summary>
internal static class PhysicsScene
{
    /// <summary>A static ground box whose top is at y = 0.</summary>
    public static BoxCollider Ground(float size = 100f)
    {
        var ground = new SceneObject("Ground");
        // The box is 1 high, so a centre at -0.5 puts its faces at y = -1 and y = 0. A test that
        // wants another ground height moves this centre to the height less 0.5.
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        var box = ground.AddComponent<BoxCollider>();
        box.size = new Vector3(size, 1f, size);
        return box;
    }

    public static BoxCollider StaticBox(string name, Vector3 position, Vector3 size)
    {
        var obj = new SceneObject(name);
        obj.transform.position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    public static RigidBody Ball(string name, Vector3 position, float radius = 0.5f, float mass = 1f)
    {
        var obj = new SceneObject(name);
        obj.transform.position = position;
        obj.AddComponent<SphereCollider>().radius = radius;
        var body = obj.AddComponent<RigidBody>();
        body.mass = mass;
        return body;
    }

    public static RigidBody Capsule(string name, Vector3 position, float radius = 0.4f, float height = 1.8f)
    {
        var obj = new SceneObject(name);
        obj.transform.position = position;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.radius = radius;
        // The height counts the round ends: 1.8 with radius 0.4 leaves a straight segment of 1.0
        // between the two end centres.
        capsule.height = height;
        return obj.AddComponent<RigidBody>();
    }

    /// <summary>A trigger ball on a kinematic body, like a bullet.</summary>
    public static SphereCollider Bullet(string name, Vector3 position, float radius = 0.1f)
    {
        var obj = new SceneObject(name);
        obj.transform.position = position;
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.radius = radius;
        sphere.isTrigger = true;
        obj.AddComponent<RigidBody>().isKinematic = true;
        return sphere;
    }

    /// <summary>
    /// Gets the system or adds it on first use, so a test may call this before or after it fills
    /// the scene.
    /// </summary>
    public static PhysicsWorld Physics(World world) => world.GetOrAddSystem<PhysicsWorld>();

    /// <summary>Runs whole frames of 1/50 s, so each frame is one physics step.</summary>
    public static void Steps(World world, int count)
    {
        for (int i = 0; i < count; i++)
        {
            world.Frame(0.02f);
        }
    }
}
