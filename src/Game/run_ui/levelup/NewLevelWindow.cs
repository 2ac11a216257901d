using System.Collections;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;
using Ringfall.Game.Run;
using Ringfall.Game.Services;
using Ringfall.Game.Weapons;

namespace Ringfall.Game.RunUI;

/// <summary>
/// The level-up window. Each level the hero gains makes him invulnerable, and 1.1 s of game time later stops the
/// game and offers one improvement per slot, drawn at random from the catalogue and distinct by type; the one
/// chosen is applied to the hero and play resumes. Level-ups that come together open their windows one after
/// another.
/// </summary>
public class NewLevelWindow : Component
{
    /// <summary>Seconds of game time between the level-up and the window.</summary>
    public const float OpenDelay = 1.1f;

    /// <summary>The window shown and hidden; it lies below this component's object, so hiding it keeps this running.</summary>
    public SceneObject? window;

    /// <summary>The offer slots; their number is the number of offers.</summary>
    public List<LevelWindowSlot> slots = new();

    /// <summary>The entries offered in the current window, in slot order.</summary>
    public List<GameResource> tmpImprovements = new();


    private PlayerCharacter? player;
    private CharacterCharacteristics? subscribedTo;
    private Action? openHandler;
    private Action<GameResource>? chooseHandler;

    // Filled again for every draw, so opening a window makes no garbage.
    private readonly List<GameResource> candidates = new();
    // When each level-up waiting for its window may open it, in game seconds, oldest first. One routine watches
    // them all: a routine per level-up would be garbage at every level-up.
    private readonly Queue<double> due = new(8);
    private Coroutine? opener;

    // Level-ups reached whose window has not yet been chosen in; the hero stays invulnerable while any is left.
    private int pending;

    /// <summary>Whether the window is showing.</summary>
    public bool IsOpen => window != null && window.activeSelf;

    /// <summary>Opens a window at each of the hero's level-ups from now on.</summary>
    public void Init()
    {
        player = GameArea.instance?.PlayerCharacter;
        var charact = player?.charact;
        if (charact == null)
        {
            Log.Error("NewLevelWindow: no hero to follow");
            return;
        }
        Unsubscribe();
        // The offers' texts are made with the run, not at the first level-up.
        CatalogueTexts.Prepare(ImprovementManager.AllImprovements);
        CatalogueTexts.Prepare(ImprovementManager.AllHandWeapons);
        openHandler ??= OpenWindow;
        charact.OnChangeLevel += openHandler;
        subscribedTo = charact;
    }

    /// <summary>Makes the hero invulnerable and has the window open <see cref="OpenDelay"/> game seconds from now.</summary>
    public void OpenWindow()
    {
        pending++;
        RunSounds.Play(RunSound.LevelUp);
        if (player?.health != null)
        {
            player.health.immortality = true;
        }
        due.Enqueue(World.Current.Time.timeAsDouble + OpenDelay);
        StartOpener();
    }

    /// <summary>Fills every slot with a fresh offer.</summary>
    public void SetSlots()
    {
        tmpImprovements.Clear();
        var attack = player?.playerAttack;
        chooseHandler ??= ChooseImprovement;
        foreach (var slot in slots)
        {
            var imp = GetRandomImprovement();
            if (imp == null)
            {
                slot.sceneObject.SetActive(false);
                continue;
            }
            slot.sceneObject.SetActive(true);
            var held = imp.IsWeapon ? HeldWeapon(attack, imp.resourceType) : null;
            int level = held != null ? held.Level : imp.Level;
            slot.Init(imp, level, chooseHandler);
        }
    }

    /// <summary>One offer whose type this window does not show yet, or null when the catalogue has none left.</summary>
    public GameResource? GetRandomImprovement()
    {
        var candidates = Candidates();
        if (!HasNewType(candidates))
        {
            Log.Once(LogLevel.Error, "NewLevelWindow.candidates", "NewLevelWindow: fewer kinds of improvement than slots");
            return null;
        }
        GameResource drawn;
        do
        {
            drawn = candidates[GameRandom.Range(0, candidates.Count)];
        }
        while (Offered(drawn.resourceType));
        var owned = Owned(drawn.resourceType);
        var offer = owned ?? drawn;
        tmpImprovements.Add(offer);
        return offer;
    }

    /// <summary>Applies the chosen offer to the hero and closes the window.</summary>
    public void ChooseImprovement(GameResource improvement)
    {
        // A second press in the frame the window closed (a click and a key) must not add a second improvement.
        if (!IsOpen)
        {
            return;
        }
        player?.AddImprovement(improvement);
        RunTally.Run?.RecordChoice(improvement.resourceType);
        pending = Math.Max(0, pending - 1);
        if (pending == 0 && player?.health != null)
        {
            player.health.immortality = false;
        }
        SetOpenNewLevelWindow(false);
    }

    /// <summary>Shows the window and stops the game, or hides it and lets the game run unless another window stops it.</summary>
    public void SetOpenNewLevelWindow(bool value)
    {
        window?.SetActive(value);
        if (value)
        {
            GameTime.Stop(StopReasons.LevelUpWindow);
        }
        else
        {
            GameTime.Resume(StopReasons.LevelUpWindow);
        }
    }

    /// <summary>The weapon of a type the hero holds now, or null.</summary>
    public static Weapon? HeldWeapon(PlayerAttack? attack, ResourceType type)
    {
        if (attack == null)
        {
            return null;
        }
        foreach (var weapon in attack.CurWeapons)
        {
            if (weapon != null && weapon.resourceType == type)
            {
                return weapon;
            }
        }
        return null;
    }

    // Started with the run, so the first level-up makes no garbage either.
    protected override void OnEnable() => StartOpener();

    protected override void OnDisable()
    {
        Unsubscribe();
        // The routines end with the object; a window left open must not keep the game stopped.
        if (GameTime.IsStoppedBy(StopReasons.LevelUpWindow))
        {
            GameTime.Resume(StopReasons.LevelUpWindow);
        }
        pending = 0;
        due.Clear();
    }

    private void StartOpener()
    {
        if ((opener == null || opener.isDone) && isActiveAndEnabled)
        {
            opener = StartCoroutine(IOpenWindows());
        }
    }

    private IEnumerator IOpenWindows()
    {
        while (true)
        {
            yield return null;
            // Another level-up's window is open: the next one follows once it is chosen in.
            if (due.Count == 0 || IsOpen || World.Current.Time.timeAsDouble < due.Peek() - 1e-6)
            {
                continue;
            }
            due.Dequeue();
            SetOpenNewLevelWindow(true);
            SetSlots();
        }
    }

    // Before a second hand weapon is held every hand weapon may be offered; after it only that one, as an upgrade.
    private List<GameResource> Candidates()
    {
        var second = player?.playerAttack?.SecondHandWeapon;
        candidates.Clear();
        candidates.AddRange(ImprovementManager.AllImprovements);
        foreach (var entry in ImprovementManager.AllHandWeapons)
        {
            if (second == null)
            {
                candidates.Add(entry);
            }
            else if (entry.resourceType == second.resourceType)
            {
                candidates.Add(entry);
                break;
            }
        }
        return candidates;
    }

    private bool HasNewType(List<GameResource> candidates)
    {
        foreach (var entry in candidates)
        {
            if (!Offered(entry.resourceType))
            {
                return true;
            }
        }
        return false;
    }

    private bool Offered(ResourceType type)
    {
        foreach (var entry in tmpImprovements)
        {
            if (entry.resourceType == type)
            {
                return true;
            }
        }
        return false;
    }

    private GameResource? Owned(ResourceType type)
    {
        if (player == null)
        {
            return null;
        }
        foreach (var entry in player.Inventory)
        {
            if (entry.resourceType == type)
            {
                return entry;
            }
        }
        return null;
    }

    private void Unsubscribe()
    {
        if (subscribedTo != null && openHandler != null)
        {
            subscribedTo.OnChangeLevel -= openHandler;
        }
        subscribedTo = null;
    }
}
