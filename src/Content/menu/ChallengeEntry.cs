using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game;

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
        var button = UiKit.Button(holder, ButtonName, "", TopLeft, Vector2.Zero, new Vector2(340f, 96f), challenge.StartChallenge);
        if (button.sceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } caption)
        {
            caption.text = Texts.Get("challenge.button");
            caption.sceneObject.AddComponent<LocalizedText>().key = "challenge.button";
        }
        var line = UiKit.Label(holder, "Today", "", 26f, TopLeft, new Vector2(6f, -100f), new Vector2(560f, 44f), TextAnchor.MiddleLeft);
        line.color = new Color(0.92f, 0.92f, 0.95f);
        line.outlineWidth = 1f;
        challenge.todayLine = line.sceneObject.AddComponent<LocalizedText>();
        holder.SetActive(true);
        return challenge;
    }
}
