using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Effects;
using Ringfall.Game.Hero;
using Ringfall.Game.Weapons;
namespace Ringfall.Content;

/// <summary>
/// The seven summoned weapons as objects under the hero, each switched off until chosen, with their numbers and
/// the templates of what they summon. Only the shock wave has a look of its own on the hero: its ring and dust.
/// </summary>
public static class SummonedWeaponObjects
{
    public const float RocketHeight = 15f;
    public const float ShockRadius = 6f;
    public const float ShockForce = 40000f;
    public const float AcidSeconds = 8f;

    /// <summary>Adds the summoned weapons under the weapons' holder and lists them among the hero's weapons.</summary>
    public static void Attach(SceneObject holder, PlayerAttack attack)
    {
        var rockets = Off<RocketFire>(holder, "RocketFire");
        rockets.SpawnHeight = RocketHeight;
        attack.AllWeapons.Add(rockets);

        var satellite = Off<SatelliteLiserSpawner>(holder, "SatelliteLiserSpawner");
        satellite.satelliteLiserPrefab = Resources.Load<Template<SatelliteLiser>>(SummonedLooks.SkyBeamPath);
        attack.AllWeapons.Add(satellite);

        var frost = Off<FreezeAreaSpawner>(holder, "FreezeAreaSpawner");
        frost.freezeAreaPref = Resources.Load<Template<FreezeArea>>(SummonedLooks.FreezeAreaPath);
        attack.AllWeapons.Add(frost);

        attack.AllWeapons.Add(ShockWaveOf(holder));

        var orbs = Off<ElectrosphereSpawner>(holder, "ElectrosphereSpawner");
        orbs.Radius = SummonedLooks.OrbRadius;
        orbs.Time = SummonedAnimations.OrbSeconds;
        orbs.sphereEffectPref = Resources.Load<Template<Electrosphere>>(SummonedLooks.OrbPath);
        attack.AllWeapons.Add(orbs);

        var acid = Off<AcidCloudSpawner>(holder, "AcidCloudSpawner");
        acid.acidCloudPref = Resources.Load<Template<AcidCloud>>(SummonedLooks.AcidCloudPath);
        acid.lifeTime = AcidSeconds;
        attack.AllWeapons.Add(acid);

        attack.AllWeapons.Add(Off<Mines>(holder, "Mines"));
    }

    /// <summary>The shock wave: a white ring that races out to its reach at the hero's feet, and a burst of dust.</summary>
    private static ShockWave ShockWaveOf(SceneObject holder)
    {
        var wave = Off<ShockWave>(holder, "ShockWave");
        var obj = wave.sceneObject;
        wave.Radius = ShockRadius;
        wave.Force = ShockForce;
        var ring = LookParts.Child(obj, SummonedAnimations.Ring, new Vector3(0f, 0.3f, 0f));
        SummonedLooks.Rim(ring, ShockRadius, 36, Color.FromHex("#F4FAFF"), 0.35f, 0.8f);
        SummonedLooks.Rim(ring, ShockRadius * 0.93f, 36, Color.FromHex("#9FD6FF"), 0.25f, 0.6f);
        wave.waveAnim = SummonedLooks.Animate(obj, SummonedAnimations.ShockPath);
        var dust = new ParticleEmitterSettings
        {
            kind = ParticleEmitterKind.Burst,
            maxParticles = 70,
            burstCount = 70,
            duration = 0.1f,
            lifetime = new Vector2(0.35f, 0.6f),
            speed = new Vector2(10f, 15f),
            size = new Vector2(0.35f, 0.6f),
            endSize = 2.2f,
            startColor = Color.FromHex("#E9E2D4").WithAlpha(0.75f),
            endColor = Color.FromHex("#C8B9A0").WithAlpha(0f),
            drag = 4f,
            direction = Vector3.UnitY,
            spread = 88f,
            radius = 0.6f,
        };
        var puff = LookParts.Child(obj, "Dust", new Vector3(0f, 0.2f, 0f)).AddComponent<ParticleEffect>();
        puff.settings = dust;
        puff.playOnAwake = false;
        wave.effect = puff;
        wave.shotSound = LookParts.Sound(obj, SummonedSounds.Shock, 0.7f);
        return wave;
    }

    private static T Off<T>(SceneObject holder, string name) where T : Weapon, new()
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        obj.SetParent(holder, worldPositionStays: false);
        return obj.AddComponent<T>();
    }
}
