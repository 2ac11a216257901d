using System.Numerics;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Animation;

/// <summary>
/// Plays a controller on its object: keeps the parameter values, runs each layer's states and transitions, poses the
/// named bones and fires clip events by name on the object's components. Advanced by the animation pass of every
/// frame by scaled time (or real time) times <see cref="speed"/>; a disabled animator neither moves nor fires.
/// An event fires once for every pass of the clip through its time, also when one frame steps over it.
/// </summary>
public sealed class Animator : Component
{
    private const int MaxPassesPerFrame = 16;

    private sealed class LayerState
    {
        public AnimatorState? current;
        public float time;
        public bool entered;
        public AnimatorState? next;
        public float nextTime;
        public bool nextEntered;
        public float blendElapsed;
        public float blendDuration;

        /// <summary>Plays a state from a time at once, dropping any blend.</summary>
        public void Jump(AnimatorState? state, float at)
        {
            current = state;
            time = at;
            entered = true;
            next = null;
        }

        /// <summary>Ends the blend: the state blended into becomes the current one, where it has got to.</summary>
        public void FinishBlend()
        {
            current = next;
            time = nextTime;
            entered = nextEntered;
            next = null;
        }
    }

    private AnimatorController? controllerValue;
    private float[] values = Array.Empty<float>();
    private LayerState[] layers = Array.Empty<LayerState>();
    private readonly List<BoneSlot> slots = new();
    private readonly Dictionary<string, int> slotByName = new(StringComparer.Ordinal);
    private readonly PoseBuffer output = new();
    private readonly PoseBuffer layerBuffer = new();
    private readonly PoseBuffer fromBuffer = new();
    private readonly PoseBuffer toBuffer = new();
    private Pose? pose;
    private bool restartOnEnable;
    internal int systemSlot = -1;

    /// <summary>The controller played; setting one starts it from its default states and values.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => controllerValue;
        set
        {
            controllerValue = value;
            ResetAll();
            foreach (var slot in slots)
            {
                slot.layerAllowed = LayerMask(slot.name);
            }
        }
    }

    /// <summary>Playback speed of every layer (1 normal, 0 frozen).</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Which clock the animator follows.</summary>
    public AnimatorUpdateMode updateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => Set(name, value);

    /// <summary>Sets an int parameter.</summary>
    public void SetInteger(string name, int value) => Set(name, value);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);

    /// <summary>Sets a trigger; it stays set until a transition that needs it fires.</summary>
    public void SetTrigger(string name) => Set(name, 1f);

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) => Set(name, 0f);

    /// <summary>A float parameter's value (0 when unknown).</summary>
    public float GetFloat(string name) => Get(name);

    /// <summary>An int parameter's value (0 when unknown).</summary>
    public int GetInteger(string name) => (int)MathF.Round(Get(name));

    /// <summary>A bool parameter's value, or whether a trigger is set (false when unknown).</summary>
    public bool GetBool(string name) => Get(name) != 0f;

    /// <summary>Whether the controller has a parameter of that name.</summary>
    public bool HasParameter(string name) => controllerValue != null && controllerValue.IndexOf(name) >= 0;

    /// <summary>What a layer is playing now.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0)
    {
        if (layer < 0 || layer >= layers.Length)
        {
            return default;
        }
        var l = layers[layer];
        var state = l.current ?? DefaultState(layer);
        float length = state?.clip?.length ?? 0f;
        return new AnimatorStateInfo(state, length > 0f ? l.time / length : 0f);
    }

    /// <summary>Whether a layer is blending into another state.</summary>
    public bool IsInTransition(int layer = 0) => layer >= 0 && layer < layers.Length && layers[layer].next != null;

    /// <summary>Jumps a layer to a state by name, at a normalised time.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        if (controllerValue == null || layer < 0 || layer >= layers.Length)
        {
            return;
        }
        var state = controllerValue.Layers[layer].FindState(stateName);
        if (state == null)
        {
            Log.Once(LogLevel.Warning, controllerValue.name, stateName, static (controller, state) => "Animator: no state '" + state + "' in " + controller);
            return;
        }
        layers[layer].Jump(state, normalizedTime * (state.clip?.length ?? 0f));
    }

    /// <summary>Finds the bones again (after the object's tree was rebuilt).</summary>
    public void Rebind()
    {
        slots.Clear();
        slotByName.Clear();
    }

    /// <summary>Advances the animator by seconds of its clock, fires the events passed and applies the pose.</summary>
    public void Advance(float seconds)
    {
        if (!isActiveAndEnabled || controllerValue == null)
        {
            return;
        }
        float dt = seconds * speed;
        var controllerLayers = controllerValue.Layers;
        for (int i = 0; i < layers.Length; i++)
        {
            if (!AdvanceLayer(controllerLayers[i], layers[i], dt))
            {
                return;
            }
        }
        ApplyPose(controllerLayers);
    }

    /// <summary>The slot of a bone, made on first use (every buffer grows with it).</summary>
    internal int Slot(string bone) => slotByName.TryGetValue(bone, out int index) ? index : AddSlot(bone);

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        if (restartOnEnable)
        {
            restartOnEnable = false;
            ResetAll();
        }
        sceneObject.world.GetOrAddSystem<AnimationSystem>().Add(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        sceneObject.world.GetSystem<AnimationSystem>()?.Remove(this);
        // A re-activated object plays from its default state again; switching the component alone keeps its place.
        restartOnEnable = !sceneObject.activeInHierarchy;
    }

    private void Set(string name, float value)
    {
        int i = IndexOf(name);
        if (i >= 0)
        {
            values[i] = value;
        }
    }

    private float Get(string name)
    {
        int i = IndexOf(name);
        return i >= 0 ? values[i] : 0f;
    }

    private int IndexOf(string name)
    {
        if (controllerValue == null)
        {
            Log.Once(LogLevel.Warning, sceneObject?.name, name, static (owner, parameter) => "Animator on " + owner + " has no controller (parameter '" + parameter + "')");
            return -1;
        }
        int i = controllerValue.IndexOf(name);
        if (i < 0)
        {
            Log.Once(LogLevel.Warning, controllerValue.name, name, static (controller, parameter) => "Animator: no parameter '" + parameter + "' in " + controller);
        }
        else if (i >= values.Length)
        {
            ResetValues();
        }
        return i;
    }

    private void ResetAll()
    {
        ResetValues();
        int count = controllerValue?.Layers.Count ?? 0;
        if (layers.Length != count)
        {
            // Pooled objects restart on every re-activation: keep the layer records and reset them in place.
            layers = new LayerState[count];
            for (int i = 0; i < count; i++)
            {
                layers[i] = new LayerState();
            }
        }
        for (int i = 0; i < count; i++)
        {
            layers[i].Jump(DefaultState(i), 0f);
        }
    }

    private void ResetValues()
    {
        var parameters = controllerValue?.Parameters;
        int n = parameters?.Count ?? 0;
        if (values.Length != n)
        {
            values = new float[n];
        }
        for (int i = 0; i < n; i++)
        {
            values[i] = parameters![i].defaultValue;
        }
    }

    private AnimatorState? DefaultState(int layer) => controllerValue != null && layer < controllerValue.Layers.Count ? controllerValue.Layers[layer].defaultState : null;

    private bool AdvanceLayer(AnimatorLayer layer, LayerState l, float dt)
    {
        l.current ??= layer.defaultState;
        if (l.current == null)
        {
            return true;
        }
        if (!Play(l.current, ref l.time, ref l.entered, dt))
        {
            return false;
        }
        if (l.next != null)
        {
            if (!Play(l.next, ref l.nextTime, ref l.nextEntered, dt))
            {
                return false;
            }
            l.blendElapsed += Math.Abs(dt);
            if (l.blendElapsed >= l.blendDuration)
            {
                l.FinishBlend();
            }
        }
        ChooseTransition(layer, l);
        return true;
    }

    /// <summary>Moves a state's time on and fires the events passed; false when an event switched the animator off.</summary>
    private bool Play(AnimatorState state, ref float time, ref bool entered, float dt)
    {
        float stateDt = dt * state.speed * SpeedParameter(state);
        float from = entered ? -1e-6f : time;
        entered = false;
        time += stateDt;
        var clip = state.clip;
        if (clip == null || clip.Events.Count == 0 || stateDt <= 0f)
        {
            return true;
        }
        float to = time;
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
        MessageDispatcher.Send(sceneObject, e.functionName, e.argument);
        return isActiveAndEnabled && !IsDestroyed;
    }

    private float SpeedParameter(AnimatorState state)
    {
        if (state.speedParameter == null || controllerValue == null)
        {
            return 1f;
        }
        if (state.speedParameterIndex == -2)
        {
            state.speedParameterIndex = controllerValue.IndexOf(state.speedParameter);
        }
        int i = state.speedParameterIndex;
        return i >= 0 && i < values.Length ? values[i] : 1f;
    }

    private void ChooseTransition(AnimatorLayer layer, LayerState l)
    {
        var anyState = layer.anyState;
        var now = l.next ?? l.current!;
        for (int i = 0; i < anyState.Count; i++)
        {
            var t = anyState[i];
            if (!t.canTransitionToSelf && t.destination == now)
            {
                continue;
            }
            if (Ready(t, l.current!, l.time))
            {
                if (l.next != null)
                {
                    l.FinishBlend();
                }
                Take(t, l);
                return;
            }
        }
        if (l.next != null)
        {
            return;
        }
        var own = l.current!.transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (Ready(own[i], l.current, l.time))
            {
                Take(own[i], l);
                return;
            }
        }
    }

    private bool Ready(AnimatorTransition t, AnimatorState from, float time)
    {
        if (t.hasExitTime)
        {
            float length = from.clip?.length ?? 0f;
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
                c.parameterIndex = controllerValue!.IndexOf(c.parameter);
                if (c.parameterIndex < 0)
                {
                    Log.Once(LogLevel.Warning, controllerValue.name, c.parameter, static (controller, parameter) => "Animator: a transition tests unknown parameter '" + parameter + "' in " + controller);
                }
            }
            if (c.parameterIndex < 0 || c.parameterIndex >= values.Length || !c.Holds(values[c.parameterIndex]))
            {
                return false;
            }
        }
        return true;
    }

    private void Take(AnimatorTransition t, LayerState l)
    {
        var parameters = controllerValue!.Parameters;
        var conditions = t.conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            int p = conditions[i].parameterIndex;
            if (p >= 0 && parameters[p].type == AnimatorParameterType.Trigger)
            {
                values[p] = 0f;
            }
        }
        if (t.duration <= 0f)
        {
            l.Jump(t.destination, 0f);
            return;
        }
        l.next = t.destination;
        l.nextTime = 0f;
        l.nextEntered = true;
        l.blendElapsed = 0f;
        l.blendDuration = t.duration;
    }

    private void ApplyPose(IReadOnlyList<AnimatorLayer> controllerLayers)
    {
        pose ??= new Pose(this);
        output.Clear(slots.Count);
        for (int i = 0; i < layers.Length; i++)
        {
            var l = layers[i];
            if (l.current == null)
            {
                continue;
            }
            if (l.next == null)
            {
                layerBuffer.Clear(slots.Count);
                Sample(l.current, l.time, layerBuffer);
            }
            else
            {
                fromBuffer.Clear(slots.Count);
                toBuffer.Clear(slots.Count);
                Sample(l.current, l.time, fromBuffer);
                Sample(l.next, l.nextTime, toBuffer);
                float w = l.blendDuration > 0f ? Math.Clamp(l.blendElapsed / l.blendDuration, 0f, 1f) : 1f;
                layerBuffer.Blend(fromBuffer, toBuffer, w, slots);
            }
            float weight = i == 0 ? 1f : Math.Clamp(controllerLayers[i].weight, 0f, 1f);
            if (weight > 0f)
            {
                output.Overlay(layerBuffer, weight, i, slots);
            }
        }
        for (int i = 0; i < slots.Count; i++)
        {
            ApplySlot(slots[i], i);
        }
    }

    private void Sample(AnimatorState state, float time, PoseBuffer into)
    {
        var clip = state.clip;
        if (clip?.sample == null)
        {
            return;
        }
        float length = clip.length;
        float normalized;
        if (length <= 0f)
        {
            normalized = 0f;
        }
        else if (clip.loop)
        {
            float n = time / length;
            normalized = n - MathF.Floor(n);
        }
        else
        {
            normalized = Math.Clamp(time / length, 0f, 1f);
        }
        pose!.target = into;
        try
        {
            clip.sample(normalized, pose);
        }
        catch (Exception e)
        {
            Log.Once(LogLevel.Error, "clip:" + clip.name, "clip " + clip.name + " failed: " + e);
        }
    }

    private void ApplySlot(BoneSlot slot, int i)
    {
        var bone = slot.bone;
        byte f = output.flags[i];
        slot.touched |= f;
        if (bone != null && !slot.isRoot)
        {
            if ((slot.touched & BoneSlot.Rotation) != 0)
            {
                bone.localRotation = (f & BoneSlot.Rotation) != 0 ? Quaternion.Normalize(slot.bindRotation * output.rotation[i]) : slot.bindRotation;
            }
            if ((slot.touched & BoneSlot.Offset) != 0)
            {
                bone.localPosition = (f & BoneSlot.Offset) != 0 ? slot.bindPosition + output.offset[i] : slot.bindPosition;
            }
        }
        if (bone != null && (slot.touched & BoneSlot.Scale) != 0)
        {
            bone.localScale = (f & BoneSlot.Scale) != 0 ? slot.bindScale * output.scale[i] : slot.bindScale;
        }
        if ((slot.touched & BoneSlot.Alpha) != 0)
        {
            slot.SetAlpha((f & BoneSlot.Alpha) != 0 ? output.alpha[i] : slot.bindAlpha);
        }
    }

    private int AddSlot(string bone)
    {
        var slot = new BoneSlot { name = bone, isRoot = bone.Length == 0 };
        var found = slot.isRoot ? sceneObject : FindBone(sceneObject, bone);
        if (found != null)
        {
            var t = found.transform;
            slot.bone = t;
            slot.bindPosition = t.localPosition;
            slot.bindRotation = t.localRotation;
            slot.bindScale = t.localScale;
            slot.group = found.GetComponent<CanvasGroup>();
            slot.graphic = slot.group == null ? found.GetComponent<Graphic>() : null;
            slot.bindAlpha = slot.CurrentAlpha;
        }
        slot.layerAllowed = LayerMask(bone);
        int index = slots.Count;
        slots.Add(slot);
        slotByName[bone] = index;
        output.Ensure(slots.Count);
        layerBuffer.Ensure(slots.Count);
        fromBuffer.Ensure(slots.Count);
        toBuffer.Ensure(slots.Count);
        return index;
    }

    private bool[] LayerMask(string bone)
    {
        int n = controllerValue?.Layers.Count ?? 0;
        var allowed = new bool[n];
        for (int i = 0; i < n; i++)
        {
            allowed[i] = controllerValue!.Layers[i].Affects(bone);
        }
        return allowed;
    }

    private static SceneObject? FindBone(SceneObject from, string name)
    {
        var children = from.children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].name == name)
            {
                return children[i];
            }
        }
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindBone(children[i], name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }
}
