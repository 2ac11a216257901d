using Ringfall.Game;

namespace Ringfall.Desktop;

/// <summary>
/// The autoplay bot's hand in the level-up window: after a short look it presses the slot of a new weapon if one is
/// offered, else the upgrade of a weapon already held, else a boost, through the slot's own button as a click would.
/// </summary>
public sealed class LevelUpPicker
{
    /// <summary>Real seconds the bot looks at the offers before it picks.</summary>
    public const float LookSeconds = 0.6f;

    private float looked;

    /// <summary>Picks in the run's level-up window when it is open; the frame's real seconds count the look.</summary>
    public void Update(GameArea area, float seconds)
    {
        var window = area.newLevelWindow;
        if (window == null || !window.IsOpen)
        {
            looked = 0f;
            return;
        }
        looked += seconds;
        if (looked < LookSeconds)
        {
            return;
        }
        looked = 0f;
        var slot = Best(window, area.PlayerCharacter?.playerAttack);
        slot?.btn?.Press();
    }

    /// <summary>The slot the bot would take: a new weapon, else an upgrade of a held one, else the first boost.</summary>
    public static LevelWindowSlot? Best(NewLevelWindow window, PlayerAttack? attack)
    {
        LevelWindowSlot? best = null;
        int bestRank = int.MaxValue;
        int count = Math.Min(window.slots.Count, window.tmpImprovements.Count);
        for (int i = 0; i < count; i++)
        {
            var offer = window.tmpImprovements[i];
            int rank = !offer.IsWeapon ? 2 : NewLevelWindow.HeldWeapon(attack, offer.resourceType) == null ? 0 : 1;
            if (rank < bestRank && window.slots[i].sceneObject.activeInHierarchy)
            {
                best = window.slots[i];
                bestRank = rank;
            }
        }
        return best;
    }
}
