/*
 * Builds the screens that close a level as one tree of objects under the canvas and stores what
 * the run needs later in EndGame. Build makes the shade first, then the two windows and the shared
 * double button under it, and switches the shade off last. WinWindow and LoseWindow both go
 * through Panel, Title, Summary and RewardRow, so they keep one layout and differ in title,
 * opening event and buttons. Button presses call straight into EndGame, while the stat values,
 * weapon rows and record marks are built empty or hidden and handed over through EndGameSummary.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
namespace Ringfall.Content;

/// <summary>
/// The end windows of a level over one shade: the win window, the lose window in its two forms (with the revive
/// offer once the tutorial is passed, plain before), each with the run's summary and its reward row, and the
/// double-reward button that both windows share. Wired to the run's <see cref="EndGame"/>.
/// </summary>
public static class EndWindows
{
    public const string MenuButton = "Menu";
    public const string ReviveButton = "Revive";
    public const string DoubleButton = "DoubleReward";

    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Color LoseColor = Color.FromHex("#E0523F");
    private static readonly Color CoinColor = Color.FromHex("#F4B63A");
    private static readonly Color CoinRim = Color.FromHex("#B9791C");
    private static readonly Color AdBadge = new(0.1f, 0.1f, 0.14f, 0.85f);
    private static readonly Color Muted = new(0.7f, 0.71f, 0.76f);
    private static readonly Color RowTint = new(1f, 1f, 1f, 0.05f);
    private static readonly Color BarTrack = new(1f, 1f, 1f, 0.08f);

    // Both windows are one panel of the same size, so the shared double button sits beside either's reward.
    private static readonly Vector2 PanelSize = new(1240f, 820f);
    /// <summary>
    /// Offsets count from the panel's centre, and half its height is 410. The title covers 250 to
    /// 350 and the buttons -388 to -292, so only 22 units are left below them.
    /// </summary>
    private const float TitleY = 300f;
    private const float RewardY = -215f;
    private const float ButtonsY = -340f;
    /// <summary>
    /// The left column's rows are 540 wide and cover -590 to -50; the right column's are 570 wide
    /// and cover 20 to 590. Both keep 30 units to the panel's edge at 620, so a wider row needs a
    /// new centre too.
    /// </summary>
    private const float LeftColumnX = -320f;
    private const float RightColumnX = 305f;
    private static readonly Vector2 ButtonSize = new(420f, 96f);

    /// <summary>Builds the windows on the canvas, hidden, and hands them to the run's end.</summary>
    public static void Build(SceneObject canvas, EndGame endGame)
    {
        var shade = UiKit.Shaded(canvas, "EndWindows");
        var main = shade.sceneObject;
        endGame.mainWindow = main;
        var display = main.AddComponent<Animator>();
        // The windows open over a stopped game. On scaled time the pop would stand still and its
        // "GetUIMoney" event would not come.
        display.updateMode = AnimatorUpdateMode.UnscaledTime;
        display.runtimeAnimatorController = EndWindowAnimations.RewardDisplay();
        // The transmitter shares an object with the Animator because clip events are delivered
        // there; this one passes on the reward display's "GetUIMoney".
        main.AddComponent<EndGameTransmitter>().endGame = endGame;
        endGame.anim = display;

        // The windows come before the double button, so the button is the later sibling and is
        // drawn over either of them.
        endGame.windowWin = WinWindow(main, endGame);
        endGame.windowLose = LoseWindow(main, endGame);
        endGame.doubleRewardBtn = DoubleRewardButton(main, endGame);
        // Esc leaves an open end window for the menu, as its menu button does.
        UiKit.Stacked(main, endGame.ToMenu);
        // The lock sits on the canvas, not on the shade, so switching the shade off does not
        // switch off the lock with it. The group it holds covers both windows and the double
        // button.
        canvas.AddComponent<EndWindowLock>().windows = main.AddComponent<CanvasGroup>();
        // Hidden only after everything is attached. The double button has no hidden state of its
        // own here, so it appears with the shade unless it is switched off separately.
        main.SetActive(false);
    }

    private static SceneObject WinWindow(SceneObject main, EndGame endGame)
    {
        // No opened event: unlike the lose window, this one calls nothing when its opening clip
        // ends, and so it needs no transmitter of its own.
        var window = Panel(main, "WindowWin", EndWindowAnimations.WindowOpen("WinWindow", null));
        Title(window, "end.victory", UiKit.Accent);
        endGame.summaryWin = Summary(window);
        // The row must bear this exact name, because the reward display finds what to scale by it.
        // Under another name the sum would still be written but the row would not pop.
        endGame.moneyRewardText = RewardRow(window, EndWindowAnimations.RewardWin);
        UiKit.BackKeyButton(window, MenuButton, "end.menu", Center, new Vector2(0f, ButtonsY), ButtonSize, endGame.ToMenu);
        window.SetActive(false);
        return window;
    }

    private static SceneObject LoseWindow(SceneObject main, EndGame endGame)
    {
        var window = Panel(main, "WindowLose", EndWindowAnimations.WindowOpen("LoseWindow", "AddMoneyUI"));
        // "AddMoneyUI" is raised by this window's own Animator at the end of its 0.3 second
        // opening, so the window needs a transmitter beside that Animator; the one on the shade
        // serves the reward display.
        window.AddComponent<EndGameTransmitter>().endGame = endGame;
        Title(window, "end.defeat", LoseColor);
        endGame.summaryLose = Summary(window);
        endGame.moneyRewardTextLose = RewardRow(window, EndWindowAnimations.RewardLose);

        // Before the tutorial is passed: a fixed reward and no offers.
        var plain = UiKit.Fill(window, "LoseMain").sceneObject;
        var hint = UiKit.Label(plain, "Hint", "", 28f, Center, new Vector2(-250f, ButtonsY), new Vector2(640f, 80f));
        hint.color = UiKit.Ink.WithAlpha(0.7f);
        UiKit.Localize(hint, "end.tutorialHint");
        UiKit.BackKeyButton(plain, MenuButton, "end.menu", Center, new Vector2(330f, ButtonsY), ButtonSize, endGame.ToMenu);
        // This form and the revive form below are both left active and use the same strip at
        // ButtonsY. One of them has to be switched off before the window is shown, or their
        // buttons overlap.
        endGame.loseMain = plain;

        var offer = UiKit.Fill(window, "LoseRevive").sceneObject;
        // Two buttons 420 wide at -240 and 240 cover -450 to -30 and 30 to 450, which leaves a gap
        // of 60 between them.
        var revive = UiKit.KeyButton(offer, ReviveButton, "end.revive", Center, new Vector2(-240f, ButtonsY), ButtonSize, endGame.Respawn);
        AdMark(revive.sceneObject);
        UiKit.BackKeyButton(offer, MenuButton, "end.menu", Center, new Vector2(240f, ButtonsY), ButtonSize, endGame.ToMenu);
        endGame.loseRevive = offer;

        window.SetActive(false);
        return window;
    }

    // Beside the reward row, over whichever window is open.
    private static SceneObject DoubleRewardButton(SceneObject main, EndGame endGame)
    {
        // The reward row ends at x = 200 (centre 20, width 360) and this button starts at 240
        // (centre 330, width 180). It hangs on the shade, not on a window, so it fits only while
        // both panels stay centred there.
        var button = UiKit.Button(main, DoubleButton, "×2", Center, new Vector2(330f, RewardY), new Vector2(180f, 88f), endGame.DoubleReward);
        AdMark(button.sceneObject);
        return button.sceneObject;
    }

    private static SceneObject Panel(SceneObject main, string name, AnimatorController opening)
    {
        var panel = UiKit.Panel(main, name, Vector2.Zero, PanelSize);
        var window = panel.sceneObject;
        // The opening clip drives the window's own alpha as well as its scale; the group lets that
        // alpha fade the whole window with its children.
        window.AddComponent<CanvasGroup>();
        var animator = window.AddComponent<Animator>();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.runtimeAnimatorController = opening;
        return window;
    }

    private static void Title(SceneObject window, string key, Color color)
    {
        // The label starts empty because its text comes from the key given to Localize below.
        var title = UiKit.Label(window, "Title", "", 72f, Center, new Vector2(0f, TitleY), new Vector2(1000f, 100f));
        title.color = color;
        title.outlineWidth = 2f;
        UiKit.Localize(title, key);
    }

    // Left: the time, kills and hero level with their record marks. Right: the weapons that dealt the most damage.
    private static EndGameSummary Summary(SceneObject window)
    {
        // Added before any row is built, since the stat rows are stored in its fields and
        // WeaponRow writes into its arrays.
        var summary = window.AddComponent<EndGameSummary>();
        var heading = UiKit.Label(window, "ChallengeHeading", "", 30f, Center, new Vector2(0f, TitleY + 72f), new Vector2(1000f, 44f));
        heading.color = Muted;
        // Gets a localized text but no key here, so the heading stays hidden until it has
        // something to say.
        summary.heading = heading.sceneObject.AddComponent<LocalizedText>();
        heading.sceneObject.SetActive(false);

        (summary.timeValue, summary.timeRecord) = StatRow(window, "TimeRow", "end.time", 170f);
        (summary.killsValue, summary.killsRecord) = StatRow(window, "KillsRow", "end.kills", 80f);
        (summary.levelValue, summary.levelRecord) = StatRow(window, "LevelRow", "end.heroLevel", -10f);

        var header = UiKit.Label(window, "DamageHeader", "", 30f, Center, new Vector2(RightColumnX, 190f), new Vector2(570f, 44f), TextAnchor.MiddleLeft);
        header.color = Muted;
        UiKit.Localize(header, "end.damage");
        for (int row = 0; row < EndGameSummary.WeaponRows; row++)
        {
            // Rows go down in steps of 65 from 125: 125, 60, -5 and so on. Each is 58 high, so 7
            // units stay free between neighbours.
            WeaponRow(window, summary, row, 125f - row * 65f);
        }
        var none = UiKit.Label(window, "NoDamage", "", 28f, Center, new Vector2(RightColumnX, 30f), new Vector2(570f, 60f));
        none.color = Muted;
        UiKit.Localize(none, "end.noDamage");
        summary.noDamage = none.sceneObject;
        // Shares the column with the weapon rows, over the place of the second one, so it is meant
        // to be seen only when those rows are hidden.
        none.sceneObject.SetActive(false);
        return summary;
    }

    private static (Text value, SceneObject record) StatRow(SceneObject window, string name, string key, float y)
    {
        var row = UiKit.Box(window, name, Center, new Vector2(LeftColumnX, y), new Vector2(540f, 80f));
        UiKit.Paint(row, RowTint, 14f).raycastTarget = false;
        var caption = UiKit.Label(row.sceneObject, "Caption", "", 32f, Left, new Vector2(20f, 0f), new Vector2(210f, 70f), TextAnchor.MiddleLeft);
        caption.color = Muted;
        UiKit.Localize(caption, key);
        // Has no key, unlike the caption: the value is written at run time and keeps to the right
        // so that digits line up between rows.
        var value = UiKit.Label(row.sceneObject, "Value", "", 46f, Left, new Vector2(210f, 0f), new Vector2(140f, 70f), TextAnchor.MiddleRight);
        value.outlineWidth = 1f;
        var record = UiKit.Box(row.sceneObject, "NewRecord", Right, new Vector2(-14f, 0f), new Vector2(160f, 44f));
        UiKit.Paint(record, UiKit.Accent, 22f).raycastTarget = false;
        var mark = UiKit.Label(record.sceneObject, "Caption", "", 22f, Center, Vector2.Zero, new Vector2(156f, 44f));
        mark.color = UiKit.ButtonInk;
        UiKit.Localize(mark, "end.newRecord");
        // The mark starts hidden and is returned with the value, so the summary can show it for
        // each stat separately.
        record.sceneObject.SetActive(false);
        return (value, record.sceneObject);
    }

    private static void WeaponRow(SceneObject window, EndGameSummary summary, int index, float y)
    {
        // Objects are named from 1 while the summary's arrays count from 0: index 0 is "Weapon1".
        // The index must stay below EndGameSummary.WeaponRows.
        var row = UiKit.Box(window, "Weapon" + (index + 1), Center, new Vector2(RightColumnX, y), new Vector2(570f, 58f));
        UiKit.Paint(row, RowTint, 12f).raycastTarget = false;
        var r = row.sceneObject;
        var icon = UiKit.Box(r, "Icon", Left, new Vector2(4f, 0f), new Vector2(52f, 52f)).sceneObject.AddComponent<Image>();
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        var name = UiKit.Label(r, "Name", "", 27f, Left, new Vector2(68f, 6f), new Vector2(340f, 40f), TextAnchor.MiddleLeft);
        var track = UiKit.Box(r, "Bar", Left, new Vector2(68f, -20f), new Vector2(340f, 8f));
        UiKit.Paint(track, BarTrack, 4f).raycastTarget = false;
        var fill = UiKit.Paint(UiKit.Fill(track.sceneObject, "Fill"), UiKit.Accent, 4f);
        fill.raycastTarget = false;
        // A filled image is cut off at a fraction of its width, so the bar can show a share of
        // damage without the object being resized.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        var damage = UiKit.Label(r, "Damage", "", 30f, Right, new Vector2(-12f, 0f), new Vector2(150f, 52f), TextAnchor.MiddleRight);
        damage.color = UiKit.Accent;
        summary.weaponRow[index] = r;
        summary.weaponIcon[index] = icon;
        // The weapon's name is only known at the end of a run, so the row carries a localized text
        // whose key is set later.
        summary.weaponName[index] = name.sceneObject.AddComponent<LocalizedText>();
        summary.weaponDamage[index] = damage;
        summary.weaponBar[index] = fill;
        r.SetActive(false);
    }

    // The money earned: its caption, a coin and the sum, on a box the reward display pops by its name.
    private static Text RewardRow(SceneObject window, string name)
    {
        var caption = UiKit.Label(window, "MoneyCaption", "", 32f, Center, new Vector2(-330f, RewardY), new Vector2(300f, 80f), TextAnchor.MiddleRight);
        caption.color = Muted;
        UiKit.Localize(caption, "end.money");
        // The caption stays outside this box, so only the coin and the sum grow when the display
        // scales it.
        var row = UiKit.Box(window, name, Center, new Vector2(20f, RewardY), new Vector2(360f, 100f)).sceneObject;
        var coin = UiKit.Box(row, "Coin", Left, new Vector2(20f, 0f), new Vector2(76f, 76f));
        // A corner radius of half the side turns the square into a disc: 38 for 76 here, 29 for 58
        // on the face. The difference leaves a rim 9 wide.
        UiKit.Paint(coin, CoinRim, 38f).raycastTarget = false;
        var face = UiKit.Box(coin.sceneObject, "Face", Center, Vector2.Zero, new Vector2(58f, 58f));
        UiKit.Paint(face, CoinColor, 29f).raycastTarget = false;
        var amount = UiKit.Label(row, "Amount", "0", 72f, Left, new Vector2(120f, 0f), new Vector2(240f, 100f), TextAnchor.MiddleLeft);
        amount.color = UiKit.Accent;
        amount.outlineWidth = 2f;
        return amount;
    }

    // A small dark tag in the button's corner: this button plays an advertisement.
    private static void AdMark(SceneObject button)
    {
        // Anchored to the top right corner and pushed 10 right and 14 up, so the tag sticks out
        // over the button's edge.
        var badge = UiKit.Box(button, "AdMark", new Vector2(1f, 1f), new Vector2(10f, 14f), new Vector2(64f, 36f));
        UiKit.Paint(badge, AdBadge, 10f).raycastTarget = false;
        UiKit.KeyLabel(badge.sceneObject, "Caption", "badge.ad", 24f, Center, Vector2.Zero, new Vector2(64f, 36f));
    }
}
