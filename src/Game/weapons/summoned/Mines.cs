using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;

namespace Ringfall.Game.Weapons;

/// <summary>
/// Lays a mine where the hero stands. Every mine has the same blast, whatever the weapon's damage: upgrades only
/// lay them more often.
/// </summary>
public class Mines : SummonedWeapon, INeedsCopies
{
    public const float MineRadius = 8f;
    public const float MineForce = 5000f;
    public const float MineDamage = 20f;

    public override ResourceType resourceType
    {
        get => ResourceType.mines;
        set => throw new NotImplementedException();
    }

    /// <summary>The mines lying at once.</summary>
    public void NeedCopies(CopyNeeds needs) => needs.Add(GameAssets.i.mine, 6);

    protected override void Strike()
    {
        var mine = ScenePools.Take(GameAssets.i.mine, HeroPosition(), Quaternion.Identity);
        mine?.Init(MineRadius, MineForce, MineDamage);
        Log.Info("SPAWN MINES");
    }
}
