namespace Ringfall.Engine.Animation;

/// <summary>
/// Plays a controller on its object: keeps the parameter values, runs each layer's states and transitions, poses the
/// named bones and fires clip events by name on the object's components. Advanced by the animation pass of every
/// frame by scaled time (or real time) times <see cref="speed"/>; a disabled animator neither moves nor fires.
/// An event fires once for every pass of the clip through its time, also when one frame steps over it.
/// </summary>
public sealed class Animator : Component
{
    private readonly AnimatorParameterValues parameters;
    private readonly PoseRig rig;
    private AnimatorController? controllerValue;
    private LayerPlayer[] players = Array.Empty<LayerPlayer>();
    private bool restartOnEnable;
    internal int systemSlot = -1;

    /// <summary>Makes an animator with no controller.</summary>
    public Animator()
    {
        parameters = new AnimatorParameterValues(this);
        rig = new PoseRig(this);
    }

    /// <summary>The controller played; setting one starts it from its default states and values.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => controllerValue;
        set
        {
            controllerValue = value;
            ResetAll();
            rig.Reset(value);
        }
    }

    /// <summary>Playback speed of every layer (1 normal, 0 frozen).</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Which clock the animator follows.</summary>
    public AnimatorUpdateMode updateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => parameters.Set(name, value);

    /// <summary>Sets an int parameter.</summary>
    public void SetInteger(string name, int value) => parameters.Set(name, value);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => parameters.Set(name, value ? 1f : 0f);

    /// <summary>Sets a trigger; it stays set until a transition that needs it fires.</summary>
    public void SetTrigger(string name) => parameters.Set(name, 1f);

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) => parameters.Set(name, 0f);

    /// <summary>A float parameter's value (0 when unknown).</summary>
    public float GetFloat(string name) => parameters.Get(name);

    /// <summary>An int parameter's value (0 when unknown).</summary>
    public int GetInteger(string name) => (int)MathF.Round(parameters.Get(name));

    /// <summary>A bool parameter's value, or whether a trigger is set (false when unknown).</summary>
    public bool GetBool(string name) => parameters.Get(name) != 0f;

    /// <summary>Whether the controller has a parameter of that name.</summary>
    public bool HasParameter(string name) => controllerValue != null && controllerValue.IndexOf(name) >= 0;

    /// <summary>What a layer is playing now.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0) => layer >= 0 && layer < players.Length ? players[layer].Info(DefaultState(layer)) : default;

    /// <summary>Whether a layer is blending into another state.</summary>
    public bool IsInTransition(int layer = 0) => layer >= 0 && layer < players.Length && players[layer].next != null;

    /// <summary>Jumps a layer to a state by name, at a normalised time.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        if (controllerValue == null || layer < 0 || layer >= players.Length)
        {
            return;
        }
        var state = controllerValue.Layers[layer].FindState(stateName);
        if (state == null)
        {
            Log.Once(LogLevel.Warning, controllerValue.name, stateName, static (controller, state) => "Animator: no state '" + state + "' in " + controller);
            return;
        }
        players[layer].Jump(state, normalizedTime * (state.clip?.length ?? 0f));
    }

    /// <summary>
    /// Finds now every bone the controller's states move (each sampled once at its start, nothing posed, no event
    /// fired), switched on or not, so the first play of a copy made ahead makes no garbage.
    /// </summary>
    public void FindBones()
    {
        if (controllerValue != null)
        {
            rig.FindBones(controllerValue);
        }
    }

    /// <summary>
    /// Poses every state of every layer once, standing still, then plays from the top, so every bone the clips move
    /// is found (found on first use, that makes garbage) before a copy made ahead is first shown. Fires no events.
    /// Switched off itself: the bones alone, without playing. On an object not switched on (a copy built asleep) it
    /// poses all the same, and its first switch-on plays from the top.
    /// </summary>
    public void FindEveryBone()
    {
        var controller = controllerValue;
        if (controller == null)
        {
            return;
        }
        if (!enabled)
        {
            FindBones();
            return;
        }
        var layers = controller.Layers;
        for (int layer = 0; layer < layers.Count; layer++)
        {
            var states = layers[layer].States;
            for (int i = 0; i < states.Count; i++)
            {
                Play(states[i].name, layer, 0f);
                Pose(0f);
            }
        }
        Restart();
        if (!sceneObject.activeInHierarchy)
        {
            restartOnEnable = true;
        }
    }

    /// <summary>Plays from the top, the way a new copy starts: switched on, every value at its default, every layer in its first state.</summary>
    public void Restart()
    {
        // Off and on again, so it is switched on now: switched on later in the copy's own activation it would start
        // over after the values set here.
        enabled = false;
        enabled = true;
        ResetAll();
    }

    /// <summary>Finds the bones again (after the object's tree was rebuilt).</summary>
    public void Rebind() => rig.Rebind();

    /// <summary>Advances the animator by seconds of its clock, fires the events passed and applies the pose.</summary>
    public void Advance(float seconds)
    {
        if (!isActiveAndEnabled)
        {
            return;
        }
        Pose(seconds);
    }

    // Advances and poses whether switched on or not.
    private void Pose(float seconds)
    {
        if (controllerValue == null)
        {
            return;
        }
        float dt = seconds * speed;
        var controllerLayers = controllerValue.Layers;
        for (int i = 0; i < players.Length; i++)
        {
            if (!players[i].Advance(controllerValue, controllerLayers[i], dt))
            {
                return;
            }
        }
        rig.Apply(controllerLayers, players);
    }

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

    private void ResetAll()
    {
        parameters.Reset(controllerValue);
        int count = controllerValue?.Layers.Count ?? 0;
        if (players.Length != count)
        {
            // Pooled objects restart on every re-activation: keep the layer players and reset them in place.
            players = new LayerPlayer[count];
            for (int i = 0; i < count; i++)
            {
                players[i] = new LayerPlayer(this, parameters);
            }
        }
        for (int i = 0; i < count; i++)
        {
            players[i].Jump(DefaultState(i), 0f);
        }
    }

    private AnimatorState? DefaultState(int layer) => controllerValue != null && layer < controllerValue.Layers.Count ? controllerValue.Layers[layer].defaultState : null;
}
