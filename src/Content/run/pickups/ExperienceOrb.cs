using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Effects;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
namespace Ringfall.Content;

/// <summary>
/// The experience orb: a bright green core in a soft halo that sheds a few rising sparks, so it reads against
/// every level's ground from the game camera and leaves a short glowing trail while it is pulled in.
/// </summary>
public static class ExperienceOrb
{
    /// <summary>The core's colour, and the halo's and sparks'.</summary>
    public static readonly Color Core = Color.FromHex("#8CFFB0");
    public static readonly Color Glow = Color.FromHex("#3DFF8A");

    /// <summary>Heavy enough that the pop-up of an enemy's orb (thrust 20) is a hop of about two units, and a chest's (6 to 8) a short bounce.</summary>
    public const float Mass = 3f;

    /// <summary>A soft light that stays around the orb and a few sparks that rise off it.</summary>
    public static readonly ParticleEmitterSettings Halo = new()
    {
        kind = ParticleEmitterKind.Stream,
        maxParticles = 8,
        rate = 9f,
        duration = 1f,
        loop = true,
        lifetime = new Vector2(0.45f, 0.7f),
        speed = new Vector2(0.3f, 0.9f),
        size = new Vector2(0.5f, 0.7f),
        endSize = 0.35f,
        startColor = Glow.WithAlpha(0.55f),
        endColor = Glow.WithAlpha(0f),
        spread = 25f,
        direction = Vector3.UnitY,
    };

    /// <summary>Builds the orb the pool keeps copies of.</summary>
    public static ExperienceDrop Build()
    {
        var orb = new SceneObject("Exp") { tag = GameTags.Drop, layer = GameLayers.Drop };
        var core = MineProps.Add(orb, PrimitiveKind.Sphere, Core, Vector3.Zero, new Vector3(0.36f));
        core.emission = 1f;
        core.castsShadow = true;
        core.shadowRadius = 0.24f;
        var glow = new SceneObject("Glow");
        glow.SetParent(orb, worldPositionStays: false);
        glow.AddComponent<ParticleEffect>().settings = Halo;
        // Solid, so the hero's body meets it; dropped a unit above the body, it falls to the ground and stays.
        var ball = orb.AddComponent<SphereCollider>();
        ball.radius = 0.18f;
        var body = orb.AddComponent<RigidBody>();
        body.mass = Mass;
        body.drag = 1f;
        body.freezeRotation = true;
        var drop = orb.AddComponent<ExperienceDrop>();
        drop.rb = body;
        return drop;
    }
}
