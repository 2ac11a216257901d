using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Services;
namespace Ringfall.Content;

/// <summary>Small builders for the screens' elements, in reference units (1920 x 1080) and one look.</summary>
public static class UiKit
{
    // Windows are solid: nothing of the screen beneath shows through a panel, and the backdrop around it dims the
    // rest far enough that its title and buttons no longer read as part of the window.
    public static readonly Color PanelColor = new(0.11f, 0.12f, 0.16f, 1f);
    public static readonly Color Shade = new(0.02f, 0.02f, 0.04f, 0.82f);
    public static readonly Color Accent = new(0.98f, 0.72f, 0.2f);
    public static readonly Color Ink = new(0.96f, 0.95f, 0.91f);
    public static readonly Color ButtonInk = new(0.12f, 0.09f, 0.05f);

    /// <summary>A screen canvas; the sort order puts later canvases above earlier ones.</summary>
    public static SceneObject Canvas(string name, int sortingOrder = 0)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<RectTransform>();
        obj.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return obj;
    }

    /// <summary>A box at an anchor of its parent (0..1 each way, y up), offset from it, with its pivot at the anchor.</summary>
    public static RectTransform Box(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var obj = new SceneObject(name);
        obj.SetParent(parent, worldPositionStays: false);
        var rect = obj.AddComponent<RectTransform>();
        rect.pivot = anchor;
        rect.SetAnchoredBox(anchor, offset, size);
        return rect;
    }

    /// <summary>A box that fills its parent.</summary>
    public static RectTransform Fill(SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        obj.SetParent(parent, worldPositionStays: false);
        var rect = obj.AddComponent<RectTransform>();
        rect.Stretch();
        return rect;
    }

    /// <summary>
    /// A box that fills its parent in the shade colour: the backdrop of a window. It dims what lies behind and, as
    /// the topmost element under the pointer there, keeps every click and every key step from the controls beneath.
    /// </summary>
    public static RectTransform Shaded(SceneObject parent, string name)
    {
        var shade = Fill(parent, name);
        Paint(shade, Shade);
        return shade;
    }

    /// <summary>Puts the window on the window stack while it shows; the back key reaching it runs the action (none: it only takes the key).</summary>
    public static StackedWindow Stacked(SceneObject window, Action? onCancel = null)
    {
        var stacked = window.AddComponent<StackedWindow>();
        if (onCancel != null)
        {
            stacked.onCancel.AddListener(onCancel);
        }
        return stacked;
    }

    /// <summary>A window's panel: a box of the panel colour, centred on its parent and offset from the centre.</summary>
    public static RectTransform Panel(SceneObject parent, string name, Vector2 offset, Vector2 size, float cornerRadius = 28f)
    {
        var panel = Box(parent, name, new Vector2(0.5f, 0.5f), offset, size);
        Paint(panel, PanelColor, cornerRadius);
        return panel;
    }

    /// <summary>A coloured image on a box.</summary>
    public static Image Paint(RectTransform rect, Color color, float cornerRadius = 0f)
    {
        var image = rect.sceneObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A text on a box of its own.</summary>
    public static Text Label(SceneObject parent, string name, string text, float size, Vector2 anchor, Vector2 offset, Vector2 box, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Box(parent, name, anchor, offset, box).sceneObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = Ink;
        label.alignment = alignment;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A rounded button with a caption that runs the action when clicked, and clicks (the back click for close, back and exit).</summary>
    public static Button Button(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 offset, Vector2 size, Action onClick, ButtonSound.SoundType sound = ButtonSound.SoundType.Standart)
    {
        var rect = Box(parent, name, anchor, offset, size);
        Paint(rect, Accent, 18f);
        var button = rect.sceneObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        var label = Label(rect.sceneObject, "Caption", caption, size.Y * 0.42f, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        label.color = ButtonInk;
        rect.sceneObject.AddComponent<ButtonSound>().soundType = sound;
        return button;
    }

    /// <summary>A button that closes, goes back or leaves: it makes the back click.</summary>
    public static Button BackButton(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 offset, Vector2 size, Action onClick) =>
        Button(parent, name, caption, anchor, offset, size, onClick, ButtonSound.SoundType.Back);

    /// <summary>A horizontal slider from 0 to 1: a dark track, an accent fill up to the value and a round handle.</summary>
    public static Slider Slider(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rect = Box(parent, name, anchor, offset, size);
        Paint(rect, new Color(0.25f, 0.27f, 0.33f), size.Y * 0.5f);
        var fill = Fill(rect.sceneObject, "Fill");
        Paint(fill, Accent, size.Y * 0.5f).raycastTarget = false;
        var handle = Box(rect.sceneObject, "Handle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(size.Y * 1.4f, size.Y * 1.4f));
        handle.pivot = new Vector2(0.5f, 0.5f);
        Paint(handle, Ink, size.Y * 0.7f);
        var slider = rect.sceneObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        return slider;
    }

    // Shown texts by key: the label follows the current language and changes with it.

    /// <summary>Keeps a label on the text of a key in the current language; returns the label.</summary>
    public static Text Localize(Text label, string key, params object?[] args)
    {
        var localized = label.GetComponent<LocalizedText>() ?? label.sceneObject.AddComponent<LocalizedText>();
        localized.Show(key, args);
        return label;
    }

    /// <summary>A label showing the text of a key in the current language.</summary>
    public static Text KeyLabel(SceneObject parent, string name, string key, float size, Vector2 anchor, Vector2 offset, Vector2 box, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        Localize(Label(parent, name, "", size, anchor, offset, box, alignment), key);

    /// <summary>A button whose caption is the text of a key in the current language.</summary>
    public static Button KeyButton(SceneObject parent, string name, string key, Vector2 anchor, Vector2 offset, Vector2 size, Action onClick, ButtonSound.SoundType sound = ButtonSound.SoundType.Standart)
    {
        var button = Button(parent, name, "", anchor, offset, size, onClick, sound);
        Localize(Caption(button), key);
        return button;
    }

    /// <summary>A button that closes, goes back or leaves, whose caption is the text of a key.</summary>
    public static Button BackKeyButton(SceneObject parent, string name, string key, Vector2 anchor, Vector2 offset, Vector2 size, Action onClick) =>
        KeyButton(parent, name, key, anchor, offset, size, onClick, ButtonSound.SoundType.Back);

    /// <summary>The caption label of a button made here.</summary>
    public static Text Caption(Button button) => button.sceneObject.transform.Find("Caption")!.sceneObject.GetComponent<Text>()!;
}
