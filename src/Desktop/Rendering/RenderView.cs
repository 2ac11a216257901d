using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Desktop;

/// <summary>What a UI layer needs to draw over the world: the window size, the camera and a projection to pixels.</summary>
public readonly struct RenderView
{
    private readonly Matrix4x4 viewProjection;

    /// <summary>Makes a view of a camera pose for a window of the given size.</summary>
    public RenderView(in CameraPose camera, int width, int height, float near, float far)
    {
        this.camera = camera;
        this.width = width;
        this.height = height;
        Vector3 eye = ToRaylib(camera.position);
        Vector3 forward = ToRaylib(camera.forward);
        Vector3 up = ToRaylib(camera.up);
        var view = Matrix4x4.CreateLookAt(eye, eye + forward, up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(camera.fieldOfView * Rotation.Deg2Rad, MathF.Max(1, width) / (float)MathF.Max(1, height), near, far);
        viewProjection = view * projection;
    }

    /// <summary>The pose drawn from.</summary>
    public CameraPose camera { get; }

    /// <summary>Drawing area width in pixels.</summary>
    public int width { get; }

    /// <summary>Drawing area height in pixels.</summary>
    public int height { get; }

    /// <summary>The pixel (from the top left) where a world point shows; false when it is behind the camera.</summary>
    public bool WorldToScreen(Vector3 world, out Vector2 pixel)
    {
        var clip = Vector4.Transform(new Vector4(ToRaylib(world), 1f), viewProjection);
        if (clip.W <= 1e-5f)
        {
            pixel = default;
            return false;
        }
        float x = clip.X / clip.W;
        float y = clip.Y / clip.W;
        pixel = new Vector2((x + 1f) * 0.5f * width, (1f - y) * 0.5f * height);
        return true;
    }

    /// <summary>An engine point or direction in the renderer's right-handed space (z mirrored), for drawing in the world pass.</summary>
    public static Vector3 ToRaylib(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);
}
