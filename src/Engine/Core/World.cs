using System.Numerics;

namespace Ringfall.Engine;

/// <summary>
/// One running engine: the clock, the objects, the passes of a frame, routines, delayed calls, scenes and
/// the systems (physics, animation, input) that join the frame. The host calls <see cref="Frame"/> once a frame.
/// </summary>
public sealed class World
{
    private static World? current;

    internal readonly List<SceneObject> roots = new();
    internal readonly RoutineScheduler routines;
    internal readonly DelayedCalls delayedCalls;
    private readonly PhaseList<Component> updates = new(c => c.updateSlot, (c, s) => c.updateSlot = s);
    private readonly PhaseList<Component> fixedUpdates = new(c => c.fixedSlot, (c, s) => c.fixedSlot = s);
    private readonly PhaseList<Component> lateUpdates = new(c => c.lateSlot, (c, s) => c.lateSlot = s);
    private readonly List<Component> pendingStart = new(256);
    private readonly DeferredActivation deferred;
    private readonly List<SceneObject> destroyQueue = new(64);
    private readonly List<Component> componentDestroyQueue = new(16);
    private readonly List<(SceneObject target, double due)> delayedDestroys = new(64);
    // Kept in SystemOrder's order. Walked by index: a system may add another (GetOrAddSystem) while a pass runs.
    private readonly List<WorldSystem> systems = new();
    private int systemCursor = -1;
    private readonly List<SceneObject> scratchRoots = new(64);
    private double fixedAccumulator;
    private int pendingSceneIndex = -1;

    /// <summary>Makes a new world and makes it the current one.</summary>
    public World()
    {
        Time = new TimeState();
        routines = new RoutineScheduler(this);
        delayedCalls = new DelayedCalls(this);
        deferred = new DeferredActivation(this);
        current = this;
    }

    /// <summary>The world the game's static façades speak to (the most recently made one); fails when there is none.</summary>
    public static World Current => current ?? throw new InvalidOperationException(
        "No world is current: the host or test makes one (new World()) before it builds objects or reads the clock, input or physics.");

    /// <summary>Whether a world is current.</summary>
    public static bool HasCurrent => current != null;

    /// <summary>The clock of this world.</summary>
    public TimeState Time { get; }

    /// <summary>The scene built last.</summary>
    public Scene ActiveScene { get; private set; } = new("", -1);

    /// <summary>The scene the load under way builds (the last one asked for once it is built).</summary>
    public Scene LoadingScene { get; private set; } = new("", -1);

    /// <summary>Number of live root objects.</summary>
    public int RootCount => roots.Count;

    /// <summary>The live root objects in sibling order.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>
    /// Stopwatch ticks spent so far in the systems' fixed steps (the physics step and the contact events it
    /// raises), summed over the world's life: a bench reads the difference across its frames.
    /// </summary>
    public long FixedStepSystemTicks { get; private set; }

    /// <summary>Number of routines running.</summary>
    public int RunningRoutines => routines.Count;

    /// <summary>Makes this world the current one again.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Runs one frame of the given real duration through every pass, in order.</summary>
    public void Frame(float realSeconds)
    {
        Time.BeginFrame(realSeconds);
        RunStarts();
        // Input before the physics steps: the keyboard, the on-screen stick and a bot all move the hero this frame.
        RunSystems(static s => s.OnInput());
        // A pause pressed in the input pass stops physics in its own frame, and the frame clock with it.
        Time.SettleScale();
        RunFixedSteps();
        RunPass(updates, static c => c.Update());
        routines.ResumeFrame();
        delayedCalls.Run();
        RunSystems(static s => s.OnAfterRoutines());
        RunSystems(static s => s.OnAnimate());
        RunPass(lateUpdates, static c => c.LateUpdate());
        EndOfFrame();
    }

    /// <summary>Runs frames of the given duration until the scaled or real seconds have passed.</summary>
    public void Step(float seconds, float frameSeconds = 1f / 60f)
    {
        int frames = (int)MathF.Round(seconds / frameSeconds);
        for (int i = 0; i < frames; i++)
        {
            Frame(frameSeconds);
        }
    }

    /// <summary>Adds a system that joins the frame's passes at its place in <see cref="SystemOrder"/>; returns it.</summary>
    public T AddSystem<T>(T system) where T : WorldSystem
    {
        system.world = this;
        system.rank = SystemOrder.RankOf(system.GetType());
        int index = systems.Count;
        while (index > 0 && systems[index - 1].rank > system.rank)
        {
            index--;
        }
        systems.Insert(index, system);
        if (systemCursor >= 0 && index <= systemCursor)
        {
            // Added ahead of the running pass: the pass goes on with the system it was about to call.
            systemCursor++;
        }
        return system;
    }

    /// <summary>The systems in the order every pass calls them.</summary>
    public IReadOnlyList<WorldSystem> Systems => systems;

    /// <summary>The system of the type, or null.</summary>
    public T? GetSystem<T>() where T : WorldSystem
    {
        foreach (var system in systems)
        {
            if (system is T match)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>The system of the type, made and added on first use.</summary>
    public T GetOrAddSystem<T>() where T : WorldSystem, new() => GetSystem<T>() ?? AddSystem(new T());

    internal void OnCreated(SceneObject obj)
    {
        roots.Add(obj);
        if (deferred.IsDeferring)
        {
            deferred.Hold(obj);
        }
    }

    internal void MarkPersistent(SceneObject obj) => obj.transform.root.sceneObject.persistent = true;

    internal SceneObject? FindRoot(string name)
    {
        foreach (var root in roots)
        {
            if (root.name == name && root.activeInHierarchy)
            {
                return root;
            }
        }
        return null;
    }

    internal SceneObject? FindWithTag(string tag)
    {
        foreach (var root in roots)
        {
            var found = FindWithTag(root, tag);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    private static SceneObject? FindWithTag(SceneObject obj, string tag)
    {
        if (!obj.activeInHierarchy)
        {
            return null;
        }
        if (obj.tag == tag)
        {
            return obj;
        }
        foreach (var child in obj.children)
        {
            var found = FindWithTag(child, tag);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Builds objects with their Awake and OnEnable held back until the outermost build ends.</summary>
    internal void BeginDeferred() => deferred.Begin();

    internal void EndDeferred() => deferred.End();

    internal T Instantiate<T>(Template<T> template, Vector3 position, Quaternion rotation, Transform? parent, bool placeInWorld) where T : class
    {
        BeginDeferred();
        T made;
        try
        {
            made = template.Build();
            var root = Template<T>.RootOf(made);
            if (parent != null)
            {
                root.SetParent(parent.sceneObject, worldPositionStays: false);
            }
            if (placeInWorld)
            {
                root.transform.position = position;
                root.transform.rotation = rotation;
            }
            else if (parent != null)
            {
                root.transform.localPosition = Vector3.Zero;
                root.transform.localRotation = Quaternion.Identity;
            }
        }
        finally
        {
            EndDeferred();
        }
        return made;
    }

    internal SceneObject BuildAsleep(Func<SceneObject> build)
    {
        BeginDeferred();
        SceneObject built;
        try
        {
            built = build();
            built.wakesAsleep = true;
            built.SetActive(false);
        }
        finally
        {
            EndDeferred();
        }
        return built;
    }

    /// <summary>
    /// Runs the Awake of an object's components that have not woken, its object switched off: the waking of a tree
    /// built asleep. Components its Awakes add are woken in the same pass.
    /// </summary>
    internal void WakeAsleep(SceneObject obj)
    {
        for (int i = 0; i < obj.components.Count; i++)
        {
            var c = obj.components[i];
            if (c.state == ComponentState.Created)
            {
                Wake(c);
            }
        }
    }

    // The first moment of a component, once: its object is switched on, or wakes as if it were.
    private static void Wake(Component c)
    {
        c.MoveTo(ComponentState.Awake);
        if (c.moments.Awake)
        {
            Call(c, static x => x.Awake());
        }
    }

    /// <summary>Brings one component's state in line with its object's and its own switches.</summary>
    internal void Reconcile(Component c)
    {
        if (c.state == ComponentState.Destroyed)
        {
            return;
        }
        var obj = c.sceneObject;
        if (!obj.activeInHierarchy)
        {
            if (ComponentStates.TakesPart(c.state))
            {
                Disable(c);
            }
            return;
        }
        if (c.state == ComponentState.Created)
        {
            Wake(c);
            if (c.state == ComponentState.Destroyed || !obj.activeInHierarchy)
            {
                return;
            }
        }
        bool takesPart = ComponentStates.TakesPart(c.state);
        if (c.enabled && !takesPart)
        {
            bool started = c.state == ComponentState.Disabled;
            c.MoveTo(started ? ComponentState.Started : ComponentState.Enabled);
            if (c.moments.Update)
            {
                updates.Add(c);
            }
            if (c.moments.FixedUpdate)
            {
                fixedUpdates.Add(c);
            }
            if (c.moments.LateUpdate)
            {
                lateUpdates.Add(c);
            }
            if (!started)
            {
                // An entry per enabling: one disabled and enabled again before its Start is met at its first entry.
                pendingStart.Add(c);
            }
            if (c.moments.OnEnable)
            {
                Call(c, static x => x.OnEnable());
            }
        }
        else if (!c.enabled && takesPart)
        {
            Disable(c);
        }
    }

    private void Disable(Component c)
    {
        c.MoveTo(c.state == ComponentState.Started ? ComponentState.Disabled : ComponentState.Awake);
        updates.Remove(c);
        fixedUpdates.Remove(c);
        lateUpdates.Remove(c);
        if (c.moments.OnDisable)
        {
            Call(c, static x => x.OnDisable());
        }
    }

    /// <summary>Hands out the objects' link stamps (see <see cref="SceneObject.MarkLinksChanged"/>).</summary>
    internal int linkClock;

    /// <summary>Brings a whole tree in line after an activation change; an inactive object's routines end.</summary>
    internal void ReconcileTree(SceneObject obj)
    {
        bool active = obj.activeInHierarchy;
        for (int i = 0; i < obj.components.Count; i++)
        {
            var c = obj.components[i];
            if (!active && c.routineCount > 0)
            {
                routines.StopAll(c);
            }
            Reconcile(c);
        }
        for (int i = 0; i < obj.children.Count; i++)
        {
            ReconcileTree(obj.children[i]);
        }
    }

    internal void RequestDestroy(SceneObject obj, float delay)
    {
        if (delay > 0f)
        {
            delayedDestroys.Add((obj, Time.time + delay));
            return;
        }
        if (!obj.destroyQueued)
        {
            obj.destroyQueued = true;
            destroyQueue.Add(obj);
        }
    }

    internal void RequestDestroy(Component c) => componentDestroyQueue.Add(c);

    /// <summary>Destroys an object and its tree now: children first, OnDisable then OnDestroy.</summary>
    internal void DestroyNow(SceneObject obj)
    {
        if (obj.destroyed)
        {
            return;
        }
        for (int i = obj.children.Count - 1; i >= 0; i--)
        {
            DestroyNow(obj.children[i]);
        }
        for (int i = 0; i < obj.components.Count; i++)
        {
            DestroyComponentNow(obj.components[i]);
        }
        obj.destroyed = true;
        obj.Siblings.Remove(obj);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.state == ComponentState.Destroyed)
        {
            return;
        }
        if (ComponentStates.TakesPart(c.state))
        {
            Disable(c);
        }
        routines.StopAll(c);
        delayedCalls.Cancel(c, null);
        bool woke = ComponentStates.HasWoken(c.state);
        c.MoveTo(ComponentState.Destroyed);
        if (woke && c.moments.OnDestroy)
        {
            Call(c, static x => x.OnDestroy());
        }
    }

    private void RunStarts()
    {
        // Index loop: a Start that enables more components queues them for this same pass. An entry whose component
        // has left Enabled since (started at an earlier entry, disabled or destroyed) is passed over.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (c.state != ComponentState.Enabled)
            {
                continue;
            }
            c.MoveTo(ComponentState.Started);
            if (c.moments.Start)
            {
                Call(c, static x => x.Start());
            }
        }
        pendingStart.Clear();
    }

    private void RunFixedSteps()
    {
        // The frame's scaled time, settled after the input pass: physics and the frame clock move together.
        double contribution = Math.Min(Time.deltaTime, TimeState.MaxFrameContribution);
        if (contribution <= 0)
        {
            return;
        }
        fixedAccumulator += contribution;
        double step = Time.fixedDeltaTime;
        while (fixedAccumulator >= step - 1e-7)
        {
            fixedAccumulator -= step;
            Time.EnterFixedStep();
            RunPass(fixedUpdates, static c => c.FixedUpdate());
            long systemsStart = System.Diagnostics.Stopwatch.GetTimestamp();
            RunSystems(static s => s.OnFixedStep());
            FixedStepSystemTicks += System.Diagnostics.Stopwatch.GetTimestamp() - systemsStart;
            routines.ResumeFixed();
            Time.ExitFixedStep();
        }
        if (fixedAccumulator < 0)
        {
            fixedAccumulator = 0;
        }
    }

    private void RunSystems(Action<WorldSystem> call)
    {
        int outer = systemCursor;
        try
        {
            for (systemCursor = 0; systemCursor < systems.Count; systemCursor++)
            {
                call(systems[systemCursor]);
            }
        }
        finally
        {
            systemCursor = outer;
        }
    }

    private static void RunPass(PhaseList<Component> list, Action<Component> call)
    {
        list.BeginPass();
        try
        {
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c != null && c.state == ComponentState.Started)
                {
                    Call(c, call);
                }
            }
        }
        finally
        {
            list.EndPass();
        }
    }

    internal static void Call(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Log.Error(c + ": " + e);
        }
    }

    private void EndOfFrame()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = delayedDestroys[i];
            if (target.destroyed)
            {
                delayedDestroys.RemoveAt(i);
            }
            else if (due <= Time.time + 1e-6)
            {
                delayedDestroys.RemoveAt(i);
                RequestDestroy(target, 0f);
            }
        }
        // Index loops: an OnDestroy may ask for more destruction, which happens in this same pass.
        for (int i = 0; i < componentDestroyQueue.Count; i++)
        {
            var c = componentDestroyQueue[i];
            if (!c.IsDestroyed)
            {
                DestroyComponentNow(c);
                c.sceneObject.components.Remove(c);
                c.sceneObject.CountListeners(c.moments, -1);
            }
        }
        componentDestroyQueue.Clear();
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            DestroyNow(destroyQueue[i]);
        }
        destroyQueue.Clear();
        RunSystems(static s => s.OnEndOfFrame());
        if (pendingSceneIndex >= 0)
        {
            int index = pendingSceneIndex;
            pendingSceneIndex = -1;
            LoadSceneNow(index);
        }
    }

    /// <summary>Asks for a scene to be loaded at the end of this frame.</summary>
    internal void RequestSceneLoad(int buildIndex) => pendingSceneIndex = buildIndex;

    /// <summary>Whether a scene load waits for the end of the frame.</summary>
    public bool SceneLoadPending => pendingSceneIndex >= 0;

    /// <summary>Destroys every object that does not survive loads, then builds the scene and activates its objects.</summary>
    public void LoadSceneNow(int buildIndex)
    {
        var entry = SceneManager.Entry(buildIndex);
        LoadingScene = new Scene(entry.Name, buildIndex);
        // Before the roots are listed: what a handler keeps (marked to outlive loads) is not taken down.
        SceneManager.RaiseUnloading(ActiveScene);
        scratchRoots.Clear();
        scratchRoots.AddRange(roots);
        foreach (var root in scratchRoots)
        {
            if (!root.persistent)
            {
                DestroyNow(root);
            }
        }
        scratchRoots.Clear();
        delayedDestroys.RemoveAll(d => d.target.destroyed);
        RunSystems(static s => s.OnSceneUnloaded());
        ActiveScene = new Scene(entry.Name, buildIndex);
        BeginDeferred();
        try
        {
            entry.Build();
        }
        catch (Exception e)
        {
            Log.Error("scene " + entry.Name + " failed to build: " + e);
        }
        finally
        {
            EndDeferred();
        }
        SceneManager.RaiseLoaded(ActiveScene);
    }
}
