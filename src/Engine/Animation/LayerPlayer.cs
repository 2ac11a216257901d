namespace Ringfall.Engine.Animation;

/// <summary>
/// Plays one controller layer for an animator: the state it is in and the one it blends into, their times, the
/// transitions out, and the clip events passed on the way.
/// </summary>
internal sealed class LayerPlayer
{
    private const int MaxPassesPerFrame = 16;

    /// <summary>The state played, or null before the layer has one.</summary>
    public AnimatorState? current;

    /// <summary>Seconds into the current state.</summary>
    public float time;

    /// <summary>The state blended into, or null when not in a transition.</summary>
    public AnimatorState? next;

    /// <summary>Seconds into the state blended into.</summary>
    public float nextTime;

    private readonly Animator owner;
    private readonly AnimatorParameterValues parameters;
    private bool entered;
    private bool nextEntered;
    private float blendElapsed;
    private float blendDuration;

    public LayerPlayer(Animator owner, AnimatorParameterValues parameters)
    {
        this.owner = owner;
        this.parameters = parameters;
    }

    /// <summary>How far the blend has got, 0 to 1.</summary>
    public float blendWeight => blendDuration > 0f ? Math.Clamp(blendElapsed / blendDuration, 0f, 1f) : 1f;

    /// <summary>What the layer plays now, falling back on a state when it has none yet.</summary>
    public AnimatorStateInfo Info(AnimatorState? fallback)
    {
        var state = current ?? fallback;
        float length = state?.clip?.length ?? 0f;
        return new AnimatorStateInfo(state, length > 0f ? time / length : 0f);
    }

    /// <summary>Plays a state from a time at once, dropping any blend.</summary>
    public void Jump(AnimatorState? state, float at)
    {
        current = state;
        time = at;
        entered = true;
        next = null;
    }

    /// <summary>Moves the layer on by dt, fires the events passed and takes a transition; false when an event switched the animator off.</summary>
    public bool Advance(AnimatorController controller, AnimatorLayer layer, float dt)
    {
        current ??= layer.defaultState;
        if (current == null)
        {
            return true;
        }
        if (!Play(controller, current, ref time, ref entered, dt))
        {
            return false;
        }
        if (next != null)
        {
            if (!Play(controller, next, ref nextTime, ref nextEntered, dt))
            {
                return false;
            }
            blendElapsed += Math.Abs(dt);
            if (blendElapsed >= blendDuration)
            {
                FinishBlend();
            }
        }
        ChooseTransition(controller, layer);
        return true;
    }

    /// <summary>Ends the blend: the state blended into becomes the current one, where it has got to.</summary>
    private void FinishBlend()
    {
        current = next;
        time = nextTime;
        entered = nextEntered;
        next = null;
    }

    /// <summary>Moves a state's time on and fires the events passed; false when an event switched the animator off.</summary>
    private bool Play(AnimatorController controller, AnimatorState state, ref float stateTime, ref bool stateEntered, float dt)
    {
        float stateDt = dt * state.speed * SpeedParameter(controller, state);
        float from = stateEntered ? -1e-6f : stateTime;
        stateEntered = false;
        stateTime += stateDt;
        var clip = state.clip;
        if (clip == null || clip.Events.Count == 0 || stateDt <= 0f)
        {
            return true;
        }
        float to = stateTime;
        float length = clip.length;
        var events = clip.Events;
        if (!clip.loop || length <= 0f)
        {
            float end = MathF.Min(to, length);
            for (int i = 0; i < events.Count; i++)
            {
                float t = events[i].time;
                if (from < t && t <= end && !Fire(events[i]))
                {
                    return false;
                }
            }
            return true;
        }
        // A looping clip passes each event's time once per loop: count the passes between the two times.
        for (int i = 0; i < events.Count; i++)
        {
            float t = events[i].time;
            int first = Math.Max(0, (int)MathF.Floor((from - t) / length) + 1);
            int last = (int)MathF.Floor((to - t) / length);
            int passes = Math.Min(last - first + 1, MaxPassesPerFrame);
            for (int k = 0; k < passes; k++)
            {
                if (!Fire(events[i]))
                {
                    return false;
                }
            }
        }
        return true;
    }

    private bool Fire(in AnimationEvent e)
    {
        MessageDispatcher.Send(owner.sceneObject, e.functionName, e.argument);
        return owner.isActiveAndEnabled && !owner.IsDestroyed;
    }

    private float SpeedParameter(AnimatorController controller, AnimatorState state)
    {
        if (state.speedParameter == null)
        {
            return 1f;
        }
        if (state.speedParameterIndex == -2)
        {
            state.speedParameterIndex = controller.IndexOf(state.speedParameter);
        }
        int i = state.speedParameterIndex;
        return parameters.Has(i) ? parameters[i] : 1f;
    }

    private void ChooseTransition(AnimatorController controller, AnimatorLayer layer)
    {
        var anyState = layer.anyState;
        var now = next ?? current!;
        for (int i = 0; i < anyState.Count; i++)
        {
            var t = anyState[i];
            if (!t.canTransitionToSelf && t.destination == now)
            {
                continue;
            }
            if (Ready(controller, t))
            {
                if (next != null)
                {
                    FinishBlend();
                }
                Take(t);
                return;
            }
        }
        if (next != null)
        {
            return;
        }
        var own = current!.transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (Ready(controller, own[i]))
            {
                Take(own[i]);
                return;
            }
        }
    }

    /// <summary>Whether a transition out of the current state may fire: its exit time reached and every condition holding.</summary>
    private bool Ready(AnimatorController controller, AnimatorTransition t)
    {
        if (t.hasExitTime)
        {
            float length = current!.clip?.length ?? 0f;
            float normalized = length > 0f ? time / length : 1f;
            if (normalized < t.exitTime)
            {
                return false;
            }
        }
        var conditions = t.conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            if (c.parameterIndex == -2)
            {
                c.parameterIndex = controller.IndexOf(c.parameter);
                if (c.parameterIndex < 0)
                {
                    Log.Once(LogLevel.Warning, controller.name, c.parameter, static (controller, parameter) => "Animator: a transition tests unknown parameter '" + parameter + "' in " + controller);
                }
            }
            if (!parameters.Has(c.parameterIndex) || !c.Holds(parameters[c.parameterIndex]))
            {
                return false;
            }
        }
        return true;
    }

    private void Take(AnimatorTransition t)
    {
        var conditions = t.conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            parameters.ConsumeTrigger(conditions[i].parameterIndex);
        }
        if (t.duration <= 0f)
        {
            Jump(t.destination, 0f);
            return;
        }
        next = t.destination;
        nextTime = 0f;
        nextEntered = true;
        blendElapsed = 0f;
        blendDuration = t.duration;
    }
}
