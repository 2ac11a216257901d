/*
 * Gives the game's layers and tags fixed numbers and strings, and hands each layer number with its
 * name to Layers.Define when Register is called. The layer numbers are 0 and 8 to 13. Default has
 * no tag; the other layers each have a tag spelled like the name they are registered under.
 */
using Ringfall.Engine;

namespace Ringfall.Content;

/// <summary>The layers and tags the game's pieces agree on.</summary>
public static class ContentLayers
{
    public const int Default = 0;
    public const int Player = 8;
    public const int Enemy = 9;
    public const int GetDamage = 10;
    public const int Drop = 11;
    public const int Ground = 12;
    public const int Decoration = 13;

    public const string PlayerTag = "Player";
    public const string EnemyTag = "Enemy";
    public const string GetDamageTag = "GetDamage";
    public const string DropTag = "Drop";
    public const string GroundTag = "Ground";
    public const string DecorationTag = "Decoration";

    /// <summary>Names the layers.</summary>
    public static void Register()
    {
        Layers.Define(Default, "Default");
        Layers.Define(Player, "Player");
        Layers.Define(Enemy, "Enemy");
        Layers.Define(GetDamage, "GetDamage");
        Layers.Define(Drop, "Drop");
        Layers.Define(Ground, "Ground");
        Layers.Define(Decoration, "Decoration");
    }
}
