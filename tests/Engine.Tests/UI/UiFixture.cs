using System.Numerics;
using Ringfall.Engine.UI;
using Ringfall.Tests;

namespace Ringfall.Engine.Tests.UI;

/// <summary>A fresh world with a screen canvas, a reference-sized window and no pointer.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture()
    {
        TestPointer.Forget();
        StaticResets.ResetAll();
        World = new World();
        Canvas = new SceneObject("Canvas").AddComponent<Canvas>();
    }

    public World World { get; }

    public Canvas Canvas { get; }

    /// <summary>A box anchored at the parent's top-left, its top-left corner at (x, y) below and right of it (y down).</summary>
    public static RectTransform Box(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var obj = new SceneObject(name);
        obj.SetParent(parent, worldPositionStays: false);
        var rect = obj.AddComponent<RectTransform>();
        rect.pivot = new Vector2(0f, 1f);
        rect.SetAnchoredBox(new Vector2(0f, 1f), new Vector2(x, -y), new Vector2(width, height));
        return rect;
    }

    public Image ImageBox(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var rect = Box(parent, name, x, y, width, height);
        return rect.sceneObject.AddComponent<Image>();
    }

    public Button ButtonBox(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var image = ImageBox(parent, name, x, y, width, height);
        return image.sceneObject.AddComponent<Button>();
    }

    public void Frame() => World.Frame(1f / 60f);

    public void ClickAt(float x, float y)
    {
        TestPointer.Click(new Vector2(x, y));
        Frame();
    }

    /// <summary>The names of the objects in the canvas's draw list, in drawing order.</summary>
    public List<string> DrawOrder()
    {
        var names = new List<string>();
        foreach (var item in Canvas.drawItems)
        {
            names.Add(item.graphic.sceneObject.name);
        }
        return names;
    }

    public UiDrawItem ItemOf(string name)
    {
        foreach (var item in Canvas.drawItems)
        {
            if (item.graphic.sceneObject.name == name)
            {
                return item;
            }
        }
        throw new InvalidOperationException("no item " + name);
    }

    public void Dispose()
    {
        TestPointer.Forget();
        StaticResets.ResetAll();
    }
}
