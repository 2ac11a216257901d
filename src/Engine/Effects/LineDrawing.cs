using System.Numerics;

namespace Ringfall.Engine.Effects;

/// <summary>A line through points (beams, aiming lines): width and colour from its start to its end.</summary>
public sealed class LineDrawing : Component
{
    private Vector3[] points = new Vector3[2];
    internal int systemSlot = -1;

    /// <summary>Number of points used.</summary>
    public int positionCount { get; private set; }

    /// <summary>Whether the points are world positions (true) or local to the object.</summary>
    public bool useWorldSpace { get; set; } = true;

    /// <summary>Whether the last point joins back to the first.</summary>
    public bool loop { get; set; }

    /// <summary>Width at the first point, in world units.</summary>
    public float startWidth { get; set; } = 0.1f;

    /// <summary>Width at the last point.</summary>
    public float endWidth { get; set; } = 0.1f;

    /// <summary>Colour at the first point.</summary>
    public Color startColor { get; set; } = Color.white;

    /// <summary>Colour at the last point.</summary>
    public Color endColor { get; set; } = Color.white;

    /// <summary>Sets one width for the whole line.</summary>
    public float width
    {
        get => startWidth;
        set
        {
            startWidth = value;
            endWidth = value;
        }
    }

    /// <summary>Sets one colour for the whole line.</summary>
    public Color color
    {
        get => startColor;
        set
        {
            startColor = value;
            endColor = value;
        }
    }

    /// <summary>The points used.</summary>
    public ReadOnlySpan<Vector3> positions => new(points, 0, positionCount);

    /// <summary>Sets how many points the line has (new ones at the origin).</summary>
    public void SetPositionCount(int count)
    {
        count = Math.Max(0, count);
        if (count > points.Length)
        {
            Array.Resize(ref points, Math.Max(count, points.Length * 2));
        }
        for (int i = positionCount; i < count; i++)
        {
            points[i] = Vector3.Zero;
        }
        positionCount = count;
    }

    /// <summary>Sets one point.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if (index >= 0 && index < positionCount)
        {
            points[index] = position;
        }
    }

    /// <summary>One point.</summary>
    public Vector3 GetPosition(int index) => index >= 0 && index < positionCount ? points[index] : Vector3.Zero;

    /// <summary>Sets all the points.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> values)
    {
        SetPositionCount(values.Length);
        values.CopyTo(points);
    }

    /// <summary>A point in world space, whatever <see cref="useWorldSpace"/> says.</summary>
    public Vector3 GetWorldPosition(int index) => useWorldSpace ? GetPosition(index) : transform.TransformPoint(GetPosition(index));

    /// <inheritdoc/>
    protected internal override void OnEnable() => sceneObject.world.GetOrAddSystem<EffectsSystem>().Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => sceneObject.world.GetSystem<EffectsSystem>()?.Remove(this);
}
