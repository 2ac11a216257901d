
namespace Ringfall.Content;

/// <summary>Where the enemy templates are registered; the level data lists its waves by these.</summary>
public static class EnemyPaths
{
    public const string Robber = "Enemies/Robber";
    public const string Farmer = "Enemies/Farmer";
    public const string Soldier = "Enemies/Soldier";
    public const string Mechanic = "Enemies/Mechanic";
    public const string Businessman = "Enemies/Businessman";
    public const string Firefighter = "Enemies/Firefighter";
    public const string Santa = "Enemies/Santa";
    public const string Mountie = "Enemies/Mountie";
    public const string Streetman = "Enemies/Streetman";
    public const string Industrial = "Enemies/Industrial";
    public const string ExplodingDynamite = "Enemies/ExplodingDynamite";
    public const string ExplodingToxin = "Enemies/ExplodingToxin";

    /// <summary>Every ordinary kind, in roster order.</summary>
    public static readonly string[] Kinds =
    [
        Robber, Farmer, Soldier, Mechanic, Businessman, Firefighter, Santa, Mountie, Streetman, Industrial,
        ExplodingDynamite, ExplodingToxin,
    ];

    /// <summary>The boss of level 1 to 10.</summary>
    public static string Boss(int level) => "Enemies/Boss" + level;
}
