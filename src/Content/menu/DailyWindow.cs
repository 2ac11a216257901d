using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Menu;
namespace Ringfall.Content;

/// <summary>
/// The daily reward window (seven day cells, the status line, claim and close) over a shade on the menu's main
/// canvas, the menu button that opens it with its marker, and the coin icon the claim sends to the money panel.
/// </summary>
public static class DailyWindow
{
    /// <summary>The money of days 1 to 7: a run pays a few hundred, the seventh day a good part of an upgrade.</summary>
    public static readonly int[] DayAmounts = [100, 150, 200, 300, 400, 500, 800];

    /// <summary>The close button's path under the window.</summary>
    public const string ClosePath = "Panel/CloseButton";

    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 CellSize = new(196f, 290f);
    private const float CellGap = 16f;
    private static readonly Color Muted = new(0.7f, 0.71f, 0.76f);
    private static readonly Color CellColor = new(1f, 1f, 1f, 0.07f);
    private static readonly Color LastCellColor = new(0.98f, 0.72f, 0.2f, 0.16f);
    private static readonly Color ClaimedShade = new(0.02f, 0.03f, 0.05f, 0.55f);
    private static readonly Color Tick = new(0.3f, 0.78f, 0.38f);
    private static readonly Color CoinRim = new(0.78f, 0.55f, 0.12f);

    /// <summary>Registers the coin icon template.</summary>
    public static void Register() => Resources.Register(CoinFlight.CoinPath, new Template<FlyingCoin>("RewardCoin", Coin));

    /// <summary>Builds the closed window on the main canvas and its button at the upper left, under the money.</summary>
    public static DailyRewards Build(SceneObject canvas, MainMenu menu)
    {
        var daily = Window(canvas, menu);
        var button = UiKit.KeyButton(canvas, "DailyButton", "daily.open", new Vector2(0f, 1f), new Vector2(40f, -150f), new Vector2(340f, 96f), () =>
        {
            menu.CloseStartWindow();
            menu.options?.SetOpen(false);
            daily.SetOpen(true);
        });
        // A red dot on the corner while a reward waits.
        var dot = UiKit.Box(button.sceneObject, "Marker", new Vector2(1f, 1f), new Vector2(10f, 10f), new Vector2(34f, 34f));
        UiKit.Paint(dot, new Color(0.9f, 0.2f, 0.18f), 17f).raycastTarget = false;
        UiKit.Label(dot.sceneObject, "Caption", "!", 26f, Center, Vector2.Zero, new Vector2(34f, 34f));
        var badge = button.sceneObject.AddComponent<DailyBadge>();
        badge.dailyRewards = daily;
        badge.marker = dot.sceneObject;
        return daily;
    }

    private static DailyRewards Window(SceneObject canvas, MainMenu menu)
    {
        var shade = UiKit.Shaded(canvas, "DailyWindow");
        var window = shade.sceneObject;
        var daily = window.AddComponent<DailyRewards>();
        daily.mainMenu = menu;
        UiKit.Stacked(window, () => daily.SetOpen(false));

        var panel = UiKit.Panel(window, "Panel", new Vector2(0f, -20f), new Vector2(1580f, 760f));
        var p = panel.sceneObject;
        var title = UiKit.KeyLabel(p, "Title", "daily.title", 64f, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(1200f, 86f));
        title.color = UiKit.Accent;
        UiKit.KeyLabel(p, "Rule", "daily.rule", 28f, new Vector2(0.5f, 1f), new Vector2(0f, -118f), new Vector2(1440f, 44f)).color = Muted;

        float width = DayAmounts.Length * CellSize.X + (DayAmounts.Length - 1) * CellGap;
        for (int day = 0; day < DayAmounts.Length; day++)
        {
            float x = -width * 0.5f + CellSize.X * 0.5f + day * (CellSize.X + CellGap);
            daily.rewards.Add(new Reward(DayAmounts[day]));
            daily.rewardPrefs.Add(Cell(p, day, new Vector2(x, 36f), day == DayAmounts.Length - 1));
        }

        daily.status = UiKit.Label(p, "Status", Texts.Get(DailyRewards.ClaimKey), 38f, new Vector2(0.5f, 0f), new Vector2(0f, 176f), new Vector2(1400f, 56f));
        // Shown only when a claim could not be stored and was refused.
        var refusal = UiKit.Label(p, "Refusal", "", 28f, new Vector2(0.5f, 0f), new Vector2(0f, 232f), new Vector2(1400f, 38f));
        refusal.color = new Color(1f, 0.45f, 0.38f);
        daily.refusal = refusal.sceneObject.AddComponent<LocalizedText>();
        refusal.sceneObject.SetActive(false);
        var bottom = new Vector2(0.5f, 0f);
        daily.claimBtn = UiKit.KeyButton(p, "ClaimButton", "daily.claim", bottom, new Vector2(-230f, 40f), new Vector2(420f, 110f), daily.ClaimReward);
        UiKit.BackKeyButton(p, "CloseButton", "daily.close", bottom, new Vector2(230f, 40f), new Vector2(420f, 110f), () => daily.SetOpen(false));
        window.SetActive(false);
        return daily;
    }

    // A day: its number, a coin, the amount; once claimed, a shade over it and a green "claimed" badge.
    private static RewardPref Cell(SceneObject panel, int day, Vector2 offset, bool last)
    {
        var rect = UiKit.Box(panel, "Day" + (day + 1), Center, offset, CellSize);
        UiKit.Paint(rect, last ? LastCellColor : CellColor, 20f).raycastTarget = false;
        var c = rect.sceneObject;
        var cell = c.AddComponent<RewardPref>();
        cell.dayText = UiKit.Label(c, "DayText", "", 34f, new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(180f, 48f));
        cell.dayText.color = Muted;
        float size = last ? 104f : 84f;
        CoinFace(c, new Vector2(0f, 8f), size);
        cell.rewardValue = UiKit.Label(c, "Amount", "", 46f, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(180f, 60f));
        cell.rewardValue.color = UiKit.Accent;
        cell.rewardValue.outlineWidth = 2f;

        var shade = UiKit.Box(c, "Claimed", Center, Vector2.Zero, CellSize);
        cell.checkImage1 = UiKit.Paint(shade, ClaimedShade, 20f);
        cell.checkImage1.raycastTarget = false;
        var tick = UiKit.Box(c, "Tick", Center, new Vector2(0f, 8f), new Vector2(150f, 64f));
        cell.checkImage2 = UiKit.Paint(tick, Tick, 32f);
        cell.checkImage2.raycastTarget = false;
        UiKit.KeyLabel(tick.sceneObject, "Mark", "daily.claimed", 40f, Center, Vector2.Zero, new Vector2(150f, 64f));
        shade.sceneObject.SetActive(false);
        tick.sceneObject.SetActive(false);
        return cell;
    }

    private static void CoinFace(SceneObject parent, Vector2 offset, float size)
    {
        var coin = UiKit.Box(parent, "Coin", Center, offset, new Vector2(size, size));
        UiKit.Paint(coin, CoinRim, size * 0.5f).raycastTarget = false;
        float face = size * 0.72f;
        UiKit.Paint(UiKit.Box(coin.sceneObject, "Face", Center, Vector2.Zero, new Vector2(face, face)), UiKit.Accent, face * 0.5f).raycastTarget = false;
    }

    // The flying coin: a small copy of the money panel's coin, centred on its position.
    private static FlyingCoin Coin()
    {
        var root = new SceneObject("RewardCoin");
        var rect = root.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(56f, 56f);
        UiKit.Paint(rect, CoinRim, 28f).raycastTarget = false;
        UiKit.Paint(UiKit.Box(root, "Face", Center, Vector2.Zero, new Vector2(40f, 40f)), UiKit.Accent, 20f).raycastTarget = false;
        return root.AddComponent<FlyingCoin>();
    }
}
