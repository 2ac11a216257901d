using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;

namespace Ringfall.Game.Profile;

/// <summary>
/// Tells the player, once a session, that progress is not reaching the disk: a line over everything on the screen,
/// in the menu as in a level, for a few seconds of real time. It survives the scene load that often follows a save
/// (leaving an end window), so the next screen still shows it.
/// </summary>
public class SaveNotice : Component
{
    /// <summary>The text key of the line; its one placeholder is the reason.</summary>
    public const string TextKey = "save.failed";

    /// <summary>Real seconds the line stays.</summary>
    public const float ShownSeconds = 8f;

    /// <summary>Above every canvas the game builds.</summary>
    public const int SortingOrder = 1000;

    private const int ReasonLength = 120;

    private static SaveNotice? shown;
    private static bool told;

    private float left = ShownSeconds;

    /// <summary>The line on screen now, or null.</summary>
    public static SaveNotice? Shown => shown != null && !shown.IsDestroyed ? shown : null;

    /// <summary>Starts listening for failed saves; calling it again changes nothing.</summary>
    public static void Watch()
    {
        SaveFailures.Failed -= Tell;
        SaveFailures.Failed += Tell;
    }

    /// <summary>Shows the line for this reason, unless it was shown already in this session or no world runs.</summary>
    public static void Tell(string reason)
    {
        if (told || !World.HasCurrent)
        {
            return;
        }
        told = true;
        shown = Build(Shorter(reason));
    }

    protected override void Update()
    {
        left -= GameTime.unscaledDeltaTime;
        if (left <= 0f)
        {
            Destroy(sceneObject);
        }
    }

    private static SaveNotice Build(string reason)
    {
        var root = new SceneObject("SaveNotice");
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        canvas.navigable = false;

        var strip = new SceneObject("Strip");
        strip.SetParent(root, worldPositionStays: false);
        var rect = strip.AddComponent<RectTransform>();
        rect.pivot = new Vector2(0.5f, 1f);
        rect.SetAnchoredBox(new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(1500f, 84f));
        var back = strip.AddComponent<Image>();
        back.color = new Color(0.55f, 0.08f, 0.06f, 0.92f);
        back.cornerRadius = 18f;
        back.raycastTarget = false;

        var line = new SceneObject("Line");
        line.SetParent(strip, worldPositionStays: false);
        line.AddComponent<RectTransform>().Stretch(24f, 0f, 24f, 0f);
        var text = line.AddComponent<Text>();
        text.fontSize = 34f;
        text.color = Color.white;
        text.alignment = TextAnchor.MiddleCenter;
        text.wrap = false;
        text.raycastTarget = false;
        line.AddComponent<LocalizedText>().Show(TextKey, reason);

        DontDestroyOnLoad(root);
        return root.AddComponent<SaveNotice>();
    }

    // The reason is a system message; a line on screen needs its first words, not a path of a hundred folders.
    private static string Shorter(string reason)
    {
        string oneLine = reason.ReplaceLineEndings(" ");
        return oneLine.Length > ReasonLength ? oneLine[..(ReasonLength - 3)] + "..." : oneLine;
    }

    static SaveNotice() => StaticResets.Register(ResetStatics);

    private static void ResetStatics()
    {
        shown = null;
        told = false;
    }
}
