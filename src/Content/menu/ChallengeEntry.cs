using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
namespace Ringfall.Content;

/// <summary>The menu's challenge of the day: a button under the daily rewards' with today's level and best beneath it.</summary>
public static class ChallengeEntry
{
    /// <summary>The button's object name.</summary>
    public const string ButtonName = "ChallengeButton";

    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>Adds the button and its line to the menu's canvas.</summary>
    public static ChallengeButton Build(SceneObject canvas)
    {
        var holder = UiKit.Box(canvas, "Challenge", TopLeft, new Vector2(40f, -264f), new Vector2(560f, 150f)).sceneObject;
        holder.SetActive(false);
        var challenge = holder.AddComponent<ChallengeButton>();
        UiKit.KeyButton(holder, ButtonName, "challenge.button", TopLeft, Vector2.Zero, new Vector2(340f, 96f), challenge.StartChallenge);
        // On a dark strip like the money's, so it reads over the bright ground.
        var strip = UiKit.Box(holder, "Today", TopLeft, new Vector2(0f, -104f), new Vector2(440f, 44f));
        UiKit.Paint(strip, UiKit.Shade, 22f).raycastTarget = false;
        var line = UiKit.Label(strip.sceneObject, "Line", "", 26f, new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(410f, 44f), TextAnchor.MiddleLeft);
        challenge.todayLine = line.sceneObject.AddComponent<LocalizedText>();
        holder.SetActive(true);
        return challenge;
    }
}
