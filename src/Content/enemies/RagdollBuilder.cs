using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;
namespace Ringfall.Content;

/// <summary>
/// Turns the parts of a figure into the limbs of a ragdoll: each a held body with its collider off (a living
/// enemy's limbs cost the physics nothing) and a joint to the limb it hangs from.
/// </summary>
public sealed class RagdollBuilder
{
    private readonly List<RigidBody> bodies = new();
    private readonly List<ConfigurableJoint> joints = new();

    /// <summary>A box shape: centre and size in the part's space.</summary>
    public static Action<SceneObject> Box(Vector3 center, Vector3 size) => part =>
    {
        var box = part.AddComponent<BoxCollider>();
        box.center = center;
        box.size = size;
    };

    /// <summary>A ball shape.</summary>
    public static Action<SceneObject> Ball(Vector3 center, float radius) => part =>
    {
        var ball = part.AddComponent<SphereCollider>();
        ball.center = center;
        ball.radius = radius;
    };

    /// <summary>A rod (capsule) along the part's up axis.</summary>
    public static Action<SceneObject> Rod(Vector3 center, float radius, float length) => Rod(center, radius, length, 1);

    /// <summary>A rod along one of the part's axes (0 x, 1 y, 2 z).</summary>
    public static Action<SceneObject> Rod(Vector3 center, float radius, float length, int axis) => part =>
    {
        var rod = part.AddComponent<CapsuleCollider>();
        rod.center = center;
        rod.radius = radius;
        rod.height = length;
        rod.direction = axis;
    };

    /// <summary>Makes a part a limb hanging from another (or free, for the one the rest hangs from).</summary>
    public RigidBody Limb(Transform part, RigidBody? parent, Action<SceneObject> shape, float mass)
    {
        var obj = part.sceneObject;
        obj.layer = GameLayers.Enemy;
        shape(obj);
        obj.GetComponent<Collider>()!.enabled = false;
        var body = obj.AddComponent<RigidBody>();
        body.mass = mass;
        body.isKinematic = true;
        body.angularDrag = 2f;
        bodies.Add(body);
        if (parent != null)
        {
            var joint = obj.AddComponent<ConfigurableJoint>();
            joint.connectedBody = parent;
            joint.anchor = Vector3.Zero;
            joint.rotationDrive = EnemyBody.LooseJoint;
            joints.Add(joint);
        }
        return body;
    }

    /// <summary>The limbs in the order they were made.</summary>
    public RigidBody[] Bodies() => bodies.ToArray();

    /// <summary>The joints in the order they were made.</summary>
    public ConfigurableJoint[] Joints() => joints.ToArray();
}
