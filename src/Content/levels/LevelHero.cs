using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Content;

/// <summary>Places the hero at the middle of a level.</summary>
public static class LevelHero
{
    /// <summary>Makes the hero and returns its root component.</summary>
    public static PlayerCharacter Place()
    {
        var rig = HumanoidFigure.Build("Hero", HumanoidLook.Hero);
        rig.root.tag = ContentLayers.PlayerTag;
        rig.root.layer = ContentLayers.Player;
        rig.root.transform.rotation = Rotation.Euler(0f, 160f, 0f);
        var walker = rig.root.AddComponent<DemoWalker>();
        walker.rig = rig;
        walker.bounds = LevelScene.HalfSize - 2f;
        return rig.root.AddComponent<PlayerCharacter>();
    }
}
