using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Effects;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Weapons;
namespace Ringfall.Content;

/// <summary>
/// How the hand weapons' shots look: the muzzle flash, the bullets' tracers, the pistols' bullet, the laser beam's
/// clip, the electric discharge, and the flame and frost streams. Each weapon's shot has its own colour and shape.
/// </summary>
public static class WeaponLooks
{
    public const string MuzzleFlashPath = "Effects/MuzzleFlash1";
    public const string DischargePath = "Effects/ElectricDischarge";
    public const string PistolBulletPath = "Weapons/PistolBullet";
    public const string LaserBeamPath = "Animation/LaserBeam";
    public const string HeroGrenadePath = "Weapons/HeroGrenade";
    /// <summary>The grenade's blast, a pooled effect with its sound (registered with the other blasts).</summary>
    public const string ExplosionPath = BlastTemplates.Explosion2Path;

    /// <summary>How far the hero's grenade reaches and how hard it throws what it catches.</summary>
    public const float GrenadeRadius = 3f;
    public const float GrenadeForce = 900f;

    public static readonly Color Tracer = Color.FromHex("#FFD45A");
    public static readonly Color PistolTracer = Color.FromHex("#7CF2FF");
    public static readonly Color LaserCore = Color.FromHex("#FFF0F0");
    public static readonly Color LaserGlow = Color.FromHex("#FF2A3A").WithAlpha(0.55f);

    /// <summary>A quick yellow-white burst at the muzzle.</summary>
    public static readonly ParticleEmitterSettings MuzzleFlash = new()
    {
        kind = ParticleEmitterKind.Burst,
        maxParticles = 8,
        burstCount = 8,
        duration = 0.05f,
        lifetime = new Vector2(0.05f, 0.09f),
        speed = new Vector2(0.5f, 2f),
        size = new Vector2(0.18f, 0.32f),
        endSize = 0.4f,
        startColor = Color.FromHex("#FFF3B0"),
        endColor = Color.FromHex("#FF9A2A").WithAlpha(0f),
        spread = 35f,
        direction = Vector3.UnitZ,
    };

    /// <summary>A crackling blue streak thrown down the ray.</summary>
    public static readonly ParticleEmitterSettings Discharge = new()
    {
        kind = ParticleEmitterKind.Sparks,
        maxParticles = 40,
        burstCount = 40,
        duration = 0.1f,
        lifetime = new Vector2(0.12f, 0.3f),
        speed = new Vector2(18f, 40f),
        size = new Vector2(0.06f, 0.14f),
        endSize = 0.3f,
        startColor = Color.FromHex("#E6F4FF"),
        endColor = Color.FromHex("#4AA8FF").WithAlpha(0f),
        spread = 4f,
        direction = Vector3.UnitZ,
        renderMode = ParticleRenderMode.Stretched,
        stretch = 0.03f,
    };

    /// <summary>An orange jet of fire that swells as it goes.</summary>
    public static readonly ParticleEmitterSettings FlameStream = Jet(90, 110f, new(0.3f, 0.5f), new(7f, 10f), new(0.25f, 0.4f), 3.5f,
        Color.FromHex("#FFE07A"), Color.FromHex("#C2300A"), spread: 14f, gravity: -0.15f);

    /// <summary>A pale blue mist that spreads wide and drifts down.</summary>
    public static readonly ParticleEmitterSettings FrostStream = Jet(90, 100f, new(0.35f, 0.6f), new(5f, 8f), new(0.2f, 0.35f), 4f,
        Color.FromHex("#F2FBFF"), Color.FromHex("#6FC3FF"), spread: 20f, gravity: 0.1f, drag: 1f);

    /// <summary>A fiery ball that swells, goes dark and is gone.</summary>
    public static readonly ParticleEmitterSettings Explosion = new()
    {
        kind = ParticleEmitterKind.Burst,
        maxParticles = 48,
        burstCount = 48,
        duration = 0.1f,
        lifetime = new Vector2(0.35f, 0.8f),
        speed = new Vector2(2f, 7f),
        size = new Vector2(0.5f, 1.1f),
        endSize = 2.2f,
        startColor = Color.FromHex("#FFE08A"),
        endColor = Color.FromHex("#3A2A22").WithAlpha(0f),
        drag = 3f,
        gravity = -0.2f,
    };

    /// <summary>Registers the flash, the discharge, the pistols' bullet, the beam's clip, the grenade and its blast.</summary>
    public static void Register()
    {
        Resources.Register(MuzzleFlashPath, new Template<ParticleEffect>("MuzzleFlash1", () => Effect("MuzzleFlash1", MuzzleFlash)));
        Resources.Register(DischargePath, new Template<ParticleEffect>("ElectricDischarge", () => Effect("ElectricDischarge", Discharge)));
        Resources.Register(PistolBulletPath, new Template<Projectile>("PistolBullet", () => Bullet("PistolBullet", PistolTracer, 0.05f)));
        Resources.Register(LaserBeamPath, LaserBeam());
        Resources.Register(HeroGrenadePath, new Template<Grenade>("HeroGrenade", HeroGrenade));
    }

    /// <summary>
    /// A looping jet along the weapon's facing that fades from its first colour to nothing in its second: the
    /// stream weapons' flame and frost, and the drone's flame.
    /// </summary>
    public static ParticleEmitterSettings Jet(int particles, float rate, Vector2 lifetime, Vector2 speed, Vector2 size, float endSize,
        Color from, Color to, float spread, float gravity, float drag = 0f) => new()
    {
        kind = ParticleEmitterKind.Stream,
        maxParticles = particles,
        rate = rate,
        duration = 1f,
        loop = true,
        lifetime = lifetime,
        speed = speed,
        size = size,
        endSize = endSize,
        startColor = from,
        endColor = to.WithAlpha(0f),
        spread = spread,
        gravity = gravity,
        drag = drag,
        direction = Vector3.UnitZ,
    };

    /// <summary>
    /// A cone weapon's stream on a "Stream" object at the nozzle, under the weapon's object. That object is the
    /// weapon's hit box, scaled to the box's size, so the stream undoes the scale to keep its own size and place.
    /// </summary>
    public static ParticleEffect StreamUnder(SceneObject box, Vector3 centre, Vector3 size, Vector3 nozzleAt, ParticleEmitterSettings settings)
    {
        var unscale = Unscale(size);
        var nozzle = new SceneObject("Stream");
        nozzle.SetParent(box, worldPositionStays: false);
        nozzle.transform.localPosition = (nozzleAt - centre) * unscale;
        nozzle.transform.localScale = unscale;
        var stream = nozzle.AddComponent<ParticleEffect>();
        stream.settings = settings;
        stream.playOnAwake = false;
        return stream;
    }

    /// <summary>The scale that undoes a box's size.</summary>
    public static Vector3 Unscale(Vector3 size) => new(1f / size.X, 1f / size.Y, 1f / size.Z);

    /// <summary>A bullet with a tracer trail of the given colour.</summary>
    public static Projectile Bullet(string name, Color color, float width)
    {
        var bullet = new SceneObject(name);
        var look = MineProps.Add(bullet, PrimitiveKind.Capsule, color, Vector3.Zero, new Vector3(0.08f, 0.12f, 0.08f), Rotation.Euler(90f, 0f, 0f));
        look.emission = 1f;
        var trail = bullet.AddComponent<Trail>();
        trail.time = 0.09f;
        trail.minVertexDistance = 0.2f;
        trail.startWidth = width;
        trail.endWidth = 0f;
        trail.startColor = color;
        trail.endColor = color.WithAlpha(0f);
        var projectile = bullet.AddComponent<Projectile>();
        projectile.trailRenderer = trail;
        return projectile;
    }

    /// <summary>
    /// A laser on its object, fired from a muzzle point at the given place: a core line and a glow line under a
    /// "Beam" object, the glow that thins them and the clip a shot plays. Widths left out keep the lines' own.
    /// </summary>
    public static Laser LaserOn(SceneObject obj, Transform owner, float length, Vector3 muzzleAt, string clip, float volume,
        Color core, Color glow, float? coreWidth = null, float? glowWidth = null)
    {
        var laser = obj.AddComponent<Laser>();
        laser.Owner = owner;
        laser.length = length;
        laser.pointStartProjectile1 = LookParts.Point(obj, "Muzzle", muzzleAt);
        laser.shotSound = LookParts.Sound(obj, clip, volume);
        var beam = new SceneObject("Beam");
        beam.SetParent(obj, worldPositionStays: false);
        var coreLine = LookParts.Line(beam, "Core", core);
        var glowLine = LookParts.Line(beam, "Glow", glow);
        laser.lineRenderer = coreLine;
        laser.lineRendererBacklight = glowLine;
        var thinning = beam.AddComponent<BeamGlow>();
        thinning.beam = coreLine;
        thinning.glow = glowLine;
        if (coreWidth is float coreAcross)
        {
            coreLine.width = coreAcross;
            thinning.beamWidth = coreAcross;
        }
        if (glowWidth is float glowAcross)
        {
            glowLine.width = glowAcross;
            thinning.glowWidth = glowAcross;
        }
        var anim = beam.AddComponent<Animator>();
        anim.runtimeAnimatorController = Resources.Load<AnimatorController>(LaserBeamPath);
        laser.anim = anim;
        return laser;
    }

    /// <summary>The beam's clip: shown at once, thinned, gone after a fifth of a second; "Shot" starts it again.</summary>
    public static AnimatorController LaserBeam()
    {
        var idle = new AnimationClip("BeamIdle", 1f, loop: true, null);
        var shot = new AnimationClip("BeamShot", 0.2f, loop: false, null)
            .AddEvent(0.001f, nameof(BeamGlow.ShowBeam))
            .AddEvent(0.1f, nameof(BeamGlow.DimBeam))
            .AddEvent(0.2f, nameof(BeamGlow.HideBeam));
        var c = new AnimatorController("LaserBeam");
        c.AddParameter("Shot", AnimatorParameterType.Trigger);
        var layer = c.baseLayer;
        var sIdle = layer.AddState("Idle", idle);
        var sShot = layer.AddState("Shot", shot);
        sShot.AddTransition(sIdle).AtExitTime(1f);
        layer.AddAnyStateTransition(sShot).When("Shot", ConditionMode.If);
        return c;
    }

    /// <summary>The grenade gun's grenade: a small dark ball with a smoky trail that bursts on an enemy's hit box or the ground.</summary>
    public static Grenade HeroGrenade()
    {
        var obj = new SceneObject("HeroGrenade");
        var look = MineProps.Add(obj, PrimitiveKind.Sphere, Color.FromHex("#3F4A2C"), Vector3.Zero, new Vector3(0.26f));
        look.castsShadow = true;
        look.shadowRadius = 0.15f;
        var ball = obj.AddComponent<SphereCollider>();
        ball.radius = 0.15f;
        ball.isTrigger = true;
        var body = obj.AddComponent<RigidBody>();
        body.mass = 0.5f;
        body.isKinematic = true;
        var trail = obj.AddComponent<Trail>();
        trail.time = 0.35f;
        trail.startWidth = 0.12f;
        trail.startColor = Color.FromHex("#B8B2A6").WithAlpha(0.7f);
        trail.endColor = Color.FromHex("#B8B2A6").WithAlpha(0f);
        var sound = SoundBank.EffectSource(obj, SoundBank.Explosion, 0.7f);
        var grenade = obj.AddComponent<Grenade>();
        grenade.rb = body;
        grenade.radius = GrenadeRadius;
        grenade.force = GrenadeForce;
        grenade.tagTarget = GameTags.GetDamage;
        grenade.explosionSound = sound;
        return grenade;
    }

    private static ParticleEffect Effect(string name, ParticleEmitterSettings settings)
    {
        var obj = new SceneObject(name);
        var effect = obj.AddComponent<ParticleEffect>();
        effect.settings = settings;
        return effect;
    }
}
