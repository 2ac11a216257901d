using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.UI;
using Ringfall.Game.RunUI;
namespace Ringfall.Content;

/// <summary>The damage number: a small world canvas with an outlined number that pops in, rises and fades, then goes back to the pool.</summary>
public static class DamagePopupLook
{
    /// <summary>World units per canvas unit.</summary>
    public const float Scale = 0.01f;

    public static readonly Color Number = Color.FromHex("#FFF4D6");

    /// <summary>Builds the pop-up template.</summary>
    public static DamagePopup Build()
    {
        var root = new SceneObject("DamagePopup");
        root.transform.localScale = new Vector3(Scale);
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(420f, 320f);
        root.AddComponent<Canvas>().renderMode = CanvasRenderMode.WorldSpace;
        root.AddComponent<CanvasGroup>();
        var text = UiKit.Label(root, PropAnimations.PopupBody, "", DamagePopup.SmallestSize, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420f, 140f));
        text.color = Number;
        text.outlineWidth = 3f;
        text.outlineColor = Color.FromHex("#1A0A05");
        text.raycastTarget = false;
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = Resources.Load<AnimatorController>(AnimationAssets.Popup);
        var popup = root.AddComponent<DamagePopup>();
        popup.text = text;
        popup.anim = animator;
        popup.normalColor = Number;
        return popup;
    }
}
