using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.UI;
using Ringfall.Game;

namespace Ringfall.Content;

/// <summary>
/// The end windows of a level over one shade: the win window, the lose window in its two forms (with the revive
/// offer once the tutorial is passed, plain before), the reward row of each, and the double-reward button that
/// both windows share. Wired to the run's <see cref="EndGame"/>.
/// </summary>
public static class EndWindows
{
    public const string MenuButton = "Menu";
    public const string ReviveButton = "Revive";
    public const string DoubleButton = "DoubleReward";

    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Color LoseColor = Color.FromHex("#E0523F");
    private static readonly Color CoinColor = Color.FromHex("#F4B63A");
    private static readonly Color CoinRim = Color.FromHex("#B9791C");
    private static readonly Color AdBadge = new(0.1f, 0.1f, 0.14f, 0.85f);

    // Where, on the screen, the rows both windows share sit: the title, and the reward with the double button beside it.
    private const float TitleY = 210f;
    private const float RewardY = 70f;

    /// <summary>Builds the windows on the canvas, hidden, and hands them to the run's end.</summary>
    public static void Build(SceneObject canvas, EndGame endGame)
    {
        var shade = UiKit.Shaded(canvas, "EndWindows");
        var main = shade.sceneObject;
        endGame.mainWindow = main;
        var display = main.AddComponent<Animator>();
        display.updateMode = AnimatorUpdateMode.UnscaledTime;
        display.runtimeAnimatorController = EndWindowAnimations.RewardDisplay();
        main.AddComponent<EndGameTransmitter>().endGame = endGame;
        endGame.anim = display;

        endGame.windowWin = WinWindow(main, endGame);
        endGame.windowLose = LoseWindow(main, endGame);
        endGame.doubleRewardBtn = DoubleRewardButton(main, endGame);
        var shortcuts = canvas.AddComponent<EndWindowShortcuts>();
        shortcuts.endGame = endGame;
        shortcuts.windows = main.AddComponent<CanvasGroup>();
        main.SetActive(false);
    }

    private static SceneObject WinWindow(SceneObject main, EndGame endGame)
    {
        const float y = 10f;
        var window = Panel(main, "WindowWin", y, 540f, EndWindowAnimations.WindowOpen("WinWindow", null));
        Title(window, "Victory · 胜利", UiKit.Accent, y);
        endGame.moneyRewardText = RewardRow(window, EndWindowAnimations.RewardWin, y);
        UiKit.BackButton(window, MenuButton, "Menu", Center, new Vector2(0f, -150f - y), new Vector2(480f, 100f), endGame.ToMenu);
        window.SetActive(false);
        return window;
    }

    private static SceneObject LoseWindow(SceneObject main, EndGame endGame)
    {
        const float y = -30f;
        var window = Panel(main, "WindowLose", y, 620f, EndWindowAnimations.WindowOpen("LoseWindow", "AddMoneyUI"));
        window.AddComponent<EndGameTransmitter>().endGame = endGame;
        Title(window, "Defeat · 失败", LoseColor, y);
        endGame.moneyRewardTextLose = RewardRow(window, EndWindowAnimations.RewardLose, y);

        // Before the tutorial is passed: a fixed reward and no offers.
        var plain = UiKit.Fill(window, "LoseMain").sceneObject;
        UiKit.Label(plain, "Hint", "Finish the tutorial to unlock revives · 完成教程解锁复活", 30f, Center, new Vector2(0f, -70f - y), new Vector2(700f, 60f)).color = UiKit.Ink.WithAlpha(0.7f);
        UiKit.BackButton(plain, MenuButton, "Menu", Center, new Vector2(0f, -210f - y), new Vector2(480f, 100f), endGame.ToMenu);
        endGame.loseMain = plain;

        var offer = UiKit.Fill(window, "LoseRevive").sceneObject;
        var revive = UiKit.Button(offer, ReviveButton, "Revive · 复活", Center, new Vector2(0f, -70f - y), new Vector2(480f, 100f), endGame.Respawn);
        AdMark(revive.sceneObject);
        UiKit.BackButton(offer, MenuButton, "Menu", Center, new Vector2(0f, -210f - y), new Vector2(480f, 100f), endGame.ToMenu);
        endGame.loseRevive = offer;

        window.SetActive(false);
        return window;
    }

    // Beside the reward row, over whichever window is open.
    private static SceneObject DoubleRewardButton(SceneObject main, EndGame endGame)
    {
        var button = UiKit.Button(main, DoubleButton, "×2", Center, new Vector2(235f, RewardY), new Vector2(200f, 92f), endGame.DoubleReward);
        AdMark(button.sceneObject);
        return button.sceneObject;
    }

    private static SceneObject Panel(SceneObject main, string name, float y, float height, AnimatorController opening)
    {
        var panel = UiKit.Panel(main, name, new Vector2(0f, y), new Vector2(760f, height));
        var window = panel.sceneObject;
        window.AddComponent<CanvasGroup>();
        var animator = window.AddComponent<Animator>();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.runtimeAnimatorController = opening;
        return window;
    }

    private static void Title(SceneObject window, string text, Color color, float y)
    {
        var title = UiKit.Label(window, "Title", text, 72f, Center, new Vector2(0f, TitleY - y), new Vector2(700f, 100f));
        title.color = color;
        title.outlineWidth = 2f;
    }

    // A coin and the sum, on a box the reward display pops by its name.
    private static Text RewardRow(SceneObject window, string name, float y)
    {
        var row = UiKit.Box(window, name, Center, new Vector2(-110f, RewardY - y), new Vector2(420f, 100f)).sceneObject;
        var coin = UiKit.Box(row, "Coin", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(76f, 76f));
        UiKit.Paint(coin, CoinRim, 38f).raycastTarget = false;
        var face = UiKit.Box(coin.sceneObject, "Face", Center, Vector2.Zero, new Vector2(58f, 58f));
        UiKit.Paint(face, CoinColor, 29f).raycastTarget = false;
        var amount = UiKit.Label(row, "Amount", "0", 72f, new Vector2(0f, 0.5f), new Vector2(120f, 0f), new Vector2(300f, 100f), TextAnchor.MiddleLeft);
        amount.color = UiKit.Accent;
        amount.outlineWidth = 2f;
        return amount;
    }

    // A small dark tag in the button's corner: this button plays an advertisement.
    private static void AdMark(SceneObject button)
    {
        var badge = UiKit.Box(button, "AdMark", new Vector2(1f, 1f), new Vector2(10f, 14f), new Vector2(64f, 36f));
        UiKit.Paint(badge, AdBadge, 10f).raycastTarget = false;
        UiKit.Label(badge.sceneObject, "Caption", "AD", 24f, Center, Vector2.Zero, new Vector2(64f, 36f));
    }
}
