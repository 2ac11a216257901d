using System.Globalization;
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Effects;
using Ringfall.Game.Core;
using Ringfall.Game.RunUI;
using Ringfall.Game.Services;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Run;

/// <summary>
/// The experience chest of the run: it falls next to the hero, the camera looks at it for two seconds, it opens
/// and sprays thirty orbs, then hides until the next fall. Its animations call <see cref="Dropped"/> and
/// <see cref="Openned"/> at their ends.
/// </summary>
public class ChestExp : Component
{
    /// <summary>Height above the ground the chest stands at, and how far in front of the hero (along z).</summary>
    public const float DropHeight = 1.187f;
    public const float DropAhead = 0.8f;

    /// <summary>Seconds of game time the chest camera shows the closed chest.</summary>
    public const float ShowSeconds = 2f;

    /// <summary>Orbs sprayed per opening, and the game seconds between two.</summary>
    public const int SprayCount = 30;
    public const float SprayInterval = 0.08f;

    /// <summary>Experience of a sprayed orb: integers from the first to the second, exclusive.</summary>
    public const int MinValue = 4;
    public const int MaxValueExclusive = 10;

    /// <summary>Launch strength of a sprayed orb: integers from the first to the second, exclusive.</summary>
    public const int MinThrust = 6;
    public const int MaxThrustExclusive = 9;

    /// <summary>Seconds after the last orb before the chest hides, and after the opening before the hero can be hurt again.</summary>
    public const float ResetDelay = 1.5f;
    public const float ImmortalityEndDelay = 1.5f;

    /// <summary>The chest of the run.</summary>
    public static ChestExp? Instance;

    public Animator? animator;

    /// <summary>Whether the chest is out: from its fall until it hides again.</summary>
    public bool IsOut { get; private set; }
    public CameraController? cCam;

    /// <summary>Played as the lid comes up, when the chest has one.</summary>
    public ParticleEffect? openEffect;

    // The cycle's waits, counted down in game time in the frame rather than run as routines, so a chest makes no
    // garbage; below zero a wait is not running.
    private float showLeft = -1f;
    private float nextOrbLeft = -1f;
    private float resetLeft = -1f;
    private float immortalityLeft = -1f;
    private int sprayed;

    protected override void Awake()
    {
        // The ends of the animations are events: looked up now, so the first chest makes no garbage.
        AnimationEvents.Prepare(sceneObject, nameof(Dropped));
        AnimationEvents.Prepare(sceneObject, nameof(Openned));
        // Its particles made now rather than at the first opening.
        openEffect?.Emit(0);
    }

    protected override void OnEnable() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Places the chest in front of the hero and lets it fall.</summary>
    public void StartDrop()
    {
        var hero = GameArea.instance?.PlayerCharacter;
        if (hero == null)
        {
            return;
        }
        Vector3 at = hero.transform.position;
        Log.Info("POS CHEST " + VectorText(at));
        transform.position = new Vector3(at.X, DropHeight, at.Z + DropAhead);
        IsOut = true;
        animator?.SetTrigger(AnimatorParameters.Dropdown);
    }

    /// <summary>End of the fall: the camera turns to the chest, which opens two seconds later.</summary>
    public void Dropped()
    {
        cCam?.SW();
        showLeft = ShowSeconds;
    }

    /// <summary>The camera goes back to the hero and the lid opens.</summary>
    public void Open()
    {
        // A hero who fell while the chest was shown keeps the camera of his death.
        if (cCam?.vCam != null && CameraSwitcher.IsActiveCamera(cCam.vCam))
        {
            GameArea.instance?.PlayerCharacter?.cCam?.SW();
        }
        animator?.SetTrigger(AnimatorParameters.Open);
        RunSounds.Play(RunSound.Chest);
    }

    /// <summary>End of the opening: the orbs come out.</summary>
    public void Openned()
    {
        openEffect?.Play();
        sprayed = 0;
        nextOrbLeft = 0f;
        immortalityLeft = ImmortalityEndDelay;
    }

    /// <summary>Hides the chest until the next fall.</summary>
    public void ResetChest()
    {
        IsOut = false;
        animator?.SetTrigger(AnimatorParameters.Reset);
    }

    protected override void Update()
    {
        float dt = GameTime.deltaTime;
        if (showLeft >= 0f)
        {
            showLeft -= dt;
            if (showLeft < 0f)
            {
                Open();
            }
        }
        if (nextOrbLeft >= 0f)
        {
            nextOrbLeft -= dt;
            // The orbs come SprayInterval apart, the first at once; a long frame lets out what fell due in it.
            while (nextOrbLeft <= 0f && sprayed < SprayCount)
            {
                SprayOne();
                sprayed++;
                nextOrbLeft += SprayInterval;
            }
            if (sprayed == SprayCount)
            {
                // The wait after the last orb, then the pause before the chest hides.
                resetLeft = nextOrbLeft + ResetDelay;
                nextOrbLeft = -1f;
            }
        }
        if (resetLeft >= 0f)
        {
            resetLeft -= dt;
            if (resetLeft < 0f)
            {
                ResetChest();
            }
        }
        if (immortalityLeft >= 0f)
        {
            immortalityLeft -= dt;
            if (immortalityLeft < 0f)
            {
                GameArea.instance?.PlayerCharacter?.health?.SetImmortality(false);
            }
        }
    }

    private void SprayOne()
    {
        var pooler = ObjectPooler.Instance;
        if (pooler == null || pooler.IsDestroyed)
        {
            return;
        }
        var orb = pooler.GetObject(ObjectType.Exp, transform.position, Quaternion.Identity)?.GetComponent<ExperienceDrop>();
        orb?.Init(GameRandom.Range(MinValue, MaxValueExclusive), GameRandom.Range(MinThrust, MaxThrustExclusive));
    }

    private static string VectorText(Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2}, {v.Z:F2})");

    static ChestExp() => StaticResets.Register(ResetStatics);

    private static void ResetStatics() => Instance = null;
}
