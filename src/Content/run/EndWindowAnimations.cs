using Ringfall.Engine.Animation;
using Ringfall.Game.Core;
namespace Ringfall.Content;

/// <summary>
/// The end windows' motions, played on real time over the stopped game: each window grows in as it opens (the lose
/// window then asks for its reward with "AddMoneyUI"), and the reward display's "Start" pops both reward rows and
/// writes the sum with "GetUIMoney".
/// </summary>
public static class EndWindowAnimations
{
    /// <summary>The reward rows the reward display pops, one in each window.</summary>
    public const string RewardWin = "RewardWin";
    public const string RewardLose = "RewardLose";

    /// <summary>The reward display: at rest until "Start", which pops the rows and calls "GetUIMoney" at the top of the pop.</summary>
    public static AnimatorController RewardDisplay()
    {
        var rest = new AnimationClip("RewardRest", 1f, loop: true, null);
        var start = new AnimationClip("RewardStart", 0.55f, loop: false, (t, p) =>
        {
            float pop = 1f + MathF.Sin(t * MathF.PI) * 0.3f;
            p.Scale(RewardWin, pop);
            p.Scale(RewardLose, pop);
        }).AddEvent(0.2f, "GetUIMoney");
        var c = new AnimatorController("RewardDisplay");
        c.AddParameter(AnimatorParameters.Start, AnimatorParameterType.Trigger);
        var layer = c.baseLayer;
        var sRest = layer.AddState("Rest", rest);
        var sStart = layer.AddState("Start", start);
        layer.AddAnyStateTransition(sStart).When(AnimatorParameters.Start, ConditionMode.If);
        sStart.AddTransition(sRest).AtExitTime(1f);
        return c;
    }

    /// <summary>A window growing in from a little smaller and see-through; with an event name, it calls it when open.</summary>
    public static AnimatorController WindowOpen(string name, string? openedEvent)
    {
        var open = new AnimationClip(name + "Open", 0.3f, loop: false, (t, p) =>
        {
            float ease = 1f - (1f - t) * (1f - t);
            p.Scale("", 0.85f + 0.15f * ease);
            p.Alpha("", ease);
        });
        if (openedEvent != null)
        {
            open.AddEvent(0.3f, openedEvent);
        }
        var shown = new AnimationClip(name + "Shown", 1f, loop: true, null);
        var c = new AnimatorController(name);
        var layer = c.baseLayer;
        var sOpen = layer.AddState("Open", open);
        var sShown = layer.AddState("Shown", shown);
        sOpen.AddTransition(sShown).AtExitTime(1f);
        return c;
    }
}
