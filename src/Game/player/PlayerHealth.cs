using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
using Ringfall.Game.RunUI;
using Ringfall.Game.Services;

namespace Ringfall.Game.Hero;

/// <summary>
/// The one entry through which anything harms or heals the hero: hits are reduced by defence, shown on the bar and
/// as a flash of blood, and the hit that empties the health kills him (movement off, closer camera, the fall, and the
/// lose window 1.6 s later). A revive brings him back full with two seconds of invulnerability. It also runs the
/// regeneration and the invulnerability with its shield.
/// </summary>
public class PlayerHealth : CharacterHealth
{
    /// <summary>Seconds from the death to the lose window.</summary>
    public const float DeathDelay = 1.6f;

    /// <summary>Seconds of invulnerability after a revive.</summary>
    public const float RebirthGrace = 2f;

    /// <summary>Seconds between two heals of the regeneration.</summary>
    public const float RegenerationTick = 1f;

    public PlayerCharacter? player;
    public HealthBar? healthBar;
    public bool regeneration;
    public bool immortality;
    public ImmortalityEffect? immortalityEffect;

    private bool died;

    // Counted down in the frame rather than run as routines, so the moment of death makes no garbage.
    private float deathLeft = -1f;
    private float graceLeft = -1f;
    private float regenerationWait;

    /// <summary>Whether no damage is taken; the level-up window sets the flag without the shield.</summary>
    public bool Immortality
    {
        get => immortality;
        set => immortality = value;
    }

    /// <summary>Whether the hero lies dead, from the killing hit until a revive.</summary>
    public override bool IsDied
    {
        get => died;
        set => died = value;
    }

    /// <inheritdoc/>
    public override void GetDamage(float value)
    {
        var charact = player?.charact;
        // A dead hero takes no more hits: a level-up chosen while he lies dead clears the invulnerability, and a
        // second death would count twice and restart the lose window's delay.
        // The revive's two seconds hold on their own: a level-up chosen inside them clears the window's
        // invulnerability, not the revive's.
        if (immortality || graceLeft >= 0f || died || charact == null)
        {
            return;
        }
        float net = value - charact.defense / 20f;
        // A hit that defence outweighs does nothing, rather than heal.
        if (net <= 0f)
        {
            return;
        }
        float before = charact.hp_Cur;
        charact.HP_Cur = Math.Clamp(charact.hp_Cur - net, 0f, charact.hp_Max);
        RunTally.Session.HeroHurt(MathF.Max(0f, before - charact.hp_Cur));
        healthBar?.ChangeHPScale(charact.hp_Cur, charact.hp_Max);
        GameArea.instance?.BloodScreen?.SetTrigger(AnimatorParameters.Show);
        RunSounds.Play(RunSound.HeroHurt);
        if (charact.hp_Cur <= 0f)
        {
            immortality = true;
            Died();
        }
    }

    /// <summary>Adds health up to the maximum; death and invulnerability do not block it.</summary>
    public void Heal(float value)
    {
        var charact = player?.charact;
        if (charact == null)
        {
            return;
        }
        charact.HP_Cur = Math.Clamp(charact.hp_Cur + value, 0f, charact.hp_Max);
        healthBar?.ChangeHPScale(charact.hp_Cur, charact.hp_Max);
    }

    /// <summary>The death: the hero stops, the camera closes in, he falls, and the lose window follows.</summary>
    public void Died()
    {
        died = true;
        RunTally.Session.HeroDied();
        var hero = player!;
        if (hero.Movement != null)
        {
            hero.Movement.canMove = false;
        }
        hero.cCamCloser?.SW();
        hero.animator?.SetBool(AnimatorParameters.Death, true);
        hero.animator?.SetInteger(AnimatorParameters.DeathType, 1);
        deathLeft = DeathDelay;
    }

    /// <summary>The revive: the hero stands up with full health and cannot be hurt for two seconds.</summary>
    public void Rebirth()
    {
        died = false;
        // A revive before the lose window opened keeps the run going.
        deathLeft = -1f;
        var hero = player!;
        if (hero.Movement != null)
        {
            hero.Movement.canMove = true;
        }
        hero.cCam?.SW();
        Heal(999f);
        graceLeft = RebirthGrace;
        hero.animator?.SetBool(AnimatorParameters.Death, false);
        hero.animator?.SetInteger(AnimatorParameters.DeathType, 0);
    }

    /// <summary>Starts the regeneration once, at the first change after the hero has any.</summary>
    public void SetRegeneration()
    {
        if (regeneration || player?.charact == null || player.charact.regeneration <= 0f)
        {
            return;
        }
        regeneration = true;
        regenerationWait = RegenerationTick;
    }

    /// <summary>Switches invulnerability together with the shield around the hero.</summary>
    public void SetImmortality(bool value)
    {
        immortality = value;
        if (value)
        {
            var parent = player != null ? player.tr : transform;
            immortalityEffect = ImmortalityEffect.Create(parent);
        }
        else if (immortalityEffect != null)
        {
            immortalityEffect.StopEffect();
            immortalityEffect = null;
        }
    }

    protected override void Update()
    {
        float dt = GameTime.deltaTime;
        if (deathLeft >= 0f)
        {
            deathLeft -= dt;
            if (deathLeft < 0f)
            {
                GameArea.instance?.endGame?.OpenWindowLose();
            }
        }
        if (graceLeft >= 0f)
        {
            graceLeft -= dt;
            if (graceLeft < 0f)
            {
                immortality = false;
            }
        }
        if (regeneration)
        {
            regenerationWait -= dt;
            if (regenerationWait <= 0f)
            {
                regenerationWait += RegenerationTick;
                Heal(player!.charact!.regeneration);
            }
        }
    }
}
