using Ringfall.Engine.Animation;

namespace Ringfall.Game;

/// <summary>What a pooled copy's animator needs: every bone found before play, and a restart from the top on reuse.</summary>
public static class AnimatorPooling
{
    /// <summary>
    /// Poses every state of every layer once, standing still, so the animator has found every bone its clips move
    /// (it finds them on first use, which makes garbage) before the copy is first taken. Fires no events.
    /// </summary>
    public static void FindEveryBone(Animator anim)
    {
        var controller = anim.runtimeAnimatorController;
        if (controller == null)
        {
            return;
        }
        if (!anim.isActiveAndEnabled)
        {
            // Not switched on yet (a copy waking before its animator): the bones alone, without playing.
            anim.FindBones();
            return;
        }
        var layers = controller.Layers;
        for (int layer = 0; layer < layers.Count; layer++)
        {
            var states = layers[layer].States;
            for (int i = 0; i < states.Count; i++)
            {
                anim.Play(states[i].name, layer, 0f);
                anim.Advance(0f);
            }
        }
        Restart(anim);
    }

    /// <summary>Plays the animator from the top, the way a new copy starts: switched on, every value at its default, every layer in its first state.</summary>
    public static void Restart(Animator anim)
    {
        // Off and on again, so it is switched on now: switched on later in the copy's own activation it would start
        // over after the values set here.
        anim.enabled = false;
        anim.enabled = true;
        var controller = anim.runtimeAnimatorController;
        if (controller == null)
        {
            return;
        }
        var parameters = controller.Parameters;
        for (int i = 0; i < parameters.Count; i++)
        {
            var parameter = parameters[i];
            switch (parameter.type)
            {
                case AnimatorParameterType.Int:
                    anim.SetInteger(parameter.name, (int)parameter.defaultValue);
                    break;
                case AnimatorParameterType.Bool:
                case AnimatorParameterType.Trigger:
                    anim.SetBool(parameter.name, parameter.defaultValue != 0f);
                    break;
                default:
                    anim.SetFloat(parameter.name, parameter.defaultValue);
                    break;
            }
        }
        var layers = controller.Layers;
        for (int i = 0; i < layers.Count; i++)
        {
            var first = layers[i].defaultState;
            if (first != null)
            {
                anim.Play(first.name, i, 0f);
            }
        }
    }
}
