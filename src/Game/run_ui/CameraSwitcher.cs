using Ringfall.Engine;

namespace Ringfall.Game.RunUI;

/// <summary>The run's virtual cameras and which of them was switched to last; the one switched to gets the priority, the rest none.</summary>
public static class CameraSwitcher
{
    public static readonly List<VirtualCamera> cameras = new();

    /// <summary>The camera switched to last, or none.</summary>
    public static VirtualCamera? AcitiveCamera;

    /// <summary>Adds a camera to the list.</summary>
    public static void Register(VirtualCamera camera) => cameras.Add(camera);

    /// <summary>Takes a camera off the list.</summary>
    public static void Unregister(VirtualCamera camera) => cameras.Remove(camera);

    /// <summary>Whether the camera is the one switched to last.</summary>
    public static bool IsActiveCamera(VirtualCamera camera) => AcitiveCamera == camera;

    /// <summary>Makes a camera the live one: it gets priority 10 and every other listed camera 0.</summary>
    public static void SwitchCamera(VirtualCamera camera)
    {
        camera.priority = 10;
        AcitiveCamera = camera;
        Log.Info("Camera switched");
        foreach (var other in cameras)
        {
            if (other != camera && other.priority != 0)
            {
                other.priority = 0;
            }
        }
    }

    static CameraSwitcher() => StaticResets.Register(ResetStatics);

    private static void ResetStatics()
    {
        cameras.Clear();
        AcitiveCamera = null;
    }
}
