using Ringfall.Engine;
using Ringfall.Game.Hero;
namespace Ringfall.Content;

/// <summary>Places the hero at the middle of a level.</summary>
public static class LevelHero
{
    /// <summary>Makes the hero and returns its root component.</summary>
    public static PlayerCharacter Place()
    {
        var hero = HeroTemplate.Create();
        hero.transform.rotation = Rotation.Euler(0f, 160f, 0f);
        return hero;
    }
}
