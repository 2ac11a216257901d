using Ringfall.Engine;

namespace Ringfall.Content;

/// <summary>Registers the presentation assets: sounds and mixer, animation controllers and clips, and the UI gallery scene.</summary>
public static class PresentationContent
{
    /// <summary>Registers everything of this kind; called once from the content's registration.</summary>
    public static void Register()
    {
        SoundBank.Register();
        AnimationAssets.Register();
        SceneManager.Register(UiGalleryScene.Name, UiGalleryScene.Build);
    }
}
