using Ringfall.Engine;
using Ringfall.Game.Core;

namespace Ringfall.Game.RunUI;

/// <summary>Lets an animation shake the view at a moment of its own (a chest landing): its event "ShakeCamera" shakes the scene's camera.</summary>
public class ShakeOnEvent : Component
{
    public float duration = 0.3f;
    public float power = 0.2f;
    public ShakeMode mode = ShakeMode.XYZ;

    // The event is looked up on every component the first time it fires; looked up now, it makes no garbage in
    // play. Components added after this one are looked up by whoever adds them.
    protected override void Awake() => AnimationEvents.Prepare(sceneObject, nameof(ShakeCamera));

    /// <summary>Shakes the scene's camera, if it has a shake.</summary>
    public void ShakeCamera() => CameraShake.instance?.Shake(duration, power, mode);
}
