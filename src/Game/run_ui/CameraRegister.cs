using Ringfall.Engine;

namespace Ringfall.Game.RunUI;

/// <summary>Keeps its object's virtual camera on the switcher's list while enabled.</summary>
public class CameraRegister : Component
{
    private VirtualCamera? vCam;

    protected override void OnEnable()
    {
        vCam ??= GetComponent<VirtualCamera>();
        if (vCam != null)
        {
            CameraSwitcher.Register(vCam);
        }
    }

    protected override void OnDisable()
    {
        if (vCam != null)
        {
            CameraSwitcher.Unregister(vCam);
        }
    }
}
