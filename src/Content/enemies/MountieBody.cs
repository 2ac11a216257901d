/*
 * Builds the mounted enemy as one hierarchy in which the figure holds the horse, the horse holds
 * its neck, four legs and a seat, and the seat holds a complete humanoid rider. Build shapes the
 * visible parts first, then turns the same transforms into ragdoll limbs, and last has EnemyBody
 * assemble the enemy around them and EnemyArms arm it. The moving horse parts take their names
 * from MountedAnimations, because its clips rotate and offset parts by those names. Sizes pass
 * down through the parents' scales, so an offset given for a horse part is in the horse's units,
 * not the world's.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Enemies;
using static Ringfall.Content.EnemyColors;
using static Ringfall.Content.EnemyGear;

namespace Ringfall.Content;

/// <summary>
/// The mounted policeman: a brown horse with its own neck and four legs, and the rider sitting on its back. At
/// death both fall as ragdolls: the horse's legs and neck are jointed to its body, the rider comes off.
/// </summary>
public static class MountieBody
{
    /// <summary>The horse's size against a rider of size 1.</summary>
    public const float HorseSize = 1.3f;

    /// <summary>Height of the horse's body above the ground: its legs reach 1.04 down at size 1.</summary>
    public const float BackHeight = 1.04f * HorseSize + 0.01f;

    /// <summary>Builds the mounted policeman of a kind.</summary>
    public static Enemy Build(EnemyKind kind)
    {
        var figure = new SceneObject("Figure");
        figure.transform.localScale = new Vector3(kind.Look.height);
        // BackHeight is 1.04 × 1.3 + 0.01 = 1.362. A hoof's underside lies 0.12 + 0.88 + 0.045 =
        // 1.045 below this part, or 1.3585 once scaled, which leaves the hooves just clear of the
        // ground. Changing the leg shapes or hip offsets means changing BackHeight too.
        var horse = Part(MountedAnimations.Horse, figure, new Vector3(0f, BackHeight, 0f));
        horse.localScale = new Vector3(HorseSize);
        // The quarter turn about x lays the upright pill along z, the direction the horse faces.
        Pill(horse, Horse, Vector3.Zero, new Vector3(0.56f, 0.7f, 0.62f), Rotation.Euler(90f, 0f, 0f)).castsShadow = true;
        Box(horse, Navy, new Vector3(0f, 0.27f, -0.05f), new Vector3(0.62f, 0.05f, 0.62f));
        Box(horse, Leather, new Vector3(0f, 0.31f, -0.05f), new Vector3(0.5f, 0.07f, 0.44f));
        Pill(horse, HorseDark, new Vector3(0f, -0.05f, -0.8f), new Vector3(0.1f, 0.26f, 0.12f), Rotation.Euler(-25f, 0f, 0f));

        // The head, ears, mane and eyes hang from this part, so one rotation of it at the base of
        // the neck moves them together.
        var neck = Part(MountedAnimations.HorseNeck, horse, new Vector3(0f, 0.15f, 0.6f));
        Box(neck, Horse, new Vector3(0f, 0.28f, 0.1f), new Vector3(0.24f, 0.64f, 0.34f), Rotation.Euler(30f, 0f, 0f));
        Box(neck, HorseDark, new Vector3(0f, 0.34f, -0.04f), new Vector3(0.07f, 0.6f, 0.12f), Rotation.Euler(30f, 0f, 0f));
        Box(neck, Horse, new Vector3(0f, 0.6f, 0.34f), new Vector3(0.22f, 0.24f, 0.52f), Rotation.Euler(35f, 0f, 0f));
        Box(neck, HorseDark, new Vector3(0f, 0.46f, 0.54f), new Vector3(0.2f, 0.16f, 0.14f), Rotation.Euler(35f, 0f, 0f));
        Spike(neck, Horse, new Vector3(-0.07f, 0.8f, 0.22f), new Vector3(0.07f, 0.13f, 0.07f));
        Spike(neck, Horse, new Vector3(0.07f, 0.8f, 0.22f), new Vector3(0.07f, 0.13f, 0.07f));
        Box(neck, Palette.Eyes, new Vector3(-0.115f, 0.66f, 0.36f), new Vector3(0.02f, 0.05f, 0.06f));
        Box(neck, Palette.Eyes, new Vector3(0.115f, 0.66f, 0.36f), new Vector3(0.02f, 0.05f, 0.06f));

        var frontLeft = Leg(MountedAnimations.FrontLeft, horse, new Vector3(-0.17f, -0.12f, 0.48f));
        var frontRight = Leg(MountedAnimations.FrontRight, horse, new Vector3(0.17f, -0.12f, 0.48f));
        var backLeft = Leg(MountedAnimations.BackLeft, horse, new Vector3(-0.17f, -0.12f, -0.5f));
        var backRight = Leg(MountedAnimations.BackRight, horse, new Vector3(0.17f, -0.12f, -0.5f));

        // The rider's hips sit on the saddle, at the rider's own size.
        var seat = Part("Saddle", horse, new Vector3(0f, 0.34f, -0.05f));
        // Undoes the horse's 1.3 scale for whatever sits here, since 1.3 × 1/1.3 = 1.
        seat.localScale = new Vector3(1f / HorseSize);
        // The figure's scale already applies the look's height, so the rider is built at height 1.
        // Passing the real height would count it twice: 1.2 would become 1.44.
        var rider = HumanoidFigure.Build("Rider", kind.Look with { height = 1f });
        rider.root.SetParent(seat.sceneObject, worldPositionStays: false);
        // Lowers the rider's root by the hip height, which brings the hips rather than the feet to
        // the seat.
        rider.root.transform.localPosition = new Vector3(0f, -HumanoidRig.HipHeight, 0f);
        foreach (var limb in new[] { rider.body, rider.torso, rider.head, rider.leftArm, rider.rightArm, rider.leftLeg, rider.rightLeg })
        {
            // Clears any rotation the figure was built with before the gear goes on; the mounted
            // clips spread the legs around the horse.
            limb.localRotation = Quaternion.Identity;
        }
        kind.Dress?.Invoke(rider);

        // A limb needs its parent's body to be jointed to, so parents are made before their
        // children: horse before neck and legs, hips before torso, torso before head and arms. The
        // shapes are in each part's own space, and each joint is anchored at the part's origin.
        var limbs = new RagdollBuilder();
        var horseBody = limbs.Limb(horse, null, RagdollBuilder.Rod(Vector3.Zero, 0.3f, 1.4f, 2), 30f);
        limbs.Limb(neck, horseBody, RagdollBuilder.Box(new Vector3(0f, 0.4f, 0.18f), new Vector3(0.24f, 0.8f, 0.4f)), 8f);
        foreach (var leg in new[] { frontLeft, frontRight, backLeft, backRight })
        {
            limbs.Limb(leg, horseBody, RagdollBuilder.Rod(new Vector3(0f, -0.45f, 0f), 0.07f, 0.9f), 4f);
        }
        // No parent here, so no joint ties the rider to the horse, and he falls as a second,
        // separate chain.
        var hips = limbs.Limb(rider.body, null, RagdollBuilder.Box(new Vector3(0f, 0.02f, 0f), new Vector3(0.42f, 0.24f, 0.26f)), 4f);
        var torso = limbs.Limb(rider.torso, hips, RagdollBuilder.Box(new Vector3(0f, 0.33f, 0f), new Vector3(0.5f, 0.56f, 0.3f)), 3f);
        limbs.Limb(rider.head, torso, RagdollBuilder.Ball(new Vector3(0f, 0.24f, 0f), 0.19f), 1f);
        limbs.Limb(rider.leftArm, torso, RagdollBuilder.Rod(new Vector3(0f, -0.3f, 0f), 0.075f, 0.66f), 1f);
        limbs.Limb(rider.rightArm, torso, RagdollBuilder.Rod(new Vector3(0f, -0.3f, 0f), 0.075f, 0.66f), 1f);
        limbs.Limb(rider.leftLeg, hips, RagdollBuilder.Rod(new Vector3(0f, -0.45f, 0f), 0.09f, 0.92f), 1.5f);
        limbs.Limb(rider.rightLeg, hips, RagdollBuilder.Rod(new Vector3(0f, -0.45f, 0f), 0.09f, 0.92f), 1.5f);

        // The horse's body is handed over as the main one, not the rider's hips.
        var enemy = EnemyBody.Assemble(kind, figure, limbs, horseBody, MountedAnimations.ControllerPath);
        EnemyArms.Arm(kind, enemy, rider.rightArm);
        // Long and tall: the horse from nose to tail and the rider's hat.
        var hitBox = enemy.enemyHealth!.GetDamageCollider!;
        // Replaces the size the collider came with. The centre's height is half of 2.3, so the box
        // starts at its object's origin at any scale: for a height of 1.2 it is 2.76 tall and
        // centred at 1.38.
        hitBox.size = new Vector3(0.8f, 2.3f, 2f) * kind.Look.height;
        hitBox.center = new Vector3(0f, 1.15f * kind.Look.height, 0.05f);
        return enemy;
    }

    /// <summary>
    /// The part's origin is the hip and the shapes hang below it, so rotating the part swings the
    /// whole leg from the top.
    /// </summary>
    private static Transform Leg(string name, Transform horse, Vector3 hip)
    {
        var leg = Part(name, horse, hip);
        Pill(leg, Horse, new Vector3(0f, -0.42f, 0f), new Vector3(0.13f, 0.42f, 0.13f));
        Box(leg, HorseDark, new Vector3(0f, -0.88f, 0.02f), new Vector3(0.15f, 0.09f, 0.17f));
        return leg;
    }

    private static Transform Part(string name, SceneObject parent, Vector3 localPosition) => Part(name, parent.transform, localPosition);

    /// <summary>
    /// The new part keeps its local values when parented, so it takes on the parent's scale: a hip
    /// 0.48 forward on the horse ends up 0.624 forward in the figure's space.
    /// </summary>
    private static Transform Part(string name, Transform parent, Vector3 localPosition)
    {
        var part = new SceneObject(name);
        part.SetParent(parent.sceneObject, worldPositionStays: false);
        part.transform.localPosition = localPosition;
        return part.transform;
    }
}
