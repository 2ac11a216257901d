using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Effects;
using Ringfall.Engine.Physics;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;

namespace Ringfall.Game.Weapons;

/// <summary>
/// A rocket falling straight down on the hero's target. It explodes only when it meets the ground: enemies it
/// passes through on the way are not hit, and every enemy body within <see cref="Radius"/> of where it lands is
/// thrown back and hit once per collider. One that finds no ground within <see cref="lifeTime"/> goes without a blast.
/// Rockets come from a pool and go back there.
/// </summary>
public class Rocket : MonoCache, INeedsCopies
{
    public RigidBody? rb;
    public float Radius = 3f;
    public float Force = 20000f;
    public float moveSpeed = 20f;
    public float lifeTime = 3f;
    public AudioSource? explosionSound;

    /// <summary>Sounded as the rocket is fired.</summary>
    public AudioSource? fallSound;

    /// <summary>The smoke left behind, cleared when the copy is fired again.</summary>
    public Trail? trail;

    private float damage;
    private Vector3 offset;
    private bool isDestroy;
    private float timeLeft;
    private bool flying;

    /// <summary>The damage the blast deals to each collider it finds.</summary>
    public float Damage => damage;

    protected override void Awake()
    {
        rb ??= GetComponent<RigidBody>();
        StrikeHits.Prepare();
    }

    /// <summary>The blasts of the rockets falling at once.</summary>
    public void NeedCopies(CopyNeeds needs) => needs.Add(GameAssets.i.Explosion1, 2);

    protected override void OnEnabled()
    {
        isDestroy = false;
        flying = false;
        offset = Vector3.Zero;
        trail?.Clear();
    }

    /// <summary>Arms the rocket with its blast damage; it is gone after its lifetime if it has not landed.</summary>
    public void Init(float _damage)
    {
        damage = _damage;
        timeLeft = lifeTime;
        flying = true;
        trail?.Clear();
        ShotSound.Play(fallSound);
    }

    public override void OnFixedTick()
    {
        if (!flying)
        {
            return;
        }
        float dt = GameTime.fixedDeltaTime;
        offset = -Vector3.UnitY * moveSpeed * dt;
        if (rb != null)
        {
            rb.MovePosition(transform.position + offset);
        }
        else
        {
            transform.position += offset;
        }
        timeLeft -= dt;
        if (timeLeft <= 0f)
        {
            Remove();
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (isDestroy || !flying || collision.sceneObject.tag != GameTags.Ground)
        {
            return;
        }
        Explode();
    }

    /// <summary>The blast where the rocket stands: the push and hit of every enemy body in reach, the sound and the fire.</summary>
    public void Explode()
    {
        Vector3 at = transform.position;
        StrikeHits.Blast(at, Radius, Force, damage, ResourceType.rocket_fire);
        Log.Info("РАКЕТА ВЗРЫВ");
        BlastEffect.Show(GameAssets.i.Explosion1, at, explosionSound);
        Remove();
    }

    private void Remove()
    {
        isDestroy = true;
        flying = false;
        ScenePools.Return(sceneObject);
    }
}
