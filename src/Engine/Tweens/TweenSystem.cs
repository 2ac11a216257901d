using System.Numerics;

namespace Ringfall.Engine.Tweens;

/// <summary>
/// Runs the tweens of a world after the frame's routines. A tween whose object is destroyed (or about to be) is
/// killed without its callback. Finished tweens go back to a pool, so starting one in play allocates nothing
/// once the pool has grown to the number running at once.
/// </summary>
public sealed class TweenSystem : WorldSystem
{
    private readonly List<TweenState> running = new(64);
    private readonly Stack<TweenState> pool = new(64);
    private int nextId;

    /// <summary>The tween system of a world, made on first use.</summary>
    public static TweenSystem Of(World world) => world.GetOrAddSystem<TweenSystem>();

    /// <summary>Number of tweens running.</summary>
    public int count
    {
        get
        {
            int n = 0;
            foreach (var t in running)
            {
                if (t.active)
                {
                    n++;
                }
            }
            return n;
        }
    }

    /// <summary>Makes spare tweens until this many can run at once, so starting them later allocates nothing.</summary>
    public void Reserve(int count)
    {
        running.EnsureCapacity(count);
        pool.EnsureCapacity(count);
        for (int n = running.Count + pool.Count; n < count; n++)
        {
            pool.Push(new TweenState());
        }
    }

    /// <summary>Kills every tween of an object (without callbacks); returns how many.</summary>
    public int KillAll(SceneObject owner)
    {
        int n = 0;
        foreach (var t in running)
        {
            if (t.active && t.owner == owner)
            {
                t.active = false;
                n++;
            }
        }
        return n;
    }

    internal TweenHandle Start(TweenKind kind, SceneObject owner, Transform? transform, Vector4 from, Vector4 to, float duration,
        Action<float>? floatSetter = null, Action<Color>? colorSetter = null, UI.Graphic? graphic = null, UI.CanvasGroup? group = null)
    {
        var t = pool.Count > 0 ? pool.Pop() : new TweenState();
        t.id = ++nextId;
        t.active = true;
        t.kind = kind;
        t.owner = owner;
        t.transform = transform;
        t.from = from;
        t.to = to;
        t.duration = Math.Max(0f, duration);
        t.delay = 0f;
        t.elapsed = 0f;
        t.ease = Easing.Default;
        t.unscaled = false;
        t.onComplete = null;
        t.floatSetter = floatSetter;
        t.colorSetter = colorSetter;
        t.graphic = graphic;
        t.group = group;
        t.Begin();
        running.Add(t);
        return new TweenHandle(t);
    }

    internal void Kill(TweenState t, bool complete)
    {
        if (!t.active)
        {
            return;
        }
        var callback = t.onComplete;
        t.active = false;
        if (complete)
        {
            if (!t.started)
            {
                t.Begin();
            }
            t.Apply(1f);
            Run(callback);
        }
    }

    /// <inheritdoc/>
    public override void OnAfterRoutines()
    {
        if (running.Count == 0)
        {
            return;
        }
        var time = world.Time;
        // Tweens started by a callback during this pass wait for the next frame.
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var t = running[i];
            if (!t.active)
            {
                continue;
            }
            if (t.owner.destroyed || t.owner.destroyQueued)
            {
                t.active = false;
                continue;
            }
            t.elapsed += t.unscaled ? time.unscaledDeltaTime : time.deltaTime;
            if (t.elapsed < t.delay)
            {
                continue;
            }
            if (!t.started)
            {
                t.Begin();
            }
            float progress = t.duration <= 0f ? 1f : (t.elapsed - t.delay) / t.duration;
            if (progress >= 1f)
            {
                t.Apply(1f);
                var callback = t.onComplete;
                t.active = false;
                Run(callback);
            }
            else
            {
                t.Apply(Easing.Evaluate(t.ease, progress));
            }
        }
        Compact();
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < running.Count; read++)
        {
            var t = running[read];
            if (t.active)
            {
                running[write++] = t;
            }
            else
            {
                t.Clear();
                t.id = ++nextId;
                pool.Push(t);
            }
        }
        running.RemoveRange(write, running.Count - write);
    }

    private static void Run(Action? callback)
    {
        if (callback == null)
        {
            return;
        }
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error("tween callback failed: " + e);
        }
    }
}
