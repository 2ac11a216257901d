using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Audio;
using Ringfall.Game.Core;

namespace Ringfall.Game.Weapons;

/// <summary>
/// The part of a summoned strike's object that comes from a pool: its look plays from the top each time it is
/// shown, and it goes back to the pool when its time is up. Counted in game time, so a pause holds it.
/// </summary>
public abstract class StrikeLife : Component
{
    /// <summary>The look's animation, played from its first state each time the copy is shown.</summary>
    public Animator? anim;

    /// <summary>Sounded each time the copy is shown, at a pitch varied a little.</summary>
    public AudioSource? showSound;

    private float timeLeft;
    private bool counting;

    protected override void Awake()
    {
        StrikeHits.Prepare();
        if (anim != null)
        {
            // Every bone found now, so the first strike of a fight makes no garbage.
            anim.FindEveryBone();
        }
    }

    protected override void OnEnable()
    {
        counting = false;
        if (anim != null)
        {
            anim.Restart();
        }
        ShotSound.Play(showSound);
    }

    protected override void Update()
    {
        if (!counting)
        {
            return;
        }
        timeLeft -= GameTime.deltaTime;
        if (timeLeft <= 0f)
        {
            Remove();
        }
    }

    /// <summary>Keeps the object out for the given game seconds (0 or less: until removed some other way).</summary>
    protected void LiveFor(float seconds)
    {
        timeLeft = seconds;
        counting = seconds > 0f;
    }

    /// <summary>Sends the object back to its pool now; a second call does nothing.</summary>
    protected void Remove()
    {
        counting = false;
        ScenePools.Return(sceneObject);
    }
}
