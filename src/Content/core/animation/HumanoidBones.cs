namespace Ringfall.Content;

/// <summary>The bone names of the humanoid figure built in looks, as the clips address them.</summary>
public static class HumanoidBones
{
    /// <summary>The hips: the whole upper figure and the legs hang from it.</summary>
    public const string Body = "Body";

    public const string Torso = "Torso";
    public const string Head = "Head";
    public const string LeftArm = "LeftArm";
    public const string RightArm = "RightArm";
    public const string LeftLeg = "LeftLeg";
    public const string RightLeg = "RightLeg";

    /// <summary>The bones above the hips, for layers that only move the upper body (aiming).</summary>
    public static readonly string[] UpperBody = { Torso, Head, LeftArm, RightArm };
}
