using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.UI;

namespace Ringfall.Game;

/// <summary>
/// A floating text such as "LevelUp!": a copy of the registry's template that turns to the camera's view of the
/// hero after every frame; its rise animation calls <see cref="DestroyPopup"/> at its end.
/// </summary>
public class TextPopup : MonoCache
{
    public Text? text;
    public Animator? anim;

    /// <summary>Shows a text at a point; null when the registry has no template.</summary>
    public static TextPopup? Create(Vector3 position, string text) => Create(position, text, null);

    /// <summary>Shows a text at a point under a parent, so it follows it; null when the registry has no template.</summary>
    public static TextPopup? Create(Vector3 position, string text, Transform? parent)
    {
        var template = GameAssets.i.textPopup;
        if (template == null)
        {
            Log.Once(LogLevel.Warning, "TextPopup.template", "TextPopup: the registry has no template");
            return null;
        }
        var popup = Instantiate(template, position, Quaternion.Identity, parent);
        popup.Setup(text);
        return popup;
    }

    /// <summary>Sets the text shown.</summary>
    public void Setup(string value)
    {
        if (text != null)
        {
            text.text = value;
        }
    }

    /// <summary>Removes the pop-up; its animation calls it at the end.</summary>
    public void DestroyPopup() => Destroy(sceneObject);

    public override void OnLateTick()
    {
        var camera = Camera.main;
        var hero = GameArea.instance?.PlayerCharacter;
        if (camera == null || hero == null)
        {
            return;
        }
        Vector3 view = hero.transform.position - camera.transform.position;
        if (view.LengthSquared() > 1e-6f)
        {
            transform.rotation = Rotation.LookRotation(view, Vector3.UnitY);
        }
    }
}
