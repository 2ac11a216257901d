using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Content;

/// <summary>The moving parts of a humanoid figure and a simple walk cycle over them.</summary>
public sealed class HumanoidRig
{
    /// <summary>Height of the hips above the figure's origin at size 1.</summary>
    public const float HipHeight = 0.95f;

    public HumanoidRig(SceneObject root, Transform body, Transform torso, Transform head, Transform leftArm, Transform rightArm, Transform leftLeg, Transform rightLeg)
    {
        this.root = root;
        this.body = body;
        this.torso = torso;
        this.head = head;
        this.leftArm = leftArm;
        this.rightArm = rightArm;
        this.leftLeg = leftLeg;
        this.rightLeg = rightLeg;
    }

    public SceneObject root { get; }
    public Transform body { get; }
    public Transform torso { get; }
    public Transform head { get; }
    public Transform leftArm { get; }
    public Transform rightArm { get; }
    public Transform leftLeg { get; }
    public Transform rightLeg { get; }

    /// <summary>
    /// Poses the limbs for a point of the walk cycle: phase in radians (one stride per turn), stride 0 (standing)
    /// to 1 (full walk). Standing keeps a slow breath so a still figure does not look frozen.
    /// </summary>
    public void Pose(float phase, float stride, float breath)
    {
        float swing = MathF.Sin(phase) * stride;
        float lift = (1f - MathF.Cos(2f * phase)) * 0.5f * stride;
        body.localPosition = new Vector3(0f, HipHeight + lift * 0.05f + breath * 0.008f, 0f);
        torso.localRotation = Rotation.Euler(6f * stride, swing * 7f, 0f);
        head.localRotation = Rotation.Euler(-4f * stride, -swing * 4f, 0f);
        leftLeg.localRotation = Rotation.Euler(swing * 34f, 0f, 0f);
        rightLeg.localRotation = Rotation.Euler(-swing * 34f, 0f, 0f);
        leftArm.localRotation = Rotation.Euler(-swing * 32f, 0f, -6f - breath * 1.5f);
        rightArm.localRotation = Rotation.Euler(swing * 32f, 0f, 6f + breath * 1.5f);
    }
}
