using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Game.Core;

namespace Ringfall.Game.Hero;

/// <summary>The shield shown while the hero cannot be hurt: it grows on "Start" and shrinks away on "Stop".</summary>
public class ImmortalityEffect : Component
{
    public Animator? m_Animator;

    /// <summary>Makes a shield at a parent's position, following it, and starts it; null without the registry's template.</summary>
    public static ImmortalityEffect? Create(Transform parent)
    {
        var template = GameAssets.i.immortalityEffect;
        if (template == null)
        {
            return null;
        }
        var effect = Instantiate(template, parent.position, System.Numerics.Quaternion.Identity, parent);
        effect.StartEffect();
        return effect;
    }

    /// <summary>Grows the shield.</summary>
    public void StartEffect() => m_Animator?.SetTrigger(AnimatorParameters.Start);

    /// <summary>Shrinks the shield; its animation then removes it.</summary>
    public void StopEffect() => m_Animator?.SetTrigger(AnimatorParameters.Stop);

    /// <summary>Removes the shield; called by the end of its "Stop" animation.</summary>
    public void DestroyEffect() => Destroy(sceneObject);
}
