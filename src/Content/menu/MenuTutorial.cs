using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Menu;
namespace Ringfall.Content;

/// <summary>
/// The menu's tutorial wiring: a darkening layer over the main window that the menu's animator fades in on
/// "Blackout" and out on "Reset", the hint line, and the tutorial with the controls it lifts over the dark.
/// </summary>
public static class MenuTutorial
{
    /// <summary>The darkening layer's name, the bone the menu's animation fades.</summary>
    public const string BlackoutLayer = "Blackout";

    private const float FadeSeconds = 0.45f;

    /// <summary>Adds the layer (after everything the main window holds so far), the hint and the tutorial.</summary>
    public static Tutorial Build(SceneObject mainWindow, MainMenu menu, ShopImprovement shop)
    {
        var layer = UiKit.Fill(mainWindow, BlackoutLayer);
        UiKit.Paint(layer, new Color(0.01f, 0.01f, 0.03f, 0.78f));
        // At rest the animation shrinks the layer to nothing, so it never takes a click meant for the menu.
        layer.sceneObject.AddComponent<CanvasGroup>().alpha = 0f;

        var animator = mainWindow.AddComponent<Animator>();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.runtimeAnimatorController = Controller();

        // At the top, over the menu's title and clear of the armory's window.
        var box = UiKit.Box(mainWindow, "TutorialHint", new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(1300f, 70f));
        UiKit.Paint(box, UiKit.PanelColor, 35f).raycastTarget = false;
        var hint = UiKit.Label(box.sceneObject, "Text", "", 38f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1260f, 66f));
        hint.color = UiKit.Accent;
        box.sceneObject.SetActive(false);

        var tutorial = new SceneObject("Tutorial").AddComponent<Tutorial>();
        var compaign = mainWindow.transform.Find("CompaignButton")?.sceneObject.GetComponent<Button>();
        tutorial.BtnCompaign = compaign;
        tutorial.containerBtnCompaign = compaign?.sceneObject;
        tutorial.btnArmory = mainWindow.transform.Find("ArmoryButton")?.sceneObject.GetComponent<Button>();
        tutorial.mainWindow = mainWindow;
        tutorial.startWindow = menu.startWindow;
        tutorial.shopImprovementsWindow = shop.window;
        tutorial.animMenu = animator;
        tutorial.blackout = layer.sceneObject;
        tutorial.hint = hint;
        tutorial.hintBox = box.sceneObject;
        return tutorial;
    }

    /// <summary>Hidden until "Blackout" fades the layer in; "Reset" fades it out and hides it again.</summary>
    public static AnimatorController Controller()
    {
        var hidden = new AnimationClip("MenuLight", 1f, loop: true, (t, p) =>
        {
            p.Scale(BlackoutLayer, 0f);
            p.Alpha(BlackoutLayer, 0f);
        });
        var fadeIn = new AnimationClip("MenuBlackout", FadeSeconds, loop: false, (t, p) =>
        {
            p.Scale(BlackoutLayer, 1f);
            p.Alpha(BlackoutLayer, t);
        });
        var dark = new AnimationClip("MenuDark", 1f, loop: true, (t, p) =>
        {
            p.Scale(BlackoutLayer, 1f);
            p.Alpha(BlackoutLayer, 1f);
        });
        var fadeOut = new AnimationClip("MenuReset", FadeSeconds, loop: false, (t, p) =>
        {
            // Still full size while it fades, so nothing under it is pressed before it is gone.
            p.Scale(BlackoutLayer, 1f);
            p.Alpha(BlackoutLayer, 1f - t);
        });
        var c = new AnimatorController("MenuAnimation");
        c.AddParameter(AnimatorParameters.Blackout, AnimatorParameterType.Trigger);
        c.AddParameter(AnimatorParameters.Reset, AnimatorParameterType.Trigger);
        var layer = c.baseLayer;
        var sHidden = layer.AddState("Light", hidden);
        var sIn = layer.AddState("Blackout", fadeIn);
        var sDark = layer.AddState("Dark", dark);
        var sOut = layer.AddState("Reset", fadeOut);
        layer.defaultState = sHidden;
        sHidden.AddTransition(sIn).When(AnimatorParameters.Blackout, ConditionMode.If);
        sOut.AddTransition(sIn).When(AnimatorParameters.Blackout, ConditionMode.If);
        sIn.AddTransition(sOut).When(AnimatorParameters.Reset, ConditionMode.If);
        sDark.AddTransition(sOut).When(AnimatorParameters.Reset, ConditionMode.If);
        sIn.AddTransition(sDark).AtExitTime(1f);
        sOut.AddTransition(sHidden).AtExitTime(1f);
        // A trigger with nothing to do is used up where it stands, so it cannot fire a fade later.
        sHidden.AddTransition(sHidden).When(AnimatorParameters.Reset, ConditionMode.If);
        sDark.AddTransition(sDark).When(AnimatorParameters.Blackout, ConditionMode.If);
        return c;
    }
}
