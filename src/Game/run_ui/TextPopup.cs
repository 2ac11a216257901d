using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;

namespace Ringfall.Game.RunUI;

/// <summary>
/// A floating text such as "LevelUp!": a copy of the registry's template that turns to the camera's view of the
/// hero after every frame; its rise animation calls <see cref="DestroyPopup"/> at its end. Copies come from a pool
/// of the scene, so a level-up makes no garbage.
/// </summary>
public class TextPopup : MonoCache
{
    private static Pool? pool;

    public Text? text;
    public Animator? anim;

    /// <summary>Shows a text at a point; null when the registry has no template.</summary>
    public static TextPopup? Create(Vector3 position, string text) => Create(position, text, null);

    /// <summary>Shows a text at a point under a parent, so it follows it; null when the registry has no template.</summary>
    public static TextPopup? Create(Vector3 position, string text, Transform? parent)
    {
        var copies = Copies();
        if (copies == null)
        {
            return null;
        }
        var copy = copies.Take(position, Quaternion.Identity);
        if (parent != null)
        {
            copy.transform.SetParent(parent, worldPositionStays: true);
        }
        var popup = copy.GetComponent<TextPopup>()!;
        popup.Setup(text);
        return popup;
    }

    /// <summary>Makes copies ahead of the run, up to a number in all.</summary>
    public static void Ready(int count)
    {
        var copies = Copies();
        if (copies != null && copies.madeCount < count)
        {
            copies.Ready(count);
            // Out once and back, so what a copy makes the first time it shows is made now: the end of the rise (an
            // animation event looked up on every component, the pool's own among them), the pose of its parts and
            // the layout of its text.
            var copy = copies.Take();
            AnimationEvents.Prepare(copy, nameof(DestroyPopup));
            var popup = copy.GetComponent<TextPopup>()!;
            popup.anim?.Advance(0f);
            popup.text?.Measure();
            Pool.Return(copy);
        }
    }

    /// <summary>Sets the text shown.</summary>
    public void Setup(string value)
    {
        if (text != null)
        {
            text.text = value;
        }
    }

    /// <summary>Takes the pop-up away; its animation calls it at the end.</summary>
    public void DestroyPopup() => Pool.Return(sceneObject);

    public override void OnLateTick() => ViewFacing.Turn(transform);

    // The scene's copies; a new scene gets a new pool.
    private static Pool? Copies()
    {
        if (pool != null && !pool.Container.IsDestroyed)
        {
            return pool;
        }
        var template = GameAssets.i.textPopup;
        if (template == null)
        {
            Log.Once(LogLevel.Warning, "TextPopup.template", "TextPopup: the registry has no template");
            return null;
        }
        pool = Pool.Of(template, new SceneObject("TextPopups"));
        return pool;
    }

    static TextPopup() => StaticResets.Register(ResetStatics);

    private static void ResetStatics() => pool = null;
}
