using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Game.Dev;

/// <summary>Walks a figure from one random spot of an area to the next, pausing now and then; fills scenes for drawing tests.</summary>
public sealed class DemoWanderer : Component
{
    private Vector3 goal;
    private float wait;
    private float phase;
    private float stride;

    /// <summary>Poses the figure's limbs as it walks.</summary>
    public WalkPose? pose { get; set; }

    /// <summary>The area's smallest corner (x, z).</summary>
    public Vector2 areaMin { get; set; } = new(-10f, -10f);

    /// <summary>The area's largest corner (x, z).</summary>
    public Vector2 areaMax { get; set; } = new(10f, 10f);

    /// <summary>Units a second.</summary>
    public float speed { get; set; } = 2f;

    protected override void Start()
    {
        goal = transform.position;
        phase = GameRandom.Range(0f, MathF.Tau);
    }

    protected override void Update()
    {
        float dt = GameTime.deltaTime;
        Vector3 position = transform.position;
        Vector3 toGoal = goal - position;
        toGoal.Y = 0f;
        float distance = toGoal.Length();
        float wanted = 0f;
        if (wait > 0f)
        {
            wait -= dt;
        }
        else if (distance < 0.2f)
        {
            goal = new Vector3(GameRandom.Range(areaMin.X, areaMax.X), position.Y, GameRandom.Range(areaMin.Y, areaMax.Y));
            wait = GameRandom.value < 0.3f ? GameRandom.Range(0.5f, 2f) : 0f;
        }
        else
        {
            Vector3 direction = toGoal / distance;
            transform.position = position + direction * MathF.Min(distance, speed * dt);
            transform.rotation = Rotation.Nlerp(transform.rotation, Rotation.LookRotation(direction), 8f * dt);
            wanted = speed / 5f;
        }
        stride = Vectors.MoveTowards(new Vector3(stride, 0f, 0f), new Vector3(wanted, 0f, 0f), dt * 4f).X;
        phase += dt * 9f * MathF.Max(stride, 0.001f);
        pose?.Invoke(phase, stride, MathF.Sin(GameTime.time * 2f + phase));
    }
}
