namespace Ringfall.Content;

/// <summary>
/// One level's wave tuning: the survival length, the enemies of each campaign wave, and the weighted kinds of the
/// campaign's opening, middle and closing thirds.
/// </summary>
internal sealed record LevelWavePlan(
    int level,
    float survivalSeconds,
    int[] counts,
    (string path, int weight)[] opening,
    (string path, int weight)[] middle,
    (string path, int weight)[] closing);
