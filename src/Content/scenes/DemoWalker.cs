using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Content;

/// <summary>Walks a figure under the joystick, turning it the way it goes and swinging its limbs; a stand-in until the hero's own movement arrives.</summary>
public sealed class DemoWalker : Component
{
    private float phase;
    private float stride;
    private float breath;

    /// <summary>The figure's limbs.</summary>
    public HumanoidRig? rig { get; set; }

    /// <summary>Units a second at full joystick.</summary>
    public float speed { get; set; } = 5f;

    /// <summary>How quickly the figure turns toward where it walks.</summary>
    public float turnRate { get; set; } = 12f;

    /// <summary>The figure stays within this distance of the origin along x and z.</summary>
    public float bounds { get; set; } = 28f;

    protected override void Update()
    {
        float dt = GameTime.deltaTime;
        Vector2 stick = GameInput.joystick;
        var direction = new Vector3(stick.X, 0f, stick.Y);
        float amount = direction.Length();
        if (amount > 0.01f)
        {
            Vector3 p = transform.position + direction * speed * dt;
            transform.position = new Vector3(Math.Clamp(p.X, -bounds, bounds), p.Y, Math.Clamp(p.Z, -bounds, bounds));
            transform.rotation = Rotation.Nlerp(transform.rotation, Rotation.LookRotation(direction), turnRate * dt);
        }
        stride = Vectors.MoveTowards(new Vector3(stride, 0f, 0f), new Vector3(amount, 0f, 0f), dt * 5f).X;
        phase += dt * 9f * MathF.Max(stride, 0.001f);
        breath = MathF.Sin(GameTime.time * 2.2f);
        rig?.Pose(phase, stride, breath);
    }
}
