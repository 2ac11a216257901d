using System.Collections;
using Ringfall.Engine.Physics;

namespace Ringfall.Engine;

/// <summary>
/// Base of everything attached to a scene object. The engine calls the moments below, and only those a
/// type overrides, in this order:
/// 1. <see cref="Awake"/> once, when the object is first active (also for a disabled component);
/// 2. <see cref="OnEnable"/> each time the component becomes enabled on an active object;
/// 3. <see cref="Start"/> once, at the start of the next frame, before its first fixed step or update;
/// 4. <see cref="FixedUpdate"/> every fixed step, then the physics notifications;
/// 5. <see cref="Update"/> every frame, then routines and animation;
/// 6. <see cref="LateUpdate"/> after every frame's updates;
/// 7. <see cref="OnDisable"/> when disabled, deactivated or destroyed (at once);
/// 8. <see cref="OnDestroy"/> when destroyed at the end of the frame (only after Awake).
/// Routines and delayed calls belong to the component's object: deactivating or destroying the object ends them.
/// Which of these moments it has had is one <see cref="State"/>, moved by the engine along the moves of
/// <see cref="ComponentStates"/>; a wrong move, or a routine or call asked of a destroyed component, fails at once.
/// These moments are the engine's update model: each component's own Update, FixedUpdate and LateUpdate, called from
/// the engine's pass lists. A game may add a second one, a list of its own walked from one dispatcher component's
/// moments (one tight loop for a crowd of similar objects); members of such a list still get every moment here, but
/// their ticks run only in a scene that carries the dispatcher.
/// </summary>
public abstract class Component
{
    private bool enabledFlag = true;
    internal ComponentState state;
    internal int updateSlot = -1;
    internal int fixedSlot = -1;
    internal int lateSlot = -1;
    internal int routineCount;
    internal ComponentMoments moments = null!;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject sceneObject { get; internal set; } = null!;

    /// <summary>The placement of this component's object.</summary>
    public Transform transform => sceneObject.transform;

    /// <summary>The object's name.</summary>
    public string name
    {
        get => sceneObject.name;
        set => sceneObject.name = value;
    }

    /// <summary>The object's tag.</summary>
    public string tag
    {
        get => sceneObject.tag;
        set => sceneObject.tag = value;
    }

    /// <summary>
    /// Whether the component takes part while its object is active; a change takes effect at once. Switching a
    /// destroyed component off is harmless and silent; switching it on is a fault, as it can never take part again.
    /// </summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (value && state == ComponentState.Destroyed)
            {
                throw ComponentStates.Fault(this, "cannot be enabled: the component is destroyed");
            }
            if (enabledFlag == value)
            {
                return;
            }
            enabledFlag = value;
            if (sceneObject != null)
            {
                sceneObject.world.Reconcile(this);
            }
        }
    }

    /// <summary>Whether the component is enabled and its object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => ComponentStates.TakesPart(state);

    /// <summary>Whether the component (or its object) has been destroyed.</summary>
    public bool IsDestroyed => state == ComponentState.Destroyed;

    /// <summary>Where the component stands in its life (which moments it has had).</summary>
    public ComponentState State => state;

    /// <summary>Moves the state along an allowed move; any other is an engine fault.</summary>
    internal void MoveTo(ComponentState next)
    {
        if (!ComponentStates.Allows(state, next))
        {
            throw ComponentStates.Fault(this, "cannot move from " + state + " to " + next);
        }
        state = next;
    }

    /// <summary>Called once when the object first becomes active.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called when the component becomes enabled on an active object.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called once before the component's first fixed step or update.</summary>
    protected internal virtual void Start() { }

    /// <summary>Called every fixed step.</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>Called every frame.</summary>
    protected internal virtual void Update() { }

    /// <summary>Called every frame after all updates, routines and animation.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Called when the component stops taking part (disabled, deactivated or destroyed).</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Called when the component is destroyed.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Called when a trigger collider starts touching another collider.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Called when a trigger collider stops touching another collider.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Called when two solid colliders first touch.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>The first component of the type on this object, or null.</summary>
    public T? GetComponent<T>() where T : class => sceneObject.GetComponent<T>();

    /// <summary>The first component of the type on this object or its descendants, or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        sceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>The first component of the type on this object or its ancestors, or null.</summary>
    public T? GetComponentInParent<T>() where T : class => sceneObject.GetComponentInParent<T>();

    /// <summary>Whether a component of the type is on this object, with it in the out value.</summary>
    public bool TryGetComponent<T>(out T component) where T : class => sceneObject.TryGetComponent(out component);

    /// <summary>Whether this object carries the tag.</summary>
    public bool CompareTag(string tagName) => sceneObject.tag == tagName;

    /// <summary>
    /// Starts a routine on this component; its first part runs now. Only a live component on an active object runs
    /// routines: deactivation and destruction are what stop them, so one started after either would never be stopped.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        RequireLive("cannot start a routine", "");
        if (!sceneObject.activeInHierarchy)
        {
            throw ComponentStates.Fault(this, "cannot start a routine: its object is inactive, and an inactive object runs none");
        }
        return sceneObject.world.routines.Start(this, routine);
    }

    /// <summary>Stops a routine started on this component (null, a finished one or one of another component is ignored).</summary>
    public void StopCoroutine(Coroutine? handle)
    {
        if (handle != null && handle.owner == this)
        {
            sceneObject.world.routines.Stop(handle);
        }
    }

    /// <summary>Stops every routine running on this component.</summary>
    public void StopAllCoroutines()
    {
        if (sceneObject != null)
        {
            sceneObject.world.routines.StopAll(this);
        }
    }

    /// <summary>Calls the named operation of this component after the given scaled seconds.</summary>
    public void Invoke(string methodName, float delay)
    {
        RequireLive("cannot delay a call to ", methodName);
        sceneObject.world.delayedCalls.Add(this, methodName, delay, -1f);
    }

    /// <summary>Calls the named operation after the delay and then every interval, until cancelled.</summary>
    public void InvokeRepeating(string methodName, float delay, float interval)
    {
        RequireLive("cannot repeat a call to ", methodName);
        sceneObject.world.delayedCalls.Add(this, methodName, delay, interval);
    }

    /// <summary>Cancels the delayed calls of this component, all of them or those of one name.</summary>
    public void CancelInvoke(string? methodName = null)
    {
        if (sceneObject != null)
        {
            sceneObject.world.delayedCalls.Cancel(this, methodName);
        }
    }

    /// <summary>Whether a delayed call of this component is pending, of any name or of the given one.</summary>
    public bool IsInvoking(string? methodName = null) => sceneObject != null && sceneObject.world.delayedCalls.IsPending(this, methodName);

    // Stopping and cancelling stay silent on any component, as destroying twice does; starting on a destroyed one
    // would make work that nothing ever stops or runs. The message is put together only on failure.
    private void RequireLive(string what, string methodName)
    {
        if (sceneObject == null)
        {
            throw ComponentStates.Fault(this, what + methodName + ": the component is on no object");
        }
        if (state == ComponentState.Destroyed)
        {
            throw ComponentStates.Fault(this, what + methodName + ": the component is destroyed");
        }
    }

    /// <summary>Destroys an object or component at the end of the frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(SceneObject? target, float delay = 0f) => SceneObject.Destroy(target, delay);

    /// <summary>Destroys a component at the end of the frame.</summary>
    public static void Destroy(Component? target) => SceneObject.Destroy(target);

    /// <summary>Builds a template's copy, places and activates it.</summary>
    public static T Instantiate<T>(Template<T> template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        where T : class => SceneObject.Instantiate(template, position, rotation, parent);

    /// <summary>Builds a template's copy under a parent (at the parent's origin) and activates it.</summary>
    public static T Instantiate<T>(Template<T> template, Transform? parent = null) where T : class =>
        SceneObject.Instantiate(template, parent);

    /// <summary>Keeps the object (and its tree) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject target) => target.world.MarkPersistent(target);

    /// <inheritdoc/>
    public override string ToString() => (sceneObject?.name ?? "?") + " (" + GetType().Name + ")";
}
