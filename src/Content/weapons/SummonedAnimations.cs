using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Game.Weapons;
namespace Ringfall.Content;

/// <summary>
/// How the summoned strikes move: the sky beam flares and thins, the frost circle spreads and sends a ring out at
/// every pulse, the shock ring races out from the hero, the electric orb swells, flickers and burns out, the acid
/// bubbles rise, and the mine's light blinks. Only the named parts move, never a strike's own object, whose scale
/// some strikes read as their reach.
/// </summary>
public static class SummonedAnimations
{
    public const string BeamPath = "Animation/SkyBeam";
    public const string FrostPath = "Animation/FrostCircle";
    public const string ShockPath = "Animation/ShockRing";
    public const string OrbPath = "Animation/ElectricOrb";
    public const string AcidPath = "Animation/AcidPool";
    public const string MinePath = "Animation/MineLight";

    public const string Beam = "Beam";
    public const string BeamFlare = "Flare";
    public const string Frost = "Frost";
    public const string FrostWave = "FrostWave";
    public const string Ring = "Ring";
    public const string Orb = "Orb";
    public const string Bolts = "Bolts";
    public const string Bubble = "Bubble";
    public const int Bubbles = 5;
    public const string Light = "Light";

    /// <summary>Seconds the electric orb lasts; its clip ends it.</summary>
    public const float OrbSeconds = 2.6f;

    private static readonly string[] BubbleNames = BubbleNamesOf(Bubbles);

    /// <summary>Registers every controller.</summary>
    public static void Register()
    {
        Resources.Register(BeamPath, SkyBeam());
        Resources.Register(FrostPath, FrostCircle());
        Resources.Register(ShockPath, ShockRing());
        Resources.Register(OrbPath, ElectricOrb());
        Resources.Register(AcidPath, AcidPool());
        Resources.Register(MinePath, MineLight());
    }

    public static string BubbleName(int i) => BubbleNames[i];

    /// <summary>The beam: widens at once, shimmers, and thins to nothing by the end of its life.</summary>
    public static AnimatorController SkyBeam()
    {
        float life = SummonedLooks.BeamSeconds;
        var strike = new AnimationClip("BeamStrike", life, loop: false, (t, p) =>
        {
            float width = t < 0.08f ? t / 0.08f * 1.4f : t < 0.7f ? 1f + 0.12f * MathF.Sin(t * 90f) : 1f - (t - 0.7f) / 0.3f;
            width = MathF.Max(0f, width);
            p.Scale(Beam, new Vector3(width, 1f, width));
            p.Scale(BeamFlare, 0.6f + 0.6f * width);
        });
        var c = new AnimatorController("SkyBeam");
        c.baseLayer.AddState("Strike", strike);
        return c;
    }

    /// <summary>The frost circle: spreads in a quarter of a second, sends a ring out every pulse, and shrinks away at the end.</summary>
    public static AnimatorController FrostCircle()
    {
        float life = SummonedLooks.FrostSeconds;
        float pulses = life / FreezeAreaSpawner.PulseInterval;
        var lasting = new AnimationClip("FrostLife", life, loop: false, (t, p) =>
        {
            float seconds = t * life;
            float size = seconds < 0.25f ? seconds / 0.25f : seconds > life - 0.3f ? (life - seconds) / 0.3f : 1f;
            p.Scale(Frost, new Vector3(MathF.Max(0f, size), 1f, MathF.Max(0f, size)));
            float wave = t * pulses % 1f;
            // The ring leaves the centre as each pulse lands and reaches the edge just before the next.
            p.Scale(FrostWave, new Vector3(0.15f + 0.85f * wave, 1f, 0.15f + 0.85f * wave) * MathF.Max(0f, size));
        });
        var c = new AnimatorController("FrostCircle");
        c.baseLayer.AddState("Life", lasting);
        return c;
    }

    /// <summary>The shock ring: hidden until "Blast", then races out to the wave's reach and flattens as it goes.</summary>
    public static AnimatorController ShockRing()
    {
        var idle = new AnimationClip("RingIdle", 1f, loop: true, (t, p) => p.Scale(Ring, 0f));
        var blast = new AnimationClip("RingBlast", 0.45f, loop: false, (t, p) =>
        {
            float k = 1f - (1f - t) * (1f - t);
            float reach = 0.1f + 0.9f * k;
            p.Scale(Ring, new Vector3(reach, 1f - 0.8f * t, reach));
        });
        var c = new AnimatorController("ShockRing");
        c.AddParameter(ShockWave.BlastTrigger, AnimatorParameterType.Trigger);
        var layer = c.baseLayer;
        var sIdle = layer.AddState("Idle", idle);
        var sBlast = layer.AddState("Blast", blast);
        sBlast.AddTransition(sIdle).AtExitTime(1f);
        layer.AddAnyStateTransition(sBlast).When(ShockWave.BlastTrigger, ConditionMode.If);
        return c;
    }

    /// <summary>The orb: swells out, flickers while its bolts spin, and collapses; the end of the clip ends the orb.</summary>
    public static AnimatorController ElectricOrb()
    {
        float life = OrbSeconds;
        var lasting = new AnimationClip("OrbLife", life, loop: false, (t, p) =>
        {
            float seconds = t * life;
            float size = seconds < 0.2f ? seconds / 0.2f : seconds > life - 0.25f ? MathF.Max(0f, (life - seconds) / 0.25f) : 1f;
            float flicker = 1f + 0.06f * MathF.Sin(seconds * 47f) + 0.04f * MathF.Sin(seconds * 83f);
            p.Scale(Orb, size * flicker);
            p.Rotate(Bolts, 0f, seconds * 540f, 0f);
            p.Scale(Bolts, size * (0.9f + 0.2f * MathF.Abs(MathF.Sin(seconds * 31f))));
        }).AddEvent(life, nameof(Electrosphere.End));
        var c = new AnimatorController("ElectricOrb");
        c.baseLayer.AddState("Life", lasting);
        return c;
    }

    /// <summary>The acid pool: bubbles rise from it one after another and pop.</summary>
    public static AnimatorController AcidPool()
    {
        var bubbling = new AnimationClip("AcidBubbles", 1.5f, loop: true, (t, p) =>
        {
            for (int i = 0; i < Bubbles; i++)
            {
                float phase = (t + i / (float)Bubbles) % 1f;
                p.Offset(BubbleNames[i], new Vector3(0f, phase * 0.12f, 0f));
                p.Scale(BubbleNames[i], phase < 0.85f ? 0.4f + phase : 0f);
            }
        });
        var c = new AnimatorController("AcidPool");
        c.baseLayer.AddState("Bubbling", bubbling);
        return c;
    }

    /// <summary>The mine's light: on for a quarter of each beat, dim for the rest.</summary>
    public static AnimatorController MineLight()
    {
        var blink = new AnimationClip("MineBlink", 0.8f, loop: true, (t, p) => p.Scale(Light, t < 0.25f ? 1f : 0.3f));
        var c = new AnimatorController("MineLight");
        c.baseLayer.AddState("Blink", blink);
        return c;
    }

    private static string[] BubbleNamesOf(int count)
    {
        var names = new string[count];
        for (int i = 0; i < count; i++)
        {
            names[i] = Bubble + i;
        }
        return names;
    }
}
