/*
 * Builds the objects that enemies throw and registers a builder for them under fixed resource
 * paths. Register hands Resources one template per path, and a template's builder assembles the
 * scene object from primitives, collider, body and trail, then returns its missile component. The
 * builders split into two families: Straight prepares the gravity-free missiles that carry an
 * EnemyProjectile, while Thrown prepares the body for the grenade, the stink bomb and the meat,
 * which carry components of their own. Register has to run before anything loads a missile by
 * path, and the meat builder in turn loads a splat template.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Effects;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
namespace Ringfall.Content;

/// <summary>
/// What the enemies throw. Each missile has its own shape and colour and a short trail, and flies slowly enough
/// to be seen coming and side-stepped: the fireball, the snowball, the spinning crowbar, the knife, the mounted
/// policeman's shot, the soldier's grenade, the farmer's stink bomb and the meat.
/// </summary>
public static class EnemyMissiles
{
    public const string FireballPath = "Missiles/Fireball";
    public const string SnowballPath = "Missiles/Snowball";
    public const string CrowbarPath = "Missiles/Crowbar";
    public const string KnifePath = "Missiles/Knife";
    public const string MountieShotPath = "Missiles/MountieShot";
    public const string GrenadePath = "Missiles/Grenade";
    public const string SmellyGrenadePath = "Missiles/SmellyGrenade";
    public const string MeatPath = "Missiles/Meat";

    private static readonly Color Flame = Color.FromHex("#FF6A1A");
    private static readonly Color FlameCore = Color.FromHex("#FFE08A");
    private static readonly Color Ice = Color.FromHex("#BFE6FF");
    private static readonly Color Meat = Color.FromHex("#B23A3A");

    /// <summary>Registers every missile template under its path.</summary>
    public static void Register()
    {
        // The type argument has to match what the builder returns. The five straight missiles
        // share EnemyProjectile, while the last three register under their own component types, so
        // code that loads by path must ask for the right one.
        Resources.Register(FireballPath, new Template<EnemyProjectile>("Fireball", Fireball));
        Resources.Register(SnowballPath, new Template<EnemyProjectile>("Snowball", Snowball));
        Resources.Register(CrowbarPath, new Template<EnemyProjectile>("Crowbar", Crowbar));
        Resources.Register(KnifePath, new Template<EnemyProjectile>("Knife", Knife));
        Resources.Register(MountieShotPath, new Template<EnemyProjectile>("MountieShot", MountieShot));
        Resources.Register(GrenadePath, new Template<Grenade>("Grenade", GrenadeBody));
        Resources.Register(SmellyGrenadePath, new Template<SmellyGrenade>("SmellyGrenade", SmellyBomb));
        Resources.Register(MeatPath, new Template<BallisticProjectile>("Meat", MeatBody));
    }

    private static EnemyProjectile Fireball()
    {
        // Straight gives 2.2 seconds of life, so at speed 15 the fireball covers about 33 units if
        // nothing stops it.
        var (obj, missile) = Straight("Fireball", 0.35f, 15f, spinning: false);
        MineProps.Add(obj, PrimitiveKind.Sphere, Flame, Vector3.Zero, new Vector3(0.5f)).emission = 1f;
        MineProps.Add(obj, PrimitiveKind.Sphere, FlameCore, Vector3.Zero, new Vector3(0.3f)).emission = 1f;
        Tail(obj, Flame, 0.4f, 0.35f);
        return missile;
    }

    private static EnemyProjectile Snowball()
    {
        var (obj, missile) = Straight("Snowball", 0.32f, 15f, spinning: false);
        MineProps.Add(obj, PrimitiveKind.Sphere, EnemyColors.Snow, Vector3.Zero, new Vector3(0.42f)).emission = 0.35f;
        Tail(obj, Ice, 0.3f, 0.3f);
        return missile;
    }

    private static EnemyProjectile Crowbar()
    {
        // The only missile that asks for spin, which leaves its body non-kinematic so that angular
        // velocity can turn it. At speed 13 it is also the slowest of the straight ones, with a
        // range near 28.6 units.
        var (obj, missile) = Straight("Crowbar", 0.45f, 13f, spinning: true);
        MineProps.Add(obj, PrimitiveKind.Box, EnemyColors.Steel, Vector3.Zero, new Vector3(0.08f, 0.08f, 0.9f));
        // The hook sits at z 0.44, just short of the bar's end at 0.45, and is raised by 0.08 so
        // that it sticks out to one side.
        MineProps.Add(obj, PrimitiveKind.Box, EnemyColors.CapRed, new Vector3(0f, 0.08f, 0.44f), new Vector3(0.09f, 0.22f, 0.09f));
        Tail(obj, EnemyColors.Steel, 0.2f, 0.25f);
        return missile;
    }

    private static EnemyProjectile Knife()
    {
        var (obj, missile) = Straight("Knife", 0.3f, 18f, spinning: false);
        // The blade runs from z -0.06 to 0.30 and the grip from -0.23 to -0.05, so they overlap by
        // 0.01 and show no gap. Move one and the other must follow.
        MineProps.Add(obj, PrimitiveKind.Box, EnemyColors.Steel, new Vector3(0f, 0f, 0.12f), new Vector3(0.08f, 0.025f, 0.36f)).emission = 0.3f;
        MineProps.Add(obj, PrimitiveKind.Box, EnemyColors.Black, new Vector3(0f, 0f, -0.14f), new Vector3(0.07f, 0.07f, 0.18f));
        Tail(obj, EnemyColors.Shirt, 0.12f, 0.2f);
        return missile;
    }

    private static EnemyProjectile MountieShot()
    {
        var (obj, missile) = Straight("MountieShot", 0.3f, 20f, spinning: false);
        MineProps.Add(obj, PrimitiveKind.Capsule, EnemyColors.Gold, Vector3.Zero, new Vector3(0.16f, 0.16f, 0.5f), Rotation.Euler(90f, 0f, 0f)).emission = 1f;
        Tail(obj, EnemyColors.Gold, 0.16f, 0.3f);
        return missile;
    }

    private static Grenade GrenadeBody()
    {
        var obj = new SceneObject("Grenade");
        MineProps.Add(obj, PrimitiveKind.Sphere, EnemyColors.OliveDark, Vector3.Zero, new Vector3(0.3f, 0.34f, 0.3f));
        MineProps.Add(obj, PrimitiveKind.Cylinder, EnemyColors.Steel, new Vector3(0f, 0.2f, 0f), new Vector3(0.1f, 0.08f, 0.1f));
        MineProps.Add(obj, PrimitiveKind.Sphere, EnemyColors.Fuse, new Vector3(0f, 0.26f, 0f), new Vector3(0.07f)).emission = 1f;
        var trigger = obj.AddComponent<SphereCollider>();
        trigger.radius = 0.22f;
        trigger.isTrigger = true;
        var body = Thrown(obj, 1f);
        Tail(obj, EnemyColors.Fuse, 0.08f, 0.3f);
        var grenade = obj.AddComponent<Grenade>();
        grenade.rb = body;
        // This radius and the force belong to the grenade component and are separate from the 0.22
        // contact radius of the trigger above.
        grenade.radius = 3.2f;
        grenade.force = 2500f;
        grenade.tagTarget = GameTags.Player;
        return grenade;
    }

    private static SmellyGrenade SmellyBomb()
    {
        var obj = new SceneObject("SmellyGrenade");
        MineProps.Add(obj, PrimitiveKind.Sphere, EnemyColors.Hazmat, Vector3.Zero, new Vector3(0.34f)).emission = 0.3f;
        MineProps.Add(obj, PrimitiveKind.Cylinder, EnemyColors.Sackcloth, new Vector3(0f, 0.19f, 0f), new Vector3(0.12f, 0.1f, 0.12f));
        // Left as a solid collider, unlike the triggers on the other missiles, so the bomb can be
        // stopped by scenery instead of only reporting an overlap.
        var ball = obj.AddComponent<SphereCollider>();
        ball.radius = 0.18f;
        var body = Thrown(obj, 1f);
        Tail(obj, EnemyColors.ToxicGlow, 0.14f, 0.4f);
        var bomb = obj.AddComponent<SmellyGrenade>();
        bomb.rb = body;
        bomb.radius = 3.5f;
        bomb.force = 1500f;
        bomb.tagTargetAttack = GameTags.Player;
        return bomb;
    }

    private static BallisticProjectile MeatBody()
    {
        var obj = new SceneObject("Meat");
        MineProps.Add(obj, PrimitiveKind.Capsule, Meat, Vector3.Zero, new Vector3(0.32f, 0.3f, 0.5f), Rotation.Euler(90f, 0f, 0f));
        // The quarter turn about x lays the cylinder's length along z, so the bone pokes out of
        // the end of the meat.
        MineProps.Add(obj, PrimitiveKind.Cylinder, EnemyColors.Snow, new Vector3(0f, 0f, 0.32f), new Vector3(0.08f, 0.2f, 0.08f), Rotation.Euler(90f, 0f, 0f));
        var trigger = obj.AddComponent<SphereCollider>();
        trigger.radius = 0.35f;
        trigger.isTrigger = true;
        var body = Thrown(obj, 2f);
        Tail(obj, Meat, 0.2f, 0.3f);
        var meat = obj.AddComponent<BallisticProjectile>();
        meat.rb = body;
        meat.lifetime = 3f;
        // Looked up while the meat is being built, so the splat template must already be
        // registered when this builder runs, not merely when the meat lands.
        meat.muzzleEffect = Resources.Load<Template<SceneObject>>(BlastTemplates.MeatSplatPath);
        return meat;
    }

    /// <summary>
    /// Makes the shared base of a straight missile and returns both halves: the caller hangs shapes
    /// and a tail on the object and hands the component back to the template. The radius is the
    /// trigger's, so it does not follow the size of the shapes added later.
    /// </summary>
    private static (SceneObject obj, EnemyProjectile missile) Straight(string name, float radius, float speed, bool spinning)
    {
        var obj = new SceneObject(name);
        var trigger = obj.AddComponent<SphereCollider>();
        trigger.radius = radius;
        trigger.isTrigger = true;
        // A body so the trigger meets the scenery; it flies by position and spins only when asked.
        var body = obj.AddComponent<RigidBody>();
        body.useGravity = false;
        // A kinematic body ignores angular velocity, so only a spinning missile is left dynamic.
        // Gravity is off to keep that one from falling, and zero angular drag keeps its spin from
        // fading, up to the cap of 30 set below.
        body.isKinematic = !spinning;
        body.mass = 0.5f;
        body.angularDrag = 0f;
        body.maxAngularVelocity = 30f;
        var missile = obj.AddComponent<EnemyProjectile>();
        missile.speed = speed;
        missile.lifetime = 2.2f;
        missile.rb = body;
        return (obj, missile);
    }

    /// <summary>
    /// Prepares a body for a lobbed missile. It starts kinematic, so forces and gravity do not move
    /// it until isKinematic is cleared. Mass matters from then on: the same impulse gives the meat,
    /// at 2, half the speed of a grenade at 1.
    /// </summary>
    private static RigidBody Thrown(SceneObject obj, float mass)
    {
        var body = obj.AddComponent<RigidBody>();
        body.mass = mass;
        body.isKinematic = true;
        body.drag = 0.05f;
        return body;
    }

    /// <summary>
    /// Adds a trail that narrows to nothing and fades from 0.8 opacity to clear. Its length follows
    /// from speed times time: the fireball at 15 with 0.35 seconds draws about 5.25 units, the
    /// crowbar at 13 with 0.25 about 3.25.
    /// </summary>
    private static Trail Tail(SceneObject obj, Color color, float width, float time)
    {
        var trail = obj.AddComponent<Trail>();
        trail.time = time;
        trail.startWidth = width;
        trail.endWidth = 0f;
        trail.startColor = color.WithAlpha(0.8f);
        trail.endColor = color.WithAlpha(0f);
        return trail;
    }
}
