using Ringfall.Game.Catalogue;

namespace Ringfall.Game.Weapons;

/// <summary>A short stream of flame that burns every enemy inside its box.</summary>
public class Flamethrower : ConeWeapon
{
    public override ResourceType resourceType
    {
        get => ResourceType.Flamethrower;
        set => throw new NotImplementedException();
    }
}
