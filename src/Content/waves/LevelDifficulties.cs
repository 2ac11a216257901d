namespace Ringfall.Content;

/// <summary>The ten levels' difficulty, in level order, and the templates of every kind as each level fields it.</summary>
public static class LevelDifficulties
{
    // Tuned with the autoplay bot from a fresh profile (seeds 1 to 3, one and four simulated hours) and by hand on
    // the first level. Every run starts with the rifle alone, so a level's first waves must fall to it: the health
    // factor evens out the kinds' own health (a level of Santas starts three times as tough as one of robbers) so
    // that the opening crowd takes about 12 + 2 per level, and the later kinds of each level stay as much tougher.
    // The hero walks 6, and 4.5 while firing: up to level 4 the crowd walks slower than a hero who fires as he backs
    // off; from level 7 the quick kinds catch him, and he must stop firing to get away. Blows and missiles rise a
    // tenth a level. Orbs carry six to nine times the kinds' own experience, as much as the level's first
    // requirement over about three kills of its opening kinds, so the first level-up comes within half a minute on
    // every level although each level's curve asks for more.
    private static readonly LevelDifficulty[] levels =
    [
        new(Health: 0.7f, Blow: 0.59f, Speed: 0.68f, Missile: 0.59f, Pauses: 1.6f, Experience: 8.5f),
        new(Health: 0.57f, Blow: 0.66f, Speed: 0.76f, Missile: 0.66f, Pauses: 1.5f, Experience: 8f),
        new(Health: 0.77f, Blow: 0.63f, Speed: 0.89f, Missile: 0.63f, Pauses: 1.4f, Experience: 8.5f),
        new(Health: 0.62f, Blow: 0.65f, Speed: 0.74f, Missile: 0.65f, Pauses: 1.3f, Experience: 7.5f),
        new(Health: 0.38f, Blow: 0.81f, Speed: 0.89f, Missile: 0.81f, Pauses: 1.25f, Experience: 8f),
        new(Health: 0.56f, Blow: 0.88f, Speed: 0.74f, Missile: 0.88f, Pauses: 1.3f, Experience: 8.5f),
        new(Health: 0.67f, Blow: 1.01f, Speed: 0.85f, Missile: 1.01f, Pauses: 1.2f, Experience: 8.5f),
        new(Health: 0.62f, Blow: 1.34f, Speed: 0.89f, Missile: 1.34f, Pauses: 1.15f, Experience: 8.5f),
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
