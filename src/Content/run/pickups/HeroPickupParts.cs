using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Effects;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;
namespace Ringfall.Content;

/// <summary>
/// What the hero carries for his experience: his reach for pickups, the burst of light at a level-up and the sound
/// of a collected orb.
/// </summary>
public static class HeroPickupParts
{
    /// <summary>
    /// How far from the hero a pickup is collected: past the lag of an orb that glides after him at his full speed
    /// (about 1.5 units at 6 a second), short of a grab across the floor.
    /// </summary>
    public const float PickupReach = 1.5f;

    /// <summary>A ring of golden and green sparks that rises around the hero.</summary>
    public static readonly ParticleEmitterSettings LevelUpBurst = new()
    {
        kind = ParticleEmitterKind.Burst,
        maxParticles = 60,
        burstCount = 60,
        duration = 0.1f,
        radius = 0.9f,
        lifetime = new Vector2(0.7f, 1.2f),
        speed = new Vector2(2f, 5f),
        size = new Vector2(0.18f, 0.34f),
        endSize = 0.2f,
        startColor = ExperienceChest.Gold,
        endColor = ExperienceOrb.Glow.WithAlpha(0f),
        drag = 1.5f,
        spread = 15f,
        direction = Vector3.UnitY,
    };

    /// <summary>Gives the hero his reach, his level-up effect and the source that sounds collected orbs.</summary>
    public static void Attach(PlayerCharacter hero)
    {
        // On the pickups' layer, so nothing that looks for the hero's body finds it; its touches reach the hero's
        // root, whose body it rides on.
        var reach = new SceneObject("PickupReach") { layer = GameLayers.Drop };
        reach.SetParent(hero.sceneObject, worldPositionStays: false);
        reach.transform.localPosition = new Vector3(0f, 0.3f, 0f);
        var sphere = reach.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = PickupReach;

        var burst = new SceneObject("LevelUpEffect");
        burst.SetParent(hero.sceneObject, worldPositionStays: false);
        burst.transform.localPosition = new Vector3(0f, 0.2f, 0f);
        var effect = burst.AddComponent<ParticleEffect>();
        effect.settings = LevelUpBurst;
        effect.playOnAwake = false;
        hero.levelUpEffect = effect;
    }
}
