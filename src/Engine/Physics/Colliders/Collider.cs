using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// Base of the colliders. An enabled collider on an active object takes part in the physics of its world:
/// solid colliders push bodies apart and report contacts, triggers report what enters and leaves them, and
/// the queries of <see cref="Physics"/> find both. A collider belongs to the nearest <see cref="RigidBody"/>
/// on its object or its parents (several colliders on one body's children make one compound body) and is
/// static when there is none. Its layer is its object's layer.
/// </summary>
public abstract class Collider : Component, IRegistryEntry
{
    private static int nextId;

    internal readonly int id = Interlocked.Increment(ref nextId);
    internal PhysicsWorld? physicsWorld;
    internal int registryIndex = -1;

    ref int IRegistryEntry.RegistryIndex => ref registryIndex;
    internal int serial;
    internal int lateGeneration;

    // The body found by the last walk up the parents, valid while neither the tree nor the bodies change.
    internal RigidBody? linkedBody;
    // The object's link stamp when the body was found; -1 before the first time.
    internal int linkedStamp = -1;

    // Set when a size, centre or axis changes, so a reader that keeps the shape from an earlier read reads it again.
    internal bool shapeChanged;

    /// <summary>Whether the collider only reports what enters and leaves it instead of blocking.</summary>
    public bool isTrigger { get; set; }

    /// <summary>The body this collider moves with: the nearest one on its object or its parents, or null.</summary>
    public RigidBody? attachedRigidbody
    {
        get
        {
            for (var o = sceneObject; o != null; o = o.parent)
            {
                var components = o.components;
                for (int i = 0; i < components.Count; i++)
                {
                    if (components[i] is RigidBody body && body.isActiveAndEnabled)
                    {
                        return body;
                    }
                }
            }
            return null;
        }
    }

    /// <summary>The box aligned with the world axes that holds the collider where it stands now.</summary>
    public Bounds bounds
    {
        get
        {
            var shape = WorldShapeNow();
            shape.GetAabb(out Vector3 min, out Vector3 max);
            return Bounds.FromMinMax(min, max);
        }
    }

    /// <summary>The point of the collider nearest to a world point (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position) => ShapeQueries.ClosestPoint(WorldShapeNow(), position);

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        Vector3 unit = Vectors.NormalizedOrZero(direction);
        if (unit == Vector3.Zero || !ShapeQueries.Raycast(WorldShapeNow(), origin, unit, maxDistance, out float distance, out Vector3 normal))
        {
            return false;
        }
        hit = RaycastHit.Along(this, origin, unit, distance, normal);
        return true;
    }

    /// <summary>Whether the collider currently takes part in its world's physics.</summary>
    public bool isRegistered => registryIndex >= 0;

    /// <summary>The shape placed in the world from a world pose of the collider's transform.</summary>
    internal abstract WorldShape ComputeShape(Vector3 position, Quaternion rotation, Vector3 scale);

    internal WorldShape WorldShapeNow()
    {
        transform.GetWorldPose(out Vector3 position, out Quaternion rotation, out Vector3 scale);
        return ComputeShape(position, rotation, scale);
    }

    /// <summary>Joins the physics of the object's world.</summary>
    protected internal sealed override void OnEnable()
    {
        physicsWorld = sceneObject.world.GetOrAddSystem<PhysicsWorld>();
        physicsWorld.Register(this);
    }

    /// <summary>Leaves the physics; its pairs are dropped at the next step.</summary>
    protected internal sealed override void OnDisable()
    {
        physicsWorld?.Unregister(this);
    }

    internal static Vector3 Centre(Vector3 center, Vector3 position, Quaternion rotation, Vector3 scale) =>
        position + Vector3.Transform(center * scale, rotation);
}
