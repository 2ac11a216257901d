namespace Ringfall.Game.Catalogue;

/// <summary>A level-up boost of one characteristic.</summary>
public class Improvement : GameResource
{
    /// <summary>Size of one pick, in the unit of the boosted characteristic or in percent.</summary>
    public float Power;

    public Improvement(ResourceType _resourceType, string _logoPath, string _name, string _mainDescription, string _additionalDescription, float _power)
        : base(_resourceType, _logoPath, _name, _mainDescription, _additionalDescription)
    {
        Power = _power;
        IsCharacteristic = true;
    }

    public Improvement(Improvement _improvement)
        : base(_improvement)
    {
        Power = _improvement.Power;
        IsCharacteristic = true;
    }

    public override Improvement GetCopy() => new Improvement(this);
}
