using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
namespace Ringfall.Content;

/// <summary>
/// The medicine chest a killed enemy may leave: a white case with a glowing red cross that hovers and turns above
/// the ground, so it stands out from the orbs and the scenery.
/// </summary>
public static class MedicineChest
{
    /// <summary>Health the chest restores before the hero's bonus: a fifth of the base health.</summary>
    public const float Value = 10f;

    /// <summary>The part that hovers and turns.</summary>
    public const string Case = "Case";

    public static readonly Color White = Color.FromHex("#F4F6F8");
    public static readonly Color Cross = Color.FromHex("#FF2E3B");

    /// <summary>Builds the chest template.</summary>
    public static MedicineChestDrop Build()
    {
        var root = new SceneObject("MedicineChest") { tag = GameTags.Drop, layer = GameLayers.Drop };
        var box = root.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.45f, 0f);
        box.size = new Vector3(0.8f, 0.9f, 0.8f);
        // Held where it fell: the hero walks into it, nothing carries it off.
        var body = root.AddComponent<RigidBody>();
        body.isKinematic = true;

        var shell = new SceneObject(Case);
        shell.SetParent(root, worldPositionStays: false);
        shell.transform.localPosition = new Vector3(0f, 0.55f, 0f);
        var casing = MineProps.Add(shell, PrimitiveKind.Box, White, Vector3.Zero, new Vector3(0.62f, 0.46f, 0.36f));
        casing.emission = 0.35f;
        casing.castsShadow = true;
        casing.shadowRadius = 0.4f;
        // On the top, which the game's camera sees, and on both faces, just proud of the case.
        MineProps.Add(shell, PrimitiveKind.Box, Cross, new Vector3(0f, 0.235f, 0f), new Vector3(0.3f, 0.02f, 0.09f)).emission = 1f;
        MineProps.Add(shell, PrimitiveKind.Box, Cross, new Vector3(0f, 0.235f, 0f), new Vector3(0.09f, 0.02f, 0.3f)).emission = 1f;
        foreach (float side in new[] { -1f, 1f })
        {
            float z = side * 0.185f;
            MineProps.Add(shell, PrimitiveKind.Box, Cross, new Vector3(0f, 0f, z), new Vector3(0.3f, 0.09f, 0.02f)).emission = 1f;
            MineProps.Add(shell, PrimitiveKind.Box, Cross, new Vector3(0f, 0f, z), new Vector3(0.09f, 0.3f, 0.02f)).emission = 1f;
        }
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = Resources.Load<AnimatorController>(PickupTemplates.MedicineChestAnimationPath);
        var drop = root.AddComponent<MedicineChestDrop>();
        drop.value = Value;
        return drop;
    }

    /// <summary>The chest's one looping motion: a slow turn and a gentle bob.</summary>
    public static AnimatorController Hover()
    {
        var hover = new AnimationClip("MedicineHover", 2f, loop: true, (t, p) =>
        {
            p.Offset(Case, new Vector3(0f, MathF.Sin(t * MathF.Tau) * 0.08f, 0f));
            p.Rotate(Case, 0f, t * 360f, 0f);
        });
        var c = new AnimatorController("MedicineChest");
        c.baseLayer.AddState("Hover", hover);
        return c;
    }
}
