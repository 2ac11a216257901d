using System.Numerics;
using Ringfall.Engine.Animation;
using Ringfall.Game.Core;
namespace Ringfall.Content;

/// <summary>
/// Motions of things other than figures: the experience chest (drop, open, reset), the pop-up texts (rise and
/// fade), and the small screen effects the windows trigger.
/// </summary>
public static class PropAnimations
{
    /// <summary>The chest's box (the whole chest model) and its lid.</summary>
    public const string ChestBox = "Box";
    public const string ChestLid = "Lid";

    /// <summary>The part of a pop-up that rises (its text).</summary>
    public const string PopupBody = "Body";

    /// <summary>The chest: hidden until "Dropdown", falls and lands ("Dropped" and "ShakeCamera" at the end), "Open" lifts the lid ("Openned" at the end), "Reset" hides it again.</summary>
    public static AnimatorController Chest()
    {
        var hidden = new AnimationClip("ChestHidden", 1f, loop: true, (t, p) =>
        {
            p.Scale(ChestBox, 0f);
            // Named from the start, so the lid's first motion makes no garbage.
            p.Rotate(ChestLid, 0f, 0f, 0f);
        });
        var drop = new AnimationClip("ChestDrop", 0.9f, loop: false, (t, p) =>
        {
            float fall = MathF.Min(1f, t / 0.7f);
            float height = 7f * (1f - fall * fall);
            float squash = t > 0.7f ? MathF.Sin((t - 0.7f) / 0.3f * MathF.PI) * 0.15f : 0f;
            p.Offset(ChestBox, new Vector3(0f, height, 0f));
            p.Scale(ChestBox, new Vector3(1f + squash, 1f - squash, 1f + squash));
            p.Rotate(ChestBox, 0f, 360f * (1f - fall), 0f);
        }).AddEvent(0.9f, "Dropped").AddEvent(0.9f, "ShakeCamera");
        var closed = new AnimationClip("ChestClosed", 1.2f, loop: true, (t, p) =>
        {
            p.Rotate(ChestBox, 0f, 0f, MathF.Sin(t * MathF.Tau * 2f) * 3f);
            p.Rotate(ChestLid, -4f * MathF.Max(0f, MathF.Sin(t * MathF.Tau * 2f)), 0f, 0f);
        });
        var open = new AnimationClip("ChestOpen", 0.6f, loop: false, (t, p) =>
        {
            float k = 1f - (1f - t) * (1f - t);
            p.Rotate(ChestLid, -110f * k, 0f, 0f);
            p.Scale(ChestBox, 1f + MathF.Sin(t * MathF.PI) * 0.12f);
        }).AddEvent(0.6f, "Openned");
        var opened = new AnimationClip("ChestOpened", 1f, loop: true, (t, p) => p.Rotate(ChestLid, -110f, 0f, 0f));

        var c = new AnimatorController("Chest");
        c.AddParameter("Dropdown", AnimatorParameterType.Trigger)
            .AddParameter("Open", AnimatorParameterType.Trigger)
            .AddParameter("Reset", AnimatorParameterType.Trigger);
        var layer = c.baseLayer;
        var sHidden = layer.AddState("Hidden", hidden);
        var sDrop = layer.AddState("Drop", drop);
        var sClosed = layer.AddState("Closed", closed);
        var sOpen = layer.AddState("Open", open);
        var sOpened = layer.AddState("Opened", opened);
        sHidden.AddTransition(sDrop).When("Dropdown", ConditionMode.If);
        sDrop.AddTransition(sClosed).AtExitTime(1f);
        sClosed.AddTransition(sOpen).When("Open", ConditionMode.If);
        sOpen.AddTransition(sOpened).AtExitTime(1f);
        layer.AddAnyStateTransition(sHidden).When("Reset", ConditionMode.If).NotToSelf();
        return c;
    }

    /// <summary>A pop-up: pops in, rises and fades, then calls "DestroyPopup".</summary>
    public static AnimatorController Popup()
    {
        var rise = new AnimationClip("PopupRise", 1f, loop: false, (t, p) =>
        {
            float pop = t < 0.15f ? t / 0.15f * 1.3f : 1.3f - 0.3f * MathF.Min(1f, (t - 0.15f) / 0.15f);
            p.Scale(PopupBody, pop);
            p.Offset(PopupBody, new Vector3(0f, 120f * (1f - (1f - t) * (1f - t)), 0f));
            p.Alpha("", t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f);
        }).AddEvent(1f, "DestroyPopup");
        var c = new AnimatorController("Popup");
        c.baseLayer.AddState("Rise", rise);
        return c;
    }

    /// <summary>The full-screen blood overlay: "Show" flashes it.</summary>
    public static AnimatorController BloodScreen()
    {
        var quiet = new AnimationClip("BloodQuiet", 1f, loop: true, (t, p) => p.Alpha("", 0f));
        var show = new AnimationClip("BloodShow", 0.5f, loop: false, (t, p) => p.Alpha("", t < 0.1f ? t / 0.1f * 0.6f : 0.6f * (1f - (t - 0.1f) / 0.4f)));
        var c = new AnimatorController("BloodScreen");
        c.AddParameter("Show", AnimatorParameterType.Trigger);
        var layer = c.baseLayer;
        var sQuiet = layer.AddState("Quiet", quiet);
        var sShow = layer.AddState("Show", show);
        layer.AddAnyStateTransition(sShow).When("Show", ConditionMode.If);
        sShow.AddTransition(sQuiet).AtExitTime(1f);
        return c;
    }

    /// <summary>The hero's invulnerability shield: "Start" grows and pulses it, "Stop" shrinks it and calls "DestroyEffect".</summary>
    public static AnimatorController Immortality()
    {
        var grow = new AnimationClip("ShieldGrow", 0.3f, loop: false, (t, p) => p.Scale("", t));
        var pulse = new AnimationClip("ShieldPulse", 0.8f, loop: true, (t, p) => p.Scale("", 1f + MathF.Sin(t * MathF.Tau) * 0.06f));
        var shrink = new AnimationClip("ShieldShrink", 0.3f, loop: false, (t, p) => p.Scale("", 1f - t)).AddEvent(0.3f, "DestroyEffect");
        var c = new AnimatorController("Immortality");
        c.AddParameter(AnimatorParameters.Start, AnimatorParameterType.Trigger).AddParameter(AnimatorParameters.Stop, AnimatorParameterType.Trigger);
        var layer = c.baseLayer;
        var sGrow = layer.AddState("Grow", grow);
        var sPulse = layer.AddState("Pulse", pulse);
        var sShrink = layer.AddState("Shrink", shrink);
        sGrow.AddTransition(sPulse).AtExitTime(1f);
        layer.AddAnyStateTransition(sGrow).When(AnimatorParameters.Start, ConditionMode.If).NotToSelf();
        layer.AddAnyStateTransition(sShrink).When(AnimatorParameters.Stop, ConditionMode.If).NotToSelf();
        return c;
    }
}
