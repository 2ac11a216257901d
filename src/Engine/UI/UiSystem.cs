using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>
/// The UI's part of the frame. In the input pass, before the physics steps, it sends the pointer's press, hold,
/// release, click, drag and wheel (from the world's one <see cref="PointerState"/>) to the topmost element under it
/// (the one drawn last among those that catch the pointer), and to the first handler on that element or its parents. After the frame it lays out every canvas and rebuilds the draw lists,
/// which the host draws and the next input pass tests against. It also runs the keyboard and gamepad navigation
/// (see <see cref="selected"/>) in the same pass, before the pointer.
/// </summary>
public sealed class UiSystem : WorldSystem
{
    /// <summary>How far, in reference units, a held pointer moves before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly PhaseList<Canvas> canvases = new(c => c.systemSlot, (c, s) => c.systemSlot = s);
    private Canvas[] screen = new Canvas[8];
    private Canvas[] worldCanvases = new Canvas[8];
    private int screenCount;
    private int worldCount;
    private int registrations;
    private readonly PointerEventData eventData = new();
    // Apart from the pointer's, so an aimed click never disturbs a press the pointer holds.
    private readonly PointerEventData aimedClick = new();
    private Vector2 lastPointer;
    private bool hadPointer;
    private SceneObject? pressObject;
    private IPointerUpHandler? upHandler;
    private IPointerHoldHandler? holdHandler;
    private InputSystem? input;
    private IPointerClickHandler? clickCandidate;
    private IDragHandler? dragHandler;
    private bool dragging;
    private Selectable? hovered;
    private readonly UiNavigation navigation;

    /// <summary>Makes the system; worlds make it on first use.</summary>
    public UiSystem() => navigation = new UiNavigation(this);

    /// <summary>The UI system of a world, made on first use.</summary>
    public static UiSystem Of(World world) => world.GetOrAddSystem<UiSystem>();

    /// <summary>Number of screen canvases drawn (root canvases only).</summary>
    public int screenCanvasCount => screenCount;

    /// <summary>A screen canvas in drawing order (lowest sorting order first).</summary>
    public Canvas GetScreenCanvas(int index) => screen[index];

    /// <summary>Number of world canvases drawn.</summary>
    public int worldCanvasCount => worldCount;

    /// <summary>A world canvas.</summary>
    public Canvas GetWorldCanvas(int index) => worldCanvases[index];

    /// <summary>The element under the pointer in the last input pass, or null.</summary>
    public SceneObject? hoveredObject { get; private set; }

    /// <summary>
    /// The control chosen by keyboard or gamepad navigation, drawn with its selected tint; null until the first
    /// navigation step, and again once it goes inactive.
    /// </summary>
    public Selectable? selected => navigation.selected;

    /// <summary>Makes a control the chosen one, as a navigation step would (null: none).</summary>
    public void Select(Selectable? selectable) => navigation.Select(selectable);

    /// <summary>
    /// Makes room ahead for a number of canvases on at once (a crowd's bars and numbers), so their coming and
    /// going in play does not grow the system's lists then.
    /// </summary>
    public void ReserveCanvases(int count)
    {
        // Slots freed in a frame are closed only after its pass: leave room for a frame's worth of churn too.
        canvases.Reserve(count * 2);
        if (worldCanvases.Length < count)
        {
            Array.Resize(ref worldCanvases, count);
        }
    }

    internal void Add(Canvas canvas)
    {
        canvas.registrationOrder = ++registrations;
        canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas)
    {
        canvases.Remove(canvas);
        // The lists are rebuilt after the frame; drop it now so the host never draws a switched-off canvas.
        RemoveFrom(screen, ref screenCount, canvas);
        RemoveFrom(worldCanvases, ref worldCount, canvas);
    }

    /// <summary>The topmost element catching the pointer at a point in reference units (screen canvases), or null.</summary>
    public SceneObject? RaycastAt(Vector2 referencePoint)
    {
        for (int c = screenCount - 1; c >= 0; c--)
        {
            var items = screen[c].drawItems;
            for (int i = items.Length - 1; i >= 0; i--)
            {
                ref readonly var item = ref items[i];
                if (!item.raycastTarget || !item.rect.Contains(referencePoint))
                {
                    continue;
                }
                if (item.clipped && !item.clipRect.Contains(referencePoint))
                {
                    continue;
                }
                var obj = item.graphic.sceneObject;
                if (obj.destroyed || !obj.activeInHierarchy)
                {
                    continue;
                }
                return obj;
            }
        }
        return null;
    }

    /// <summary>
    /// A click on a control as a person's would land, for hands without a pointer (the autoplay bot): aimed at the
    /// centre of the control as last laid out, it goes to the topmost element there and to the first click handler
    /// on it or its parents, as a pointer's release does. A control that is hidden, covered by a window or backdrop,
    /// scrolled out of view or not interactable cannot take it, and then nothing is clicked: the hand sees that its
    /// aim is off. True when the control took the click.
    /// </summary>
    public bool Click(Selectable control)
    {
        // A destroyed control takes no part, so this also turns it away.
        if (!control.isActiveAndEnabled || !control.IsInteractable())
        {
            return false;
        }
        var rect = control.GetComponent<RectTransform>();
        if (rect == null)
        {
            return false;
        }
        Vector2 centre = rect.canvasRect.center;
        var hit = RaycastAt(centre);
        var handler = hit == null ? null : FindHandler<IPointerClickHandler>(hit);
        if (!ReferenceEquals(handler, control))
        {
            return false;
        }
        aimedClick.position = centre;
        aimedClick.pressPosition = centre;
        aimedClick.pixelPosition = UiScreen.ToPixels(centre);
        aimedClick.hitObject = hit;
        Call(handler, static (h, e) => h.OnPointerClick(e), aimedClick);
        return true;
    }

    /// <inheritdoc/>
    public override void OnInput()
    {
        input ??= world.GetOrAddSystem<InputSystem>();
        navigation.Update(input, hovered);
        var pointer = input.pointer;
        if (!pointer.present)
        {
            return;
        }
        bool pressed = pointer.pressed;
        bool released = pointer.released;
        float wheel = pointer.scrollDelta;
        Vector2 pixels = pointer.position;
        Vector2 point = UiScreen.ToReference(input, pixels);
        Vector2 delta = hadPointer ? point - lastPointer : Vector2.Zero;
        lastPointer = point;
        hadPointer = true;
        var hit = RaycastAt(point);
        hoveredObject = hit;
        eventData.position = point;
        eventData.pixelPosition = pixels;
        eventData.delta = delta;
        eventData.scrollDelta = wheel;
        eventData.hitObject = hit;
        UpdateHover(hit);

        if (pressed)
        {
            Press(hit, point);
        }
        else if (pressObject != null && holdHandler != null && pointer.isDown && !released && IsLive(holdHandler))
        {
            Call(holdHandler, static (h, e) => h.OnPointerHold(e));
        }
        if (pressObject != null && dragHandler != null && (pointer.isDown || released))
        {
            if (!dragging && Vector2.Distance(point, eventData.pressPosition) > DragThreshold)
            {
                dragging = true;
                clickCandidate = null;
                eventData.dragging = true;
                Call(dragHandler, static (h, e) => h.OnBeginDrag(e));
            }
            if (dragging && delta != Vector2.Zero)
            {
                Call(dragHandler, static (h, e) => h.OnDrag(e));
            }
        }
        if (released)
        {
            Release(hit);
        }
        if (wheel != 0f && hit != null)
        {
            var scroll = FindHandler<IScrollHandler>(hit);
            if (scroll != null)
            {
                Call(scroll, static (h, e) => h.OnScroll(e));
            }
        }
    }

    /// <inheritdoc/>
    public override void OnEndOfFrame()
    {
        screenCount = 0;
        worldCount = 0;
        canvases.BeginPass();
        try
        {
            for (int i = 0; i < canvases.Count; i++)
            {
                if (canvases[i] is not Canvas canvas || !canvas.isActiveAndEnabled || !canvas.isRootCanvas)
                {
                    continue;
                }
                try
                {
                    UiLayout.Build(canvas);
                }
                catch (Exception e)
                {
                    Log.Error("UI layout of " + canvas.name + " failed: " + e);
                }
                if (canvas.renderMode == CanvasRenderMode.ScreenSpace)
                {
                    Append(ref screen, ref screenCount, canvas);
                }
                else
                {
                    Append(ref worldCanvases, ref worldCount, canvas);
                }
            }
        }
        finally
        {
            canvases.EndPass();
        }
        // Few canvases: an insertion sort keeps equal orders in the order they were enabled.
        for (int i = 1; i < screenCount; i++)
        {
            var c = screen[i];
            int j = i - 1;
            while (j >= 0 && Later(screen[j], c))
            {
                screen[j + 1] = screen[j];
                j--;
            }
            screen[j + 1] = c;
        }
    }

    /// <inheritdoc/>
    public override void OnSceneUnloaded()
    {
        ForgetPress();
        navigation.Select(null);
        hovered = null;
        hoveredObject = null;
    }

    private void Press(SceneObject? hit, Vector2 point)
    {
        ForgetPress();
        pressObject = hit;
        eventData.pressPosition = point;
        if (hit == null)
        {
            return;
        }
        var down = FindHandler<IPointerDownHandler>(hit);
        upHandler = FindHandler<IPointerUpHandler>(hit);
        holdHandler = FindHandler<IPointerHoldHandler>(hit);
        clickCandidate = FindHandler<IPointerClickHandler>(hit);
        dragHandler = FindHandler<IDragHandler>(hit);
        if (down != null)
        {
            Call(down, static (h, e) => h.OnPointerDown(e));
        }
    }

    private void Release(SceneObject? hit)
    {
        if (pressObject == null)
        {
            return;
        }
        if (upHandler != null && IsLive(upHandler))
        {
            Call(upHandler, static (h, e) => h.OnPointerUp(e));
        }
        if (clickCandidate != null && hit != null && IsLive(clickCandidate) && ReferenceEquals(FindHandler<IPointerClickHandler>(hit), clickCandidate))
        {
            Call(clickCandidate, static (h, e) => h.OnPointerClick(e));
        }
        if (dragging && dragHandler != null && IsLive(dragHandler))
        {
            Call(dragHandler, static (h, e) => h.OnEndDrag(e));
        }
        ForgetPress();
    }

    private void ForgetPress()
    {
        pressObject = null;
        upHandler = null;
        holdHandler = null;
        clickCandidate = null;
        dragHandler = null;
        dragging = false;
        eventData.dragging = false;
    }

    private void UpdateHover(SceneObject? hit)
    {
        var now = hit == null ? null : FindHandler<Selectable>(hit);
        if (ReferenceEquals(now, hovered))
        {
            return;
        }
        if (hovered != null)
        {
            hovered.isPointerInside = false;
        }
        hovered = now;
        if (now != null)
        {
            now.isPointerInside = true;
        }
    }

    /// <summary>The first enabled component of the kind on the object or its parents.</summary>
    internal static T? FindHandler<T>(SceneObject from) where T : class
    {
        for (var o = from; o != null; o = o.parent)
        {
            var list = o.components;
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c is T match && c.isActiveAndEnabled)
                {
                    return match;
                }
            }
            if (o.GetComponent<Canvas>() is { } canvas && canvas.isRootCanvas)
            {
                break;
            }
        }
        return null;
    }

    private static bool IsLive(object handler) => handler is not Component c || (c.isActiveAndEnabled && !c.IsDestroyed);

    private void Call<T>(T handler, Action<T, PointerEventData> call) where T : class => Call(handler, call, eventData);

    private static void Call<T>(T handler, Action<T, PointerEventData> call, PointerEventData data) where T : class
    {
        try
        {
            call(handler, data);
        }
        catch (Exception e)
        {
            Log.Error("UI handler " + handler + " failed: " + e);
        }
    }

    private static bool Later(Canvas a, Canvas b) =>
        a.sortingOrder > b.sortingOrder || (a.sortingOrder == b.sortingOrder && a.registrationOrder > b.registrationOrder);

    private static void Append(ref Canvas[] array, ref int count, Canvas canvas)
    {
        if (count == array.Length)
        {
            Array.Resize(ref array, array.Length * 2);
        }
        array[count++] = canvas;
    }

    private static void RemoveFrom(Canvas[] array, ref int count, Canvas canvas)
    {
        for (int i = 0; i < count; i++)
        {
            if (array[i] == canvas)
            {
                Array.Copy(array, i + 1, array, i, count - i - 1);
                count--;
                array[count] = null!;
                return;
            }
        }
    }
}
