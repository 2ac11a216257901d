namespace Ringfall.Game.Catalogue;

/// <summary>The level table of a menu upgrade, one item per level.</summary>
public struct ItemCharacteristics
{
    public ItemCharacteristic[] items;

    public ItemCharacteristics(ItemCharacteristic[] items)
    {
        this.items = items;
    }
}
