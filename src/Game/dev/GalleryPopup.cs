using Ringfall.Engine;

namespace Ringfall.Game.Dev;

/// <summary>The gallery's pop-up: its clip's last event hides it until the demo plays it again.</summary>
public sealed class GalleryPopup : Component
{
    /// <summary>Called by the pop-up clip when it has faded out.</summary>
    public void DestroyPopup() => sceneObject.SetActive(false);
}
