/*
 * Turns a HumanoidLook into a tree of scene objects and returns the HumanoidRig that moves it.
 * Build makes the joints through Part and hangs primitive shapes on them: the torso and legs sit
 * under the body, the head and arms under the torso, so turning a joint carries everything below
 * it. Limb adds the shapes of one arm or leg. The joints are then handed to the rig, whose Pose
 * sets them in place.
 */
using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Content;

/// <summary>
/// Builds a low-poly humanoid from primitives: boxes for hips, chest and boots, capsules for limbs, a round
/// head with eyes, and a hat. The figure stands on its origin and faces +z.
/// </summary>
public static class HumanoidFigure
{
    /// <summary>Builds a figure under a new root object and returns its rig.</summary>
    public static HumanoidRig Build(string name, HumanoidLook look)
    {
        var root = new SceneObject(name);
        // All measurements below are for size 1; this scale alone makes a figure taller or
        // shorter, so a caller that sets the root's scale replaces the look's height.
        root.transform.localScale = new Vector3(look.height);

        // HumanoidRig.Pose rewrites this position on each call, starting from the same HipHeight,
        // so a different height here would last only until the first pose.
        var body = Part(HumanoidBones.Body, root, new Vector3(0f, HumanoidRig.HipHeight, 0f));
        MineProps.Add(body, PrimitiveKind.Box, look.trousers, new Vector3(0f, 0.02f, 0f), new Vector3(0.42f, 0.22f, 0.26f));

        var torso = Part(HumanoidBones.Torso, body, new Vector3(0f, 0.1f, 0f));
        var chest = MineProps.Add(torso, PrimitiveKind.Box, look.shirt, new Vector3(0f, 0.33f, 0f), new Vector3(0.5f, 0.56f, 0.3f));
        chest.castsShadow = true;
        chest.shadowRadius = 0.5f;
        MineProps.Add(torso, PrimitiveKind.Box, look.belt, new Vector3(0f, 0.06f, 0f), new Vector3(0.52f, 0.08f, 0.32f));

        var head = Part(HumanoidBones.Head, torso, new Vector3(0f, 0.62f, 0f));
        MineProps.Add(head, PrimitiveKind.Box, look.skin, new Vector3(0f, 0.06f, 0f), new Vector3(0.14f, 0.12f, 0.14f));
        MineProps.Add(head, PrimitiveKind.Sphere, look.skin, new Vector3(0f, 0.25f, 0f), new Vector3(0.38f, 0.4f, 0.36f));
        MineProps.Add(head, PrimitiveKind.Box, Palette.Eyes, new Vector3(0f, 0.27f, 0.165f), new Vector3(0.2f, 0.05f, 0.04f));
        // The lamp is nested in the hat's branch, so a look with a null hat gets no lamp even when
        // headLamp is left at its default of true.
        if (look.hat is Color hat)
        {
            MineProps.Add(head, PrimitiveKind.Sphere, hat, new Vector3(0f, 0.37f, -0.01f), new Vector3(0.42f, 0.3f, 0.42f));
            MineProps.Add(head, PrimitiveKind.Cylinder, hat, new Vector3(0f, 0.36f, 0.03f), new Vector3(0.5f, 0.04f, 0.52f));
            if (look.headLamp)
            {
                var lamp = MineProps.Add(head, PrimitiveKind.Sphere, Palette.LampGlow, new Vector3(0f, 0.42f, 0.2f), new Vector3(0.1f));
                lamp.emission = 1f;
            }
        }

        var leftArm = Limb(HumanoidBones.LeftArm, torso, new Vector3(-0.32f, 0.55f, 0f), look.shirt, look.skin, arm: true);
        var rightArm = Limb(HumanoidBones.RightArm, torso, new Vector3(0.32f, 0.55f, 0f), look.shirt, look.skin, arm: true);
        var leftLeg = Limb(HumanoidBones.LeftLeg, body, new Vector3(-0.12f, 0f, 0f), look.trousers, look.boots, arm: false);
        var rightLeg = Limb(HumanoidBones.RightLeg, body, new Vector3(0.12f, 0f, 0f), look.trousers, look.boots, arm: false);

        var rig = new HumanoidRig(root, body.transform, torso.transform, head.transform, leftArm.transform, rightArm.transform, leftLeg.transform, rightLeg.transform);
        // With zero phase, stride and breath the swing and lift vanish: the hips rest at HipHeight
        // and the arms hang 6 degrees out.
        rig.Pose(0f, 0f, 0f);
        return rig;
    }

    /// <summary>
    /// The limb's origin is its shoulder or hip joint and its shapes hang below it, so rotating the
    /// limb swings it from there.
    /// </summary>
    private static SceneObject Limb(string name, SceneObject parent, Vector3 joint, Color sleeve, Color end, bool arm)
    {
        var limb = Part(name, parent, joint);
        if (arm)
        {
            MineProps.Add(limb, PrimitiveKind.Capsule, sleeve, new Vector3(0f, -0.27f, 0f), new Vector3(0.15f, 0.27f, 0.15f));
            MineProps.Add(limb, PrimitiveKind.Sphere, end, new Vector3(0f, -0.6f, 0.01f), new Vector3(0.14f));
        }
        else
        {
            MineProps.Add(limb, PrimitiveKind.Capsule, sleeve, new Vector3(0f, -0.42f, 0f), new Vector3(0.18f, 0.4f, 0.18f));
            // The sole lies at -0.885 - 0.13 / 2 = -0.95, exactly HipHeight below the hip, which
            // puts it at the figure's origin when standing.
            MineProps.Add(limb, PrimitiveKind.Box, end, new Vector3(0f, -0.885f, 0.05f), new Vector3(0.2f, 0.13f, 0.3f));
        }
        return limb;
    }

    private static SceneObject Part(string name, SceneObject parent, Vector3 localPosition)
    {
        var part = new SceneObject(name);
        part.SetParent(parent, worldPositionStays: false);
        part.transform.localPosition = localPosition;
        return part;
    }
}
