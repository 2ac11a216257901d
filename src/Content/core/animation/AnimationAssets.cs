/*
 * Gives animation controllers and humanoid clips their resource paths and registers them there.
 * Unlike the object templates, the controllers are built at once, when Register runs. Builders
 * that load a controller by path, such as the shield's in BlastTemplates, need this to have
 * happened first.
 */
using Ringfall.Engine;
using Ringfall.Engine.Animation;

namespace Ringfall.Content;

/// <summary>Resource paths of the animation controllers and clips.</summary>
public static class AnimationAssets
{
    public const string Hero = "Animation/Hero";
    public const string Enemy = "Animation/Enemy";
    public const string Chest = "Animation/Chest";
    public const string Popup = "Animation/Popup";
    public const string BloodScreen = "Animation/BloodScreen";
    public const string Immortality = "Animation/Immortality";

    /// <summary>Where a humanoid clip is registered.</summary>
    public static string ClipPath(string clipName) => "Animation/Clips/" + clipName;

    /// <summary>Registers every controller and the humanoid clips.</summary>
    public static void Register()
    {
        Resources.Register(Hero, HumanoidControllers.Hero());
        Resources.Register(Enemy, HumanoidControllers.Enemy());
        Resources.Register(Chest, PropAnimations.Chest());
        Resources.Register(Popup, PropAnimations.Popup());
        Resources.Register(BloodScreen, PropAnimations.BloodScreen());
        Resources.Register(Immortality, PropAnimations.Immortality());
        foreach (AnimationClip clip in HumanoidClips.All)
        {
            // The clip's own name is the key, so "Idle" lands at "Animation/Clips/Idle"; two clips
            // in the list must not share a name.
            Resources.Register(ClipPath(clip.name), clip);
        }
    }
}
