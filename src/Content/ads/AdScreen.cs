using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
namespace Ringfall.Content;

/// <summary>
/// The game's own full-screen advertisement, shown by the local advertisement service: a poster for the armory, the
/// seconds left before the reward, a bar that fills meanwhile, and a close button that appears when it is over.
/// </summary>
public static class AdScreen
{
    /// <summary>Above every window of the game.</summary>
    public const int SortingOrder = 100;

    /// <summary>The countdown's texts, made once, by the seconds left.</summary>
    public static readonly LocalizedNumberTexts CountdownTexts = new("ad.countdown", 9);

    /// <summary>The key of the countdown's text once the reward is earned.</summary>
    public const string RewardEarned = "ad.earned";

    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Color Backdrop = Color.FromHex("#0B0D14");
    private static readonly Color Poster = Color.FromHex("#1C2233");
    private static readonly Color Glow = Color.FromHex("#F2A93B");
    private static readonly Color Steel = Color.FromHex("#6E7A91");

    /// <summary>Builds the screen, active: its offer button runs the click action, its close button (hidden) the close action.</summary>
    public static AdScreenParts Build(Action onClick, Action onClose)
    {
        var canvas = UiKit.Canvas("AdScreen", SortingOrder);
        // Opaque and catching the pointer, so nothing of the game under it can be clicked.
        UiKit.Paint(UiKit.Fill(canvas, "Backdrop"), Backdrop);
        SoundBank.EffectSource(canvas, SoundBank.WindowOpen).playOnAwake = true;
        UiKit.KeyLabel(canvas, "Tag", "ad.tag", 30f, new Vector2(0f, 1f), new Vector2(36f, -28f), new Vector2(520f, 50f), TextAnchor.MiddleLeft).color = Steel;

        var poster = UiKit.Box(canvas, "Poster", Center, new Vector2(0f, -10f), new Vector2(1240f, 680f));
        UiKit.Paint(poster, Poster, 36f);
        var art = poster.sceneObject;
        Stripe(art, -300f, 0.9f);
        Stripe(art, -265f, 0.55f);
        Stripe(art, -230f, 0.3f);
        var title = UiKit.KeyLabel(art, "Title", "ad.title", 120f, Center, new Vector2(0f, 190f), new Vector2(1200f, 150f));
        title.color = Glow;
        title.outlineWidth = 4f;
        UiKit.KeyLabel(art, "Slogan", "ad.slogan", 52f, Center, new Vector2(0f, 30f), new Vector2(1200f, 80f));
        UiKit.KeyButton(art, "Offer", "ad.offer", Center, new Vector2(0f, -150f), new Vector2(560f, 110f), onClick);

        var countdown = UiKit.Label(canvas, "Countdown", CountdownTexts.For(5), 40f, new Vector2(1f, 1f), new Vector2(-36f, -28f), new Vector2(900f, 60f), TextAnchor.MiddleRight);
        countdown.wrap = false;
        countdown.outlineWidth = 2f;

        var track = UiKit.Box(canvas, "Progress", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(1240f, 16f));
        UiKit.Paint(track, Steel.WithAlpha(0.4f), 8f).raycastTarget = false;
        var fill = UiKit.Paint(UiKit.Fill(track.sceneObject, "Fill"), Glow, 8f);
        fill.raycastTarget = false;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;

        var close = UiKit.BackKeyButton(canvas, "Close", "ad.close", new Vector2(1f, 1f), new Vector2(-36f, -100f), new Vector2(300f, 90f), onClose);
        close.sceneObject.SetActive(false);
        return new AdScreenParts(canvas, countdown, fill, close);
    }

    // Slanted light bands across the poster's lower part.
    private static void Stripe(SceneObject poster, float y, float alpha)
    {
        var band = UiKit.Box(poster, "Stripe", Center, new Vector2(0f, y), new Vector2(1240f, 20f));
        UiKit.Paint(band, Steel.WithAlpha(alpha * 0.35f)).raycastTarget = false;
    }
}
