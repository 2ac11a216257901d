using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Effects;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Pooling;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Weapons;
namespace Ringfall.Content;

/// <summary>
/// The summoned strikes as templates: a white rocket with a red nose and a smoke trail that bursts in a big fireball,
/// a cyan beam from the sky, a pale blue frost circle with ice spikes, a violet-blue orb of lightning, a green acid
/// pool with its rising vapour, and a squat mine whose red light blinks. Each looks and sounds like nothing else in
/// the fight.
/// </summary>
public static class SummonedLooks
{
    public const string RocketPath = "Weapons/Rocket";
    public const string MinePath = "Weapons/Mine";
    public const string SkyBeamPath = "Weapons/SatelliteLiser";
    public const string FreezeAreaPath = "Weapons/FreezeArea";
    public const string OrbPath = "Weapons/Electrosphere";
    public const string AcidCloudPath = "Weapons/AcidCloud";
    public const string AcidVapourPath = "Effects/AcidVapour";
    public const string Explosion1Path = "Effects/Explosion1";

    /// <summary>Seconds the sky beam shines.</summary>
    public const float BeamSeconds = 1.2f;

    /// <summary>Seconds a frost circle lasts.</summary>
    public const float FrostSeconds = 6f;

    /// <summary>The electric orb's reach, its trigger's radius.</summary>
    public const float OrbRadius = 3.5f;

    /// <summary>The acid cloud's scale: its reach is half of it.</summary>
    public const float AcidScale = 6f;

    public const float RocketRadius = 3.5f;
    public const float RocketForce = 30000f;
    public const float RocketSpeed = 25f;
    public const float RocketLife = 3f;

    public static readonly Color Acid = Color.FromHex("#7CFF3A");
    public static readonly Color Beam = Color.FromHex("#7CF6FF");

    /// <summary>Registers the strikes, their motions and their sounds.</summary>
    public static void Register()
    {
        SummonedSounds.Register();
        SummonedAnimations.Register();
        Resources.Register(RocketPath, new Template<Rocket>("Rocket", RocketOf));
        Resources.Register(MinePath, new Template<Mine>("Mine", MineOf));
        Resources.Register(SkyBeamPath, new Template<SatelliteLiser>("SatelliteLiser", SkyBeam));
        Resources.Register(FreezeAreaPath, new Template<FreezeArea>("FreezeArea", FrostCircle));
        Resources.Register(OrbPath, new Template<Electrosphere>("Electrosphere", ElectricOrb));
        Resources.Register(AcidCloudPath, new Template<AcidCloud>("AcidCloud", AcidPool));
        Resources.Register(AcidVapourPath, new Template<ParticleEffect>("AcidVapour", AcidVapour));
        Resources.Register(Explosion1Path, new Template<SceneObject>("Explosion1", RocketBlast));
    }

    /// <summary>The rocket: nose down, fins up, a flame and a grey smoke trail behind it.</summary>
    public static Rocket RocketOf()
    {
        var obj = new SceneObject("Rocket");
        var down = Rotation.Euler(180f, 0f, 0f);
        Look(obj, PrimitiveKind.Cylinder, Color.FromHex("#E8EAEE"), new Vector3(0f, 0.35f, 0f), new Vector3(0.32f, 1.1f, 0.32f)).castsShadow = true;
        Look(obj, PrimitiveKind.Cone, Color.FromHex("#D8342C"), new Vector3(0f, -0.42f, 0f), new Vector3(0.32f, 0.45f, 0.32f), down);
        Look(obj, PrimitiveKind.Cylinder, Color.FromHex("#D8342C"), new Vector3(0f, 0.55f, 0f), new Vector3(0.34f, 0.08f, 0.34f));
        for (int i = 0; i < 4; i++)
        {
            var turn = Rotation.Euler(0f, 45f + i * 90f, 0f);
            Look(obj, PrimitiveKind.Box, Color.FromHex("#3A3F48"), Vector3.Transform(new Vector3(0.22f, 0.8f, 0f), turn), new Vector3(0.18f, 0.3f, 0.03f), turn);
        }
        var glow = Look(obj, PrimitiveKind.Sphere, Color.FromHex("#FFC247"), new Vector3(0f, 0.95f, 0f), new Vector3(0.26f));
        glow.emission = 1f;

        var collider = obj.AddComponent<SphereCollider>();
        collider.radius = 0.3f;
        collider.center = new Vector3(0f, -0.3f, 0f);
        var body = obj.AddComponent<RigidBody>();
        body.isKinematic = true;
        body.useGravity = false;

        var trail = obj.AddComponent<Trail>();
        trail.time = 0.7f;
        trail.minVertexDistance = 0.25f;
        trail.startWidth = 0.35f;
        trail.endWidth = 0.9f;
        trail.startColor = Color.FromHex("#D9D4CC").WithAlpha(0.8f);
        trail.endColor = Color.FromHex("#8E8A84").WithAlpha(0f);
        var exhaust = LookParts.Child(obj, "Exhaust", new Vector3(0f, 1f, 0f));
        var flame = ParticleEmitterSettings.Stream(Color.FromHex("#FFB03A"), rate: 60f, speed: 4f, size: 0.3f);
        flame.direction = Vector3.UnitY;
        flame.lifetime = new Vector2(0.08f, 0.16f);
        flame.endColor = Color.FromHex("#D2401A").WithAlpha(0f);
        flame.endSize = 0.4f;
        exhaust.AddComponent<ParticleEffect>().settings = flame;
        var smoke = ParticleEmitterSettings.Smoke(Color.FromHex("#BDB6AA").WithAlpha(0.55f), 25f);
        smoke.loop = true;
        LookParts.Child(obj, "Smoke", new Vector3(0f, 1f, 0f)).AddComponent<ParticleEffect>().settings = smoke;

        var rocket = obj.AddComponent<Rocket>();
        rocket.rb = body;
        rocket.Radius = RocketRadius;
        rocket.Force = RocketForce;
        rocket.moveSpeed = RocketSpeed;
        rocket.lifeTime = RocketLife;
        rocket.trail = trail;
        rocket.explosionSound = LookParts.Sound(obj, SummonedSounds.RocketBlast, 0.9f);
        rocket.fallSound = LookParts.Sound(obj, SummonedSounds.RocketFall, 0.45f);
        return rocket;
    }

    /// <summary>The rocket's blast: a big fireball, a dark column of smoke, sparks and a ring of dust along the ground.</summary>
    public static SceneObject RocketBlast()
    {
        var root = new SceneObject("Explosion1");
        LookParts.Emitter(root, "Fire", new ParticleEmitterSettings
        {
            kind = ParticleEmitterKind.Burst,
            maxParticles = 90,
            burstCount = 90,
            duration = 0.1f,
            lifetime = new Vector2(0.45f, 0.95f),
            speed = new Vector2(5f, 13f),
            size = new Vector2(1f, 1.8f),
            endSize = 2.3f,
            startColor = Color.FromHex("#FFF4B0"),
            endColor = Color.FromHex("#FF5A1A").WithAlpha(0f),
            drag = 3.5f,
            spread = 180f,
        });
        var smoke = ParticleEmitterSettings.Smoke(Color.FromHex("#6A6058").WithAlpha(0.5f), 40f);
        smoke.loop = false;
        smoke.duration = 0.5f;
        smoke.size = new Vector2(1f, 1.6f);
        smoke.speed = new Vector2(1.5f, 3.5f);
        smoke.radius = 1f;
        LookParts.Emitter(root, "Smoke", smoke);
        var sparks = ParticleEmitterSettings.Sparks(Color.FromHex("#FFD36B"), 40);
        sparks.speed = new Vector2(10f, 18f);
        LookParts.Emitter(root, "Sparks", sparks);
        LookParts.Emitter(root, "Flash", new ParticleEmitterSettings
        {
            kind = ParticleEmitterKind.Burst,
            maxParticles = 4,
            burstCount = 4,
            duration = 0.05f,
            lifetime = new Vector2(0.1f, 0.16f),
            speed = new Vector2(0f, 0.5f),
            size = new Vector2(4f, 5f),
            endSize = 1.4f,
            startColor = Color.FromHex("#FFFBE6"),
            endColor = Color.FromHex("#FFD070").WithAlpha(0f),
        });
        LookParts.Emitter(root, "Dust", new ParticleEmitterSettings
        {
            kind = ParticleEmitterKind.Burst,
            maxParticles = 36,
            burstCount = 36,
            duration = 0.1f,
            lifetime = new Vector2(0.5f, 0.9f),
            speed = new Vector2(8f, 12f),
            size = new Vector2(0.5f, 0.8f),
            endSize = 2f,
            startColor = Color.FromHex("#B9A78E").WithAlpha(0.8f),
            endColor = Color.FromHex("#B9A78E").WithAlpha(0f),
            drag = 4f,
            // Nearly flat: the dust runs out along the ground.
            direction = Vector3.UnitY,
            spread = 88f,
            radius = 0.3f,
        });
        var sound = LookParts.Sound(root, SummonedSounds.RocketBlast, 0.9f);
        var blast = root.AddComponent<BlastEffect>();
        blast.explosionSound = sound;
        blast.lifetime = 3f;
        return root;
    }

    /// <summary>The beam: a white core wound with cyan strands reaching up out of sight, a glow running up it, and a burning spot where it lands.</summary>
    public static SatelliteLiser SkyBeam()
    {
        var obj = new SceneObject("SatelliteLiser");
        // The object stands one unit up; the beam runs from the ground to far above the camera.
        var beam = LookParts.Child(obj, SummonedAnimations.Beam, Vector3.Zero);
        Look(beam, PrimitiveKind.Cylinder, Color.FromHex("#E6FEFF"), new Vector3(0f, 19f, 0f), new Vector3(0.55f, 40f, 0.55f)).emission = 1f;
        for (int i = 0; i < 3; i++)
        {
            var side = Vector3.Transform(new Vector3(0.42f, 19f, 0f), Rotation.Euler(0f, i * 120f, 0f));
            Look(beam, PrimitiveKind.Cylinder, Beam, side, new Vector3(0.12f, 40f, 0.12f)).emission = 1f;
        }
        var flare = LookParts.Child(obj, SummonedAnimations.BeamFlare, new Vector3(0f, -0.97f, 0f));
        Look(flare, PrimitiveKind.Cylinder, Color.FromHex("#FFF8D8"), new Vector3(0f, 0.01f, 0f), new Vector3(1.5f, 0.03f, 1.5f)).emission = 1f;
        Look(flare, PrimitiveKind.Cylinder, Beam, Vector3.Zero, new Vector3(2.6f, 0.03f, 2.6f)).emission = 0.9f;
        var sparks = ParticleEmitterSettings.Sparks(Color.FromHex("#CFFBFF"), 30);
        sparks.kind = ParticleEmitterKind.Stream;
        sparks.rate = 50f;
        sparks.loop = true;
        sparks.duration = BeamSeconds;
        sparks.direction = Vector3.UnitY;
        LookParts.Child(obj, "Sparks", new Vector3(0f, -0.9f, 0f)).AddComponent<ParticleEffect>().settings = sparks;
        // A glow running up the beam: the meshes are drawn solid, the particles carry the light around it.
        var glow = ParticleEmitterSettings.Stream(Beam.WithAlpha(0.5f), rate: 45f, speed: 22f, size: 0.9f);
        glow.direction = Vector3.UnitY;
        glow.spread = 2f;
        glow.lifetime = new Vector2(0.5f, 0.8f);
        glow.endSize = 1.6f;
        glow.maxParticles = 48;
        glow.radius = 0.3f;
        LookParts.Child(obj, "Glow", new Vector3(0f, -0.9f, 0f)).AddComponent<ParticleEffect>().settings = glow;

        var volume = obj.AddComponent<CapsuleCollider>();
        volume.isTrigger = true;
        volume.radius = 1.2f;
        volume.height = 4f;
        volume.center = new Vector3(0f, 0.5f, 0f);
        var strike = obj.AddComponent<SatelliteLiser>();
        strike.lifeTime = BeamSeconds;
        strike.shotSound = LookParts.Sound(obj, SummonedSounds.SkyBeam, 0.6f);
        strike.anim = Animate(obj, SummonedAnimations.BeamPath);
        return strike;
    }

    /// <summary>
    /// The frost circle: built in its own x-y plane, since the spawner lays it with a turn of -90 degrees about x. A
    /// pale disc as wide as a pulse reaches, a white rim, ice spikes, drifting snow and a ring sent out at every pulse.
    /// </summary>
    public static FreezeArea FrostCircle()
    {
        var obj = new SceneObject("FreezeArea");
        var flat = LookParts.Child(obj, "Flat", Vector3.Zero);
        flat.transform.localRotation = Rotation.Euler(90f, 0f, 0f);
        // Half a unit up: the circle lies just above the ground, over an acid pool laid in the same place.
        var frost = LookParts.Child(flat, SummonedAnimations.Frost, new Vector3(0f, -0.44f, 0f));
        float d = FreezeArea.PulseRadius * 2f;
        Look(frost, PrimitiveKind.Cylinder, Color.FromHex("#9FD4F2"), Vector3.Zero, new Vector3(d, 0.03f, d)).emission = 0.3f;
        Look(frost, PrimitiveKind.Cylinder, Color.FromHex("#D6F1FF"), new Vector3(0f, 0.005f, 0f), new Vector3(d * 0.55f, 0.03f, d * 0.55f)).emission = 0.4f;
        Rim(frost, FreezeArea.PulseRadius, 28, Color.FromHex("#F2FBFF"), 0.12f, 0.4f);
        for (int i = 0; i < 9; i++)
        {
            float a = i * 2.399f;
            float r = 0.7f + i % 3 * 0.7f;
            float h = 0.35f + (i * 37 % 5) * 0.12f;
            var at = new Vector3(MathF.Cos(a) * r, h * 0.5f, MathF.Sin(a) * r);
            Look(frost, PrimitiveKind.Cone, Color.FromHex("#EAF9FF"), at, new Vector3(0.22f, h, 0.22f), Rotation.Euler(8f * (i % 3 - 1), 0f, 10f * (i % 2 * 2 - 1))).emission = 0.3f;
        }
        var wave = LookParts.Child(flat, SummonedAnimations.FrostWave, new Vector3(0f, -0.41f, 0f));
        Rim(wave, FreezeArea.PulseRadius, 28, Color.FromHex("#FFFFFF"), 0.06f, 0.6f);
        var snow = ParticleEmitterSettings.Smoke(Color.FromHex("#F4FCFF").WithAlpha(0.9f), 18f);
        snow.loop = true;
        snow.kind = ParticleEmitterKind.Stream;
        snow.radius = FreezeArea.PulseRadius * 0.8f;
        snow.size = new Vector2(0.06f, 0.12f);
        snow.endSize = 1f;
        snow.speed = new Vector2(0.2f, 0.6f);
        snow.lifetime = new Vector2(1f, 1.6f);
        snow.direction = Vector3.UnitY;
        snow.spread = 30f;
        LookParts.Child(flat, "Snow", new Vector3(0f, -0.2f, 0f)).AddComponent<ParticleEffect>().settings = snow;

        // The sound comes before the strike, so it is awake when the strike's first showing plays it.
        var sound = LookParts.Sound(obj, SummonedSounds.Frost, 0.55f);
        var area = obj.AddComponent<FreezeArea>();
        area.lifeTime = FrostSeconds;
        area.m_LayerMaskEnemies = GameLayers.MaskOf(GameLayers.GetDamage);
        area.anim = Animate(obj, SummonedAnimations.FrostPath);
        area.showSound = sound;
        return area;
    }

    /// <summary>The orb: a white-hot core in violet, spinning bolts, a hoop and a haze as wide as it reaches, a metre off the ground.</summary>
    public static Electrosphere ElectricOrb()
    {
        var obj = new SceneObject("Electrosphere");
        var centre = new Vector3(0f, 1f, 0f);
        var orb = LookParts.Child(obj, SummonedAnimations.Orb, centre);
        Look(orb, PrimitiveKind.Sphere, Color.FromHex("#F6F8FF"), Vector3.Zero, new Vector3(0.8f)).emission = 1f;
        Look(orb, PrimitiveKind.Sphere, Color.FromHex("#8E7BFF"), new Vector3(0f, -0.05f, 0f), new Vector3(1.25f)).emission = 0.9f;
        // The reach shown as a thin violet hoop at the orb's height: the meshes are drawn solid, so no shell.
        Rim(orb, OrbRadius, 40, Color.FromHex("#B7A8FF"), 0.07f, 1f);
        var bolts = LookParts.Child(obj, SummonedAnimations.Bolts, centre);
        for (int i = 0; i < 7; i++)
        {
            Bolt(bolts, Rotation.Euler(i * 53f - 40f, i * 97f, i * 31f), i % 2 == 0 ? 1f : -1f);
        }
        var sparks = ParticleEmitterSettings.Sparks(Color.FromHex("#CFE0FF"), 40);
        sparks.kind = ParticleEmitterKind.Stream;
        sparks.rate = 60f;
        sparks.loop = true;
        sparks.gravity = 0f;
        sparks.spread = 180f;
        sparks.speed = new Vector2(4f, 9f);
        sparks.lifetime = new Vector2(0.1f, 0.3f);
        LookParts.Child(obj, "Sparks", centre).AddComponent<ParticleEffect>().settings = sparks;
        var haze = ParticleEmitterSettings.Smoke(Color.FromHex("#7A5CFF").WithAlpha(0.22f), 40f);
        haze.kind = ParticleEmitterKind.Stream;
        haze.loop = true;
        haze.radius = OrbRadius * 0.85f;
        haze.size = new Vector2(0.6f, 1f);
        haze.endSize = 1.6f;
        haze.lifetime = new Vector2(0.3f, 0.6f);
        haze.speed = new Vector2(0.2f, 0.6f);
        LookParts.Child(obj, "Haze", centre).AddComponent<ParticleEffect>().settings = haze;

        var volume = obj.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = OrbRadius;
        volume.center = centre;
        var sphere = obj.AddComponent<Electrosphere>();
        sphere.lifeTime = SummonedAnimations.OrbSeconds + 0.5f;
        sphere.shotSound = LookParts.Sound(obj, SummonedSounds.Orb, 0.55f);
        sphere.anim = Animate(obj, SummonedAnimations.OrbPath);
        return sphere;
    }

    /// <summary>
    /// The acid cloud: a green pool as wide as it reaches (its parts are built at unit size, so the object's scale is
    /// both its reach and its size) with bubbles, and the vapour above it.
    /// </summary>
    public static AcidCloud AcidPool()
    {
        var obj = new SceneObject("AcidCloud");
        obj.transform.localScale = new Vector3(AcidScale);
        Look(obj, PrimitiveKind.Cylinder, Color.FromHex("#5FD12A"), new Vector3(0f, 0.004f, 0f), new Vector3(1f, 0.004f, 1f)).emission = 0.45f;
        Look(obj, PrimitiveKind.Cylinder, Color.FromHex("#3E8F1A"), new Vector3(0f, 0.006f, 0f), new Vector3(0.62f, 0.004f, 0.62f)).emission = 0.3f;
        // A ring of dark-green bars rounds off the pool's edge.
        Rim(obj, 0.5f, 28, Color.FromHex("#2F7A14"), 0.03f, 0.3f);
        for (int i = 0; i < SummonedAnimations.Bubbles; i++)
        {
            float a = i * 2.399f;
            float r = 0.12f + i % 3 * 0.1f;
            var bubble = LookParts.Child(obj, SummonedAnimations.BubbleName(i), new Vector3(MathF.Cos(a) * r, 0.01f, MathF.Sin(a) * r));
            Look(bubble, PrimitiveKind.Sphere, Color.FromHex("#B8FF7A"), Vector3.Zero, new Vector3(0.04f)).emission = 0.6f;
        }
        var sound = LookParts.Sound(obj, SummonedSounds.Acid, 0.5f);
        var cloud = obj.AddComponent<AcidCloud>();
        cloud.acidClodParticle = Resources.Load<Template<ParticleEffect>>(AcidVapourPath);
        cloud.m_LayerMaskEnemies = GameLayers.MaskOf(GameLayers.GetDamage);
        cloud.anim = Animate(obj, SummonedAnimations.AcidPath);
        cloud.showSound = sound;
        return cloud;
    }

    /// <summary>The acid vapour: green puffs that rise and spread over the pool, until the cloud stops it.</summary>
    public static ParticleEffect AcidVapour()
    {
        var obj = new SceneObject("AcidVapour");
        var puffs = ParticleEmitterSettings.Smoke(Acid.WithAlpha(0.32f), 16f);
        puffs.loop = true;
        puffs.kind = ParticleEmitterKind.Stream;
        puffs.radius = AcidScale * 0.4f;
        puffs.size = new Vector2(0.9f, 1.5f);
        puffs.endSize = 2f;
        puffs.lifetime = new Vector2(1.4f, 2.2f);
        puffs.speed = new Vector2(0.1f, 0.4f);
        puffs.direction = Vector3.UnitY;
        puffs.spread = 60f;
        puffs.endColor = Color.FromHex("#4F9A20").WithAlpha(0f);
        var effect = obj.AddComponent<ParticleEffect>();
        effect.settings = puffs;
        obj.AddComponent<ReturnWhenStopped>();
        return effect;
    }

    /// <summary>The mine: a squat olive disc with a dark cap, yellow marks and a red light that blinks.</summary>
    public static Mine MineOf()
    {
        var obj = new SceneObject("Mine");
        Look(obj, PrimitiveKind.Cylinder, Color.FromHex("#4A5232"), new Vector3(0f, 0.09f, 0f), new Vector3(1f, 0.18f, 1f)).castsShadow = true;
        Look(obj, PrimitiveKind.Cylinder, Color.FromHex("#2C2F33"), new Vector3(0f, 0.21f, 0f), new Vector3(0.56f, 0.07f, 0.56f));
        for (int i = 0; i < 4; i++)
        {
            var turn = Rotation.Euler(0f, i * 90f, 0f);
            Look(obj, PrimitiveKind.Box, Color.FromHex("#F2C230"), Vector3.Transform(new Vector3(0f, 0.14f, 0.47f), turn), new Vector3(0.22f, 0.06f, 0.08f), turn);
        }
        var light = LookParts.Child(obj, SummonedAnimations.Light, new Vector3(0f, 0.3f, 0f));
        Look(light, PrimitiveKind.Sphere, Color.FromHex("#FF2A1A"), Vector3.Zero, new Vector3(0.22f)).emission = 1f;
        Look(light, PrimitiveKind.Cylinder, Color.FromHex("#C0241C"), new Vector3(0f, -0.05f, 0f), new Vector3(0.4f, 0.02f, 0.4f)).emission = 1f;

        var volume = obj.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 0.7f;
        volume.center = new Vector3(0f, 0.3f, 0f);
        var setSound = LookParts.Sound(obj, SummonedSounds.MineSet, 0.4f);
        var mine = obj.AddComponent<Mine>();
        mine.explosionSound = LookParts.Sound(obj, SummonedSounds.MineBlast, 0.85f);
        mine.showSound = setSound;
        mine.anim = Animate(obj, SummonedAnimations.MinePath);
        return mine;
    }

    /// <summary>A jagged bolt of three bright pieces from the orb's centre out toward its reach, along a turned axis.</summary>
    private static void Bolt(SceneObject obj, Quaternion turn, float side)
    {
        Vector3 out1 = Vector3.Transform(Vector3.UnitZ, turn);
        Vector3 across = Vector3.Transform(Vector3.UnitX, turn) * side;
        Span<Vector3> points = stackalloc Vector3[4];
        points[0] = out1 * 0.3f;
        points[1] = out1 * OrbRadius * 0.35f + across * 0.3f;
        points[2] = out1 * OrbRadius * 0.65f - across * 0.3f;
        points[3] = out1 * OrbRadius * 0.92f;
        for (int k = 0; k < 3; k++)
        {
            Vector3 piece = points[k + 1] - points[k];
            Look(obj, PrimitiveKind.Box, Color.FromHex("#E6EEFF"), (points[k] + points[k + 1]) * 0.5f, new Vector3(0.07f, 0.07f, piece.Length()), Rotation.LookRotation(piece)).emission = 1f;
        }
    }

    /// <summary>A ring of short bars around the centre of an object, in its x-z plane.</summary>
    public static void Rim(SceneObject obj, float radius, int bars, Color color, float thickness, float emission)
    {
        float length = MathF.Tau * radius / bars * 1.05f;
        for (int i = 0; i < bars; i++)
        {
            float a = i * MathF.Tau / bars;
            var turn = Rotation.Euler(0f, -a * 180f / MathF.PI, 0f);
            var at = new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
            Look(obj, PrimitiveKind.Box, color, at, new Vector3(thickness, thickness, length), turn).emission = emission;
        }
    }

    internal static MeshLook Look(SceneObject obj, PrimitiveKind kind, Color color, Vector3 center, Vector3 size, Quaternion? turn = null) =>
        MineProps.Add(obj, kind, color, center, size, turn);

    internal static Animator Animate(SceneObject obj, string controller)
    {
        var anim = obj.AddComponent<Animator>();
        anim.runtimeAnimatorController = Resources.Load<AnimatorController>(controller);
        return anim;
    }
}
