using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Effects;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;

namespace Ringfall.Game.Weapons;

/// <summary>A discharge along the hero's facing: the laser's ray and hits, drawn as a crackling effect aimed down the ray.</summary>
public class ElectricGun : BeamWeapon, INeedsCopies
{
    public Template<ParticleEffect>? electricPref;

    private Pool? discharges;

    public override ResourceType resourceType
    {
        get => ResourceType.ElectricGun;
        set => throw new NotImplementedException();
    }

    // Not attached: the discharge stays where it was fired while the hero walks on.
    private Pool? Discharges => discharges ??= Pool.EffectsUnder(electricPref, null, "Discharges");

    /// <summary>Two discharges showing at once.</summary>
    public void NeedCopies(CopyNeeds needs) => needs.Add(Discharges, 2);

    protected override void ShowRay(Vector3 muzzle, Vector3 forward, Transform owner)
    {
        var discharge = Discharges?.Take<SceneObject>(muzzle, Quaternion.Identity);
        if (discharge != null)
        {
            Vector3 aim = owner.position + new Vector3(0f, muzzle.Y, 0f) + forward * length;
            discharge.transform.LookAt(aim);
        }
    }
}
