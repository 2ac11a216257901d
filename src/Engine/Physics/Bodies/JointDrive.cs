namespace Ringfall.Engine.Physics;

/// <summary>A spring and damper that turn a jointed body toward its target rotation.</summary>
public struct JointDrive
{
    /// <summary>Torque per radian of difference from the target.</summary>
    public float positionSpring;

    /// <summary>Torque per radian per second of relative turning, resisting it.</summary>
    public float positionDamper;

    /// <summary>The largest torque the drive may apply.</summary>
    public float maximumForce;

    /// <summary>Makes a drive with the given spring and damper and no torque limit.</summary>
    public JointDrive(float spring, float damper, float maxForce = float.MaxValue)
    {
        positionSpring = spring;
        positionDamper = damper;
        maximumForce = maxForce;
    }
}
