using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>
/// A stick drawn on screen and worked with the pointer. A press on its area grabs it; the drag from the stick's
/// centre, measured against <see cref="radius"/>, becomes two axes from -1 to 1 (x right, y up on screen) that go
/// to the input system as the screen joystick in the frame's input pass, so the hero walks in the same frame as he
/// would under the keyboard; releasing returns them to zero. A floating stick jumps to where
/// the press lands; a fixed one stays put. The base and the knob are images that follow the drag; they are made
/// at start when none are given.
/// </summary>
public sealed class ScreenJoystick : Component, IPointerDownHandler, IPointerHoldHandler, IPointerUpHandler
{
    private Vector2 centre;
    private bool held;
    private InputSystem? input;

    /// <summary>How far, in reference units, the knob travels for a full push.</summary>
    public float radius { get; set; } = 130f;

    /// <summary>Pushes shorter than this share of the radius read as zero.</summary>
    public float deadZone { get; set; } = 0.08f;

    /// <summary>Whether the stick moves to where the pointer goes down (otherwise it stays at its resting place).</summary>
    public bool floating { get; set; } = true;

    /// <summary>Where the stick rests, from the area's lower-left corner, in the area's units.</summary>
    public Vector2 restPosition { get; set; } = new(330f, 300f);

    /// <summary>The stick's base: a child of the area, anchored at its lower-left corner, pivot in the middle.</summary>
    public RectTransform? background { get; set; }

    /// <summary>The knob: a child of the base, anchored at its middle.</summary>
    public RectTransform? handle { get; set; }

    /// <summary>The current reading: x right, y up, length at most 1.</summary>
    public Vector2 axes { get; private set; }

    /// <summary>Whether the pointer holds the stick.</summary>
    public bool isHeld => held;

    /// <summary>Builds a floating stick over the lower-left of a screen canvas (or of any full-screen element).</summary>
    public static ScreenJoystick Create(SceneObject parent, string name = "Joystick")
    {
        var obj = new SceneObject(name);
        obj.SetParent(parent, worldPositionStays: false);
        var rect = obj.AddComponent<RectTransform>();
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = new Vector2(0.5f, 0.75f);
        rect.pivot = Vector2.Zero;
        rect.sizeDelta = Vector2.Zero;
        rect.anchoredPosition = Vector2.Zero;
        return obj.AddComponent<ScreenJoystick>();
    }

    /// <inheritdoc/>
    protected internal override void Start()
    {
        var area = GetComponent<RectTransform>() ?? sceneObject.AddComponent<RectTransform>();
        if (GetComponent<Graphic>() == null)
        {
            // Clear, but it still catches the pointer over the whole area.
            sceneObject.AddComponent<Image>().color = Color.clear;
        }
        if (background == null)
        {
            background = Disc(area.sceneObject, "Base", radius * 2f, new Color(0.08f, 0.08f, 0.1f, 0.35f));
            background.anchorMin = Vector2.Zero;
            background.anchorMax = Vector2.Zero;
            background.anchoredPosition = restPosition;
            var ring = Disc(background.sceneObject, "Ring", radius * 1.55f, new Color(1f, 1f, 1f, 0.12f));
            ring.transform.SetAsFirstSibling();
        }
        if (handle == null)
        {
            handle = Disc(background.sceneObject, "Knob", radius * 0.9f, new Color(1f, 1f, 1f, 0.75f));
        }
        Rest();
    }

    /// <inheritdoc/>
    public void OnPointerDown(PointerEventData eventData)
    {
        held = true;
        if (floating && background != null)
        {
            centre = eventData.position;
            var area = GetComponent<RectTransform>()!;
            var rect = area.canvasRect;
            Vector2 size = area.size;
            float scale = size.X > 0f ? rect.width / size.X : 1f;
            background.anchoredPosition = new Vector2(centre.X - rect.x, rect.yMax - centre.Y) / MathF.Max(scale, 1e-5f);
        }
        else
        {
            centre = background != null ? background.canvasRect.center : eventData.position;
        }
        Follow(eventData.position);
    }

    /// <inheritdoc/>
    public void OnPointerHold(PointerEventData eventData)
    {
        if (held)
        {
            Follow(eventData.position);
        }
    }

    /// <inheritdoc/>
    public void OnPointerUp(PointerEventData eventData) => Release();

    /// <inheritdoc/>
    protected internal override void Update()
    {
        // A release the UI never passed on (it forgot the press) must not leave the hero walking.
        if (held && !Input.pointerDown)
        {
            Release();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => Release();

    private InputSystem Input => input ??= sceneObject.world.GetOrAddSystem<InputSystem>();

    private static Vector2 Push(Vector2 pointer, Vector2 stickCentre, float radius)
    {
        Vector2 d = pointer - stickCentre;
        var push = new Vector2(d.X, -d.Y) / MathF.Max(radius, 1e-3f);
        float length = push.Length();
        return length > 1f ? push / length : push;
    }

    private void Follow(Vector2 pointer)
    {
        Vector2 push = Push(pointer, centre, radius);
        axes = push.Length() < deadZone ? Vector2.Zero : push;
        Input.SetScreenJoystick(axes);
        if (handle != null)
        {
            handle.anchoredPosition = push * radius;
        }
    }

    private void Release()
    {
        if (!held)
        {
            return;
        }
        held = false;
        axes = Vector2.Zero;
        Input.SetScreenJoystick(Vector2.Zero);
        Rest();
    }

    private void Rest()
    {
        if (handle != null)
        {
            handle.anchoredPosition = Vector2.Zero;
        }
        if (floating && background != null)
        {
            background.anchoredPosition = restPosition;
        }
    }

    private static RectTransform Disc(SceneObject parent, string name, float diameter, Color color)
    {
        var obj = new SceneObject(name);
        obj.SetParent(parent, worldPositionStays: false);
        var rect = obj.AddComponent<RectTransform>();
        rect.SetAnchoredBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(diameter, diameter));
        var image = obj.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = diameter * 0.5f;
        image.raycastTarget = false;
        return rect;
    }
}
