using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ringfall.Engine.UI;

/// <summary>
/// Places the element's active children (those with a rectangle) in a row, a column or a grid. The layout runs
/// again only when something it depends on changed: its own size or settings, the set or order of active
/// children, or a child's size.
/// </summary>
public abstract class LayoutGroup : Component
{
    private int lastSignature;
    private bool laidOut;
    private readonly List<RectTransform> children = new();

    /// <summary>Space kept inside the edges.</summary>
    public UiPadding padding { get; set; }

    /// <summary>Where the block of children sits when there is room to spare.</summary>
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Whether the element takes the size of its content along the layout's direction.</summary>
    public bool fitToContent { get; set; }

    /// <summary>How many times the children were placed (tests watch this).</summary>
    public int layoutCount { get; private set; }

    /// <summary>Asks for the children to be placed again at the next layout.</summary>
    public void SetDirty() => laidOut = false;

    internal void Run(RectTransform self, Vector2 parentSize)
    {
        children.Clear();
        var list = sceneObject.children;
        for (int i = 0; i < list.Count; i++)
        {
            var child = list[i];
            if (!child.activeSelf)
            {
                continue;
            }
            var rect = child.GetComponent<RectTransform>();
            if (rect != null)
            {
                children.Add(rect);
            }
        }
        if (fitToContent)
        {
            FitSize(self, children);
        }
        Vector2 size = self.SizeIn(parentSize);
        int signature = Signature(size);
        if (laidOut && signature == lastSignature)
        {
            return;
        }
        Place(self, size, children);
        lastSignature = Signature(size);
        laidOut = true;
        layoutCount++;
    }

    /// <summary>Sets the element's own size to its content's along the layout's direction.</summary>
    private protected abstract void FitSize(RectTransform self, List<RectTransform> items);

    /// <summary>Places the children inside a rectangle of the given size.</summary>
    private protected abstract void Place(RectTransform self, Vector2 size, List<RectTransform> items);

    /// <summary>Mixes the layout's own settings into the change check.</summary>
    private protected abstract int SettingsHash();

    /// <summary>Moves a child so its box's top-left sits at (x, y) from the parent's top-left (y down), with the given size.</summary>
    private protected static void PlaceChild(RectTransform child, float x, float y, Vector2 boxSize)
    {
        Vector2 p = child.pivot;
        var anchored = new Vector2(x + p.X * boxSize.X, -y - (1f - p.Y) * boxSize.Y);
        child.SetAnchoredBox(new Vector2(0f, 1f), anchored, boxSize);
    }

    private int Signature(Vector2 size)
    {
        var hash = new HashCode();
        hash.Add(size);
        hash.Add(padding.left);
        hash.Add(padding.right);
        hash.Add(padding.top);
        hash.Add(padding.bottom);
        hash.Add(childAlignment);
        hash.Add(SettingsHash());
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            hash.Add(RuntimeHelpers.GetHashCode(child));
            hash.Add(child.sizeDelta);
            hash.Add(child.pivot);
            hash.Add(child.transform.localPosition);
        }
        return hash.ToHashCode();
    }
}
