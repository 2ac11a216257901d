using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Effects;

namespace Ringfall.Game;

/// <summary>
/// A beam of fixed length along the hero's facing: every enemy hit box it crosses takes one hit, walls or not,
/// and the beam is always drawn at full length.
/// </summary>
public class Laser : HandWeapon
{
    public Transform? Owner;
    public float length;
    public LineDrawing? lineRenderer;
    public LineDrawing? lineRendererBacklight;
    public Animator? anim;
    public Transform? pointStartProjectile1;
    public AudioSource? shotSound;

    private readonly BeamHits beam = new();

    public override ResourceType resourceType
    {
        get => ResourceType.Laser;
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
        Vector3 end = muzzle + forward * length;
        Draw(lineRenderer, muzzle, end);
        Draw(lineRendererBacklight, muzzle, end);
        anim?.SetTrigger("Shot");
        beam.Strike(HitDamage(baseAttack, critAttackMultiplier), HitSource);
        shotSound?.PlayOneShot(shotSound.clip);
    }

    private static void Draw(LineDrawing? line, Vector3 start, Vector3 end)
    {
        if (line == null)
        {
            return;
        }
        line.SetPosition(0, start);
        line.SetPosition(1, end);
    }
}
