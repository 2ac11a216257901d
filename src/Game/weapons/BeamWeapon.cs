using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Audio;

namespace Ringfall.Game.Weapons;

/// <summary>
/// What the two beam weapons share: a ray of fixed length from the muzzle along the owner's facing, every enemy hit
/// box it crosses taking one hit, walls or not, then the shot's sound. Each shows the ray its own way.
/// </summary>
public abstract class BeamWeapon : HandWeapon
{
    public Transform? Owner;
    public float length;
    public Transform? pointStartProjectile1;
    public AudioSource? shotSound;

    private readonly BeamHits beam = new();

    /// <summary>Shows the ray, cast already, from the muzzle along the facing.</summary>
    protected abstract void ShowRay(Vector3 muzzle, Vector3 forward, Transform owner);

    protected sealed override void Fire(float baseAttack, float critAttackMultiplier)
    {
        if (Owner == null || pointStartProjectile1 == null)
        {
            return;
        }
        Vector3 muzzle = pointStartProjectile1.position;
        Vector3 forward = Owner.forward;
        beam.Cast(muzzle, forward, length);
        ShowRay(muzzle, forward, Owner);
        beam.Strike(HitDamage(baseAttack, critAttackMultiplier), HitSource);
        shotSound?.PlayOneShot(shotSound.clip);
    }
}
