using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Run;

namespace Ringfall.Game.Weapons;

/// <summary>
/// Pistols that add the hero's attack to their damage instead of multiplying it, know no critical hits and make no
/// sound. Their bullets are copies of their own template; once done, each joins the bullet pool like any bullet.
/// </summary>
public class TwoPistols : HandWeapon, INeedsCopies
{
    public Transform? Owner;
    public Template<Projectile>? projectilePref;
    public Transform? pointStartProjectile1;

    private readonly MuzzleFlashes flashes = new();

    public override ResourceType resourceType
    {
        get => ResourceType.AssaultRifle;
        set => throw new NotImplementedException();
    }

    public override float DamageMultiplier
    {
        get => 0.05f;
        set => throw new NotImplementedException();
    }

    public override float AttackSpeedMultiplier
    {
        get => 0.05f;
        set => throw new NotImplementedException();
    }

    protected override void Awake()
    {
        Owner = GameArea.instance?.PlayerCharacter?.transform ?? Owner;
        base.Awake();
    }

    /// <summary>The flashes of a few shots showing at once.</summary>
    public void NeedCopies(CopyNeeds needs) => needs.Add(flashes.Under(sceneObject), 3);

    protected override void Fire(float baseAttack, float critAttackMultiplier)
    {
        if (pointStartProjectile1 == null)
        {
            return;
        }
        flashes.Under(sceneObject)?.Take<SceneObject>(pointStartProjectile1.position, Quaternion.Identity);
        if (projectilePref == null || Owner == null)
        {
            return;
        }
        var bullet = Instantiate(projectilePref, pointStartProjectile1.position, Quaternion.Identity);
        bullet.Init(Owner, damage + baseAttack, HitSource);
    }
}
