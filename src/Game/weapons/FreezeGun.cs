using Ringfall.Game.Catalogue;
using Ringfall.Game.Enemies;

namespace Ringfall.Game.Weapons;

/// <summary>A stream of frost: every enemy inside its box is hit and then gathers half a unit of freeze.</summary>
public class FreezeGun : ConeWeapon
{
    /// <summary>Freeze added by each hit.</summary>
    public const float FreezePerHit = 0.5f;

    public override ResourceType resourceType
    {
        get => ResourceType.FreezeGun;
        set => throw new NotImplementedException();
    }

    protected override void AfterHit(EnemyHealth health) => health.AddDebuff(FreezePerHit);
}
