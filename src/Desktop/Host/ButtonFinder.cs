using Ringfall.Engine;
using Ringfall.Engine.UI;

namespace Ringfall.Desktop;

/// <summary>
/// How the bots find a control to press: a shown, interactable button, by the name of its object. One list is
/// filled again on each search, so searching makes no garbage once it has grown.
/// </summary>
internal sealed class ButtonFinder
{
    private readonly List<Button> buttons = new();

    /// <summary>An active, interactable button of that name under the object, or null.</summary>
    public Button? Find(SceneObject? root, string name)
    {
        if (root == null || !root.activeInHierarchy)
        {
            return null;
        }
        root.GetComponentsInChildren(buttons);
        for (int i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].sceneObject.name == name && buttons[i].IsInteractable())
            {
                return buttons[i];
            }
        }
        return null;
    }

    /// <summary>An active, interactable button of that name under any of the world's root objects, or null.</summary>
    public Button? FindOnScreen(World world, string name)
    {
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            if (Find(roots[i], name) is { } button)
            {
                return button;
            }
        }
        return null;
    }
}
