using Ringfall.Engine.Animation;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Effects;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Tweens;
using Ringfall.Engine.UI;

namespace Ringfall.Engine;

/// <summary>
/// The one order the engine's systems take in every pass of a frame, whatever order they were first used in:
/// the devices before the pointer events that read them, the back key's window after the pointer's, tweens before
/// the effects that follow what they move, the cameras after everything that moves objects. Systems not named here (a host's own) come after these, in
/// the order they were added.
/// </summary>
public static class SystemOrder
{
    private static readonly Type[] declared =
    {
        typeof(InputSystem),
        typeof(UiSystem),
        typeof(WindowStack),
        typeof(PhysicsWorld),
        typeof(TweenSystem),
        typeof(EffectsSystem),
        typeof(AnimationSystem),
        typeof(CameraSystem),
        typeof(AudioSystem),
        typeof(RenderSystem),
    };

    /// <summary>The engine's systems in the order they run.</summary>
    public static IReadOnlyList<Type> Declared => declared;

    /// <summary>Where a system of the type runs: its place in the declared list, or after all of them.</summary>
    public static int RankOf(Type systemType)
    {
        int index = Array.IndexOf(declared, systemType);
        return index >= 0 ? index : declared.Length;
    }
}
