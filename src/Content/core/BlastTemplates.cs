/*
 * Builds the effect objects for the explosions, the meat splash and the shield bubble, and
 * registers them under resource paths. Register hands over builder functions, and the three
 * explosions share one builder that takes a name, two colours and a size. CoreTemplates calls
 * Register and later loads the explosions and the shield back by the same path constants to fill
 * GameAssets. The shield's builder loads its animator controller while it runs, so
 * AnimationAssets.Register must have run by then.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Effects;
using Ringfall.Game.Enemies;
using Ringfall.Game.Hero;
namespace Ringfall.Content;

/// <summary>
/// The blasts: the grenade's ("Explosion2"), the dynamite bomber's, bigger and redder ("Explosion3"), the green
/// cloud of the stink bomb and the toxin bomber ("ToxinEplosion1"), and the splash of landed meat; and the hero's shield.
/// </summary>
public static class BlastTemplates
{
    public const string Explosion2Path = "Effects/Explosion2";
    public const string Explosion3Path = "Effects/Explosion3";
    public const string ToxinPath = "Effects/ToxinEplosion1";
    public const string MeatSplatPath = "Effects/MeatSplat";
    public const string ShieldPath = "Effects/ImmortalityEffect";

    /// <summary>Registers the blasts and the shield.</summary>
    public static void Register()
    {
        Resources.Register(Explosion2Path, new Template<SceneObject>("Explosion2", () => Blast("Explosion2", Color.FromHex("#FF8A24"), Color.FromHex("#4A4038"), 1f)));
        Resources.Register(Explosion3Path, new Template<SceneObject>("Explosion3", () => Blast("Explosion3", Color.FromHex("#FF4A1A"), Color.FromHex("#3A302A"), 1.5f)));
        Resources.Register(ToxinPath, new Template<SceneObject>("ToxinEplosion1", () => Blast("ToxinEplosion1", EnemyColors.ToxicGlow, Color.FromHex("#6F8F2A"), 1.3f)));
        Resources.Register(MeatSplatPath, new Template<SceneObject>("MeatSplat", MeatSplat));
        Resources.Register(ShieldPath, new Template<ImmortalityEffect>("ImmortalityEffect", Shield));
    }

    /// <summary>
    /// Size scales the speed and size of the fire and the size of the smoke; particle counts, times
    /// and the sparks stay the same. At 1.5 the fire flies at 4.5 to 12 and its particles start at
    /// 0.6 to 1.35.
    /// </summary>
    private static SceneObject Blast(string name, Color fire, Color smoke, float size)
    {
        var root = new SceneObject(name);
        LookParts.Emitter(root, "Fire", new ParticleEmitterSettings
        {
            kind = ParticleEmitterKind.Burst,
            maxParticles = 40,
            burstCount = 40,
            duration = 0.1f,
            lifetime = new Vector2(0.3f, 0.7f),
            speed = new Vector2(3f * size, 8f * size),
            size = new Vector2(0.4f * size, 0.9f * size),
            endSize = 1.8f,
            startColor = fire,
            endColor = fire.WithAlpha(0f),
            drag = 3f,
            spread = 180f,
        });
        var puff = ParticleEmitterSettings.Smoke(smoke.WithAlpha(0.7f), 30f);
        // Looping is turned off here whatever the preset sets, so the smoke is one puff of 0.4 and
        // not a steady column.
        puff.loop = false;
        puff.duration = 0.4f;
        puff.size = new Vector2(0.8f * size, 1.3f * size);
        LookParts.Emitter(root, "Smoke", puff);
        LookParts.Emitter(root, "Sparks", ParticleEmitterSettings.Sparks(fire, 24));
        var sound = LookParts.Sound(root, SoundBank.Explosion, 0.8f);
        var blast = root.AddComponent<BlastEffect>();
        blast.explosionSound = sound;
        // Leaves room for the slower parts: the last fire particle is gone by about 0.1 + 0.7 =
        // 0.8.
        blast.lifetime = 3f;
        return root;
    }

    private static SceneObject MeatSplat()
    {
        var root = new SceneObject("MeatSplat");
        var splash = ParticleEmitterSettings.Burst(Color.FromHex("#9E1B1B"), 20, 4f, 0.25f);
        splash.gravity = 1.5f;
        LookParts.Emitter(root, "Splash", splash);
        // No explosionSound is assigned for the splash, so BlastEffect has to work without one.
        root.AddComponent<BlastEffect>().lifetime = 1.5f;
        return root;
    }

    private static ImmortalityEffect Shield()
    {
        var root = new SceneObject("ImmortalityEffect");
        // The low alpha keeps the hero visible through the bubble, which is centred 1 above the
        // root because the root sits at the hero's feet level.
        var look = MineProps.Add(root, PrimitiveKind.Sphere, Color.FromHex("#7FD8FF").WithAlpha(0.3f), new Vector3(0f, 1f, 0f), new Vector3(2.3f));
        look.emission = 0.6f;
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = Resources.Load<AnimatorController>(AnimationAssets.Immortality);
        var effect = root.AddComponent<ImmortalityEffect>();
        effect.m_Animator = animator;
        // The component is returned, not its object, because the template is typed by
        // ImmortalityEffect.
        return effect;
    }
}
