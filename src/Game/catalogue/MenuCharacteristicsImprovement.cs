namespace Ringfall.Game.Catalogue;

/// <summary>A permanent upgrade bought in the menu, with a price and a value for each of its levels.</summary>
public class MenuCharacteristicsImprovement : GameResource
{
    public const int MAX_LEVEL = 10;

    public ItemCharacteristics itemCharacteristics;

    public MenuCharacteristicsImprovement(ResourceType _resourceType, string _logoPath, string _name, string _mainDescription,
        ItemCharacteristics _itemCharacteristics)
        : base(_resourceType, _logoPath, _name, _mainDescription, "")
    {
        itemCharacteristics = _itemCharacteristics;
        Level = 0;
        IsCharacteristic = true;
    }

    public MenuCharacteristicsImprovement(MenuCharacteristicsImprovement _improvement)
        : base(_improvement)
    {
        itemCharacteristics = _improvement.itemCharacteristics;
        Level = 0;
        IsCharacteristic = true;
    }

    /// <summary>The value bought at a level; 0 for a level the table does not hold (0, or above the top).</summary>
    public float GetValue(int _level)
    {
        var items = itemCharacteristics.items;
        if (items == null)
        {
            return 0f;
        }
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i].level == _level)
            {
                return items[i].value;
            }
        }
        return 0f;
    }

    public override MenuCharacteristicsImprovement GetCopy() => new MenuCharacteristicsImprovement(this);
}
