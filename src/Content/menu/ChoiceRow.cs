using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Services;
namespace Ringfall.Content;

/// <summary>An options row that picks one of a few choices: its caption, and the choice between two arrows.</summary>
public static class ChoiceRow
{
    /// <summary>The size of every options row.</summary>
    public static readonly Vector2 Size = new(580f, 84f);

    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Color ArrowColor = new(0.25f, 0.27f, 0.33f);

    /// <summary>
    /// Adds the row at an offset from the panel's centre. Each choice shows the text of its key, filled with its
    /// value when values are given; the player's changes call <paramref name="changed"/>.
    /// </summary>
    public static Stepper Add(SceneObject panel, string name, string captionKey, Vector2 offset, string[] choiceKeys, int[]? values, Action changed)
    {
        var row = UiKit.Box(panel, name, Center, offset, Size);
        UiKit.Paint(row, new Color(1f, 1f, 1f, 0.06f), 16f);
        var stepper = row.sceneObject.AddComponent<Stepper>();
        row.sceneObject.AddComponent<ButtonSound>();
        UiKit.KeyLabel(row.sceneObject, "Caption", captionKey, 36f, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(300f, 60f), TextAnchor.MiddleLeft);
        Arrow(row.sceneObject, "Back", "<", new Vector2(-230f, 0f), stepper, -1);
        Arrow(row.sceneObject, "Forward", ">", new Vector2(-20f, 0f), stepper, 1);
        var value = UiKit.Label(row.sceneObject, "Value", "", 34f, new Vector2(1f, 0.5f), new Vector2(-76f, 0f), new Vector2(150f, 60f));
        value.color = UiKit.Accent;
        var shown = value.sceneObject.AddComponent<LocalizedText>();
        stepper.count = choiceKeys.Length;
        stepper.onShow.AddListener(i =>
        {
            if (values != null)
            {
                shown.Show(choiceKeys[i], values[i]);
            }
            else
            {
                shown.Show(choiceKeys[i]);
            }
        });
        stepper.SetIndexWithoutNotify(0);
        shown.Show(choiceKeys[0], values == null ? null : new object?[] { values[0] });
        stepper.onValueChanged.AddListener(_ => changed());
        return stepper;
    }

    private static void Arrow(SceneObject row, string name, string glyph, Vector2 offset, Stepper stepper, int direction)
    {
        var rect = UiKit.Box(row, name, new Vector2(1f, 0.5f), offset, new Vector2(56f, 56f));
        UiKit.Paint(rect, ArrowColor, 12f);
        var arrow = rect.sceneObject.AddComponent<StepperArrow>();
        arrow.stepper = stepper;
        arrow.direction = direction;
        UiKit.Label(rect.sceneObject, "Glyph", glyph, 34f, Center, Vector2.Zero, new Vector2(56f, 56f));
    }
}
