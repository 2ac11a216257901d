using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.UI;
using Ringfall.Game.RunUI;
namespace Ringfall.Content;

/// <summary>
/// The floating text of the run ("LevelUp!" over the hero): a small world canvas turned to the camera, its text
/// set high above the point it is shown at, which pops in, rises and fades, then removes itself.
/// </summary>
public static class LevelUpPopup
{
    /// <summary>World units per canvas unit.</summary>
    public const float Scale = 0.01f;

    /// <summary>Canvas units from the point shown at up to the text: over the hero's head.</summary>
    public const float Height = 250f;

    /// <summary>Builds the pop-up template.</summary>
    public static TextPopup Build()
    {
        var root = new SceneObject("TextPopup");
        root.transform.localScale = new Vector3(Scale);
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(700f, 600f);
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.WorldSpace;
        canvas.billboard = true;
        root.AddComponent<CanvasGroup>();
        var text = UiKit.Label(root, PropAnimations.PopupBody, "", 84f, new Vector2(0.5f, 0.5f), new Vector2(0f, Height), new Vector2(700f, 130f));
        text.color = UiKit.Accent;
        text.outlineWidth = 4f;
        text.outlineColor = Color.FromHex("#2A1A05");
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = Resources.Load<AnimatorController>(AnimationAssets.Popup);
        var popup = root.AddComponent<TextPopup>();
        popup.text = text;
        popup.anim = animator;
        return popup;
    }
}
