namespace Ringfall.Content;

/// <summary>The ten levels' difficulty, in level order, and the templates of every kind as each level fields it.</summary>
public static class LevelDifficulties
{
    // Tuned with the autoplay bot from a fresh profile (seeds 1 to 3, one and four simulated hours, then each level
    // opened directly for its first level-up) and by hand on the first level. Every run starts with the rifle alone
    // and the kinds differ threefold in health, so the factors even each level's mix out to a steady ramp: health
    // arriving per second of the campaign 13, 17, 21, 25, 29, 32, 35, 39, 43, 48 (the rifle deals about 8 a second
    // to a moving crowd, the build takes the rest); an average walk rising from 3 to 4.1 against the hero's 6 (4.5
    // while he fires), so that up to level 4 no kind catches a hero who backs off firing and from level 7 the quick
    // ones do; average blows 2.6 to 10.6. Missiles follow the blows (level 8's knives a little
    // less, its crowd hit hardest by the bot); the first levels throw a half to a third less often, as grenades and
    // meat have damage of their own. Orbs carry eight to ten times the kinds' own experience, about two and a half
    // a point of health: the first level-up comes after three or four kills, within 30 s on every level (level 1
    // 11 to 25 s), and a run's build grows as fast as its crowd.
    private static readonly LevelDifficulty[] levels =
    [
        new(Health: 0.7f, Blow: 0.59f, Speed: 0.68f, Missile: 0.59f, Pauses: 1.6f, Experience: 8.5f),
        new(Health: 0.57f, Blow: 0.66f, Speed: 0.76f, Missile: 0.66f, Pauses: 1.5f, Experience: 9.5f),
        new(Health: 0.77f, Blow: 0.63f, Speed: 0.89f, Missile: 0.63f, Pauses: 1.4f, Experience: 8.5f),
        new(Health: 0.62f, Blow: 0.65f, Speed: 0.74f, Missile: 0.65f, Pauses: 1.3f, Experience: 9f),
        new(Health: 0.38f, Blow: 0.81f, Speed: 0.89f, Missile: 0.81f, Pauses: 1.25f, Experience: 8f),
        new(Health: 0.56f, Blow: 0.88f, Speed: 0.74f, Missile: 0.88f, Pauses: 1.3f, Experience: 8.5f),
        new(Health: 0.7f, Blow: 1.01f, Speed: 0.85f, Missile: 1.01f, Pauses: 1.2f, Experience: 10f),
        new(Health: 0.6f, Blow: 1.25f, Speed: 0.89f, Missile: 1.05f, Pauses: 1.25f, Experience: 8.5f),
        new(Health: 0.4f, Blow: 1.15f, Speed: 0.92f, Missile: 1.15f, Pauses: 1.1f, Experience: 9.5f),
        new(Health: 0.52f, Blow: 1.1f, Speed: 1f, Missile: 1.1f, Pauses: 1f, Experience: 8f),
    ];

    /// <summary>The difficulty of level 1 to 10.</summary>
    public static LevelDifficulty Of(int level) => levels[level - 1];

    /// <summary>Where the template of a kind as level 1 to 10 fields it is registered.</summary>
    public static string PathOf(string kindPath, int level) => kindPath + "@" + level;

    /// <summary>Every ordinary kind of every level, at its level's path.</summary>
    public static IEnumerable<(string path, EnemyKind kind)> Kinds()
    {
        for (int level = 1; level <= levels.Length; level++)
        {
            foreach (var kind in EnemyKinds.All)
            {
                yield return (PathOf(kind.Path, level), Of(level).Apply(kind));
            }
        }
    }
}
