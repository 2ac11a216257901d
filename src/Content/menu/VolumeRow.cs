using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Menu;
namespace Ringfall.Content;

/// <summary>The options window's master volume row: a caption and a slider with a fill and a round handle.</summary>
public static class VolumeRow
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>Adds the row at an offset from the panel's centre; the slider stores what it is set to.</summary>
    public static Slider Add(SceneObject panel, Vector2 offset, Options options)
    {
        var row = UiKit.Box(panel, "MasterVolume", Center, offset, ChoiceRow.Size);
        UiKit.Paint(row, new Color(1f, 1f, 1f, 0.06f), 16f).raycastTarget = false;
        UiKit.KeyLabel(row.sceneObject, "Caption", "options.volume", 36f, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(240f, 60f), TextAnchor.MiddleLeft);
        var slider = UiKit.Slider(row.sceneObject, "VolumeSlider", new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(290f, 36f));
        slider.onValueChanged.AddListener(options.SaveMasterVolume);
        return slider;
    }
}
