using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>
/// The vertical bar of a <see cref="ScrollRect"/>, along the viewport's right edge: a track with a thumb whose
/// length is the share of the content in view and whose place is the scroll's. It shows only while the content is
/// cut; dragging the thumb scrolls the content.
/// </summary>
public sealed class ScrollBar : Component, IDragHandler
{
    /// <summary>The bar's width in reference units.</summary>
    public const float Width = 12f;

    /// <summary>The scroll area it shows.</summary>
    public ScrollRect? scroll { get; set; }

    /// <summary>The track's image (shown while the content is cut).</summary>
    public Image? track { get; set; }

    /// <summary>The thumb's box.</summary>
    public RectTransform? thumb { get; set; }

    /// <summary>Whether the bar shows now (the content is taller than the view).</summary>
    public bool isShown { get; private set; }

    /// <summary>Builds the bar as the last child of a scroll area's viewport, so it draws over the content.</summary>
    public static ScrollBar Create(ScrollRect scroll, Color trackColor, Color thumbColor)
    {
        var obj = new SceneObject("ScrollBar");
        obj.SetParent(scroll.sceneObject, worldPositionStays: false);
        var rect = obj.AddComponent<RectTransform>();
        rect.anchorMin = new Vector2(1f, 0f);
        rect.anchorMax = new Vector2(1f, 1f);
        rect.pivot = new Vector2(1f, 0.5f);
        rect.sizeDelta = new Vector2(Width, 0f);
        rect.anchoredPosition = Vector2.Zero;
        var bar = obj.AddComponent<ScrollBar>();
        bar.scroll = scroll;
        bar.track = obj.AddComponent<Image>();
        bar.track.color = trackColor;
        bar.track.cornerRadius = Width * 0.5f;
        var thumbObj = new SceneObject("Thumb");
        thumbObj.SetParent(obj, worldPositionStays: false);
        var thumb = thumbObj.AddComponent<RectTransform>();
        thumb.anchorMin = new Vector2(0f, 1f);
        thumb.anchorMax = new Vector2(1f, 1f);
        thumb.pivot = new Vector2(0.5f, 1f);
        var image = thumbObj.AddComponent<Image>();
        image.color = thumbColor;
        image.cornerRadius = Width * 0.5f;
        image.raycastTarget = false;
        bar.thumb = thumb;
        // Hidden until the content is found to be cut.
        bar.track.enabled = false;
        thumbObj.SetActive(false);
        bar.Refresh();
        return bar;
    }

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData)
    {
        if (scroll == null || !isShown)
        {
            return;
        }
        // A thumb's travel along the track stands for the content's whole scroll.
        float trackLength = ViewHeight();
        float thumbLength = ThumbLength(trackLength);
        float travel = trackLength - thumbLength;
        if (travel <= 0f)
        {
            return;
        }
        float max = scroll.maxScroll.Y;
        scroll.scrollOffset = scroll.scrollOffset + new Vector2(0f, eventData.delta.Y * max / travel);
    }

    /// <inheritdoc/>
    public void OnEndDrag(PointerEventData eventData)
    {
    }

    /// <inheritdoc/>
    protected internal override void LateUpdate() => Refresh();

    /// <summary>Sets the thumb from the scroll area's state now.</summary>
    public void Refresh()
    {
        if (scroll == null || thumb == null)
        {
            return;
        }
        float max = scroll.maxScroll.Y;
        bool shown = max > 0.5f;
        if (shown != isShown)
        {
            isShown = shown;
            if (track != null)
            {
                track.enabled = shown;
            }
            thumb.sceneObject.SetActive(shown);
        }
        if (!shown)
        {
            return;
        }
        float trackLength = ViewHeight();
        float thumbLength = ThumbLength(trackLength);
        float share = Math.Clamp(scroll.scrollOffset.Y / max, 0f, 1f);
        thumb.sizeDelta = new Vector2(0f, thumbLength);
        thumb.anchoredPosition = new Vector2(0f, -share * (trackLength - thumbLength));
    }

    private float ViewHeight() => scroll?.GetComponent<RectTransform>()?.size.Y ?? 0f;

    private float ThumbLength(float trackLength)
    {
        float content = scroll?.content?.size.Y ?? 0f;
        return content <= 0f ? trackLength : MathF.Max(Width * 3f, trackLength * MathF.Min(1f, trackLength / content));
    }
}
