using Ringfall.Engine;

namespace Ringfall.Game.RunUI;

/// <summary>One of the run's virtual cameras that the game switches to (the follow camera, the closer camera at death).</summary>
public class CameraController : Component
{
    public VirtualCamera? vCam;

    protected override void Awake() => vCam ??= GetComponent<VirtualCamera>();

    /// <summary>Makes this camera the live one, unless it already is.</summary>
    public void SW()
    {
        if (vCam != null && CameraSwitcher.AcitiveCamera != vCam)
        {
            CameraSwitcher.SwitchCamera(vCam);
        }
    }
}
