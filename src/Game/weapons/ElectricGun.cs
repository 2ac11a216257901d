using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Effects;

namespace Ringfall.Game;

/// <summary>A discharge along the hero's facing: the laser's ray and hits, drawn as a crackling effect aimed down the ray.</summary>
public class ElectricGun : HandWeapon
{
    public Transform? Owner;
    public float length;
    public Transform? pointStartProjectile1;
    public AudioSource? shotSound;
    public Template<ParticleEffect>? electricPref;

    private Pool? discharges;

    private readonly BeamHits beam = new();

    public override ResourceType resourceType
    {
        get => ResourceType.ElectricGun;
        set => throw new NotImplementedException();
    }

    protected override void Fire(float baseAttack, float critAttackMultiplier)
    {
        if (Owner == null || pointStartProjectile1 == null)
        {
            return;
        }
        Vector3 muzzle = pointStartProjectile1.position;
        Vector3 forward = Owner.forward;
        beam.Cast(muzzle, forward, length);
        // Not attached: the discharge stays where it was fired while the hero walks on.
        if (discharges == null)
        {
            discharges = Pool.EffectsUnder(electricPref, null, "Discharges");
            discharges?.Ready(2);
        }
        var discharge = discharges?.Take<SceneObject>(muzzle, Quaternion.Identity);
        if (discharge != null)
        {
            Vector3 aim = Owner.position + new Vector3(0f, muzzle.Y, 0f) + forward * length;
            discharge.transform.LookAt(aim);
        }
        beam.Strike(HitDamage(baseAttack, critAttackMultiplier), HitSource);
        shotSound?.PlayOneShot(shotSound.clip);
    }
}
