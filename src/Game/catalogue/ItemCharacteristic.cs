namespace Ringfall.Game.Catalogue;

/// <summary>One level of a menu upgrade: what it costs and what it gives.</summary>
public struct ItemCharacteristic
{
    public int level;
    public int price;
    public float value;

    public ItemCharacteristic(int level, int price, float value)
    {
        this.level = level;
        this.price = price;
        this.value = value;
    }
}
