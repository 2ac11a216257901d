using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Audio;

namespace Ringfall.Game;

/// <summary>
/// A grenade thrown along the thrower's facing at a given speed under gravity. It explodes when it touches an
/// object with its target tag or the ground, or when its fuse runs out, and damages and throws back every body
/// with the target tag within its radius. The soldiers throw it at the hero; the hero's grenade gun fires it.
/// </summary>
public class Grenade : Component
{
    private const float SoundSeconds = 4f;

    // One buffer for every grenade: explosions run one at a time on the main thread.
    private static readonly Collider[] caught = new Collider[64];

    public float lifetime = 2f;
    public float damage = 2f;
    public float radius;
    public float force;
    public RigidBody? rb;
    public AudioSource? explosionSound;
    public string tagTarget = GameTags.Player;
    public bool isThrow;
    public Vector3 direction;

    private bool exploded;

    /// <summary>Throws the grenade along the thrower's facing at the given speed; the fuse starts now.</summary>
    public void Init(Transform _attacker, float _damage, float _velocity)
    {
        transform.rotation = Rotation.Euler(0f, _attacker.eulerAngles.Y, 0f);
        direction = _attacker.forward;
        damage = _damage;
        if (rb != null)
        {
            rb.isKinematic = false;
            rb.velocity = direction * _velocity;
        }
        isThrow = true;
        Invoke(nameof(Explode), lifetime);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isThrow)
        {
            return;
        }
        string tag = other.sceneObject.tag;
        if (tag == tagTarget || tag == GameTags.Ground)
        {
            Explode();
        }
    }

    /// <summary>Damages and pushes what carries the target tag within the radius, sounds, shows the blast and goes.</summary>
    public void Explode()
    {
        // A touch and the fuse in the same moment explode it once.
        if (exploded)
        {
            return;
        }
        exploded = true;
        Vector3 at = transform.position;
        int count = Physics.OverlapSphere(at, radius, caught);
        for (int i = 0; i < count; i++)
        {
            var other = caught[i];
            caught[i] = null!;
            var body = other.attachedRigidbody;
            if (body == null || other.sceneObject.tag != tagTarget)
            {
                continue;
            }
            body.AddExplosionForce(force, at, radius);
            var health = other.GetComponent<CharacterHealth>();
            if (health is EnemyHealth enemyHealth)
            {
                WeaponHits.Damage(enemyHealth, damage);
            }
            else
            {
                health?.GetDamage(damage);
            }
        }
        PlaySound(at);
        if (GameAssets.i.Explosion2 is { } blast)
        {
            Instantiate(blast, at, Quaternion.Identity);
        }
        Destroy(sceneObject);
    }

    private void PlaySound(Vector3 at)
    {
        if (explosionSound?.clip == null)
        {
            return;
        }
        var obj = new SceneObject("GrenadeSound");
        obj.transform.position = at;
        var source = obj.AddComponent<AudioSource>();
        source.clip = explosionSound.clip;
        source.outputAudioMixerGroup = explosionSound.outputAudioMixerGroup;
        source.volume = explosionSound.volume;
        source.pitch = GameRandom.Range(0.9f, 1.1f);
        source.PlayOneShot(source.clip);
        Destroy(obj, SoundSeconds);
    }
}
