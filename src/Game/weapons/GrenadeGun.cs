using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Physics;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Hero;

namespace Ringfall.Game.Weapons;

/// <summary>
/// Launches a grenade along the hero's facing, fast enough at its launch angle to come down at the current target
/// (the aim sets only the speed, not the direction), or at a point 10 units ahead when there is none.
/// </summary>
public class GrenadeGun : HandWeapon, INeedsCopies
{
    /// <summary>Where a shot without a usable aim comes down: this far ahead, at the weapon's height.</summary>
    public const float DefaultReach = 10f;

    public PlayerCharacter? Owner;
    public Template<Grenade>? projectilePref;
    public Transform? pointStartProjectile1;
    public AudioSource? shotSound;
    public float angle;

    private readonly float g = Physics.gravity.Y;
    private readonly MuzzleFlashes flashes = new();

    public override ResourceType resourceType
    {
        get => ResourceType.grenadeGun;
        set => throw new NotImplementedException();
    }

    /// <summary>The shells in flight and the flashes of a few shots showing at once.</summary>
    public void NeedCopies(CopyNeeds needs)
    {
        needs.Add(projectilePref, 2);
        needs.Add(flashes.Under(sceneObject), 2);
    }

    /// <summary>
    /// The speed that carries a throw at the angle (degrees above the horizontal) over the aim vector under the
    /// gravity g (negative). Where the formula has no answer (the aim straight above or below, or on the line of
    /// the launch itself) the speed for a point <see cref="DefaultReach"/> ahead at the same height is used.
    /// </summary>
    public static float LaunchSpeed(Vector3 aim, float angle, float g)
    {
        float theta = angle * 3.1415927f / 180f;
        float x = MathF.Sqrt(aim.X * aim.X + aim.Z * aim.Z);
        float y = aim.Y;
        float cos = MathF.Cos(theta);
        float below = cos * cos * 2f * (y - x * MathF.Tan(theta));
        if (x <= 1e-4f || MathF.Abs(below) <= 1e-6f)
        {
            x = DefaultReach;
            below = cos * cos * 2f * (0f - x * MathF.Tan(theta));
        }
        float v = MathF.Sqrt(MathF.Abs(x * x * g / below));
        return float.IsFinite(v) ? v : 0f;
    }

    protected override void Fire(float baseAttack, float critAttackMultiplier)
    {
        if (pointStartProjectile1 == null || Owner == null)
        {
            return;
        }
        var target = Owner.playerAttack?.currentEnemy;
        Vector3 aim = target != null && !target.IsDestroyed
            ? target.transform.position - transform.position
            : transform.forward * DefaultReach;
        float v = LaunchSpeed(aim, angle, g);
        flashes.Under(sceneObject)?.Take<SceneObject>(pointStartProjectile1.position, pointStartProjectile1.rotation);
        var grenade = ScenePools.Take(projectilePref, pointStartProjectile1.position, Quaternion.Identity);
        grenade?.Init(Owner.transform, HitDamage(baseAttack, critAttackMultiplier), v);
        ShotSound.Play(shotSound);
    }
}
