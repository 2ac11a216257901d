using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ringfall.Engine;

/// <summary>An object of the scene: a name, tag and layer, a place in the hierarchy, a transform and components.</summary>
public sealed class SceneObject
{
    internal readonly World world;
    internal readonly List<SceneObject> children = new();
    internal readonly List<Component> components = new();
    // How many of the components hear physics notifications: an object with none is passed over.
    internal int contactListeners;
    internal bool pendingActivation;
    internal bool persistent;
    internal bool destroyed;
    internal bool destroyQueued;
    // Built asleep: switched off, yet its tree wakes (Awake, no OnEnable) at the end of the build as if it were on.
    internal bool wakesAsleep;
    // Set while such a tree's Awakes run: its own queries see it as the switched-on tree they were written for.
    internal bool wakingAsleep;
    private bool activeFlag = true;

    /// <summary>How many of the components hear contacts begin (see <see cref="ComponentMoments.OnCollisionEnter"/>).</summary>
    internal int collisionListeners;

    /// <summary>
    /// Changes when what lies above this object may have changed: a parent moved it, or a body joined or left the
    /// physics on it or above it. Caches that follow the parents (a collider's body, a body's figure) keep their
    /// answer while it stands, so a crowd spawning and dying elsewhere does not send every collider up its tree.
    /// </summary>
    internal int linkStamp;

    /// <summary>Creates an active root object in the current world.</summary>
    public SceneObject(string name = "Object") : this(World.Current, name)
    {
    }

    /// <summary>Creates an active root object in the given world.</summary>
    public SceneObject(World world, string name)
    {
        this.world = world;
        this.name = name;
        transform = new Transform(this);
        world.OnCreated(this);
    }

    /// <summary>The object's name.</summary>
    public string name { get; set; }

    /// <summary>The object's tag ("Untagged" unless set).</summary>
    public string tag { get; set; } = "Untagged";

    /// <summary>The object's layer, 0 to 31.</summary>
    public int layer { get; set; }

    /// <summary>The object's placement.</summary>
    public Transform transform { get; }

    /// <summary>The parent object, or null for a root.</summary>
    public SceneObject? parent { get; private set; }

    /// <summary>The children in sibling order.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>The list this object sits in: its parent's children, or the world's roots.</summary>
    internal List<SceneObject> Siblings => parent != null ? parent.children : world.roots;

    /// <summary>Whether the object itself is switched on.</summary>
    public bool activeSelf => activeFlag;

    /// <summary>Whether the object and all its ancestors are switched on (and the object is live in the world).</summary>
    public bool activeInHierarchy => LiveUpToRoot(countWaking: false);

    // What the queries of a component's own tree see: the active tree, and also a tree built asleep while it wakes.
    private bool seenByQueries => LiveUpToRoot(countWaking: true);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool LiveUpToRoot(bool countWaking)
    {
        for (var o = this; o != null; o = o.parent)
        {
            if ((!o.activeFlag && !(countWaking && o.wakingAsleep)) || o.pendingActivation || o.destroyed)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Whether the object has been destroyed.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>Whether the object survives scene loads.</summary>
    public bool IsPersistent => transform.root.sceneObject.persistent;

    /// <summary>
    /// Switches the object on or off; components are enabled or disabled at once. Switching a destroyed object off is
    /// harmless and silent; switching it on is a fault, as nothing on it can wake again.
    /// </summary>
    public void SetActive(bool value)
    {
        if (destroyed)
        {
            if (value)
            {
                throw new InvalidOperationException("'" + name + "' cannot be switched on: the object is destroyed");
            }
            return;
        }
        if (activeFlag == value)
        {
            return;
        }
        activeFlag = value;
        if (value)
        {
            // Switched on once, a tree built asleep is an object like any other.
            wakesAsleep = false;
        }
        world.ReconcileTree(this);
    }

    /// <summary>Adds a component of the type; on an active object its Awake and OnEnable run at once.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made by the caller; on an active object its Awake and OnEnable run at once.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.sceneObject != null)
        {
            throw new InvalidOperationException("the component is attached to " + component.sceneObject.name + " already");
        }
        if (destroyed)
        {
            // A component on a destroyed object would never wake, yet the object's queries would still find it.
            throw new InvalidOperationException(component.GetType().Name + " cannot be added to '" + name + "': the object is destroyed");
        }
        component.sceneObject = this;
        component.moments = ComponentMoments.For(component.GetType());
        components.Add(component);
        CountListeners(component.moments, 1);
        world.Reconcile(component);
        return component;
    }

    /// <summary>The first component of the type, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>Whether a component of the type is attached, with it in the out value.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        var found = GetComponent<T>();
        component = found!;
        return found != null;
    }

    /// <summary>Fills the list with every component of the type on this object; what the list held before is dropped.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        AddComponents(results);
    }

    private void AddComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component of the type on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !seenByQueries)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Fills the list with every component of the type on this object and its descendants, depth first; what the
    /// list held before is dropped, so a list kept for reuse never hands back last time's finds.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        AddComponentsInChildren(results, includeInactive);
    }

    private void AddComponentsInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !seenByQueries)
        {
            return;
        }
        AddComponents(results);
        foreach (var child in children)
        {
            child.AddComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first component of the type on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.parent)
        {
            var found = o.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Whether this object carries the tag.</summary>
    public bool CompareTag(string tagName) => tag == tagName;

    /// <summary>Calls the named operation on every component that has it; an unknown name is logged once.</summary>
    public void SendMessage(string methodName, object? argument = null) => MessageDispatcher.Send(this, methodName, argument);

    /// <summary>Adds (1) or takes away (-1) a component's share of the listener counts.</summary>
    internal void CountListeners(ComponentMoments moments, int change)
    {
        if (moments.OnCollisionEnter)
        {
            collisionListeners += change;
        }
        if (moments.HearsContacts)
        {
            contactListeners += change;
        }
    }

    /// <summary>Gives this object and everything under it a new link stamp.</summary>
    internal void MarkLinksChanged()
    {
        linkStamp = ++world.linkClock;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].MarkLinksChanged();
        }
    }

    /// <summary>Moves the object under a new parent (null for a root).</summary>
    public void SetParent(SceneObject? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
        {
            return;
        }
        for (var o = newParent; o != null; o = o.parent)
        {
            if (o == this)
            {
                throw new InvalidOperationException("an object cannot be placed under itself");
            }
        }
        transform.GetWorldPose(out Vector3 worldPosition, out Quaternion worldRotation, out Vector3 worldScale);
        Siblings.Remove(this);
        parent = newParent;
        Siblings.Add(this);
        MarkLinksChanged();
        // Under another parent the world pose changes even when the local one is kept.
        transform.MarkPoseChanged();
        if (worldPositionStays)
        {
            transform.position = worldPosition;
            transform.rotation = worldRotation;
            Vector3 parentScale = newParent?.transform.lossyScale ?? Vector3.One;
            transform.localScale = new Vector3(Ratio(worldScale.X, parentScale.X), Ratio(worldScale.Y, parentScale.Y), Ratio(worldScale.Z, parentScale.Z));
        }
        world.ReconcileTree(this);
    }

    /// <summary>The index among the parent's children or among the roots.</summary>
    public int GetSiblingIndex() => Siblings.IndexOf(this);

    /// <summary>Moves the object to a sibling index (clamped to the siblings there are).</summary>
    public void SetSiblingIndex(int index)
    {
        var list = Siblings;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Destroys an object (and its tree) at the end of the frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(SceneObject? target, float delay = 0f)
    {
        if (target == null || target.destroyed)
        {
            return;
        }
        target.world.RequestDestroy(target, delay);
    }

    /// <summary>Destroys a component at the end of the frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target == null || target.IsDestroyed || target.sceneObject == null)
        {
            return;
        }
        target.sceneObject.world.RequestDestroy(target);
    }

    /// <summary>Builds a template's copy, places it in the world, then activates it.</summary>
    public static T Instantiate<T>(Template<T> template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : class =>
        World.Current.Instantiate(template, position, rotation, parent, placeInWorld: true);

    /// <summary>Builds a template's copy under a parent at its local origin (or as a root), then activates it.</summary>
    public static T Instantiate<T>(Template<T> template, Transform? parent = null) where T : class =>
        World.Current.Instantiate(template, Vector3.Zero, Quaternion.Identity, parent, placeInWorld: false);

    /// <summary>
    /// Builds an object switched off, then wakes its tree without enabling it: Awake runs, in the order the objects
    /// were made, on every component a switch-on would wake (objects switched off themselves below the root are left
    /// for their own switch-on), and OnEnable and Start wait for the object's switch-on. Inside another build the
    /// waking waits for that build's end, as an active object's would.
    /// </summary>
    public static SceneObject BuildAsleep(Func<SceneObject> build) => World.Current.BuildAsleep(build);

    /// <summary>The first active root object with the name, or null.</summary>
    public static SceneObject? Find(string name) => World.Current.FindRoot(name);

    /// <summary>The first active object with the tag, or null.</summary>
    public static SceneObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);

    /// <inheritdoc/>
    public override string ToString() => name;

    private static float Ratio(float value, float by) => MathF.Abs(by) < 1e-12f ? value : value / by;
}
