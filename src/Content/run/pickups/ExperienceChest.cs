using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Effects;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
using Ringfall.Game.RunUI;
namespace Ringfall.Content;

/// <summary>
/// The experience chest: a banded wooden chest whose lid hinges at the back (toward -z, where the hero stands), a
/// glow inside that shows when it opens, a burst of green light as the orbs come out, and its own camera that looks
/// at it from in front and a little above.
/// The chest's root stands <see cref="ChestExp.DropHeight"/> above the ground, where the orbs come out; the
/// model hangs below it. The animations pose "Box" (the whole model) and "Lid".
/// </summary>
public static class ExperienceChest
{
    public const float Width = 1.2f;
    public const float Depth = 0.8f;
    public const float BodyHeight = 0.6f;
    public const float LidHeight = 0.26f;

    public static readonly Color Gold = Color.FromHex("#F2C94C");
    public static readonly Color Inside = Color.FromHex("#B6FFCB");

    /// <summary>The flash of light when the lid comes up.</summary>
    public static readonly ParticleEmitterSettings OpenFlash = new()
    {
        kind = ParticleEmitterKind.Burst,
        maxParticles = 28,
        burstCount = 28,
        duration = 0.1f,
        lifetime = new Vector2(0.5f, 0.9f),
        speed = new Vector2(2f, 5f),
        size = new Vector2(0.25f, 0.45f),
        endSize = 0.3f,
        startColor = ExperienceOrb.Glow.WithAlpha(0.9f),
        endColor = Gold.WithAlpha(0f),
        gravity = 0.4f,
        spread = 40f,
        direction = Vector3.UnitY,
    };

    /// <summary>Builds the chest template.</summary>
    public static ChestExp Build()
    {
        var root = new SceneObject("ChestExp");
        var box = new SceneObject(PropAnimations.ChestBox);
        box.SetParent(root, worldPositionStays: false);
        box.transform.localPosition = new Vector3(0f, -ChestExp.DropHeight, 0f);
        Body(box);
        var lid = new SceneObject(PropAnimations.ChestLid);
        lid.SetParent(box, worldPositionStays: false);
        // The hinge: the back edge of the top, on the hero's side; the front faces away from him, toward the chest's camera.
        lid.transform.localPosition = new Vector3(0f, BodyHeight, -Depth * 0.5f);
        Lid(lid);

        var flash = new SceneObject("OpenFlash");
        flash.SetParent(root, worldPositionStays: false);
        flash.transform.localPosition = new Vector3(0f, BodyHeight - ChestExp.DropHeight, 0f);
        var effect = flash.AddComponent<ParticleEffect>();
        effect.settings = OpenFlash;
        effect.playOnAwake = false;

        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = Resources.Load<AnimatorController>(AnimationAssets.Chest);
        // The landing thumps the view a little.
        root.AddComponent<ShakeOnEvent>();
        var chest = root.AddComponent<ChestExp>();
        AnimationEvents.Prepare(root, nameof(ShakeOnEvent.ShakeCamera));
        chest.animator = animator;
        chest.cCam = Camera(root);
        chest.openEffect = effect;
        return chest;
    }

    private static void Body(SceneObject box)
    {
        float mid = BodyHeight * 0.5f;
        var wood = MineProps.Add(box, PrimitiveKind.Box, Palette.Wood, new Vector3(0f, mid, 0f), new Vector3(Width, BodyHeight, Depth));
        wood.castsShadow = true;
        wood.shadowRadius = 0.8f;
        MineProps.Add(box, PrimitiveKind.Box, Palette.WoodDark, new Vector3(0f, 0.04f, 0f), new Vector3(Width + 0.04f, 0.08f, Depth + 0.04f));
        foreach (float x in new[] { -0.4f, 0.4f })
        {
            MineProps.Add(box, PrimitiveKind.Box, Gold, new Vector3(x, mid, 0f), new Vector3(0.1f, BodyHeight + 0.02f, Depth + 0.03f)).emission = 0.35f;
        }
        // The lock on the front, the side the chest's camera sees.
        MineProps.Add(box, PrimitiveKind.Box, Gold, new Vector3(0f, BodyHeight - 0.12f, Depth * 0.5f + 0.03f), new Vector3(0.18f, 0.22f, 0.06f)).emission = 0.5f;
        // Under the lid: seen only when it opens.
        MineProps.Add(box, PrimitiveKind.Box, Inside, new Vector3(0f, BodyHeight - 0.03f, 0f), new Vector3(Width - 0.1f, 0.04f, Depth - 0.1f)).emission = 1f;
    }

    private static void Lid(SceneObject lid)
    {
        float mid = LidHeight * 0.5f;
        var wood = MineProps.Add(lid, PrimitiveKind.Box, Palette.WoodLight, new Vector3(0f, mid, Depth * 0.5f), new Vector3(Width + 0.02f, LidHeight, Depth + 0.02f));
        wood.castsShadow = true;
        foreach (float x in new[] { -0.4f, 0.4f })
        {
            MineProps.Add(lid, PrimitiveKind.Box, Gold, new Vector3(x, mid + 0.02f, Depth * 0.5f), new Vector3(0.1f, LidHeight + 0.06f, Depth + 0.05f)).emission = 0.35f;
        }
    }

    // In front of the chest (its lock side, away from the hero, who stands behind it in the view) and above; still
    // at first, live only when switched to.
    private static CameraController Camera(SceneObject root)
    {
        var obj = new SceneObject("Chest Camera");
        obj.SetParent(root, worldPositionStays: false);
        var virtualCamera = obj.AddComponent<VirtualCamera>();
        virtualCamera.priority = 0;
        virtualCamera.fieldOfView = 40f;
        var rig = obj.AddComponent<FollowCamera>();
        rig.target = root.transform;
        rig.distance = 7f;
        rig.pitch = 32f;
        rig.yaw = 180f;
        // A little above the lid, so the hero behind it shows whole under the screen's top line.
        rig.aimHeight = BodyHeight + 0.3f - ChestExp.DropHeight;
        obj.AddComponent<CameraRegister>();
        return obj.AddComponent<CameraController>();
    }
}
