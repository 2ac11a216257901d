using Ringfall.Engine;

namespace Ringfall.Game.Core;

/// <summary>The physics layers the game's pieces and the content agree on.</summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int Player = 8;
    public const int Enemy = 9;
    public const int GetDamage = 10;
    public const int Drop = 11;
    public const int Ground = 12;
    public const int Decoration = 13;

    /// <summary>Names the layers in the engine's table.</summary>
    public static void Define()
    {
        Layers.Define(Default, "Default");
        Layers.Define(Player, "Player");
        Layers.Define(Enemy, "Enemy");
        Layers.Define(GetDamage, "GetDamage");
        Layers.Define(Drop, "Drop");
        Layers.Define(Ground, "Ground");
        Layers.Define(Decoration, "Decoration");
    }

    /// <summary>The mask of one layer.</summary>
    public static int MaskOf(int layer) => 1 << layer;
}
