using System.Numerics;

namespace Ringfall.Engine;

/// <summary>Placement of a scene object: local position, rotation and scale under its parent, and the world values.</summary>
public sealed class Transform
{
    internal Transform(SceneObject owner)
    {
        sceneObject = owner;
    }

    /// <summary>The object this transform places.</summary>
    public SceneObject sceneObject { get; }

    private Vector3 localPositionValue;
    private Quaternion localRotationValue = Quaternion.Identity;
    private Vector3 localScaleValue = Vector3.One;

    // The clock pose changes are stamped with; a reader that keeps world poses advances it as it reads. One for the
    // process rather than per world, so a change costs a store and no walk to the world.
    private static int poseClock;

    static Transform()
    {
        StaticResets.Register(static () => poseClock = 0);
    }

    /// <summary>
    /// The pose clock when this transform's local pose last changed (or it moved to another parent). Its world pose
    /// has changed since a moment of that clock when it or a parent carries a stamp from then on; readers that keep
    /// world poses (the physics) look up the chain instead of every change walking down the children.
    /// </summary>
    internal int poseStamp;

    /// <summary>Advances the pose clock for a read: changes after it carry this stamp or a later one.</summary>
    internal static int AdvancePoseClock() => ++poseClock;

    /// <summary>Stamps a change of the world pose that no local value shows (a new parent).</summary>
    internal void MarkPoseChanged() => poseStamp = poseClock;

    /// <summary>Position relative to the parent.</summary>
    public Vector3 localPosition
    {
        get => localPositionValue;
        set
        {
            localPositionValue = value;
            poseStamp = poseClock;
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion localRotation
    {
        get => localRotationValue;
        set
        {
            localRotationValue = value;
            poseStamp = poseClock;
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 localScale
    {
        get => localScaleValue;
        set
        {
            localScaleValue = value;
            poseStamp = poseClock;
        }
    }

    /// <summary>Whether the world pose may have changed since the given moment of the pose clock.</summary>
    internal bool PoseChangedSince(int stamp)
    {
        for (var o = sceneObject; o != null; o = o.parent)
        {
            if (o.transform.poseStamp >= stamp)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The parent's transform, or null for a root object.</summary>
    public Transform? parent => sceneObject.parent?.transform;

    /// <summary>The topmost transform above this one (itself for a root).</summary>
    public Transform root
    {
        get
        {
            var t = this;
            while (t.parent != null)
            {
                t = t.parent;
            }
            return t;
        }
    }

    /// <summary>Number of children.</summary>
    public int childCount => sceneObject.children.Count;

    /// <summary>The child at an index, in sibling order.</summary>
    public Transform GetChild(int index) => sceneObject.children[index].transform;

    /// <summary>Position, rotation and scale in the world, found in one walk up the parents.</summary>
    public void GetWorldPose(out Vector3 worldPosition, out Quaternion worldRotation, out Vector3 worldScale)
    {
        var p = parent;
        if (p == null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
            return;
        }
        p.GetWorldPose(out Vector3 pp, out Quaternion pq, out Vector3 ps);
        worldPosition = pp + Vector3.Transform(localPosition * ps, pq);
        worldRotation = Quaternion.Normalize(pq * localRotation);
        worldScale = ps * localScale;
    }

    /// <summary>Position in the world.</summary>
    public Vector3 position
    {
        get
        {
            var p = parent;
            return p == null ? localPosition : p.TransformPoint(localPosition);
        }
        set
        {
            var p = parent;
            localPosition = p == null ? value : p.InverseTransformPoint(value);
        }
    }

    /// <summary>Rotation in the world.</summary>
    public Quaternion rotation
    {
        get
        {
            var p = parent;
            return p == null ? localRotation : Quaternion.Normalize(p.rotation * localRotation);
        }
        set
        {
            var p = parent;
            localRotation = p == null ? Quaternion.Normalize(value) : Quaternion.Normalize(Quaternion.Inverse(p.rotation) * value);
        }
    }

    /// <summary>Scale in the world, ignoring any skew that rotated parents may add.</summary>
    public Vector3 lossyScale
    {
        get
        {
            var p = parent;
            return p == null ? localScale : p.lossyScale * localScale;
        }
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 eulerAngles
    {
        get => Rotation.ToEuler(rotation);
        set => rotation = Rotation.Euler(value);
    }

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    public Vector3 localEulerAngles
    {
        get => Rotation.ToEuler(localRotation);
        set => localRotation = Rotation.Euler(value);
    }

    /// <summary>The world direction of local +z.</summary>
    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Rotation.LookRotation(value, Vector3.UnitY);
    }

    /// <summary>The world direction of local +x.</summary>
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    /// <summary>The world direction of local +y.</summary>
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>The matrix from local space to world space (row vectors, as System.Numerics uses).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
            var p = parent;
            return p == null ? local : local * p.localToWorldMatrix;
        }
    }

    /// <summary>Turns a local point into a world point.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        GetWorldPose(out Vector3 p, out Quaternion q, out Vector3 scale);
        return p + Vector3.Transform(local * scale, q);
    }

    /// <summary>Turns a world point into a local point.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        GetWorldPose(out Vector3 p, out Quaternion q, out Vector3 scale);
        Vector3 unrotated = Vector3.Transform(world - p, Quaternion.Inverse(q));
        return new Vector3(Divide(unrotated.X, scale.X), Divide(unrotated.Y, scale.Y), Divide(unrotated.Z, scale.Z));
    }

    /// <summary>Turns a local direction into a world direction (no scale).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    /// <summary>Turns a world direction into a local direction (no scale).</summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));

    /// <summary>Turns the object so its forward points at a world point.</summary>
    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    /// <summary>Turns the object so its forward points at a world point, up toward the given up.</summary>
    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        Vector3 direction = worldPoint - position;
        if (direction.LengthSquared() > 1e-12f)
        {
            rotation = Rotation.LookRotation(direction, worldUp);
        }
    }

    /// <summary>Turns the object so its forward points at another transform.</summary>
    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>Moves the object by a world offset.</summary>
    public void Translate(Vector3 worldOffset) => position += worldOffset;

    /// <summary>Turns the object by Euler angles in degrees about its own axes.</summary>
    public void Rotate(Vector3 degrees) => localRotation = Quaternion.Normalize(localRotation * Rotation.Euler(degrees));

    /// <summary>Sets position and rotation in the world together.</summary>
    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    /// <summary>Moves the object under a new parent (null for a root), keeping its world placement or its local one.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true) =>
        sceneObject.SetParent(newParent?.sceneObject, worldPositionStays);

    /// <summary>The sibling index among the parent's children (or among the roots).</summary>
    public int GetSiblingIndex() => sceneObject.GetSiblingIndex();

    /// <summary>Moves the object to the given sibling index.</summary>
    public void SetSiblingIndex(int index) => sceneObject.SetSiblingIndex(index);

    /// <summary>Moves the object to the end of its siblings (drawn last, on top).</summary>
    public void SetAsLastSibling() => sceneObject.SetSiblingIndex(int.MaxValue);

    /// <summary>Moves the object to the start of its siblings.</summary>
    public void SetAsFirstSibling() => sceneObject.SetSiblingIndex(0);

    /// <summary>The first descendant with the name (a path with '/' walks down by names), or null.</summary>
    public Transform? Find(string path)
    {
        var current = sceneObject;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in current.children)
            {
                if (child.name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next == null)
            {
                return null;
            }
            current = next;
        }
        return current.transform;
    }

    private static float Divide(float value, float by) => MathF.Abs(by) < 1e-12f ? 0f : value / by;
}
