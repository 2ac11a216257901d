using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// The game's view of the current world's physics: gravity, queries and collision rules. Queries fill the
/// caller's buffer and return how many they found, and include triggers unless told otherwise. They see the
/// colliders as they stood at the last physics step (or were first read this frame); <see cref="SyncTransforms"/>
/// reads them again after objects were moved by hand.
/// </summary>
public static class Physics
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = Layers.AllMask;

    /// <summary>The physics system of the current world (made on first use).</summary>
    public static PhysicsWorld system => World.Current.GetOrAddSystem<PhysicsWorld>();

    /// <summary>Acceleration of every body that uses gravity (-9.81 on y unless changed).</summary>
    public static Vector3 gravity
    {
        get => system.gravity;
        set => system.gravity = value;
    }

    /// <summary>Whether queries find triggers.</summary>
    public static bool queriesHitTriggers
    {
        get => system.queriesHitTriggers;
        set => system.queriesHitTriggers = value;
    }

    /// <summary>Whether a renderer should draw the colliders as wireframes.</summary>
    public static bool debugDraw
    {
        get => system.debugDraw;
        set => system.debugDraw = value;
    }

    /// <summary>The colliders touching or inside a sphere; returns how many were put in the buffer.</summary>
    public static int OverlapSphere(Vector3 position, float radius, Span<Collider> results, int layerMask = AllLayers) =>
        system.OverlapSphere(position, radius, results, layerMask);

    /// <summary>The colliders touching or inside a box aligned with the world axes (half sizes).</summary>
    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Span<Collider> results, int layerMask = AllLayers) =>
        system.OverlapBox(center, halfExtents, Quaternion.Identity, results, layerMask);

    /// <summary>The colliders touching or inside a box turned by a rotation (half sizes).</summary>
    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, Span<Collider> results, int layerMask = AllLayers) =>
        system.OverlapBox(center, halfExtents, orientation, results, layerMask);

    /// <summary>The colliders touching or inside a capsule around the segment between two points.</summary>
    public static int OverlapCapsule(Vector3 point0, Vector3 point1, float radius, Span<Collider> results, int layerMask = AllLayers) =>
        system.OverlapCapsule(point0, point1, radius, results, layerMask);

    /// <summary>The first collider a ray enters within the distance (a ray starting inside a collider does not see it).</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        system.Raycast(origin, direction, out hit, maxDistance, layerMask);

    /// <summary>Whether a ray enters any collider within the distance.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        system.Raycast(origin, direction, out _, maxDistance, layerMask);

    /// <summary>Every collider a ray enters within the distance, nearest first; returns how many were put in the buffer.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        system.RaycastAll(origin, direction, results, maxDistance, layerMask);

    /// <summary>Stops or restores collisions (and trigger reports) between two layers.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => system.IgnoreLayerCollision(layer1, layer2, ignore);

    /// <summary>Whether two layers ignore each other.</summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => system.GetIgnoreLayerCollision(layer1, layer2);

    /// <summary>Stops or restores collisions (and trigger reports) between two colliders.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => system.IgnoreCollision(a, b, ignore);

    /// <summary>Reads again the colliders moved since they were last read, for queries right after moving objects by hand.</summary>
    public static void SyncTransforms() => system.SyncTransforms();

    /// <summary>The colliders' shapes for a wireframe view; returns how many were put in the buffer.</summary>
    public static int GetWireframes(Span<ColliderWireframe> results) => system.GetWireframes(results);
}
