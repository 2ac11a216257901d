using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Physics;

namespace Ringfall.Game.Hero;

/// <summary>Drives one physical limb's joint, every physics step, toward the pose of its bone in the animated skeleton.</summary>
public class CopyMotion : Component
{
    public Transform? targetLimb;
    public bool mirror;
    public ConfigurableJoint? joint;
    public Quaternion startRotation;

    protected override void Start()
    {
        joint = GetComponent<ConfigurableJoint>();
        startRotation = transform.localRotation;
    }

    protected override void FixedUpdate()
    {
        if (targetLimb == null || joint == null)
        {
            return;
        }
        Quaternion r = targetLimb.localRotation;
        if (mirror)
        {
            r = Quaternion.Inverse(r);
        }
        joint.targetRotation = r * startRotation;
    }
}
