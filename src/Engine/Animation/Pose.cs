using System.Numerics;

namespace Ringfall.Engine.Animation;

/// <summary>
/// What a clip's pose function writes into: per named bone a local rotation and offset (relative to the bone's rest
/// pose), a scale and an opacity. Bones are found by name among the animator object's descendants; the name ""
/// is the animator's own object, which only takes scale and opacity (it is placed by the game). Writing to a
/// bone the object lacks does nothing.
/// </summary>
public sealed class Pose
{
    private readonly PoseRig rig;
    internal PoseBuffer target = null!;

    internal Pose(PoseRig rig)
    {
        this.rig = rig;
    }

    /// <summary>Turns a bone from its rest rotation.</summary>
    public void Rotate(string bone, Quaternion rotation)
    {
        int i = rig.Slot(bone);
        target.rotation[i] = rotation;
        target.flags[i] |= BoneSlot.Rotation;
    }

    /// <summary>Turns a bone from its rest rotation by Euler angles in degrees (x, then y, then z as the engine composes them).</summary>
    public void Rotate(string bone, float x, float y, float z) => Rotate(bone, Rotation.Euler(new Vector3(x, y, z)));

    /// <summary>Moves a bone from its rest position, in its parent's units.</summary>
    public void Offset(string bone, Vector3 offset)
    {
        int i = rig.Slot(bone);
        target.offset[i] = offset;
        target.flags[i] |= BoneSlot.Offset;
    }

    /// <summary>Scales a bone relative to its rest scale.</summary>
    public void Scale(string bone, Vector3 scale)
    {
        int i = rig.Slot(bone);
        target.scale[i] = scale;
        target.flags[i] |= BoneSlot.Scale;
    }

    /// <summary>Scales a bone evenly relative to its rest scale.</summary>
    public void Scale(string bone, float scale) => Scale(bone, new Vector3(scale));

    /// <summary>Sets the opacity of the bone's canvas group (or its graphic when it has none).</summary>
    public void Alpha(string bone, float alpha)
    {
        int i = rig.Slot(bone);
        target.alpha[i] = alpha;
        target.flags[i] |= BoneSlot.Alpha;
    }
}
