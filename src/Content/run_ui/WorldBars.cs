using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.RunUI;
namespace Ringfall.Content;

/// <summary>
/// The health bars over the heads of the hero and the enemies: a small world canvas, a dark track and a filled
/// part, held by an object that stays on while the canvas shows and hides.
/// </summary>
public static class WorldBars
{
    /// <summary>World units per canvas unit.</summary>
    public const float Scale = 0.01f;

    /// <summary>Canvas units of a bar's height.</summary>
    public const float Thickness = 16f;

    /// <summary>Seconds an enemy's bar takes to glide.</summary>
    public const float EnemyGlide = 0.35f;

    /// <summary>Seconds the hero's bar takes to glide.</summary>
    public const float HeroGlide = 0.5f;

    public static readonly Color EnemyFill = Color.FromHex("#E0392B");
    public static readonly Color BossFill = Color.FromHex("#B23AE0");
    public static readonly Color HeroFill = Color.FromHex("#3FD15A");
    private static readonly Color Track = new(0.06f, 0.04f, 0.04f, 0.85f);

    /// <summary>An enemy's bar, over its head, shown while it changes.</summary>
    public static HealthBar Enemy(SceneObject root, float height, bool boss) =>
        Attach(root, height, boss ? 200f : 120f, boss ? BossFill : EnemyFill, alwaysShow: false, EnemyGlide);

    /// <summary>The hero's bar, over his head and always shown.</summary>
    public static HealthBar Hero(SceneObject root, float height) => Attach(root, height, 140f, HeroFill, alwaysShow: true, HeroGlide);

    /// <summary>A bar at a height over an object.</summary>
    public static HealthBar Attach(SceneObject owner, float height, float width, Color fill, bool alwaysShow, float animateTime)
    {
        var holder = new SceneObject("HealthBar");
        holder.SetParent(owner, worldPositionStays: false);
        holder.transform.localPosition = new Vector3(0f, height, 0f);
        var panel = new SceneObject("Canvas");
        panel.SetParent(holder, worldPositionStays: false);
        panel.transform.localScale = new Vector3(Scale);
        panel.AddComponent<RectTransform>().sizeDelta = new Vector2(width, Thickness);
        panel.AddComponent<Canvas>().renderMode = CanvasRenderMode.WorldSpace;
        UiKit.Paint(UiKit.Fill(panel, "Track"), Track, 5f).raycastTarget = false;
        var filled = UiKit.Paint(UiKit.Fill(panel, "Fill"), fill, 5f);
        filled.raycastTarget = false;
        filled.type = ImageType.Filled;
        filled.fillMethod = FillMethod.Horizontal;
        filled.fillAmount = 1f;

        var bar = holder.AddComponent<HealthBar>();
        bar.canvas = panel;
        bar.Scale = filled;
        bar.alwaysShow = alwaysShow;
        bar.showBar = alwaysShow;
        bar.animateTime = animateTime;
        // Hidden until the first change, unless always shown.
        panel.SetActive(alwaysShow);
        return bar;
    }
}
