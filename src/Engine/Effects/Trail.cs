using System.Numerics;

namespace Ringfall.Engine.Effects;

/// <summary>
/// A ribbon left behind a moving object: the object's position is recorded after every frame once it has moved
/// far enough, and each point fades out after <see cref="time"/> seconds. <see cref="Clear"/> drops it at once
/// (a pooled bullet taken out again must not draw a streak from where it was).
/// </summary>
public sealed class Trail : Component
{
    private Vector3[] points = new Vector3[32];
    private float[] times = new float[32];
    private int first;
    private int count;
    internal int systemSlot = -1;

    /// <summary>Seconds a point lasts.</summary>
    public float time { get; set; } = 0.3f;

    /// <summary>Distance the object must move before a new point is recorded.</summary>
    public float minVertexDistance { get; set; } = 0.1f;

    /// <summary>Whether new points are recorded.</summary>
    public bool emitting { get; set; } = true;

    /// <summary>Width at the newest point.</summary>
    public float startWidth { get; set; } = 0.2f;

    /// <summary>Width at the oldest point.</summary>
    public float endWidth { get; set; }

    /// <summary>Colour at the newest point.</summary>
    public Color startColor { get; set; } = Color.white;

    /// <summary>Colour at the oldest point.</summary>
    public Color endColor { get; set; } = Color.white.WithAlpha(0f);

    /// <summary>Most points kept.</summary>
    public int capacity
    {
        get => points.Length;
        set
        {
            int size = Math.Max(2, value);
            points = new Vector3[size];
            times = new float[size];
            first = 0;
            count = 0;
        }
    }

    /// <summary>Number of points, oldest first.</summary>
    public int pointCount => count;

    /// <summary>A point's world position (0 is the oldest).</summary>
    public Vector3 GetPoint(int index) => points[(first + index) % points.Length];

    /// <summary>A point's age as a share of <see cref="time"/>, 0 new to 1 gone.</summary>
    public float GetPointAge(int index, float now) => time <= 0f ? 1f : Math.Clamp((now - times[(first + index) % times.Length]) / time, 0f, 1f);

    /// <summary>Drops every point.</summary>
    public void Clear()
    {
        first = 0;
        count = 0;
    }

    internal void Record(float now)
    {
        while (count > 0 && now - times[first] > time)
        {
            first = (first + 1) % points.Length;
            count--;
        }
        if (!emitting)
        {
            return;
        }
        Vector3 here = transform.position;
        if (count > 0 && Vector3.DistanceSquared(GetPoint(count - 1), here) < minVertexDistance * minVertexDistance)
        {
            return;
        }
        if (count == points.Length)
        {
            first = (first + 1) % points.Length;
            count--;
        }
        int at = (first + count) % points.Length;
        points[at] = here;
        times[at] = now;
        count++;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => sceneObject.world.GetOrAddSystem<EffectsSystem>().Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        sceneObject.world.GetSystem<EffectsSystem>()?.Remove(this);
        Clear();
    }
}
