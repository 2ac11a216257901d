using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.RunUI;

/// <summary>
/// A floating damage number from the pool, turned at creation to the camera's view of the hero. Bigger hits show
/// bigger numbers and critical ones stand out in their own colour; its rise animation hands it back to the pool at
/// its end. The "damage numbers" setting shows every hit to three decimals (full), whole numbers with the hits on
/// one enemy within <see cref="MergeSeconds"/> of its number's first showing added into that one rising number
/// (compact), or none (off).
/// </summary>
public class DamagePopup : Component, IPooledObject
{
    /// <summary>Font size of a hit of 1 or less.</summary>
    public const float SmallestSize = 56f;

    /// <summary>Font size of a hit of 1000 or more.</summary>
    public const float LargestSize = 104f;

    /// <summary>How much larger a critical hit's number is.</summary>
    public const float CriticalGrowth = 1.3f;

    /// <summary>The colour of a critical hit's number.</summary>
    public static readonly Color CriticalColor = Color.FromHex("#FF4A2E");

    /// <summary>How long after a compact number first shows the next hits on the same enemy still add to it.</summary>
    public const float MergeSeconds = 0.3f;

    private static readonly DamageTexts texts = new();

    // The compact number rising over each enemy hit lately; made with room for a crowd so merging makes no garbage.
    private static readonly Dictionary<object, DamagePopup> rising = new(512, ReferenceEqualityComparer.Instance);

    private object? source;
    private float startedAt;

    // As long as a number gets: its layout has room for any.
    private const string WarmText = "-0000000.000";

    public Text? text;
    public Animator? anim;

    /// <summary>The damage shown.</summary>
    public float damage;

    /// <summary>The colour of an ordinary hit's number; the template's own.</summary>
    public Color normalColor = Color.white;

    /// <summary>Whether the number shown is a critical hit's.</summary>
    public bool critical;

    /// <inheritdoc/>
    public ObjectType Type => ObjectType.DamagePopup;

    // What a copy makes the first time it shows is made when it is made: the end of the rise (an animation event
    // looked up on every component), the pose of its parts, the layout of a long number and its canvas's draw list.
    protected override void Awake()
    {
        DisplaySettings.Ready();
        // The texts' store is made with the first copy, not at the first hit.
        texts.For(0f);
        AnimationEvents.Prepare(sceneObject, nameof(DestroyPopup));
        anim?.FindEveryBone();
        if (text != null)
        {
            text.text = WarmText;
            text.Measure();
            text.text = "";
        }
        GetComponent<Canvas>()?.Rebuild();
    }

    /// <summary>Shows a damage number at a point; nothing happens when they are switched off or before the scene's pool exists.</summary>
    public static DamagePopup? Create(Vector3 position, float damage) => Create(position, damage, false);

    /// <summary>Shows a damage number at a point, marked when the hit was critical.</summary>
    public static DamagePopup? Create(Vector3 position, float damage, bool critical) => Create(position, damage, critical, null);

    /// <summary>
    /// Shows a damage number for a hit on a source (the enemy hit); in the compact form a hit on a source whose
    /// number showed less than <see cref="MergeSeconds"/> ago adds to that number instead.
    /// </summary>
    public static DamagePopup? Create(Vector3 position, float damage, bool critical, object? source)
    {
        var mode = DisplaySettings.DamageNumberMode;
        if (mode == DamageNumberMode.Off)
        {
            return null;
        }
        bool compact = mode == DamageNumberMode.Compact;
        if (compact && source != null && rising.TryGetValue(source, out var open) && open.IsRisingFor(source))
        {
            open.critical |= critical;
            open.Setup(open.damage + damage);
            return open;
        }
        var pooler = ObjectPooler.Instance;
        if (pooler == null || pooler.IsDestroyed)
        {
            return null;
        }
        ViewFacing.TryRotation(out var rotation);
        var popup = pooler.GetObject(ObjectType.DamagePopup, position, rotation)?.GetComponent<DamagePopup>();
        if (popup == null)
        {
            return null;
        }
        popup.critical = critical;
        popup.compactText = compact;
        popup.Setup(damage);
        popup.Forget();
        if (compact && source != null)
        {
            popup.source = source;
            popup.startedAt = GameTime.time;
            rising[source] = popup;
        }
        RunTally.Session.PopupShown();
        return popup;
    }

    /// <summary>Whether the number is shown in the compact form.</summary>
    public bool compactText;

    private bool IsRisingFor(object hit) =>
        ReferenceEquals(source, hit) && !IsDestroyed && sceneObject.activeInHierarchy && GameTime.time - startedAt < MergeSeconds;

    // A number handed back (or taken again for another hit) no longer rises for its old enemy.
    private void Forget()
    {
        if (source != null && rising.TryGetValue(source, out var held) && ReferenceEquals(held, this))
        {
            rising.Remove(source);
        }
        source = null;
    }

    protected override void OnDisable() => Forget();

    /// <summary>Makes the text of a damage ahead of its first hit.</summary>
    public static void Prepare(float damage) => texts.For(damage);

    /// <summary>The text a damage shows: rounded to 3 decimals, halves to even, as a plain decimal number.</summary>
    public static string TextOf(float damage) => texts.For(damage);

    /// <summary>Sets the number shown and its size.</summary>
    public void Setup(float damage)
    {
        this.damage = damage;
        if (text == null)
        {
            return;
        }
        text.text = compactText ? texts.ForWhole(damage) : texts.For(damage);
        float size = SizeOf(damage);
        text.fontSize = critical ? size * CriticalGrowth : size;
        text.color = critical ? CriticalColor : normalColor;
    }

    /// <summary>The font size of a hit: from the smallest at 1 to the largest at 1000, evenly in the number's digits.</summary>
    public static float SizeOf(float damage)
    {
        float digits = Math.Clamp(MathF.Log10(MathF.Max(damage, 1f)) / 3f, 0f, 1f);
        return SmallestSize + (LargestSize - SmallestSize) * digits;
    }

    /// <summary>Hands the pop-up back to the pool; its animation calls it at the end.</summary>
    public void DestroyPopup()
    {
        var pooler = ObjectPooler.Instance;
        if (pooler != null && !pooler.IsDestroyed)
        {
            pooler.DestroyObject(sceneObject);
        }
        else
        {
            sceneObject.SetActive(false);
        }
    }

    static DamagePopup() => StaticResets.Register(ResetStatics);

    private static void ResetStatics()
    {
        rising.Clear();
    }
}
